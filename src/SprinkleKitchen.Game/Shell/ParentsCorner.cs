using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The grown-ups' page of the menu, reached past the parental gate: switches for the sound effects, the praise
/// voices and the background tune (each with a tick or a cross on it), where the saved pictures go, the privacy
/// page, and "start over", which clears the unlocked dishes only after a second confirmation (both confirmations
/// show what will happen in pictures: the circling arrow, then the dishes locking).
/// </summary>
public sealed class ParentsCorner : Component
{
    public GameObject Page { get; set; } = null!;
    public Image EffectsMark { get; set; } = null!;
    public Image VoiceMark { get; set; } = null!;
    public Image MusicMark { get; set; } = null!;
    public Label FolderLabel { get; set; } = null!;
    public GameObject FirstConfirmation { get; set; } = null!;
    public GameObject SecondConfirmation { get; set; } = null!;
    /// <summary>The tick that pops up once the progress was cleared.</summary>
    public GameObject StartedOverMark { get; set; } = null!;
    public Menu Menu { get; set; } = null!;

    public const string MarkOn = "Shell/mark_on";
    public const string MarkOff = "Shell/mark_off";

    protected override void Awake()
    {
        Page.SetActive(false);
        FirstConfirmation.SetActive(false);
        SecondConfirmation.SetActive(false);
        StartedOverMark.SetActive(false);
    }

    public bool IsOpen => Page.activeSelf;

    public void Open()
    {
        FolderLabel.text = "Saved pictures:\n" + CreationCamera.PicturesFolder(Host);
        ShowMarks();
        Pop(Page, from: 0.9f);
    }

    public void Close()
    {
        CancelStartOver();
        Page.SetActive(false);
    }

    public void ToggleEffects() => Toggle(AudioCategory.Effects, EffectsMark);
    public void ToggleVoice() => Toggle(AudioCategory.Voice, VoiceMark);
    public void ToggleMusic() => Toggle(AudioCategory.Music, MusicMark);

    /// <summary>The privacy page, over the corner: the grown-up is past the gate already.</summary>
    public void ShowPrivacy() => Menu.ShowPrivacyPage();

    public void StartOverFunc()
    {
        Pop(FirstConfirmation);
    }

    public void ConfirmStartOver()
    {
        FirstConfirmation.SetActive(false);
        Pop(SecondConfirmation);
    }

    /// <summary>The second yes: every unlocked dish locks again.</summary>
    public void ConfirmStartOverAgain()
    {
        SecondConfirmation.SetActive(false);
        foreach (var key in StoredKeys.Progress) Host.Services.Settings.SetInt(key, 0);
        Host.Log.Debug("Parents' corner: the game starts over; the unlocked dishes are locked again.");
        UiSound.Play(Host, "whoosh");
        Pop(StartedOverMark);
        Invoke(() => StartedOverMark.SetActive(false), 1.5f);
    }

    public void CancelStartOver()
    {
        FirstConfirmation.SetActive(false);
        SecondConfirmation.SetActive(false);
    }

    private void Toggle(AudioCategory category, Image mark)
    {
        AudioSwitches.Set(Host, category, !AudioSwitches.IsOn(Host, category));
        ShowMark(category, mark);
        Pop(mark.gameObject);
    }

    /// <summary>Shows <paramref name="target"/> growing to its full size with a little overshoot.</summary>
    private static void Pop(GameObject target, float from = 0.6f)
    {
        target.SetActive(true);
        target.transform.localScale = new System.Numerics.Vector3(from, from, 1);
        target.transform.ScaleTo(1f, 0.25f).Ease(Ease.OutBack);
    }

    private void ShowMarks()
    {
        ShowMark(AudioCategory.Effects, EffectsMark);
        ShowMark(AudioCategory.Voice, VoiceMark);
        ShowMark(AudioCategory.Music, MusicMark);
    }

    private void ShowMark(AudioCategory category, Image mark) =>
        mark.sprite = ArtLibrary.Instance.Get(AudioSwitches.IsOn(Host, category) ? MarkOn : MarkOff);
}
