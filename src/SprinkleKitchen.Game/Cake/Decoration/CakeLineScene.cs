using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// What the cake line's scenes after the painting share: the decorated cake that travels under the persistent
/// holder "DontDestroyObj" (taken into the scene when it is created, handed back before the next scene), the
/// click and the praise (click, confetti, one appreciation voice at random with its bouncing word), and the cake
/// type's shape group and layer count.
/// </summary>
public abstract class CakeLineScene : KitchenScene
{
    public const string HolderName = ShellWidgets.DontDestroyObj;

    /// <summary>The persistent holder, looked up by name when the scene is created.</summary>
    [OptionalReference] public GameObject? obj { get; set; }
    public AudioSource BtnSound { get; set; } = null!;
    public ParticleEffect ConfettiParticle { get; set; } = null!;
    /// <summary>Praise voices; one is chosen at random each time.</summary>
    public AudioSource[] AppreciationSound { get; set; } = [];
    public PraiseWord PraiseWord { get; set; } = null!;

    /// <summary>0 round, 1 square, 2 heart for cake types 0 to 8; null for any other type.</summary>
    public static int? ShapeGroup(int cakeSelected) => cakeSelected is >= 0 and <= 8 ? cakeSelected / 3 : null;

    /// <summary>0, 1, 2 for cakes of one, two, three layers (types 0 to 8).</summary>
    public static int LayerIndex(int cakeSelected) => cakeSelected % 3;

    /// <summary>The entry of the three per-shape lists (round, square, heart) that belongs to cake type
    /// <paramref name="cakeSelected"/>, at its layer index. False when the type has none (no shape group, or a
    /// list too short).</summary>
    public static bool TryPerShape<T>(int cakeSelected, T[] round, T[] square, T[] heart, out T value)
    {
        value = default!;
        if (ShapeGroup(cakeSelected) is not { } group) return false;
        var list = group switch { 0 => round, 1 => square, _ => heart };
        var layer = LayerIndex(cakeSelected);
        if (layer >= list.Length) return false;
        value = list[layer];
        return true;
    }

    /// <summary>Sets <paramref name="cakeImg"/> to the plain cake of the chosen type: the list of its shape group
    /// at its layer index. Other types keep the designed picture.</summary>
    protected void SetCakePicture(Image cakeImg, Sprite[] round, Sprite[] square, Sprite[] heart)
    {
        if (TryPerShape(Game.CakeSelected, round, square, heart, out var sprite)) cakeImg.sprite = sprite;
    }

    protected GameManager Game => GameManager.Instance(Host);

    protected void FindHolder() => obj = Host.Find(HolderName);

    /// <summary>Moves the holder's first child under <paramref name="into"/> and puts it at <paramref name="at"/>
    /// with scale 1 (zero-duration tweens, which land in the new parent). Returns it, or null when the holder
    /// is missing or empty (the scene was opened on its own).</summary>
    protected Transform? TakeFromHolder(Transform into, Vector3 at)
    {
        if (obj == null || obj.transform.childCount == 0) return null;
        var piece = obj.transform.GetChild(0);
        piece.SetParent(into);
        piece.MoveLocal(at, 0);
        piece.ScaleTo(Vector3.One, 0);
        return piece;
    }

    /// <summary>Appends <paramref name="piece"/> to the holder's children, keeping its place on screen.</summary>
    protected void HandToHolder(Transform piece)
    {
        if (obj != null) piece.SetParent(obj.transform);
    }

    protected void ResetHolderScale()
    {
        if (obj != null) obj.transform.ScaleTo(Vector3.One, 0);
    }

    protected void Click() => BtnSound.Play();

    /// <summary>Click, confetti and one appreciation voice at random with its word.</summary>
    protected void Praise()
    {
        BtnSound.Play();
        KitchenPraise.Give(Host, AppreciationSound, ConfettiParticle, PraiseWord);
    }
}
