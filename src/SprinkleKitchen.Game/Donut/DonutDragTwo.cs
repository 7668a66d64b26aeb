using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// One of the two donuts of the frying scene. Raw, it is carried into the oil (the object named "FryerBack");
/// the first landing lets the other donut be picked up, the second starts the frying timers. Each timer runs
/// green for 4 s while the donuts brown, then red for 7 s while the fryer switch is live: switched off in that
/// window, the donuts are carried onto the serving tray ("Tray2"), the tray drives off and the scene goes on to
/// the decoration; left in the oil, they burn and the try-again dialog pops up.
/// </summary>
public sealed class DonutDragTwo : DraggedPiece
{
    public const string FryerName = "FryerBack";
    public const string ServingTrayName = "Tray2";
    public const string NextScene = SceneCatalog.DonutDecoration;
    public const float FrySeconds = 4f, DoneWindowSeconds = 7f, BrownSeconds = 7f;
    public const float HolderAwayX = -1400f, HolderAwaySeconds = 1f, HolderAwayDelay = 1f;
    public const float Tray2AwayX = 1527f, Tray2AwaySeconds = 4f;
    public const float DialogSeconds = 0.5f;
    public const double LoadDelay = 2;

    /// <summary>Whether the donut is done and may go onto the serving tray (and no longer into the oil).</summary>
    public bool cooked { get; private set; }
    public DonutDragTwo SecondDonut { get; set; } = null!;
    /// <summary>This donut's place in the fryer and on the serving tray.</summary>
    public Transform DonutPos { get; set; } = null!;
    public Transform DonutPos2 { get; set; } = null!;
    /// <summary>The hint on the raw donut.</summary>
    public Image IndicatorImg { get; set; } = null!;
    /// <summary>The other raw donut's hint, shown once this one is in the oil.</summary>
    public Image Indicator2Img { get; set; } = null!;
    /// <summary>The hint on the serving tray's first donut, and then on the second.</summary>
    public Image Indicator5Img { get; set; } = null!;
    public Image Indicator6Img { get; set; } = null!;
    /// <summary>The switch's hint, put out when the donuts burn.</summary>
    public Image Indicator0Img { get; set; } = null!;
    /// <summary>The holder the raw donuts came from, slid away once both are frying.</summary>
    public GameObject ParentObj { get; set; } = null!;
    public GameObject[] Timer { get; set; } = [];
    /// <summary>The frying time and the burning time, per timer; each fill sits on its frame (its parent image).</summary>
    public Image[] GreenTimer { get; set; } = [];
    public Image[] RedTimer { get; set; } = [];
    public DonutFry donutFry { get; set; } = null!;
    public GameObject Tray2 { get; set; } = null!;
    /// <summary>The burnt dialog's backdrop, hidden; it keeps every press from the kitchen below.</summary>
    public GameObject Dialogue { get; set; } = null!;
    /// <summary>The dialog box, popped in by scale.</summary>
    public Transform RetryDialogue { get; set; } = null!;
    public AudioSource[] AppreciationSound { get; set; } = [];
    public PraiseWord PraiseWord { get; set; } = null!;
    public AudioSource winSound { get; set; } = null!;
    public GameObject BaloonsParticle { get; set; } = null!;
    public LoadingPanel LoadingPanel { get; set; } = null!;
    public Image FillImage => LoadingPanel.FillImage;

    /// <summary>Donuts in the fryer, shared by both donuts.</summary>
    public int n
    {
        get => FryingDonutCounts.Of(Host).InFryer;
        private set => FryingDonutCounts.Of(Host).InFryer = value;
    }

    /// <summary>Donuts on the serving tray, shared by both donuts.</summary>
    public int m
    {
        get => FryingDonutCounts.Of(Host).OnServingTray;
        private set => FryingDonutCounts.Of(Host).OnServingTray = value;
    }

    /// <summary>The fried look (child 0) and the burnt look (child 1) over the donut, clear at the start.</summary>
    public Image FriedLook => transform.GetChild(0).gameObject.GetComponent<Image>()!;
    public Image BurntLook => transform.GetChild(1).gameObject.GetComponent<Image>()!;

    protected override Image? CurrentHint => cooked ? null : IndicatorImg;

    protected override void Awake()
    {
        n = 0;
        m = 0;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Only a donut in the player's hand lands anywhere: a tray sliding past a donut does not pick it up.
        if (!isDragAble) return;
        var name = other.gameObject.name;
        if (name == FryerName && !cooked) IntoTheOil(other.transform);
        else if (name == ServingTrayName && cooked) OntoTheServingTray(other.transform);
    }

    private void IntoTheOil(Transform fryer)
    {
        n++;
        IndicatorImg.enabled = false;
        SettleOn(fryer, DonutPos);
        ApplySound.Play();
        KitchenPraise.Give(Host, AppreciationSound, null, PraiseWord);
        if (n == 1)
        {
            Indicator2Img.enabled = true;
            SecondDonut.isDragAble = true;
        }
        else if (n == 2)
        {
            ParentObj.transform.MoveLocalX(HolderAwayX, HolderAwaySeconds).Delay(HolderAwayDelay);
            StartTimers();
        }
    }

    private void StartTimers()
    {
        var other = SecondDonut;
        Timer[0].SetActive(true);
        FriedLook.FadeTo(1f, BrownSeconds).Ease(Ease.Linear);
        GreenTimer[0].FillTo(1f, FrySeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            other.cooked = true;
            SwapToRed(0);
            donutFry.OnOffBtn.interactable = true;
            donutFry.OnOffIndicator.enabled = true;
            RedTimer[0].FillTo(1f, DoneWindowSeconds).Ease(Ease.Linear).OnComplete(() =>
            {
                other.Burn();
                Timer[0].SetActive(false);
                SetTimerShown(RedTimer[0], false);
                Indicator0Img.enabled = false;
                Dialogue.SetActive(true);
                RetryDialogue.ScaleTo(1f, DialogSeconds).Ease(Ease.OutBack);
            });
        });

        Timer[1].SetActive(true);
        other.FriedLook.FadeTo(1f, BrownSeconds).Ease(Ease.Linear);
        GreenTimer[1].FillTo(1f, FrySeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            cooked = true;
            SwapToRed(1);
            RedTimer[1].FillTo(1f, DoneWindowSeconds).Ease(Ease.Linear).OnComplete(() =>
            {
                Burn();
                Timer[1].SetActive(false);
                SetTimerShown(RedTimer[1], false);
            });
        });
    }

    private void SwapToRed(int timer)
    {
        SetTimerShown(GreenTimer[timer], false);
        SetTimerShown(RedTimer[timer], true);
    }

    /// <summary>A fill image and its frame (the fill's parent) go on and off together.</summary>
    private static void SetTimerShown(Image fill, bool shown)
    {
        fill.enabled = shown;
        if (fill.transform.parent?.gameObject.GetComponent<Image>() is { } frame) frame.enabled = shown;
    }

    private void Burn()
    {
        isDragAble = false;
        BurntLook.alpha = 1f;
    }

    /// <summary>The fryer is off in time: the timers go and their red fills stop, so nothing burns.</summary>
    public void StopTimers()
    {
        foreach (var timer in Timer) timer.SetActive(false);
        foreach (var red in RedTimer) Host.Tweens.Kill(red);
    }

    private void OntoTheServingTray(Transform tray)
    {
        m++;
        Indicator5Img.enabled = false;
        SettleOn(tray, DonutPos2);
        KitchenPraise.Give(Host, AppreciationSound, null, PraiseWord);
        if (m == 1)
        {
            Indicator6Img.enabled = true;
            SecondDonut.isDragAble = true;
            return;
        }
        Indicator6Img.enabled = false;
        Tray2.transform.MoveLocalX(Tray2AwayX, Tray2AwaySeconds).Ease(Ease.Linear);
        FinishCelebration.FadeOut(this);
        winSound.Play();
        BaloonsParticle.SetActive(true);
        Invoke(LoadingFunc, LoadDelay);
    }

    public void LoadingFunc() => LoadingPanel.Run(NextScene);
}
