using System.Runtime.InteropServices;

namespace Vantri.Desktop;

/// <summary>
/// Gives the pages that the C library's heap holds free back to the system every little while. Drawing, the GL driver and
/// the services allocate and free native memory of every size on many threads, and glibc keeps what is freed inside its
/// arenas, so without this a window's resident memory grows with every table while what is in use stays level.
/// </summary>
public sealed partial class HeapTrimmer : IDisposable
{
    static readonly TimeSpan Every = TimeSpan.FromSeconds(15);

    readonly Timer? timer;

    public HeapTrimmer()
    {
        if (OperatingSystem.IsLinux()) timer = new Timer(_ => Tick(), null, Every, Every);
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

    void Tick()
    {
        // Drawing objects that were never disposed hold native memory until their finalizers run, which a heap as small as
        // the window's reaches only with a full collection; a background one barely pauses the frames.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        if (!Trim()) timer!.Dispose();
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
