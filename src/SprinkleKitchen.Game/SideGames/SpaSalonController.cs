using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The cleaning game's set-up: at scene start the soap target's painter paints on the dirty picture, the
/// picture shows as an interface image, and the first tool container is made the active one, which also
/// lets the soap target take paint (its collider on).
/// </summary>
public sealed class SpaSalonController : Component
{
    /// <summary>The picture being cleaned: it carries the painter, a raw image and a collider.</summary>
    public GameObject soapTarget { get; set; } = null!;
    /// <summary>The dirty picture, painted on.</summary>
    public PaintTexture dirtTexture { get; set; } = null!;
    /// <summary>The tool containers; <see cref="activeContainer"/> is the one shown.</summary>
    public GameObject[] toolContainers { get; set; } = [];
    public int activeContainer { get; set; }

    protected override void Start()
    {
        Host.Painter.GetPainter(soapTarget).SetTexture(dirtTexture);
        // Shown as an interface image, never as a world sprite.
        if (soapTarget.GetComponent<SpriteRenderer>() is { } sprite) sprite.enabled = false;
        soapTarget.GetComponent<RawImage>()!.enabled = true;
        OnSetActiveToolController(0);
        SoapCollider().enabled = true;
    }

    /// <summary>Shows tool container <paramref name="index"/> and hides the others; container 0 also lets the
    /// soap target take paint.</summary>
    public void OnSetActiveToolController(int index)
    {
        for (var i = 0; i < toolContainers.Length; i++) toolContainers[i].SetActive(i == index);
        if (index == 0) SoapCollider().enabled = true;
        activeContainer = index;
        Host.Log.Debug("Set active " + index);
    }

    /// <summary>Called before the containers swap; the cleaning game has nothing to get ready for it.</summary>
    public void OnPreSwapContainers(int index) { }

    private Collider2D SoapCollider() =>
        soapTarget.GetComponent<Collider2D>()
        ?? throw new InvalidOperationException($"The soap target '{soapTarget.name}' has no collider.");
}
