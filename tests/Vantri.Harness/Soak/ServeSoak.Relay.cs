using System.Diagnostics;
using Vantri.Desktop;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

// What strangers try at the relay: floods of frames to drop while nobody reads the log, and members that never read.
public sealed partial class ServeSoak
{
    /// <summary>While the server's log goes unread, twenty strangers send frames to drop as fast as they may.</summary>
    void DroppedFramesWithTheLogUnread()
    {
        const int Strangers = 20;
        server.ReadsLog = false;
        var tables = StartTables(out var delivered);
        var strangers = Enumerable.Range(0, Strangers)
            .Select(_ => new SocketRelayLink(settings.Relay, Task.CompletedTask)).ToList();
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < TimeSpan.FromSeconds(10); Thread.Sleep(25))
            foreach (var stranger in strangers)
                stranger.Send([0xC1]);
        var (sent, got) = Stop(tables, delivered);
        foreach (var stranger in strangers)
            stranger.Dispose();
        server.ReadsLog = true;
        Console.WriteLine($"  {Strangers} strangers sending frames to drop, the log unread: {got} of {sent} table messages");
        Check(got == sent, "frames to drop held up the tables");
    }

    /// <summary>One member of a table of six never reads; the other five send as much as they may.</summary>
    void MembersThatNeverRead()
    {
        const int Talkers = 5, Words = 8_000;
        var table = new SessionProperties(Talkers + 1, "t_ludo", 950);
        using var deaf = new DeafRelayClient(settings.Relay, token: members[0].Token!);
        deaf.Send(RelayWire.Write(new RelayRequest.JoinSession("", table)));
        deaf.Send(RelayWire.Write(new RelayRequest.Spawn(new PlayerFields("Deaf", ""))));
        Thread.Sleep(500);
        var talkers = Enumerable.Range(1, Talkers).Select(n =>
        {
            var talker = new SocketRelayLink(settings.Relay, Task.CompletedTask, members[n].Token!);
            talker.Send(RelayWire.Write(new RelayRequest.JoinSession("", table)));
            talker.Send(RelayWire.Write(new RelayRequest.Spawn(new PlayerFields("Talker", ""))));
            return (Link: talker, Next<RelayNotice.Admitted>(talker).Id);
        }).ToList();

        // Within what a sender may send, less a little, since the relay's clock and this one differ.
        var (before, peak, cut, sent) = (server.Resident().Now, 0.0, false, 0);
        var words = new string('w', Words);
        var watch = Stopwatch.StartNew();
        for (; watch.Elapsed < TimeSpan.FromSeconds(60) && !cut; Thread.Sleep(100))
        {
            var allowed = 0.8 * (RelayConnection.BurstBytes + RelayConnection.BytesPerSecond * watch.Elapsed.TotalSeconds);
            for (; (sent + 1) * (Words + 100) < allowed; sent++)
                foreach (var (link, id) in talkers)
                    link.Send(RelayWire.Write(new RelayRequest.Call("RPC_NumberOfPlayer", id, [id, words])));
            foreach (var (link, _) in talkers)
                while (link.TryReceive(out var frame))
                    cut |= RelayWire.Read<RelayNotice>(frame) is RelayNotice.PlayerLeft { Id: 0 };
            peak = Math.Max(peak, server.Resident().Now);
        }

        var closed = talkers.Count(talker => talker.Link.Lost);
        foreach (var (link, _) in talkers)
            link.Dispose();
        Console.WriteLine($"  a member that never reads, sent {Talkers * RelayConnection.BytesPerSecond / 1024} KB a second: "
            + $"cut off: {cut}, in {watch.Elapsed.TotalSeconds:0} s; {closed} of {Talkers} senders closed; "
            + $"resident {before:0} MB, at most {peak:0} MB");
        Check(cut && closed == 0, "a member that never read was kept, or a sender within its allowance was closed");
    }
}
