using System.Diagnostics.CodeAnalysis;
using System.Net.WebSockets;
using System.Text;
using MessagePack;
using Vantri.Protocol;

namespace Vantri.Harness;

/// <summary>
/// Speaks just enough of the relay hub's protocol to sit at a table and keep its connection alive, and never reads a byte.
/// </summary>
public sealed class DeafRelayClient : IRelayLink
{
    const int Invocation = 1, Ping = 6;

    static readonly Dictionary<string, string> NoHeaders = [];

    readonly ClientWebSocket socket = new();
    readonly Lock writing = new();
    readonly Timer pinger;

    public DeafRelayClient(RelaySettings relay)
    {
        socket.Options.SetRequestHeader("api-key", relay.ApiKey);
        socket.Options.KeepAliveInterval = TimeSpan.Zero;
        socket.ConnectAsync(new UriBuilder(relay.Address) { Scheme = "ws" }.Uri, CancellationToken.None).Wait();
        Write(Encoding.UTF8.GetBytes("{\"protocol\":\"messagepack\",\"version\":1}\u001e"));
        pinger = new Timer(_ => Write(Message(Ping)), null, TimeSpan.Zero, RelayWire.KeepAlive);
    }

    public bool Lost => false;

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
