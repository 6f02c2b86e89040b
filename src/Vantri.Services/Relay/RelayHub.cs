using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Vantri.Services;

/// <summary>
/// Carries frames between WebSockets and the <see cref="RelayRooms"/>. One stream to each device keeps them in order.
/// </summary>
public sealed class RelayHub(RelayRooms rooms) : Hub
{
    // A device that is this far behind has stopped reading.
    const int MaxQueuedFrames = 4096;

    Line Own => (Line)Context.Items[typeof(Line)]!;

    public ChannelReader<byte[]> Listen() => Own.Frames;

    public void Send(byte[]? frame) => rooms.Receive(Own.Connection, frame ?? []);

    public override Task OnConnectedAsync()
    {
        var (context, frames) = (Context, Channel.CreateBounded<byte[]>(MaxQueuedFrames));
        Context.Items[typeof(Line)] = new Line(new RelayConnection(Queue, context.Abort), frames.Reader);
        return Task.CompletedTask;

        void Queue(byte[] frame)
        {
            if (!frames.Writer.TryWrite(frame)) context.Abort();
        }
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        rooms.Disconnect(Own.Connection);
        return Task.CompletedTask;
    }

    sealed record Line(RelayConnection Connection, ChannelReader<byte[]> Frames);
}
