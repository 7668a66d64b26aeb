using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Scene changes that go by the build order.</summary>
public static class SceneFlow
{
    public static bool IsInBuild(EngineHost host, string sceneName) => host.Scenes.IndexOf(sceneName) >= 0;

    /// <summary>Loads a scene by name. A scene the game names but this build does not hold yet (a line still
    /// being built) is logged and the player stays where they are, instead of the game failing.</summary>
    public static bool Load(EngineHost host, string sceneName)
    {
        if (!Available(host, sceneName)) return false;
        host.Scenes.LoadScene(sceneName);
        return true;
    }

    /// <summary>Starts an asynchronous load by name, or logs and returns null for a scene not in this build.</summary>
    public static AsyncSceneLoad? LoadAsync(EngineHost host, string sceneName) =>
        Available(host, sceneName) ? host.Scenes.LoadSceneAsync(sceneName) : null;

    /// <summary>Ends the log line of a load that stayed because the scene is not in this build.</summary>
    public const string NotInBuildYet = "is not in this build yet; staying here.";

    private static bool Available(EngineHost host, string sceneName)
    {
        if (IsInBuild(host, sceneName)) return true;
        host.Log.Warning($"The scene '{sceneName}' {NotInBuildYet}");
        return false;
    }

    /// <summary>Loads the scene after the active one in build order. Past the end of the build it logs and
    /// stays where it is (the scenes that follow may not be in this build yet).</summary>
    public static bool LoadNextInBuild(EngineHost host)
    {
        var scenes = host.Scenes;
        var next = scenes.ActiveSceneIndex + 1;
        if (scenes.ActiveSceneIndex < 0 || next >= scenes.sceneCountInBuildSettings)
        {
            host.Log.Warning($"No scene follows '{scenes.ActiveSceneName}' in the build; staying here.");
            return false;
        }
        scenes.LoadScene(next);
        return true;
    }
}
