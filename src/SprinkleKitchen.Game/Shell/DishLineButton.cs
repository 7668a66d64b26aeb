using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Takes a category button to its line's first scene. A line whose first scene is not in this
/// build shows its lock badge, and its button only wobbles.</summary>
public sealed class DishLineButton : Component
{
    public string FirstScene { get; set; } = "";
    /// <summary>Shown while the line cannot be entered.</summary>
    public GameObject LockBadge { get; set; } = null!;

    public bool IsOpen => SceneFlow.IsInBuild(Host, FirstScene);

    protected override void Start() => LockBadge.SetActive(!IsOpen);

    public void Enter()
    {
        if (IsOpen)
        {
            Host.Scenes.LoadScene(FirstScene);
            return;
        }
        Host.Log.Debug($"'{FirstScene}' is not in this build yet.");
        UiSound.Play(Host, "wobble");
        Host.Tweens.Kill(transform);
        transform.localEulerZ = 0;
        transform.RotateTo(9f, 0.08f).Ease(Ease.InOutSine).Loops(4, LoopType.Yoyo);
    }
}
