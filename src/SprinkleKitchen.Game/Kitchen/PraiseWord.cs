using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The word that bounces up when the player is praised ("Great!", "Yummy!", "Wow!"). It sits on an object with
/// a <see cref="Label"/>; each <see cref="Pop"/> shows the word, pops it from nothing to full size with an
/// out-back scale and then fades it out. The object stays shown, drawing nothing once faded.
/// </summary>
public sealed class PraiseWord : Component
{
    public const float PopSeconds = 0.45f;
    public const float HoldSeconds = 0.6f;
    public const float FadeSeconds = 0.4f;

    private static readonly string[] DefaultWords = ["Great!", "Yummy!", "Wow!"];

    public Label Word { get; set; } = null!;

    /// <summary>The words, in the order of the appreciation voices they go with.</summary>
    public IReadOnlyList<string> Words { get; set; } = DefaultWords;

    /// <summary>Shows the word that goes with appreciation voice <paramref name="voiceIndex"/> (wrapping round the list).</summary>
    public void Pop(int voiceIndex)
    {
        Host.Tweens.Kill(transform);
        Host.Tweens.Kill(Word);
        gameObject.SetActive(true);
        Word.text = Words[((voiceIndex % Words.Count) + Words.Count) % Words.Count];
        Word.alpha = 1f;
        transform.localScale = new System.Numerics.Vector3(0, 0, 1);
        transform.ScaleTo(1f, PopSeconds).Ease(Ease.OutBack);
        Word.FadeTo(0f, FadeSeconds).Delay(PopSeconds + HoldSeconds);
    }
}
