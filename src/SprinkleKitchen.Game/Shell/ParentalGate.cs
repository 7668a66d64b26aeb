using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Stands between a child and the web: before an address opens, a grown-up answers a sum written in words
/// ("What is seven plus five?") by tapping its two digits on a row of number tiles. The sum is always
/// ten or more, so random tapping passes about once in a hundred tries; any wrong answer closes the gate.
/// Only https:// addresses are ever opened.
/// </summary>
public sealed class ParentalGate : Component
{
    private static readonly string[] Words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];
    private const string Blank = "_";

    private int _answer;
    private int _typed;
    private int _digitsTyped;

    /// <summary>The gate's dialog (with its backdrop), hidden while the gate is closed.</summary>
    public GameObject Dialog { get; set; } = null!;
    public Label QuestionLabel { get; set; } = null!;
    public Label AnswerLabel { get; set; } = null!;

    /// <summary>The address that opens once the right answer is given; null while the gate is closed.</summary>
    public string? PendingAddress { get; private set; }
    public bool IsOpen => PendingAddress != null;

    protected override void Awake() => Dialog.SetActive(false);

    public static bool IsSecureAddress(string? address) =>
        WebAddress.IsOpenable(address, out var uri) && uri!.Scheme == Uri.UriSchemeHttps;

    /// <summary>Asks the sum before <paramref name="address"/> opens. A non-https address is refused at once.</summary>
    public void Ask(string address)
    {
        if (!IsSecureAddress(address))
        {
            Host.Log.Warning($"Refused to open '{address}': only https:// addresses are opened.");
            return;
        }
        // Both numbers 2..9 and the sum 10..18: two digits to type, never one.
        var a = Host.Random.Next(2, 10);
        var b = Host.Random.Next(10 - a, 10);
        _answer = a + b;
        _typed = 0;
        _digitsTyped = 0;
        PendingAddress = address;
        QuestionLabel.text = $"What is {Words[a]} plus {Words[b]}?";
        AnswerLabel.text = Blank + " " + Blank;
        Dialog.SetActive(true);
        UiSound.Play(Host, "pop");
    }

    /// <summary>A digit tile was tapped; the second digit decides.</summary>
    public void PressDigit(int digit)
    {
        if (!IsOpen || digit is < 0 or > 9) return;
        UiSound.Play(Host, "tick");
        _typed = _typed * 10 + digit;
        _digitsTyped++;
        if (_digitsTyped < 2)
        {
            AnswerLabel.text = digit + " " + Blank;
            return;
        }
        AnswerLabel.text = _typed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var address = PendingAddress!;
        var right = _typed == _answer;
        Close();
        if (!right)
        {
            UiSound.Play(Host, "wobble");
            Host.Log.Info("Parental gate: wrong answer, nothing opened.");
            return;
        }
        UiSound.Play(Host, "chime");
        if (IsSecureAddress(address) && Host.Services.Device.OpenUrl(address)) Host.Log.Info($"Opened {address}");
        else Host.Log.Warning($"Could not open '{address}'.");
    }

    public void Close()
    {
        PendingAddress = null;
        Dialog.SetActive(false);
    }
}
