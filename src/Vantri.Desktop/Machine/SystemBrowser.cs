using System.ComponentModel;
using System.Diagnostics;

namespace Vantri.Desktop;

/// <summary>Hands a web address to the system's opener, as one argument and with no shell in between.</summary>
public static class SystemBrowser
{
    public static bool Open(Uri address)
    {
        ProcessStartInfo opener = OperatingSystem.IsWindows()
            ? new("rundll32", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            using var process = Process.Start(opener);
            return process is not null;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
