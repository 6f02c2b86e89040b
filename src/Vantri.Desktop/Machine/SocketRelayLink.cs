using System.Diagnostics.CodeAnalysis;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Vantri.App;
using Vantri.Protocol;

namespace Vantri.Desktop;

/// <summary>
/// A connection to the relay's hub over a WebSocket. A frame is handed to the socket on the thread that sends it, and
/// a reader that waits for frames is woken on the thread that receives them, so neither waits for a thread of the pool.
/// </summary>
public sealed class SocketRelayLink : IRelayLink
{
    readonly Channel<byte[]> outgoing =
        Channel.CreateUnbounded<byte[]>(new() { SingleReader = true, AllowSynchronousContinuations = true });

    readonly Channel<byte[]> incoming =
        Channel.CreateUnbounded<byte[]>(new() { AllowSynchronousContinuations = true });

    /// <param name="ready">The connection is made once this has ended.</param>
    /// <param name="token">The player's session token, by which the relay knows the account; "" for none.</param>
    public SocketRelayLink(RelaySettings relay, Task ready, string token = "") =>
        _ = Task.Run(() => Carry(relay, ready, token));

    public bool Lost => incoming.Reader.Completion.IsCompleted;

    public ChannelReader<byte[]> Incoming => incoming.Reader;

    public void Send(byte[] frame) => outgoing.Writer.TryWrite(frame);

    public bool TryReceive([NotNullWhen(true)] out byte[]? frame) => incoming.Reader.TryRead(out frame);

    public void Dispose() => outgoing.Writer.TryComplete();

    async Task Carry(RelaySettings relay, Task ready, string token)
    {
        try
        {
            await ready;
            await using var hub = new HubConnectionBuilder()
                .WithUrl(relay.Address, HttpTransportType.WebSockets, options =>
                {
                    options.SkipNegotiation = true;
                    options.Headers["api-key"] = relay.ApiKey;
                    if (token != "") options.Headers[RelayWire.TokenHeader] = token;
                })
                .AddMessagePackProtocol()
                .WithKeepAliveInterval(RelayWire.KeepAlive)
                .WithServerTimeout(RelayWire.Silence)
                .Build();
            var closed = new TaskCompletionSource();
            hub.Closed += _ =>
            {
                closed.TrySetResult();
                return Task.CompletedTask;
            };
            hub.On<byte[]>(RelayWire.ReceiveMethod, frame => incoming.Writer.TryWrite(frame));
            using var limit = new CancellationTokenSource(RelayWire.Silence);
            await hub.StartAsync(limit.Token);
            await await Task.WhenAny(closed.Task, Transmit(hub));
        }
        catch (Exception)
        {
            // Whatever broke the connection, the device sees the same thing: a lost link.
        }
        finally
        {
            outgoing.Writer.TryComplete();
            incoming.Writer.TryComplete();
        }
    }

    async Task Transmit(HubConnection hub)
    {
        await foreach (var frame in outgoing.Reader.ReadAllAsync()) await hub.SendAsync(RelayWire.SendMethod, frame);
    }
}
