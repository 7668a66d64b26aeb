using System.Globalization;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>A loading screen whose bar follows an asynchronous load. The new scene is held back until the
/// load reaches 0.9; then the bar jumps to full and the scene takes over.</summary>
public sealed class LoadingScene : Component
{
    private const float HeldBack = 0.9f;

    public Image FillImage { get; set; } = null!;
    /// <summary>The loading screen's root, hidden until a load starts.</summary>
    public GameObject parent { get; set; } = null!;
    public AsyncSceneLoad? operation { get; private set; }
    /// <summary>The scene this loader was asked for (also when the build does not hold it yet).</summary>
    public string? RequestedScene { get; private set; }

    public void LoadTheScene(string sceneName)
    {
        parent.SetActive(true);
        StartSequence(Load(sceneName));
    }

    private IEnumerable<object?> Load(string sceneName)
    {
        yield return Wait.NextFrame;
        RequestedScene = sceneName;
        var load = SceneFlow.LoadAsync(Host, sceneName);
        if (load == null) yield break;
        load.allowSceneActivation = false;
        operation = load;
        Host.Log.Debug("Pro :" + load.progress.ToString(CultureInfo.InvariantCulture));
        while (!load.isDone)
        {
            FillImage.fillAmount = load.progress;
            if (load.progress >= HeldBack)
            {
                FillImage.fillAmount = 1f;
                load.allowSceneActivation = true;
            }
            yield return null;
        }
    }
}
