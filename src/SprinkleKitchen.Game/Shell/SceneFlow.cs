using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Scene changes that go by the build order.</summary>
public static class SceneFlow
{
    public const string MenuScene = "MenuScene";
    public const string CategoryScene = "SelectionScene-2";
    public const string CakeTypeScene = "SelectionScene";

    public static bool IsInBuild(EngineHost host, string sceneName) => host.Scenes.IndexOf(sceneName) >= 0;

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
