using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A fish frozen in a block of ice. Each hit of the ball makes it swell for a moment; the first two hits crack
/// the ice, the third breaks it: the fish drops out of the play field and the count of standing bricks goes
/// down. When the last brick of the layout falls, the win screen comes.
/// <para>The brick's own image is the fish; its first three children carry the ice block and the two crack
/// stages. It stands on a rigid body frozen in place until it falls.</para>
/// </summary>
public sealed class Brick : Component
{
    public const string BallName = "ball";
    public const string NextButtonName = "NextBtn";
    public const string CatcherName = "wall3";
    public const float FallGravityScale = 50f;
    public static readonly Vector3 HitScale = new(1.2f, 1.2f, 0);
    public static readonly Vector3 RestScale = new(1, 1, 0);
    public const float HitSeconds = 0.1f;

    /// <summary>Hits taken.</summary>
    public int n;

    public AudioSource[] hitSound { get; set; } = [];
    public AudioSource fishFallSound { get; set; } = null!;
    public AudioSource[] windSound { get; set; } = [];
    /// <summary>The balloons, shown at the win.</summary>
    public GameObject BaloonParticle { get; set; } = null!;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.name != BallName) return;
        StartSequence(Hit());
    }

    protected override void Update()
    {
        // A fish that fell far out of sight stops falling, so its place stays a sensible number.
        if (n >= 3 && transform.position.Y < -ScreenInfo.CameraHeightInWorldUnits && GetComponent<Rigidbody2D>() is { simulated: true } body)
            body.simulated = false;
    }

    private IEnumerable<object?> Hit()
    {
        transform.ScaleTo(HitScale, HitSeconds);
        switch (n)
        {
            case 0:
                PlayRandom(hitSound);
                ChildImage(1).enabled = true;
                break;
            case 1:
                PlayRandom(hitSound);
                ChildImage(2).enabled = true;
                break;
            case 2:
                Fall();
                break;
        }
        n++;
        yield return Wait.Seconds(HitSeconds);
        transform.ScaleTo(RestScale, HitSeconds);
    }

    private void Fall()
    {
        fishFallSound.Play();
        for (var i = 0; i < 3; i++) ChildImage(i).enabled = false;
        GetComponent<PolygonCollider2D>()!.enabled = false;
        var body = GetComponent<Rigidbody2D>()!;
        body.gravityScale = FallGravityScale;
        body.constraints = RigidbodyConstraints2D.None;

        var game = GameManager.Instance(Host);
        game.BrickBreaker--;
        if (game.BrickBreaker <= 0) Win();
    }

    /// <summary>The next button grows into view, the back button goes, the fade panel covers the field, the
    /// catcher under the paddle goes away (the ball falls out), and the balloons rise with a whoosh.</summary>
    private void Win()
    {
        Find(NextButtonName)?.transform.ScaleTo(1f, 1f);
        if (Find(FinishCelebration.CloseButtonName)?.GetComponent<Image>() is { } close) close.enabled = false;
        if (Find(FinishCelebration.FadePanelName) is { } panel)
        {
            panel.GetComponent<DesignerTween>()?.Play();
            if (panel.GetComponent<Image>() is { } panelImage) panelImage.raycastTarget = true;
        }
        if (Find(CatcherName) is { } catcher) Destroy(catcher);
        PlayRandom(windSound);
        BaloonParticle.SetActive(true);
    }

    private Image ChildImage(int index) => transform.GetChild(index).gameObject.GetComponent<Image>()!;

    private void PlayRandom(AudioSource[] sounds)
    {
        if (sounds.Length > 0) sounds[Host.Random.Next(sounds.Length)].Play();
    }
}
