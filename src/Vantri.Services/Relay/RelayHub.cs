using Microsoft.AspNetCore.SignalR;

namespace Vantri.Services;

/// <summary>
/// Carries frames between WebSockets and the <see cref="RelayRooms"/>. Each frame for a device is written to its socket
/// on the thread that sends it, in the order sent, and counts as read once the socket has taken it.
/// </summary>
public sealed class RelayHub(RelayRooms rooms, RelayIdentity identity, IHubContext<RelayHub> hub) : Hub
{
    RelayConnection Own => ((Line)Context.Items[typeof(Line)]!).Connection;

    public void Send(byte[]? frame) => rooms.Receive(Own, frame ?? []);

    public override Task OnConnectedAsync()
    {
        var account = identity.AccountOf(Context.GetHttpContext()?.Request.Headers[RelayWire.TokenHeader].ToString() ?? "");
        Context.Items[typeof(Line)] = new Line(hub.Clients.Client(Context.ConnectionId), Context.Abort, account);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        rooms.Disconnect(Own);
        return Task.CompletedTask;
    }

    sealed class Line
    {
        readonly ISingleClientProxy device;

        public Line(ISingleClientProxy device, Action hangUp, int? account) =>
            (this.device, Connection) = (device, new RelayConnection(Write, hangUp, account));

        public RelayConnection Connection { get; }

        void Write(byte[] frame)
        {
            var written = device.SendAsync(RelayWire.ReceiveMethod, frame);
            if (written.IsCompleted) Taken(written, frame);
            else written.ContinueWith(done => Taken(done, frame), TaskContinuationOptions.ExecuteSynchronously);
        }

        // A write that failed has ended with its connection.
        void Taken(Task written, byte[] frame)
        {
            _ = written.Exception;
            Connection.Taken(frame);
        }
    }
}
