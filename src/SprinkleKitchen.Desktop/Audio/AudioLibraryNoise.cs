using System.Runtime.InteropServices;
using SprinkleKitchen.Desktop.Hosting;

namespace SprinkleKitchen.Desktop.Audio;

/// <summary>
/// Keeps the sound libraries' own chatter off the console. On a machine with no sound card OpenAL Soft probes
/// ALSA, which prints a block of "ALSA lib ..." errors to stderr, and OpenAL Soft itself logs what it tried;
/// the game says in one line of its own that it runs silent. Call before the first sound is made: OpenAL
/// reads its log level once, when it loads, and ALSA keeps the error handler set here for the process.
/// </summary>
public static class AudioLibraryNoise
{
    private const string OpenAlLogLevel = "ALSOFT_LOGLEVEL";

    // ALSA calls the handler with printf-style arguments; a handler that reads none of them may ignore the rest.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AlsaErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    // Held for the whole process: ALSA keeps the pointer.
    private static readonly AlsaErrorHandler Ignore = (_, _, _, _, _) => { };
    private static bool _silenced;

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetAlsaErrorHandler(AlsaErrorHandler handler);

    /// <summary>Silences both; a library that is not installed has nothing to say. Does nothing off Linux.
    /// An <c>ALSOFT_LOGLEVEL</c> the user set is kept.</summary>
    public static void Silence()
    {
        if (_silenced || !OperatingSystem.IsLinux()) return;
        _silenced = true;
        NativeEnvironment.SetUnlessSet(OpenAlLogLevel, "0");
        TryNative(() => SetAlsaErrorHandler(Ignore));
    }

    private static void TryNative(Func<int> call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not on this machine: nothing to silence.
        }
    }
}
