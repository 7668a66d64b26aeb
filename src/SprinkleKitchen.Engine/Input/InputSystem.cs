using System.Numerics;

namespace SprinkleKitchen.Engine;

/// <summary>
/// The single event system. Hosts post raw pointer events at any time; each frame they are turned into
/// press, release, click and drag events at the start of the frame. A press goes to the topmost raycast
/// target under the pointer (UI graphics above world colliders; a graphic with no handler blocks what lies
/// below) and bubbles up to the nearest ancestor with an enabled handler. The drag handler keeps the drag
/// and its end even when the pointer leaves it. Drag begins 8 screen pixels from the press; the first
/// drag move carries the whole movement since the press. Also the polled pointer state.
/// <para>
/// NOTE: a drag's release waits one frame when the drag moved in the frame it arrives (its last move and the
/// release came between two frames, as a fast mouse does): the move is processed now, the physics step
/// reports what the dragged object touched there, and the release follows at the start of the next frame.
/// Without this a tool let go over its target would end its drag before its contact started.
/// </para>
/// </summary>
public sealed class InputSystem
{
    public const float DragThresholdPixels = 8f;
    private const int MaxPointers = 10;

    private readonly EngineHost _host;
    // Raw events wait here in arrival order until the frame's input phase (a ring of our own: the framework's queue
    // over this event type would be compiled by the JIT at run time).
    private RawPointerEvent[] _queue = new RawPointerEvent[64];
    private int _queueHead;
    private int _queueCount;
    private readonly PointerEventData[] _pointers = new PointerEventData[MaxPointers];
    private readonly bool[] _downThisFrame = new bool[MaxPointers];
    private readonly bool[] _upThisFrame = new bool[MaxPointers];
    private readonly bool[] _draggedThisFrame = new bool[MaxPointers];
    private readonly List<Collider2D> _hits = new();

    internal InputSystem(EngineHost host)
    {
        _host = host;
        for (var i = 0; i < MaxPointers; i++) _pointers[i] = new PointerEventData { pointerId = i };
    }

    /// <summary>When off, only the primary pointer (id 0) is used.</summary>
    public bool multiTouchEnabled { get; set; } = true;
    /// <summary>Whether the host shows the mouse cursor.</summary>
    public bool cursorVisible { get; set; } = true;
    /// <summary>The primary pointer's screen position (pixels, origin lower-left, y up).</summary>
    public Vector2 mousePosition { get; private set; }

    public void PostPointerDown(Vector2 screen, int pointerId = 0) => Post(RawPointerEventKind.Down, pointerId, screen);
    public void PostPointerMove(Vector2 screen, int pointerId = 0) => Post(RawPointerEventKind.Move, pointerId, screen);
    public void PostPointerUp(Vector2 screen, int pointerId = 0) => Post(RawPointerEventKind.Up, pointerId, screen);

    private void Post(RawPointerEventKind kind, int pointerId, Vector2 screen)
    {
        if (pointerId < 0 || pointerId >= MaxPointers) return;
        if (_queueCount == _queue.Length)
        {
            var grown = new RawPointerEvent[_queue.Length * 2];
            for (var i = 0; i < _queueCount; i++) grown[i] = _queue[(_queueHead + i) % _queue.Length];
            (_queue, _queueHead) = (grown, 0);
        }
        _queue[(_queueHead + _queueCount++) % _queue.Length] = new RawPointerEvent(kind, pointerId, screen);
    }

    /// <summary>The primary pointer was pressed during this frame.</summary>
    public bool GetMouseButtonDown(int button = 0) => button == 0 && _downThisFrame[0];
    public bool GetMouseButtonUp(int button = 0) => button == 0 && _upThisFrame[0];
    public bool GetMouseButton(int button = 0) => button == 0 && _pointers[0].IsDown;
    public bool IsPointerDown(int pointerId) => pointerId is >= 0 and < MaxPointers && _pointers[pointerId].IsDown;

    public Vector3 ScreenToWorldPoint(Vector2 screen) => _host.Screen.ScreenToWorldPoint(screen);
    public Vector2 WorldToScreenPoint(Vector3 world) => _host.Screen.WorldToScreenPoint(world);

    /// <summary>The primary pointer in world units.</summary>
    public Vector3 MouseWorldPosition => ScreenToWorldPoint(mousePosition);

    /// <summary>The topmost raycast target under a screen point: a UI graphic, else a world collider, else null.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        var world = _host.Screen.ScreenToWorldPoint(screen);
        var entries = _host.Drawing.Entries;
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].Drawable is not Graphic g || !g.raycastTarget || !g.isActiveAndEnabled) continue;
            var local = g.transform.InverseTransformPoint(world);
            if (g.transform.rect.Contains(new Vector2(local.X, local.Y))) return g.gameObject;
        }

        _hits.Clear();
        _host.Physics.OverlapPointAll(new Vector2(world.X, world.Y), _hits);
        GameObject? best = null;
        for (var i = 0; i < _hits.Count; i++)
        {
            var c = _hits[i];
            if (!c.isActiveAndEnabled) continue;
            var go = c.gameObject;
            if (best == null || go.DrawSortingOrder > best.DrawSortingOrder ||
                (go.DrawSortingOrder == best.DrawSortingOrder && go.DrawSequence > best.DrawSequence))
                best = go;
        }
        return best;
    }

    /// <summary>Frame phase 1: turns the queued raw events into pointer events.</summary>
    internal void ProcessEvents()
    {
        while (_queueCount > 0)
        {
            var e = _queue[_queueHead];
            if (!multiTouchEnabled && e.PointerId != 0)
            {
                DropFirstQueued();
                continue;
            }
            var p = _pointers[e.PointerId];
            if (e.Kind == RawPointerEventKind.Up && p.IsDown && p.dragging &&
                (_draggedThisFrame[e.PointerId] || e.ScreenPosition != p.position))
            {
                // The release waits for the next frame; the events after it keep their order behind it.
                if (e.ScreenPosition != p.position) Move(p, e.ScreenPosition);
                if (e.PointerId == 0) mousePosition = e.ScreenPosition;
                break;
            }
            DropFirstQueued();
            if (e.PointerId == 0) mousePosition = e.ScreenPosition;
            switch (e.Kind)
            {
                case RawPointerEventKind.Down: Press(_pointers[e.PointerId], e.ScreenPosition); break;
                case RawPointerEventKind.Move: Move(_pointers[e.PointerId], e.ScreenPosition); break;
                case RawPointerEventKind.Up: Release(_pointers[e.PointerId], e.ScreenPosition); break;
            }
        }
    }

    private void DropFirstQueued()
    {
        _queueHead = (_queueHead + 1) % _queue.Length;
        _queueCount--;
    }

    internal void EndFrame()
    {
        Array.Clear(_downThisFrame);
        Array.Clear(_upThisFrame);
        Array.Clear(_draggedThisFrame);
    }

    private void Press(PointerEventData p, Vector2 screen)
    {
        if (p.IsDown) Release(p, screen);
        p.IsDown = true;
        _downThisFrame[p.pointerId] = true;
        p.position = screen;
        p.pressPosition = screen;
        p.WorldPosition = ScreenToWorldPoint(screen);
        p.delta = Vector2.Zero;
        p.dragging = false;
        p.eligibleForClick = true;
        var hit = Raycast(screen);
        p.pointerPressRaycast = hit;
        p.pointerCurrentRaycast = hit;

        var downHandler = FindHandler<IPointerDownHandler>(hit);
        p.pointerPress = downHandler ?? FindHandler<IPointerClickHandler>(hit);
        p.pointerDrag = FindHandler<IDragHandler>(hit);
        if (downHandler != null) Execute<IPointerDownHandler>(downHandler, p);
    }

    private void Move(PointerEventData p, Vector2 screen)
    {
        var previous = p.position;
        p.position = screen;
        p.WorldPosition = ScreenToWorldPoint(screen);
        if (!p.IsDown) return;
        if (!p.dragging)
        {
            if (p.pointerDrag == null || Vector2.Distance(screen, p.pressPosition) < DragThresholdPixels) return;
            p.dragging = true;
            _draggedThisFrame[p.pointerId] = true;
            p.delta = screen - p.pressPosition; // the first move carries everything since the press
            Execute<IBeginDragHandler>(p.pointerDrag, p);
            if (p.pointerPress != null && p.pointerPress != p.pointerDrag)
            {
                // Another handler took the drag: the press is over for the pressed object, with no click.
                Execute<IPointerUpHandler>(p.pointerPress, p);
                p.eligibleForClick = false;
                p.pointerPress = null;
            }
            Execute<IDragHandler>(p.pointerDrag, p);
            return;
        }
        p.delta = screen - previous;
        if (p.delta == Vector2.Zero || p.pointerDrag == null) return;
        _draggedThisFrame[p.pointerId] = true;
        Execute<IDragHandler>(p.pointerDrag, p);
    }

    private void Release(PointerEventData p, Vector2 screen)
    {
        if (!p.IsDown) return;
        if (screen != p.position) Move(p, screen);
        p.IsDown = false;
        _upThisFrame[p.pointerId] = true;
        var hit = Raycast(screen);
        p.pointerCurrentRaycast = hit;

        if (p.pointerPress != null)
        {
            Execute<IPointerUpHandler>(p.pointerPress, p);
            var clickHandler = FindHandler<IPointerClickHandler>(hit);
            if (p.eligibleForClick && clickHandler != null && clickHandler == FindHandler<IPointerClickHandler>(p.pointerPress))
                Execute<IPointerClickHandler>(clickHandler, p);
        }
        if (p.dragging && p.pointerDrag != null) Execute<IEndDragHandler>(p.pointerDrag, p);
        p.dragging = false;
        p.pointerPress = null;
        p.pointerDrag = null;
    }

    /// <summary>The nearest object, from <paramref name="start"/> up, that has an enabled handler of type T.</summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].isActiveAndEnabled) return t.gameObject;
        }
        return null;
    }

    private void Execute<T>(GameObject target, PointerEventData data) where T : class
    {
        if (target.IsDestroyed) return;
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !c.isActiveAndEnabled) continue;
            try
            {
                switch (handler)
                {
                    case IPointerDownHandler h when typeof(T) == typeof(IPointerDownHandler): h.OnPointerDown(data); break;
                    case IPointerUpHandler h when typeof(T) == typeof(IPointerUpHandler): h.OnPointerUp(data); break;
                    case IPointerClickHandler h when typeof(T) == typeof(IPointerClickHandler): h.OnPointerClick(data); break;
                    case IBeginDragHandler h when typeof(T) == typeof(IBeginDragHandler): h.OnBeginDrag(data); break;
                    case IDragHandler h when typeof(T) == typeof(IDragHandler): h.OnDrag(data); break;
                    case IEndDragHandler h when typeof(T) == typeof(IEndDragHandler): h.OnEndDrag(data); break;
                }
            }
            catch (Exception e) when (_host.LogsComponentErrors)
            {
                _host.ReportComponentError(c, typeof(T).Name, e);
            }
        }
    }
}
