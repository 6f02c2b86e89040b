/*
 * Relays bytes in both directions between one accepted client and a local server, so that a test
 * can silence the link while both sockets stay open.
 */
using System.Net;
using System.Net.Sockets;

namespace Vantri.Tests;

/// <summary>Carries one TCP connection to a local port until it is unplugged; then it swallows all and closes nothing.</summary>
sealed class Cable : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly TcpClient far = new();
    /// <summary>
    /// Volatile, as Unplug sets it while the two Carry loops read it on other threads.
    /// </summary>
    volatile bool unplugged;

    public Cable(int toPort)
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            using var near = await listener.AcceptTcpClientAsync();
            await far.ConnectAsync(IPAddress.Loopback, toPort);
            await Task.WhenAll(Carry(near.GetStream(), far.GetStream()), Carry(far.GetStream(), near.GetStream()));
        });
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public void Unplug() => unplugged = true;

    public void Dispose()
    {
        listener.Dispose();
        far.Dispose();
    }

    async Task Carry(Stream from, Stream to)
    {
        var buffer = new byte[4096];
        for (int read; (read = await from.ReadAsync(buffer)) > 0;)
        {
            // Reading goes on after the unplugging, so the sender can keep writing and gets no
            // sign of the loss.
            if (!unplugged) await to.WriteAsync(buffer.AsMemory(0, read));
        }
    }
}
