using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Answers a tap on a machine button whose turn has not come (its clickable component is off): the button
/// wobbles a little and a soft sound plays, and nothing else happens. A live button is left to its own press.
/// </summary>
public sealed class LockedButtonNudge : Component, IPointerClickHandler
{
    public const float WobbleAngle = 7f;
    public const float WobbleSeconds = 0.07f;
    public const string Sound = "wobble";

    private Button _button = null!;
    private float _restAngle;

    /// <summary>What wobbles: the button's own picture, so its placement is untouched.</summary>
    [OptionalReference] public Transform? Wobbling { get; set; }

    /// <summary>Taps answered while the button was locked.</summary>
    public int Nudges { get; private set; }

    protected override void Awake()
    {
        _button = GetComponent<Button>() ?? throw new InvalidOperationException($"'{name}' has no button to watch.");
        Wobbling ??= transform;
        _restAngle = Wobbling.localEulerZ;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (_button.enabled && _button.interactable) return;
        Nudges++;
        UiSound.Play(Host, Sound);
        var target = Wobbling!;
        Host.Tweens.Kill(target);
        target.localEulerZ = _restAngle;
        target.RotateTo(_restAngle + WobbleAngle, WobbleSeconds).Ease(Ease.InOutSine).Loops(4, LoopType.Yoyo);
    }
}
