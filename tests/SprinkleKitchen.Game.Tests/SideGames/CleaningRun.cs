using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>The real "CleaningGame" scene with the real pictures, played by pointer input, and the plate's
/// pixels read at canvas points.</summary>
internal sealed class CleaningRun
{
    public CleaningRun()
    {
        Run = GameRun.StartWithoutSplash(SceneCatalog.CleaningGame);
        Driver.Step();
        DirtAtStart = (uint[])Painted.Pixels.Clone();
        Clean = Sponge.targetDrawTexture;
    }

    public GameRun Run { get; }
    public HeadlessDriver Driver => Run.Driver;
    public EngineHost Host => Run.Host;
    public GameObject Plate => Driver.Find("SoapTarget");
    public SpongeController Sponge => Run.Component<SpongeController>("Sponge");
    public ToolController Tool => Run.Component<ToolController>("Sponge");
    public ITexturePainter Painter => Host.Painter.GetPainter(Plate);
    public PaintTexture Painted => Plate.GetComponent<RawImage>()!.texture!;
    public PaintTexture Clean { get; }
    public uint[] DirtAtStart { get; }

    /// <summary>The sponge's tip in canvas units.</summary>
    public Vector2 Tip => Host.Screen.ScreenToCanvas(Host.Screen.WorldToScreenPoint(Driver.Find("ToolTip").transform.position));

    public void PressSponge() => Driver.Press(Driver.ScreenPointOf(Driver.Find("Sponge")));

    /// <summary>Moves the pointer, in one frame, so that the held sponge's tip lands on <paramref name="tipAt"/>.</summary>
    public void MoveTipTo(Vector2 tipAt)
    {
        var pointer = Host.Screen.ScreenToCanvas(Host.Input.mousePosition);
        Host.Input.PostPointerMove(Driver.CanvasToScreen(pointer + tipAt - Tip));
        Driver.Step();
    }

    /// <summary>The plate pixel under a canvas point: (x, y) in texture pixels, top row first.</summary>
    public (int X, int Y) PixelAt(Vector2 canvas)
    {
        var t = Plate.transform;
        var local = canvas - t.anchoredPosition;
        var rect = t.rect;
        var texture = Painted;
        var x = (int)((local.X - rect.x) / rect.width * texture.Width);
        var y = (int)((1 - (local.Y - rect.y) / rect.height) * texture.Height);
        return (x, y);
    }

    public bool IsClean(Vector2 canvas)
    {
        var (x, y) = PixelAt(canvas);
        return Painted[x, y] == Clean[x, y];
    }

    public bool IsAsDirtyAsAtStart(Vector2 canvas)
    {
        var (x, y) = PixelAt(canvas);
        return Painted[x, y] == DirtAtStart[y * Painted.Width + x];
    }

    /// <summary>Whether the dirty and the clean picture differ there, so a check at that point means something.</summary>
    public bool DirtShowsAt(Vector2 canvas)
    {
        var (x, y) = PixelAt(canvas);
        return DirtAtStart[y * Painted.Width + x] != Clean[x, y];
    }
}
