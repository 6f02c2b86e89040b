using System.Runtime.InteropServices;

namespace Vantri.Desktop;

/// <summary>Asks for a display beforehand, because the window library ends the process when it finds none.</summary>
static partial class Display
{
    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out _)) return false;
        var display = XOpenDisplay(0);
        if (display != 0) _ = XCloseDisplay(display);
        return display != 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
