/*
 * Builds what one window needs, from settings to services, hands it to a Device as its Platform
 * and blocks in the window's loop until the window closes or a signal cancels the token. The using
 * declarations then release things in reverse order, so the services stop before the window closes
 * and the log factory outlives both. Settings are read before the window is created, so a bad one
 * fails with no window shown.
 */
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Vantri.App;
using Vantri.Services;

namespace Vantri.Desktop;

/// <summary>Puts one device into a window on this machine.</summary>
static class DesktopApp
{
    public static void Run(Options options)
    {
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var logs = LoggerFactory.Create(logging => logging.AddSimpleConsole(console => console.SingleLine = true));

        var configuration = SettingsSources.Load(options.DataFolder, options.Settings);
        var settings = SettingsReader.Read(configuration);
        var profile = new Folder(Path.Combine(options.DataFolder, "profiles", options.Profile));
        using var alone = new ProfileLock(profile);
        using var window = new GameWindow(options.Profile == Options.DefaultProfile ? "Vantri" : $"Vantri ({options.Profile})");
        using var speaker = new Speaker();
        // Its constructor starts the search for the services on a pool thread, so the window can
        // open meanwhile; web requests and the relay link wait for Ready.
        using var services = new ServiceKeeper(options.DataFolder, configuration, logs);
        var device = new Device(new Platform
        {
            Settings = settings,
            Files = profile,
            AnotherWindowOpen = alone.HeldElsewhere,
            Secrets = new ProtectedFolder(profile),
            Web = new HttpWeb(() => services.Reachable, services.Ready, () => services.Trouble),
            ConnectRelay = token => new SocketRelayLink(settings.Relay, services.Ready, token),
            Audio = speaker,
            Clipboard = new WindowClipboard(),
            Gallery = new DiskGallery(),
            Worker = new PoolWorker(),
            Browse = SystemBrowser.Open,
            Random = new CryptoRandom(),
            ShowRandom = Random.Shared,
            Log = logs.CreateLogger("Vantri"),
        });
        window.Run(device, stop.Token);

        void Stop(PosixSignalContext signal)
        {
            // Without this the signal would end the process at once, and the using declarations
            // above would not run.
            signal.Cancel = true;
            stop.Cancel();
        }
    }
}
