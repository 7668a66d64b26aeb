using System.Runtime.InteropServices;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// How the C library hands out memory to the GL driver. Mesa's software GL keeps every texture in ordinary
/// process memory; glibc, once a large block has been freed, serves later large blocks from its heap, where
/// freed textures stay with the process. A fixed threshold keeps each large block a mapping of its own, which
/// goes back to the system the moment the texture is deleted. glibc also gives each thread that allocates while
/// another does an arena of its own (up to eight per core), each keeping what its thread freed; the GL driver's
/// many rendering threads need no more than a couple.
/// </summary>
public static class NativeMemory
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int ArenaMax = -8; // M_ARENA_MAX
    private const int LargeBlockBytes = 128 * 1024;
    private const int Arenas = 2;

    public static void TuneAllocator()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(MmapThreshold, LargeBlockBytes);
            _ = mallopt(ArenaMax, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);
}
