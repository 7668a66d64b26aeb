using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A belt tile that carries three glasses. At scene start each glass gets a random bottom picture and the tag
/// that belongs with it (one of six); each time the tile jumps back the three glasses are drawn again, from the
/// first five only, and whatever was put into a glass (its children tagged with any of the six glass tags) is
/// removed. Children with other tags, such as the bottom picture, stay.
/// </summary>
public sealed class Move : Component
{
    public const float Speed = 150f;
    public const float JumpBackAtX = 1140f;
    public const float JumpBackToX = -2280f;
    public const int GlassesUsed = 3;
    public const int ChoicesAtStart = 6;
    public const int ChoicesAfterJump = 5;

    /// <summary>The glasses on the tile; the first three are used. The first child of each shows its bottom.</summary>
    public GameObject[] Glass { get; set; } = [];
    /// <summary>At least six bottom pictures.</summary>
    public Sprite[] GlassBottom { get; set; } = [];
    /// <summary>At least six tags; tag i belongs with picture i.</summary>
    public string[] GlassTag { get; set; } = [];

    private readonly int[] _picks = new int[GlassesUsed];

    protected override void Start() => Dress(ChoicesAtStart, clearContents: false);

    protected override void Update()
    {
        if (BeltTile.Step(transform, Speed, Time.deltaTime, JumpBackAtX, JumpBackToX))
            Dress(ChoicesAfterJump, clearContents: true);
    }

    private void Dress(int choices, bool clearContents)
    {
        for (var i = 0; i < GlassesUsed; i++) _picks[i] = Host.Random.Next(0, choices);
        for (var i = 0; i < GlassesUsed; i++)
        {
            var glass = Glass[i];
            var pick = _picks[i];
            glass.transform.GetChild(0).gameObject.GetComponent<Image>()!.sprite = GlassBottom[pick];
            glass.tag = GlassTag[pick];
            if (!clearContents) continue;
            foreach (var child in glass.transform.Children)
                if (IsGlassTag(child.gameObject.tag)) Destroy(child.gameObject);
        }
    }

    private bool IsGlassTag(string tag)
    {
        for (var t = 0; t < ChoicesAtStart; t++)
            if (GlassTag[t] == tag) return true;
        return false;
    }
}
