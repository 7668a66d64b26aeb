using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The frying scene's controller. The first press of the fryer switch turns it on: the heat needle climbs for
/// 4 s, then the tray of raw donuts comes in, bubbles start rising in the oil and the fat sizzles. The switch
/// stays dead until the donuts are done (the frying timers of <see cref="DonutDragTwo"/> enable it again); the
/// second press turns the fryer off in time: the timers go, the donuts can no longer burn, and the serving tray
/// comes in. The burnt dialog's buttons try again (the scene once more) or go home.
/// </summary>
public sealed class DonutFry : KitchenScene
{
    public const float HeatedPinX = 97f, ColdPinX = -96f;
    public const float HeatSeconds = 4f;
    public const float TrayX = -315f, TraySeconds = 1f;
    public const float Tray2X = 333f, Tray2Seconds = 1f;
    public const double BubbleSeconds = 2;

    private TimedSequence? _bubbles;

    /// <summary>The next press of the switch is the first.</summary>
    public bool FirstClick { get; private set; } = true;
    /// <summary>The fryer switch; its horizontal scale is -1 while it is on.</summary>
    public Button OnOffBtn { get; set; } = null!;
    public Image OnOffIndicator { get; set; } = null!;
    /// <summary>The heat needle.</summary>
    public Transform Pin { get; set; } = null!;
    /// <summary>One bubble that rises once each time its animation plays.</summary>
    public Animation BubbleAnimator { get; set; } = null!;
    /// <summary>Where bubbles may rise, as local positions beside <see cref="BubbleAnimator"/>.</summary>
    public Transform[] BubblePositions { get; set; } = [];
    /// <summary>The tray with the raw donuts, and its hint once it has arrived.</summary>
    public GameObject Tray { get; set; } = null!;
    public Image Indicator2 { get; set; } = null!;
    /// <summary>The serving tray, and its hint once it has arrived.</summary>
    public GameObject Tray2 { get; set; } = null!;
    public Image Indicator5 { get; set; } = null!;
    /// <summary>[0] the donut fried first, [1] the second.</summary>
    public DonutDragTwo[] donutDrags { get; set; } = [];
    public AudioSource ButtonSound { get; set; } = null!;
    public AudioSource FrySound { get; set; } = null!;

    /// <summary>Whether bubbles are rising in the oil.</summary>
    public bool IsBubbling => _bubbles is { IsRunning: true };

    protected override void Awake() => StartBanners(BannerStart.ShowBannerHideLarge);

    public void OnOffButtonFunc()
    {
        ButtonSound.Play();
        OnOffBtn.interactable = false;
        if (FirstClick) SwitchOn();
        else SwitchOff();
    }

    private void SwitchOn()
    {
        var s = OnOffBtn.transform.localScale;
        OnOffBtn.transform.localScale = s with { X = -1 };
        Pin.MoveLocalX(HeatedPinX, HeatSeconds).Ease(Ease.Linear);
        FirstClick = false;
        OnOffIndicator.enabled = false;
        Invoke(Heated, HeatSeconds);
    }

    private void Heated()
    {
        Tray.transform.MoveLocalX(TrayX, TraySeconds).OnComplete(() => Indicator2.enabled = true);
        _bubbles = StartSequence(Bubbles());
        FrySound.Play();
    }

    /// <summary>Runs until the scene is left; switching the fryer off does not stop it.</summary>
    private IEnumerable<object?> Bubbles()
    {
        var between = Wait.Seconds(BubbleSeconds); // one wait for every round: the loop allocates nothing
        while (true)
        {
            if (BubblePositions.Length > 0)
            {
                var at = BubblePositions[Host.Random.Next(BubblePositions.Length)];
                BubbleAnimator.transform.localPosition = at.localPosition;
                BubbleAnimator.Play();
            }
            yield return between;
        }
    }

    private void SwitchOff()
    {
        var p = Pin.localPosition;
        Pin.localPosition = p with { X = ColdPinX };
        var s = OnOffBtn.transform.localScale;
        OnOffBtn.transform.localScale = s with { X = 1 };
        OnOffIndicator.enabled = false;
        donutDrags[0].isDragAble = true;
        donutDrags[1].StopTimers();
        Tray2.transform.MoveLocalX(Tray2X, Tray2Seconds).OnComplete(() => Indicator5.enabled = true);
        FrySound.Stop();
    }

    /// <summary>The burnt dialog's retry: an interstitial, then this scene again from the start.</summary>
    public void TryAgain()
    {
        ButtonSound.Play();
        ShowIntAdFunc();
        Host.Scenes.ReloadActiveScene();
    }

    /// <summary>The burnt dialog's house: an interstitial, then the category screen.</summary>
    public void Home()
    {
        ButtonSound.Play();
        BackFunc();
    }

    public void BackFunc() => LeaveWithInterstitial(SceneCatalog.SelectionScene2);
}
