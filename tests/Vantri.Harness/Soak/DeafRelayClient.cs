using System.Diagnostics.CodeAnalysis;
using System.Net.WebSockets;
using System.Text;
using MessagePack;
using Vantri.Protocol;

namespace Vantri.Harness;

/// <summary>
/// Speaks just enough of the relay hub's protocol to sit at a table and keep its connection alive, and never reads a byte,
/// or reads only so many a second, as a phone on a slow link would.
/// </summary>
public sealed class DeafRelayClient : IRelayLink
{
    const int Invocation = 1, Ping = 6;

    static readonly Dictionary<string, string> NoHeaders = [];

    readonly ClientWebSocket socket = new();
    readonly Lock writing = new();
    readonly Timer pinger;
    volatile bool lost;

    /// <param name="readsPerSecond">Bytes that it reads a second; none when 0.</param>
    /// <param name="token">The session token to show, without which the relay seats it nowhere.</param>
    public DeafRelayClient(RelaySettings relay, int readsPerSecond = 0, string token = "")
    {
        socket.Options.SetRequestHeader("api-key", relay.ApiKey);
        if (token != "") socket.Options.SetRequestHeader(RelayWire.TokenHeader, token);
        socket.Options.KeepAliveInterval = TimeSpan.Zero;
        socket.ConnectAsync(new UriBuilder(relay.Address) { Scheme = "ws" }.Uri, CancellationToken.None).Wait();
        Write(Encoding.UTF8.GetBytes("{\"protocol\":\"messagepack\",\"version\":1}\u001e"));
        pinger = new Timer(_ => Write(Message(Ping)), null, TimeSpan.Zero, RelayWire.KeepAlive);
        if (readsPerSecond > 0)
            _ = Task.Run(() => Read(readsPerSecond));
    }

    /// <summary>Whether the relay has hung up; known only to one that reads.</summary>
    public bool Lost => lost;

    public void Send(byte[] frame) =>
        Write(Message(Invocation, NoHeaders, null, RelayWire.SendMethod, new object[] { frame }, Array.Empty<string>()));

    public bool TryReceive([NotNullWhen(true)] out byte[]? frame)
    {
        frame = null;
        return false;
    }

    public void Dispose()
    {
        pinger.Dispose();
        socket.Abort();
    }

    async Task Read(int perSecond)
    {
        var buffer = new byte[4096];
        var watch = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            for (long read = 0; ; read += (await socket.ReceiveAsync(buffer, CancellationToken.None)) switch
            {
                { MessageType: WebSocketMessageType.Close } => throw new WebSocketException(),
                var received => received.Count,
            })
            {
                var ahead = TimeSpan.FromSeconds((double)read / perSecond) - watch.Elapsed;
                if (ahead > TimeSpan.Zero) await Task.Delay(ahead);
            }
        }
        catch (Exception error) when (error is WebSocketException or ObjectDisposedException or OperationCanceledException)
        {
            lost = true;
        }
    }

    // A hub message is a MessagePack array after its length, written seven bits at a time.
    static byte[] Message(params object?[] fields)
    {
        var body = MessagePackSerializer.Serialize(fields);
        var length = new List<byte>();
        for (var left = body.Length; ; left >>= 7)
        {
            length.Add((byte)(left > 0x7F ? left & 0x7F | 0x80 : left));
            if (left <= 0x7F) break;
        }

        return [.. length, .. body];
    }

    void Write(byte[] message)
    {
        lock (writing)
        {
            if (socket.State != WebSocketState.Open) return;
            try
            {
                socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, CancellationToken.None).Wait();
            }
            catch (AggregateException)
            {
                // The relay has hung up.
            }
        }
    }
}
