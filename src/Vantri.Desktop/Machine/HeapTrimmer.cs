using System.Runtime.InteropServices;

namespace Vantri.Desktop;

/// <summary>
/// Keeps the C library's heap from holding on to what is freed. Drawing, the GL driver and the services allocate and free
/// native memory of every size on many threads, and glibc keeps what is freed inside its arenas, so without this a
/// window's resident memory grows with every table while what is in use stays level.
/// </summary>
public sealed partial class HeapTrimmer : IDisposable
{
    // glibc's own numbers for the settings of mallopt.
    const int MmapThreshold = -3, ArenaMax = -8;

    static readonly TimeSpan Every = TimeSpan.FromSeconds(15);

    readonly Timer? timer;

    public HeapTrimmer()
    {
        if (OperatingSystem.IsLinux()) timer = new Timer(_ => Tick(), null, Every, Every);
    }

    /// <summary>
    /// Keeps the heap in a few arenas, which leave less free space between what is in use than one arena for each thread,
    /// and maps large blocks such as bitmaps on their own, instead of raising that bar to the largest block freed so far.
    /// Called first of all, since a thread keeps the arena that it first allocated from.
    /// </summary>
    public static void KeepCompact()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(ArenaMax, 2);
            _ = mallopt(MmapThreshold, 128 << 10);
        }
        catch (Exception other) when (other is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its heap its own way.
        }
    }

    /// <summary>Gives the free pages back now; false where the C library has no such call.</summary>
    public static bool Trim()
    {
        try
        {
            _ = malloc_trim(0);
            return true;
        }
        catch (Exception other) when (other is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    public void Dispose() => timer?.Dispose();

    /// <summary>
    /// Collects the whole managed heap and gives back the memory that it no longer needs. Drawing objects that were never
    /// disposed hold native memory until their finalizers run, which a heap as small as the window's reaches only with a
    /// full collection; and without being asked the collector keeps the regions that it has emptied, which a window, at
    /// rest for most of its life, would seldom fill again.
    /// </summary>
    public static void Collect() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    void Tick()
    {
        Collect();
        if (!Trim()) timer!.Dispose();
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int setting, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
