using System.Runtime.CompilerServices;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Vantri.Services;

/// <summary>
/// Carries frames between WebSockets and the <see cref="RelayRooms"/>. One stream to each device keeps them in order.
/// </summary>
public sealed class RelayHub(RelayRooms rooms, RelayIdentity identity) : Hub
{
    Line Own => (Line)Context.Items[typeof(Line)]!;

    public async IAsyncEnumerable<byte[]> Listen([EnumeratorCancellation] CancellationToken cancellation)
    {
        var own = Own;
        await foreach (var frame in own.Frames.ReadAllAsync(cancellation))
        {
            own.Connection.Taken(frame);
            yield return frame;
        }
    }

    public void Send(byte[]? frame) => rooms.Receive(Own.Connection, frame ?? []);

    public override Task OnConnectedAsync()
    {
        // The relay bounds what a device leaves unread, in bytes.
        var frames = Channel.CreateUnbounded<byte[]>();
        var account = identity.AccountOf(Context.GetHttpContext()?.Request.Headers[RelayWire.TokenHeader].ToString() ?? "");
        Context.Items[typeof(Line)] = new Line(
            new RelayConnection(frame => frames.Writer.TryWrite(frame), Context.Abort, account), frames.Reader);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        rooms.Disconnect(Own.Connection);
        return Task.CompletedTask;
    }

    sealed record Line(RelayConnection Connection, ChannelReader<byte[]> Frames);
}
