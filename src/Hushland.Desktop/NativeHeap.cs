using System.Runtime.InteropServices;

namespace Hushland.Desktop;

/// <summary>
/// Two settings of the C allocator on Linux (glibc), where the graphics driver, the drawing library and
/// the fonts keep their memory. Left as they are, a round at 1920×1080 held some 10 MB more:
/// <list type="bullet">
/// <item>Blocks of 128 KB and more (pictures' pixels, textures) are taken from the system and given back
/// when freed. By default the allocator raises that bound to the largest block freed so far, so after
/// the first picture let go every later one stays in a heap that seldom shrinks.</item>
/// <item>At most four heaps for all threads: by default each thread that allocates under contention gets
/// a heap of its own (dozens in this game: the driver's rasteriser threads, the thread pool that draws a
/// scene's pictures), each keeping what its thread freed.</item>
/// </list>
/// Neither changes a frame's time measurably (the per-frame blocks are smaller, and the threads that
/// allocate each frame are few). Elsewhere (another C library, Windows, macOS) nothing is changed.
/// </summary>
internal static class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;
    private const int MmapThreshold = 128 * 1024;
    private const int ArenaMax = 4;

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = Mallopt(MmapThresholdOption, MmapThreshold);
            _ = Mallopt(ArenaMaxOption, ArenaMax);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own allocator's behaviour stands.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int Mallopt(int option, int value);
}
