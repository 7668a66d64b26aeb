using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// Stands between a child and the web: before an address opens, a grown-up answers a sum written in words
/// ("What is seven plus five?") by tapping its two digits on a row of number tiles. The sum is always
/// ten or more, so random tapping passes about once in a hundred tries; any wrong answer closes the gate.
/// Only https:// addresses are ever opened, in the browser, and the log says honestly whether one opened.
/// The gate also guards pages of the game meant for grown-ups (the privacy policy).
/// </summary>
public sealed class ParentalGate : Component
{
    private static readonly string[] Words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];
    private const string Blank = "_";

    private int _answer;
    private Action? _onPassed;
    private int _typed;
    private int _digitsTyped;
    private double _noticeUntil;

    /// <summary>The gate's dialog (with its backdrop), hidden while the gate is closed.</summary>
    public GameObject Dialog { get; set; } = null!;
    public Label QuestionLabel { get; set; } = null!;
    public Label AnswerLabel { get; set; } = null!;
    /// <summary>A line for the grown-up, shown for a few seconds when the browser could not be opened.</summary>
    public Label NoticeLabel { get; set; } = null!;

    public const string BrowserFailedNotice = "The browser could not be opened.";
    public const double NoticeSeconds = 4;

    /// <summary>The address that opens once the right answer is given; null while the gate is closed or guards a page.</summary>
    public string? PendingAddress { get; private set; }
    public bool IsOpen => _onPassed != null;

    protected override void Awake()
    {
        Dialog.SetActive(false);
        NoticeLabel.gameObject.SetActive(false);
    }

    public static bool IsSecureAddress(string? address) =>
        WebAddress.IsOpenable(address, out var uri) && uri!.Scheme == Uri.UriSchemeHttps;

    /// <summary>Asks the sum before <paramref name="address"/> opens. A non-https address is refused at once.</summary>
    public void Ask(string address)
    {
        if (Refuses(address)) return;
        Ask(() => OpenInBrowser(address));
        PendingAddress = address;
    }

    private bool Refuses(string address)
    {
        if (IsSecureAddress(address)) return false;
        Host.Log.Warning($"Refused to open '{address}': only https:// addresses are opened.");
        return true;
    }

    /// <summary>Asks the sum before <paramref name="passed"/> runs.</summary>
    public void Ask(Action passed)
    {
        // Both numbers 2..9 and the sum 10..18: two digits to type, never one.
        var a = Host.Random.Next(2, 10);
        var b = Host.Random.Next(10 - a, 10);
        _answer = a + b;
        _typed = 0;
        _digitsTyped = 0;
        _onPassed = passed;
        PendingAddress = null;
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
        var passed = _onPassed!;
        var right = _typed == _answer;
        Close();
        if (!right)
        {
            UiSound.Play(Host, "wobble");
            Host.Log.Debug("Parental gate: wrong answer, nothing opened.");
            return;
        }
        UiSound.Play(Host, "chime");
        passed();
    }

    /// <summary>Opens an https address in the browser at once; for pages a grown-up reached through the gate.</summary>
    public void OpenInBrowser(string address)
    {
        if (Refuses(address)) return;
        Host.Log.Debug($"Opening {address} in the browser");
        // The browser answers on its own time (and thread); the answer is logged on the frame loop.
        Host.Services.Device.OpenUrl(address, failure => Host.MainThread.Enqueue(() =>
        {
            if (failure == null)
            {
                Host.Log.Debug($"Opened {address} in the browser");
                return;
            }
            Host.Log.Warning($"could not open the browser: {failure}");
            ShowNotice();
        }));
    }

    private void ShowNotice()
    {
        if (IsDestroyed) return; // the scene changed while the browser answered
        NoticeLabel.text = BrowserFailedNotice;
        NoticeLabel.gameObject.SetActive(true);
        UiSound.Play(Host, "wobble");
        _noticeUntil = Host.Time.time + NoticeSeconds;
        Invoke(HideNotice, NoticeSeconds);
    }

    // A later notice keeps the line up for its own full time.
    private void HideNotice()
    {
        if (Host.Time.time >= _noticeUntil - 1e-9) NoticeLabel.gameObject.SetActive(false);
    }

    public void Close()
    {
        _onPassed = null;
        PendingAddress = null;
        Dialog.SetActive(false);
    }
}
