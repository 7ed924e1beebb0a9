using System.Runtime.InteropServices;

namespace Tavolen.Platform;

/// <summary>
/// Gives the process's spare memory back to the system: a full compacting collection that also releases the
/// managed heap's empty space, then, on Linux, the C heap's free pages (Skia's and the driver's), which the C
/// library would otherwise keep for later.
/// </summary>
public static class MemoryTidy
{
    /// <summary>The C library's setting for the size from which a block is mapped on its own.</summary>
    private const int MmapThresholdSetting = -3;

    /// <summary>Blocks of this size and more (a raster's pixels, a texture) come straight from the system.</summary>
    private const int OwnMappingBytes = 128 * 1024;

    private static bool cLibraryMissing;

    /// <summary>How long the last tidy took.</summary>
    public static TimeSpan LastDuration { get; private set; }

    /// <summary>Tidies now; costs a few tens of milliseconds, so it is done when a frame may be late.</summary>
    public static void Tidy()
    {
        var startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        TrimCHeap();
        LastDuration = System.Diagnostics.Stopwatch.GetElapsedTime(startedAt);
    }

    /// <summary>
    /// Has large blocks mapped on their own and so given back the moment they are freed. By default the C library
    /// raises that size as blocks are freed, up to tens of megabytes, and keeps the freed ones until a tidy: each
    /// scene's rasters, copied into textures and let go, would stay in the process.
    /// </summary>
    public static void ReturnLargeBlocksAtOnce() => CallCLibrary(() => MallOpt(MmapThresholdSetting, OwnMappingBytes));

    private static void TrimCHeap() => CallCLibrary(() => MallocTrim(0));

    private static void CallCLibrary(Func<int> call)
    {
        if (!OperatingSystem.IsLinux() || cLibraryMissing)
        {
            return;
        }

        try
        {
            _ = call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc has neither call, and manages its pages in its own way.
            cLibraryMissing = true;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int setting, int value);
}
