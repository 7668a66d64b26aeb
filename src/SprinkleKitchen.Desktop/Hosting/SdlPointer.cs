using System.Runtime.InteropServices;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// The pointer as SDL's own events report it. MonoGame reads SDL's global mouse state, which on X11 can lag
/// while a button is held (its position comes from raw input that not every X server sends); the event-fed
/// window state follows every move, so drags stay smooth everywhere. Presses and releases are taken from
/// SDL's event stream as they arrive, so a tap shorter than a frame (a touchpad tap) is not lost between two
/// polls. Falls back to MonoGame's reading where SDL cannot be reached.
/// </summary>
internal static class SdlPointer
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const int QueueSize = 64;

    private delegate uint GetMouseState(out int x, out int y);
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);
    private delegate void AddEventWatch(IntPtr filter, IntPtr userData);

    private static readonly GetMouseState? Read = SdlLibrary.Export<GetMouseState>("SDL_GetMouseState");
    private static readonly AddEventWatch? Add = SdlLibrary.Export<AddEventWatch>("SDL_AddEventWatch");
    // Kept alive for as long as SDL may call it.
    private static readonly EventFilter Watch = OnEvent;
    private static readonly (bool Down, int X, int Y)[] Buttons = new (bool, int, int)[QueueSize];
    private static readonly object Gate = new();
    private static int _first, _count;
    private static bool _watching;

    /// <summary>Finds SDL's functions (a look through the process's libraries, a few milliseconds), so that
    /// <see cref="WatchButtons"/> does not; for a worker, once MonoGame has loaded SDL.</summary>
    public static void Prepare() => GC.KeepAlive(Add);

    public static bool TryGetWindowPosition(out int x, out int y)
    {
        x = y = 0;
        if (Read == null) return false;
        Read(out x, out y);
        return true;
    }

    /// <summary>Starts taking left-button presses and releases from SDL's events; false where SDL cannot be
    /// reached (the caller then polls the button).</summary>
    public static bool WatchButtons()
    {
        if (_watching) return true;
        if (Add == null) return false;
        Add(Marshal.GetFunctionPointerForDelegate(Watch), IntPtr.Zero);
        _watching = true;
        return true;
    }

    /// <summary>The oldest press or release not taken yet, with its window position.</summary>
    public static bool TryTakeButton(out bool down, out int x, out int y)
    {
        lock (Gate)
        {
            if (_count == 0)
            {
                down = false;
                x = y = 0;
                return false;
            }
            (down, x, y) = Buttons[_first];
            _first = (_first + 1) % QueueSize;
            _count--;
            return true;
        }
    }

    // Called by SDL for every event as it is queued (on the thread that pumps events, the game's own).
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        if (type is not (MouseButtonDown or MouseButtonUp)) return 1;
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        if (Marshal.ReadByte(sdlEvent, 16) != LeftButton) return 1;
        var entry = (type == MouseButtonDown, Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
        lock (Gate)
        {
            if (_count == QueueSize)
            {
                _first = (_first + 1) % QueueSize; // a stalled game keeps the newest presses
                _count--;
            }
            Buttons[(_first + _count) % QueueSize] = entry;
            _count++;
        }
        return 1;
    }
}
