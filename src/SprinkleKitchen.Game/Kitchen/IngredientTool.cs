using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A kitchen item the player drags onto its target (the bowl, the trolley, the oven...). Dropped anywhere
/// else it is put back at once where that drag began, with the return sound. Touching the target raises the
/// use count (which freezes it in the middle of the drag: drags are ignored from then on) and runs the
/// member's contact sequence, which usually ends by praising the player and handing over to the next tool.
/// <para>
/// Start-up (the first frame the member is enabled): after <see cref="StartupHintDelay"/> its hint object
/// shows. Its hint is visible when both the hint object is shown and the hint image is enabled: the image is
/// enabled by the predecessor's hand-over and switched off while the tool is dragged.
/// </para>
/// <para>
/// Members choose their variation in their constructor: the target (by name or tag), a hint that is a whole
/// object, several uses, an action decided when the drag ends while touching the target, or none at all
/// (<see cref="StirringTool"/>).
/// </para>
/// </summary>
public abstract class IngredientTool : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string BowlName = "bowl";
    public const int PouringDrawOrder = 1;
    public const int AfterPourDrawOrder = 5;

    private Vector2 _dragStart;
    private bool _inContact;
    private bool _inHand;
    private SortingOverride? _drawOrder;

    /// <summary>The canvas the tool lives on; pointer movement divided by its scale factor is canvas movement.</summary>
    public Canvas SceneCanvas { get; set; } = null!;
    /// <summary>Played when a drag ends away from the target.</summary>
    public AudioSource BackToolSound { get; set; } = null!;
    /// <summary>Played when the tool touches its target.</summary>
    public AudioSource HitSound { get; set; } = null!;
    /// <summary>Plays from the start of a drag to its end.</summary>
    public AudioSource MoveSound { get; set; } = null!;
    /// <summary>Praise voices; one is chosen at random each time.</summary>
    public AudioSource[] AppreciationSound { get; set; } = [];
    public ParticleEffect ConfettiParticle { get; set; } = null!;
    /// <summary>The bouncing word shown with the praise.</summary>
    public PraiseWord PraiseWord { get; set; } = null!;

    /// <summary>Contacts with the target so far; at <see cref="UseLimit"/> the tool ignores drags.</summary>
    public int UseCount { get; protected set; }
    /// <summary>Where the tool was when the current (or last) drag began, in canvas units.</summary>
    public Vector2 DragStartPosition => _dragStart;
    public bool IsDragAllowed => UseCount < UseLimit;
    /// <summary>Whether the tool still waits for the child: neither in the hand nor used up.</summary>
    public bool IsWaiting => IsDragAllowed && !_inHand;

    protected ToolTarget Target { get; init; } = ToolTarget.Named(BowlName);
    /// <summary>The hint is a whole object, hidden while dragging; hand-over shows the next hint object.</summary>
    protected bool HintAsObject { get; init; }
    /// <summary>Drags are allowed while the use count is below this.</summary>
    protected int UseLimit { get; set; } = 1;
    /// <summary>Touching the target only marks the contact; the action runs when the drag ends on it.</summary>
    protected bool DecidedOnRelease { get; init; }
    /// <summary>Off for a tool that only moves (the stirring whisk): touching anything does nothing.</summary>
    protected bool ReactsToContact { get; init; } = true;
    /// <summary>The tool keeps following the finger after its contact (the baking tools), while its sequence runs.</summary>
    protected bool FollowsFingerWhenUsed { get; init; }
    /// <summary>The tool's own idle tween (a shelf item's wobble) pauses while the tool is in the hand and plays
    /// again when it is let go.</summary>
    protected bool IdleTweenRestsInHand { get; init; }
    /// <summary>Seconds from start-up to showing the hint object; null for a member without start-up.</summary>
    protected double? StartupHintDelay { get; init; } = 1.0;

    /// <summary>This tool's hint indicator; null for a member without one (it skips every hint step).</summary>
    protected abstract Image? HintImage { get; }
    /// <summary>The next tool's hint, enabled at hand-over; null for a member that hands over to nobody.</summary>
    protected abstract Image? NextHintImage { get; }
    /// <summary>The member enabled at hand-over; null for a member that hands over to nobody.</summary>
    protected abstract Component? NextTool { get; }

    /// <summary>The tool's own draw order (0 until the tool sets it).</summary>
    public int DrawOrder
    {
        get => _drawOrder?.sortingOrder ?? 0;
        protected set => (_drawOrder ??= GetComponent<SortingOverride>() ?? gameObject.AddComponent<SortingOverride>()).sortingOrder = value;
    }

    protected override void Start()
    {
        if (StartupHintDelay is { } delay) Invoke(ShowHintObject, delay);
    }

    /// <summary>The start-up hint, unless the child was quicker: a tool already in the hand or in use needs none
    /// (shown then, it would stay up over a tool that is done, or over the place where the next one comes).</summary>
    private void ShowHintObject()
    {
        if (IsWaiting) HintImage?.gameObject.SetActive(true);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (!IsDragAllowed) return;
        _inHand = true;
        BeginDrag();
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsDragAllowed || FollowsFingerWhenUsed) MoveBy(data.delta);
    }

    public void OnEndDrag(PointerEventData data)
    {
        _inHand = false;
        if (IsDragAllowed) EndDrag();
    }

    protected virtual void BeginDrag()
    {
        _dragStart = transform.anchoredPosition;
        SetHintShown(false);
        MoveSound.Play();
        if (IdleTweenRestsInHand) GetComponent<DesignerTween>()?.Pause();
    }

    /// <summary>Moves the tool by a pointer movement given in screen pixels.</summary>
    protected virtual void MoveBy(Vector2 screenDelta) =>
        transform.anchoredPosition += screenDelta / SceneCanvas.scaleFactor;

    protected virtual void EndDrag()
    {
        transform.anchoredPosition = _dragStart;
        MoveSound.Stop();
        if (DecidedOnRelease && _inContact) RunContact();
        else
        {
            SetHintShown(true);
            BackToolSound.Play();
        }
        if (IdleTweenRestsInHand) GetComponent<DesignerTween>()?.Play();
    }

    /// <summary>Switches this tool's hint: its image, or its whole object for a hint-as-object member.</summary>
    protected void SetHintShown(bool shown)
    {
        if (HintImage == null) return;
        if (HintAsObject) HintImage.gameObject.SetActive(shown);
        else HintImage.enabled = shown;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The use count is not looked at here: the sequence itself owns the tool once it runs.
        if (!ReactsToContact || !Target.Matches(other.gameObject)) return;
        if (DecidedOnRelease) _inContact = true;
        else RunContact();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (DecidedOnRelease && Target.Matches(other.gameObject)) _inContact = false;
    }

    private void RunContact()
    {
        UseCount++;
        HitSound.Play();
        StartSequence(ContactSteps());
    }

    /// <summary>The member's contact sequence after its first action (use count + 1 and the contact sound,
    /// already done): steps separated by <c>Wait.Seconds</c>, never waiting for a tween.</summary>
    protected abstract IEnumerable<object?> ContactSteps();

    /// <summary>One appreciation voice chosen at random, the confetti, and the matching bouncing word.</summary>
    protected void Praise() => KitchenPraise.Give(Host, AppreciationSound, ConfettiParticle, PraiseWord);

    /// <summary>Tweens the next tool's local x into the working area.</summary>
    protected void SlideInNext(float x, float seconds)
    {
        if (NextTool != null) NextTool.transform.MoveLocalX(x, seconds);
    }

    /// <summary>Enables the next tool's hint and the next tool, and disables this one.</summary>
    protected void HandOver()
    {
        if (NextHintImage != null)
        {
            if (HintAsObject) NextHintImage.gameObject.SetActive(true);
            else NextHintImage.enabled = true;
        }
        if (NextTool != null) NextTool.enabled = true;
        enabled = false;
    }

    /// <summary>The last member of a scene: the finish celebration, then <paramref name="startLoading"/> after
    /// <paramref name="loadDelay"/> seconds. With <paramref name="praiseInside"/> the praise comes between the
    /// win sound and the balloons.</summary>
    protected void FinishScene(AudioSource[] winSound, GameObject balloons, AudioSource completeSound,
        double loadDelay, Action startLoading, bool praiseInside = false)
    {
        FinishCelebration.Play(this, winSound, balloons, completeSound, praiseInside ? Praise : null);
        Invoke(startLoading, loadDelay);
    }

    /// <summary>Moves the tool to a local canvas point, keeping its z.</summary>
    protected Tween MoveTo(Vector2 canvasPoint, float seconds) =>
        transform.MoveLocal(new Vector3(canvasPoint, transform.localPosition.Z), seconds);
}
