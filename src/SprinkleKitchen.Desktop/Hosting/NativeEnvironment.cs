using System.Runtime.InteropServices;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// Settings the native libraries read from the process's environment as they load. The runtime keeps a copy of its
/// own, so they are set in the C library's too. Changing that environment is not safe while another thread reads it
/// (a library loading on a worker): set them before the start's first other thread.
/// </summary>
public static class NativeEnvironment
{
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);

    /// <summary>Sets <paramref name="name"/> unless the user set it. Does nothing off Linux.</summary>
    public static void SetUnlessSet(string name, string value)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(name) != null) return;
        Environment.SetEnvironmentVariable(name, value);
        try
        {
            SetEnv(name, value, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library by that name: the runtime's copy is all there is.
        }
    }
}
