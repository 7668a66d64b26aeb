using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A tool the player picks up by pressing it (the cleaning sponge, the frosting brush). While held it follows
/// the pointer; when let go it goes back to where it stood when the scene started, unless it is a tool that
/// stays where it was first dropped. Picking up and letting go are told to the objects in
/// <see cref="nottifyObjectsOnInteraction"/> by calling the named operations on their components.
/// <para>The tool needs something that catches presses on its object (an image or a collider).</para>
/// </summary>
public sealed class ToolController : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The tool's local position (canvas units) when the scene started: its home.</summary>
    public Vector3 initialPosition { get; set; }
    public bool selected { get; set; }
    /// <summary>The tool follows the pointer while it is held.</summary>
    public bool isDragable { get; set; } = true;
    /// <summary>Locked in place: it no longer follows the pointer.</summary>
    public bool isOnLockPosition { get; set; }
    /// <summary>On release, leave the tool where it was dropped the first time instead of sending it home.</summary>
    public bool isDragStayInteractReturn { get; set; }
    /// <summary>The tool was left away from its home.</summary>
    public bool displaced { get; set; }
    /// <summary>Tell <see cref="nottifyObjectsOnInteraction"/> about picking up, letting go and swapping.</summary>
    public bool sendMessageToChildren { get; set; }
    public GameObject[] nottifyObjectsOnInteraction { get; set; } = [];
    public string methodToTriggerOnSelected { get; set; } = "";
    public string methodToTriggerOnDeselected { get; set; } = "";
    public string methodToTriggerOnSwap { get; set; } = "";

    // One finger at a time: a second finger would fight the first over the tool.
    protected override void Awake() => Host.Input.multiTouchEnabled = false;

    protected override void Start() => initialPosition = transform.localPosition;

    protected override void Update()
    {
        if (!selected || !isDragable || isOnLockPosition) return;
        var pointer = Host.Input.MouseWorldPosition;
        transform.position = new Vector3(pointer.X, pointer.Y, transform.position.Z);
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (selected) return;
        selected = true;
        if (sendMessageToChildren && !string.IsNullOrEmpty(methodToTriggerOnSelected))
            Notify(methodToTriggerOnSelected);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (!selected) return;
        selected = false;
        if (!isDragStayInteractReturn || (displaced && isDragable))
        {
            transform.localPosition = initialPosition;
            displaced = false;
        }
        else
        {
            displaced = true;
        }
        if (sendMessageToChildren && !string.IsNullOrEmpty(methodToTriggerOnDeselected))
            Notify(methodToTriggerOnDeselected);
    }

    public void OnSwap() => Notify(methodToTriggerOnSwap);

    public void OnToolSelected() => Host.Log.Debug("Tool selected");

    public void OnToolDeselected() => Host.Log.Debug("Tool deselected");

    /// <summary>Locks the tool where it is: it stops following the pointer and counts as let go.</summary>
    public void OnLockOnPosition()
    {
        isOnLockPosition = true;
        displaced = true;
        selected = false;
    }

    private void Notify(string methodName)
    {
        foreach (var target in nottifyObjectsOnInteraction)
            if (target != null) Host.Messages.Send(target, methodName);
    }
}
