using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// One of the four cut donuts. Once the tray has arrived (which switches the donut's trigger area on) the player
/// carries it to the object named "Tray": it settles on its own place there, a little smaller. When the fourth
/// donut is on the tray, the tray carries them away, the scene celebrates and 2 s later the loading panel leads
/// to the frying scene.
/// </summary>
public sealed class DonutDragOne : DraggedPiece
{
    public const string TrayName = "Tray";
    public const string NextScene = SceneCatalog.DonutFry;
    public const int DonutsOnTray = 4;
    public static readonly Vector3 OnTrayScale = new(0.7837324f, 0.7837324f, 0f);
    public const float TrayAwayX = 1400f, TrayAwaySeconds = 1f, TrayAwayDelay = 1f;
    public const double LoadDelay = 2;

    /// <summary>The piece's place on the tray.</summary>
    public Transform DonutPos { get; set; } = null!;
    public Image IndicatorImg { get; set; } = null!;
    public AudioSource winSound { get; set; } = null!;
    public GameObject BaloonsParticle { get; set; } = null!;
    public LoadingPanel LoadingPanel { get; set; } = null!;
    public Image FillImage => LoadingPanel.FillImage;

    /// <summary>Donuts on the tray, one count for all four pieces.</summary>
    public int n
    {
        get => SharedCount<DonutDragOne>.Of(Host).Value;
        private set => SharedCount<DonutDragOne>.Of(Host).Value = value;
    }

    protected override Image? CurrentHint => IndicatorImg;

    protected override void Awake() => n = 0;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.name != TrayName || !isDragAble) return;
        n++;
        IndicatorImg.enabled = false;
        SettleOn(other.transform, DonutPos);
        transform.localScale = OnTrayScale;
        ApplySound.Play();
        if (n < DonutsOnTray) return;

        other.transform.MoveLocalX(TrayAwayX, TrayAwaySeconds).Delay(TrayAwayDelay);
        FinishCelebration.FadeOut(this);
        winSound.Play();
        BaloonsParticle.SetActive(true);
        Invoke(LoadingFunc, LoadDelay);
    }

    public void LoadingFunc() => LoadingPanel.Run(NextScene);
}
