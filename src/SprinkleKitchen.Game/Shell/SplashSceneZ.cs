using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The splash screen: its bar fills over 9 s, then the next scene in build order (the main menu)
/// loads. It cannot be skipped.</summary>
public sealed class SplashSceneZ : Component
{
    public const float Seconds = 9f;

    public Image FillBarImg { get; set; } = null!;

    protected override void Start()
    {
        FillBarImg.FillTo(1f, Seconds);
        StartSequence(Run());
    }

    private IEnumerable<object?> Run()
    {
        yield return Wait.Seconds(Seconds);
        SceneFlow.LoadNextInBuild(Host);
    }
}
