using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// "IceCreamDecoration", the soft-serve machine, worked by buttons in one fixed order: power on, open the cone
/// picker, choose a cone (as often as wanted), close the picker, pull the handle to fill the cone, pull it again
/// to stop. Each button's clickable component is switched on only by the step before it, so no other order is
/// possible; a hint sits on the button to press next. The filled cone then moves aside, the scene celebrates
/// and the loading panel leads to "IceCreamDecoration2".
/// </summary>
public sealed class IceCreamDecoration : KitchenScene
{
    public const double StartupDelay = 1;
    public const float PickerCloseSeconds = 0.5f;
    public const float StreamSeconds = 2f;
    public const float CreamSeconds = 5f;
    public const float CreamScale = 0.67414f;
    public const float StreamStopSeconds = 2f;
    public static readonly Vector3 ConeAside = new(-419f, 52f, 0f);
    public const float ConeAsideSeconds = 1f;
    public const float ConeAsideScale = 0.8f;
    public const double CompletionDelay = 1;
    public const double LoadingDelay = 2;
    /// <summary>The child of <see cref="Cone"/> that shows the chosen cone's picture.</summary>
    public const int ConePictureChild = 2;

    public GameObject OnOffBtn { get; set; } = null!;
    public GameObject IndicatorOnOff { get; set; } = null!;
    public Button ConeBtn { get; set; } = null!;
    public GameObject IndicatorCone { get; set; } = null!;
    /// <summary>The picker, hidden at start; its first child is the panel body that shrinks as it closes.</summary>
    public GameObject ConePanel { get; set; } = null!;
    public Image[] ConeItems { get; set; } = [];
    /// <summary>[0] the chosen look of a choice, [1] the look of the others.</summary>
    public Sprite[] BtnSprites { get; set; } = [];
    /// <summary>The picker's close button.</summary>
    public Button CloseBtn { get; set; } = null!;
    public GameObject IndicatorClose { get; set; } = null!;
    public GameObject Cone { get; set; } = null!;
    public Sprite[] ConeSprites { get; set; } = [];
    public GameObject HandleBtn { get; set; } = null!;
    /// <summary>[0] the handle up, [1] pulled.</summary>
    public Sprite[] HandleSprites { get; set; } = [];
    public GameObject Handleind { get; set; } = null!;
    public GameObject Handleind2 { get; set; } = null!;
    public GameObject PoringLayer { get; set; } = null!;
    public GameObject CreamLayer { get; set; } = null!;
    public AudioSource BtnSound { get; set; } = null!;
    public AudioSource MachineSound { get; set; } = null!;
    public AudioSource CompleteSound { get; set; } = null!;
    public AudioSource[] AppreciationSound { get; set; } = [];
    public ParticleEffect ConfettiParticle { get; set; } = null!;
    [OptionalReference] public PraiseWord? PraiseWord { get; set; }
    public GameObject BaloonsParticle { get; set; } = null!;

    /// <summary>Handle pulls so far.</summary>
    public int counter { get; private set; }

    /// <summary>The back button: an interstitial, then the category screen.</summary>
    public void BackFunc() => LeaveWithInterstitial(SceneCatalog.SelectionScene2);

    public override string? LoadingTarget => SceneCatalog.IceCreamDecoration2;

    private Button PowerButton => Clickable(OnOffBtn);
    private Button HandleButton => Clickable(HandleBtn);

    protected override void Start()
    {
        StartBanners(BannerStart.HideBoth);
        Invoke(() =>
        {
            IndicatorOnOff.SetActive(true);
            PowerButton.enabled = true;
        }, StartupDelay);
    }

    public void OnOffBtnFunc()
    {
        PowerButton.enabled = false;
        FirstChildImage(OnOffBtn).enabled = false;
        IndicatorCone.SetActive(true);
        IndicatorOnOff.SetActive(false);
        ConeBtn.enabled = true;
        BtnSound.Play();
    }

    public void ConeBtnFunc()
    {
        ConeBtn.enabled = false;
        ConePanel.SetActive(true);
        IndicatorCone.SetActive(false);
        BtnSound.Play();
    }

    public void ConeSelectionFunc(int n)
    {
        foreach (var item in ConeItems) item.sprite = BtnSprites[1];
        ConeItems[n].sprite = BtnSprites[0];
        Cone.SetActive(true);
        Cone.transform.GetChild(ConePictureChild).gameObject.GetComponent<Image>()!.sprite = ConeSprites[n];
        // The studio next door starts the dressing-up on the cone the child filled here.
        GameManager.Instance(Host).IceCream = IceCreamLook.Plain.With(IceCreamLayer.Cone, n);
        CloseBtn.enabled = true;
        IndicatorClose.SetActive(true);
        BtnSound.Play();
    }

    public void CloseFunc()
    {
        // One close: the picker answers no more taps while it shrinks.
        PanelTaps.Stop(ConePanel);
        BtnSound.Play();
        ConePanel.transform.GetChild(0).ScaleTo(0f, PickerCloseSeconds).OnComplete(() =>
        {
            ConePanel.SetActive(false);
            Handleind.SetActive(true);
            HandleButton.enabled = true;
            IndicatorClose.SetActive(false);
        });
    }

    public void HandleBtnFunc()
    {
        var handle = FirstChildImage(HandleBtn);
        HandleButton.enabled = false;
        if (counter == 0)
        {
            Handleind.SetActive(false);
            handle.sprite = HandleSprites[1];
            handle.SetNativeSize();
            MachineSound.Play();
            counter = 1;
            PoringLayer.transform.ScaleTo(1f, StreamSeconds).OnComplete(() =>
                CreamLayer.transform.ScaleTo(CreamScale, CreamSeconds).OnComplete(() =>
                {
                    HandleButton.enabled = true;
                    Handleind2.SetActive(true);
                }));
            return;
        }

        Handleind2.SetActive(false);
        handle.sprite = HandleSprites[0];
        handle.SetNativeSize();
        MachineSound.Stop();
        PoringLayer.transform.ScaleTo(new Vector3(1, 0, 0), StreamStopSeconds).OnComplete(() =>
        {
            Cone.transform.MoveLocal(ConeAside, ConeAsideSeconds);
            Cone.transform.ScaleTo(ConeAsideScale, ConeAsideSeconds).OnComplete(() =>
            {
                KitchenPraise.Give(Host, AppreciationSound, ConfettiParticle, PraiseWord);
                Invoke(Complete, CompletionDelay);
            });
        });
    }

    private void Complete()
    {
        FinishCelebration.Play(this, [], BaloonsParticle, CompleteSound);
        Invoke(LoadingFunc, LoadingDelay);
    }

    private static Button Clickable(GameObject go) =>
        go.GetComponent<Button>() ?? throw new InvalidOperationException($"'{go.name}' has no button.");

    private static Image FirstChildImage(GameObject go) =>
        go.transform.GetChild(0).gameObject.GetComponent<Image>() ?? throw new InvalidOperationException($"The first child of '{go.name}' has no image.");
}
