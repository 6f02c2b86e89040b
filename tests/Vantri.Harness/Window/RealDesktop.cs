using System.Net;
using System.Net.Sockets;
using Vantri.Desktop;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

/// <summary>A display, a data folder and a port of their own, for up to four real windows that share their services.</summary>
public sealed class RealDesktop : IDisposable
{
    // On a display of this height a window opens at 540 × 960.
    const int Height = 1079, SlotWidth = 1000;

    // Windows open and turn in the middle of the display. That slot stays free, so that none ever covers another.
    static readonly int[] Slots = [0, 1, 3, 4];

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vantri-");
    readonly List<RealWindow> windows = [];
    readonly VirtualDisplay display;
    readonly string[] settings;

    /// <param name="settings">For every window, each as --Section:Key=value.</param>
    public RealDesktop(params string[] settings)
    {
        this.settings = [$"--Bundled:Port={FreePort()}", .. settings];
        display = new VirtualDisplay(folder.FullName, 5 * SlotWidth, Height);
    }

    public string DataFolder => Path.Combine(folder.FullName, "data");

    /// <summary>Starts the app and waits for its window.</summary>
    public RealWindow Open(string profile)
    {
        var window = Launch(profile);
        window.WaitToAppear();
        return window;
    }

    internal RealWindow Launch(string profile)
    {
        var left = Slots.Select(slot => slot * SlotWidth).Except(windows.Where(open => open.IsOpen).Select(open => open.Left));
        var window = new RealWindow(display, left.First(), ["--data", DataFolder, "--profile", profile, .. settings]);
        windows.Add(window);
        return window;
    }

    /// <summary>Speaks to the windows' backend directly, once it is up: to read a code, or to look at an account.</summary>
    public BackendCaller Caller(string mobile)
    {
        var web = new HttpWeb(() => true, Task.CompletedTask);
        var services = SettingsReader.Read(SettingsSources.Load(DataFolder, settings));
        Patiently.Until(() => web.Send(new BackendWire(services.Backend).Health()).Result.Status == 200);
        return new BackendCaller(services, request => web.Send(request).Result, mobile);
    }

    public void Dispose()
    {
        foreach (var window in windows) window.Close();
        display.Dispose();
        folder.Delete(recursive: true);
    }

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
