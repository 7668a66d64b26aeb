/*
 * Checks how a ToolController is picked up, carried, dropped, locked and swapped, in a small scene
 * built for the purpose. Each test makes its own Bench, whose tool reports to a MessageLog on a
 * separate object. Pointer input goes through the host or driver, while a few handlers are called
 * directly to reach cases that input would not. The results are read from the tool's position and
 * flags and from the ordered list of messages.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class ToolControllerTests
{
    /// <summary>
    /// The tool is created here, so this is also where a returned tool must end up.
    /// </summary>
    private static readonly Vector2 Home = new(-300, 0);

    /// <summary>Takes the tool's messages by name, as the sponge does.</summary>
    public sealed class MessageLog : Component
    {
        /// <summary>
        /// Keeps order and repeats, so a test can compare the whole history and catch an extra
        /// message.
        /// </summary>
        public List<string> Calls { get; } = new();
        public void Picked() => Calls.Add("picked");
        public void Dropped() => Calls.Add("dropped");
        public void Swapped() => Calls.Add("swapped");
    }

    private sealed class Bench
    {
        public Bench(bool stayWhereDropped = false)
        {
            Host = new EngineHost([new DelegateSceneLayout("Bench", h =>
            {
                var canvas = Ui.Canvas(h).transform;
                var listener = h.CreateObject("Listener", canvas);
                listener.AddComponent<MessageLog>();
                var tool = Ui.Empty(h, canvas, "Tool", Home);
                tool.transform.sizeDelta = new Vector2(120, 120);
                tool.AddComponent<Image>();
                tool.AddComponent<ToolController>(t =>
                {
                    // When true, the first drop leaves the tool where it is and the next one sends
                    // it home; when false, each drop sends it home.
                    t.isDragStayInteractReturn = stayWhereDropped;
                    t.sendMessageToChildren = true;
                    t.nottifyObjectsOnInteraction = [listener];
                    // Handlers are given as strings; nameof keeps them matching if a MessageLog
                    // method is renamed.
                    t.methodToTriggerOnSelected = nameof(MessageLog.Picked);
                    t.methodToTriggerOnDeselected = nameof(MessageLog.Dropped);
                    t.methodToTriggerOnSwap = nameof(MessageLog.Swapped);
                });
            })]);
            Host.LoadNow("Bench");
            Driver = new HeadlessDriver(Host);
            Driver.Step();
        }

        public EngineHost Host { get; }
        public HeadlessDriver Driver { get; }
        public ToolController Tool => Driver.Find("Tool").GetComponent<ToolController>()!;
        public List<string> Calls => Driver.Find("Listener").GetComponent<MessageLog>()!.Calls;
        public Vector2 Position => Tool.transform.anchoredPosition;

        public Vector2 Screen(Vector2 canvas) => Driver.CanvasToScreen(canvas);

        /// <summary>
        /// The posted move is handled during the Step, so the tool's new position can be read as
        /// soon as this returns.
        /// </summary>
        public void MoveTo(Vector2 canvas)
        {
            Host.Input.PostPointerMove(Screen(canvas));
            Driver.Step();
        }

        /// <summary>Presses the tool where it stands and carries it to <paramref name="canvas"/>.</summary>
        public void PickUpAndCarry(Vector2 canvas)
        {
            // Reads the current position, so it also works on a tool left away from home. Pressing
            // exactly there puts pointer and tool together, so the tool should end at the target
            // itself.
            Driver.Press(Screen(Position));
            MoveTo(canvas);
        }
    }

    // Following the pointer goes through world units, so positions come back within rounding.
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_held_tool_follows_the_pointer_and_a_second_press_while_held_changes_nothing()
    {
        var bench = new Bench();
        bench.PickUpAndCarry(new Vector2(100, 200));
        Assert.True(bench.Tool.selected);
        AssertNear(new Vector2(100, 200), bench.Position);

        // A second finger is ignored (one finger at a time), and a press reaching the held tool again does nothing.
        bench.Host.Input.PostPointerDown(bench.Screen(bench.Position), pointerId: 1);
        bench.Driver.Step();
        bench.Tool.OnPointerDown(new PointerEventData());
        bench.MoveTo(new Vector2(150, 250));

        Assert.False(bench.Host.Input.multiTouchEnabled);
        // Three presses were made but one "picked" is expected, so neither later press may start a
        // new pick-up.
        Assert.Equal(["picked"], bench.Calls);
        AssertNear(new Vector2(150, 250), bench.Position);
    }

    [Fact]
    public void Release_sends_the_tool_home_in_the_same_frame_and_tells_the_listeners()
    {
        var bench = new Bench();
        bench.PickUpAndCarry(new Vector2(200, -100));
        // The release point differs from the last carried point, so this also covers a release
        // that brings a final move with it.
        bench.Driver.Release(bench.Screen(new Vector2(260, -80)));

        Assert.False(bench.Tool.selected);
        Assert.False(bench.Tool.displaced);
        // Compared exactly, unlike a followed position: going home must restore the starting point
        // without rounding.
        Assert.Equal(Home, bench.Position);
        Assert.Equal(["picked", "dropped"], bench.Calls);

        // Moving the pointer after the release leaves the tool alone, and a stray release does nothing.
        bench.MoveTo(new Vector2(0, 0));
        bench.Tool.OnPointerUp(new PointerEventData());
        Assert.Equal(Home, bench.Position);
        Assert.Equal(["picked", "dropped"], bench.Calls);
    }

    [Fact]
    public void A_stay_where_dropped_tool_stays_at_its_first_drop_and_goes_home_after_the_next()
    {
        var bench = new Bench(stayWhereDropped: true);
        var firstDrop = new Vector2(250, 150);
        bench.PickUpAndCarry(firstDrop);
        bench.Driver.Release(bench.Screen(firstDrop));
        AssertNear(firstDrop, bench.Position);
        Assert.True(bench.Tool.displaced);

        // The second carry starts from the first drop point. Its release must clear displaced as
        // well as move the tool, and both drops still send "dropped".
        bench.PickUpAndCarry(new Vector2(-100, -200));
        bench.Driver.Release(bench.Screen(new Vector2(-100, -200)));
        Assert.Equal(Home, bench.Position);
        Assert.False(bench.Tool.displaced);
        Assert.Equal(["picked", "dropped", "picked", "dropped"], bench.Calls);
    }

    [Fact]
    public void A_locked_tool_stops_following_and_counts_as_released()
    {
        var bench = new Bench();
        var lockedAt = new Vector2(120, 80);
        bench.PickUpAndCarry(lockedAt);
        // Called while the tool is still held, so the lock itself has to end the hold before the
        // move and release that follow.
        bench.Tool.OnLockOnPosition();

        bench.MoveTo(new Vector2(-200, -200));
        bench.Driver.Release(bench.Screen(new Vector2(-200, -200)));

        AssertNear(lockedAt, bench.Position);
        Assert.True(bench.Tool.isOnLockPosition);
        // A locked tool is away from home, so it stays displaced even though it is no longer
        // selected.
        Assert.True(bench.Tool.displaced);
        Assert.False(bench.Tool.selected);
        Assert.Equal(["picked"], bench.Calls); // the release found nothing held: no "dropped"
    }

    [Fact]
    public void Swap_and_the_tool_to_tool_messages()
    {
        var bench = new Bench();
        bench.Tool.OnSwap();
        bench.Tool.OnToolSelected();
        bench.Tool.OnToolDeselected();
        // OnSwap alone reaches the listener; the two tool-to-tool calls show up only as log lines.
        Assert.Equal(["swapped"], bench.Calls);
        // Looks at the last two lines only, so anything logged earlier, such as during loading,
        // does not matter.
        Assert.Equal(["Tool selected", "Tool deselected"], bench.Host.Log.Lines.Select(l => l.Text).TakeLast(2));
    }
}
