using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>How a host starts the game: the scenes in build order and the first one.</summary>
public static class GameSetup
{
    public const string FirstScene = "SplashScene";

    /// <summary>Every scene of the game, in build order.</summary>
    public static IReadOnlyList<SceneLayout> CreateBuild() => new SceneLayout[]
    {
        new DelegateSceneLayout(FirstScene, _ => { }),
    };

    /// <summary>A host for one run of the game, with the first scene loaded.</summary>
    public static EngineHost CreateHost(EngineServices services, HostOptions options)
    {
        var host = new EngineHost(CreateBuild(), services, options);
        host.LoadNow(FirstScene);
        return host;
    }
}
