using System.Runtime.InteropServices;

namespace SprinkleKitchen.Desktop.Hosting;

/// <summary>
/// How the C library hands out memory to the GL driver. Mesa's software GL keeps every texture in ordinary
/// process memory; glibc, once a large block has been freed, serves later large blocks from its heap, where
/// freed textures stay with the process. A fixed threshold keeps each large block a mapping of its own, which
/// goes back to the system the moment the texture is deleted. glibc also gives each thread that allocates while
/// another does an arena of its own (up to eight per core), each keeping what its thread freed; the GL driver's
/// many rendering threads need no more than a couple. With the threshold fixed, glibc would also hand the top of its
/// heap back whenever more than 128 KB of it lay free, which the GL driver's per-frame buffers did every frame: the
/// heap shrank after each flush and grew again in the next one, page faults and all (half a millisecond of a frame in
/// a scene of twenty sprites). A free top of a couple of megabytes is kept instead.
/// </summary>
public static class NativeMemory
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int ArenaMax = -8; // M_ARENA_MAX
    private const int TrimThreshold = -1; // M_TRIM_THRESHOLD
    private const int KeptFreeTopBytes = 2 * 1024 * 1024;
    private const int LargeBlockBytes = 128 * 1024;
    private const int Arenas = 2;

    public static void TuneAllocator()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(MmapThreshold, LargeBlockBytes);
            _ = mallopt(ArenaMax, Arenas);
            _ = mallopt(TrimThreshold, KeptFreeTopBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);
}
