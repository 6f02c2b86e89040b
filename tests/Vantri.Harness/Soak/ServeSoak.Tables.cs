using Vantri.Desktop;
using Vantri.Protocol;

namespace Vantri.Harness;

// Four tables of four over the relay's WebSockets, each member sending a message every 50 ms.
public sealed partial class ServeSoak
{
    const int TableCount = 4;

    // The relay seats only signed-in connections, one to an account at each table.
    BackendCaller[] members = [];

    sealed record Traffic(CancellationTokenSource Stop, Task<int> Sending, List<SocketRelayLink> Links);

    Traffic StartTables(out int[] delivered)
    {
        var got = delivered = new int[1];
        var links = new List<SocketRelayLink>();
        var ids = new List<int>();
        for (var member = 0; member < TableCount * Seats; member++)
        {
            var link = new SocketRelayLink(settings.Relay, Task.CompletedTask, members[member % Seats].Token!);
            link.Send(RelayWire.Write(new RelayRequest.JoinSession("", new SessionProperties(Seats, "t_ludo", 900 + member / Seats))));
            link.Send(RelayWire.Write(new RelayRequest.Spawn(new PlayerFields("Player", ""))));
            links.Add(link);
        }
        foreach (var link in links)
        {
            var first = link.Incoming.ReadAsync().AsTask();
            var admitted = first.Wait(TimeSpan.FromSeconds(10)) ? RelayWire.Read<RelayNotice>(first.Result) : null;
            ids.Add(admitted is RelayNotice.Admitted { Id: var id } ? id : -1);
            _ = Task.Run(async () =>
            {
                await foreach (var frame in link.Incoming.ReadAllAsync())
                    if (RelayWire.Read<RelayNotice>(frame) is RelayNotice.Called)
                        Interlocked.Increment(ref got[0]);
            });
        }

        var stop = new CancellationTokenSource();
        var sending = Task.Run(async () =>
        {
            var sent = 0;
            while (!stop.IsCancellationRequested)
            {
                foreach (var (link, id) in links.Zip(ids).Where(member => !member.First.Lost && member.Second >= 0))
                {
                    link.Send(RelayWire.Write(new RelayRequest.Call("RPC_NumberOfPlayer", id, [sent, 0])));
                    sent++;
                }
                await Task.Delay(50);
            }
            return sent;
        });
        return new Traffic(stop, sending, links);
    }

    /// <summary>Gives the messages that should have come, one to each member of the sender's table, and those that did.</summary>
    static (int Expected, int Delivered) Stop(Traffic traffic, int[] delivered)
    {
        traffic.Stop.Cancel();
        var sent = traffic.Sending.Result;
        Thread.Sleep(TimeSpan.FromSeconds(1));
        foreach (var link in traffic.Links)
            link.Dispose();
        return (sent * Seats, delivered[0]);
    }
}
