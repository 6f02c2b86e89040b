/*
 * Starts keepers one after another on one port and checks whether each can use the services there.
 * The second comes from another data folder and must report that the keys differ; the third shares
 * the first one's folder and must reach them. The starter lives until the end of the test, as
 * using variables are disposed in reverse order.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Desktop;
using Vantri.Services;

namespace Vantri.Tests;

/// <summary>Finding the bundled services, or starting them.</summary>
public sealed class ServiceKeeperTests : IDisposable
{
    readonly DataFolder first = new(), second = new();

    public void Dispose()
    {
        first.Dispose();
        second.Dispose();
    }

    [Fact]
    public async Task A_window_of_another_data_folder_says_that_the_keys_differ_and_how_to_mend_it()
    {
        var port = $"--Bundled:Port={FreePort()}";
        using var starter = Keep(first, port);
        await starter.Ready;
        Assert.Equal((true, null), (starter.Reachable, starter.Trouble));

        using var stranger = Keep(second, port);
        await stranger.Ready;
        Assert.False(stranger.Reachable);
        Assert.Contains("keys differ", stranger.Trouble);
        Assert.Contains("--data", stranger.Trouble);
        Assert.Contains("--server", stranger.Trouble);

        using var sibling = Keep(first, port);
        await sibling.Ready;
        Assert.Equal((true, null), (sibling.Reachable, sibling.Trouble));
    }

    static ServiceKeeper Keep(DataFolder folder, string port) =>
        new(folder.Root, SettingsSources.Load(folder.Root, [port]), NullLoggerFactory.Instance);

    static int FreePort()
    {
        // Port 0 lets the system choose. The listener is disposed on return, so the port is free
        // again but not reserved.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
