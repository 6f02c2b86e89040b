using System.Diagnostics;
using Vantri.Desktop;
using Vantri.Protocol;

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

    /// <summary>Five members of a table of six never read; the sixth sends chat as fast as it may.</summary>
    void MembersThatNeverRead()
    {
        const int Deaf = 5;
        var table = new SessionProperties(Deaf + 1, "t_ludo", 950);
        using var talker = new SocketRelayLink(settings.Relay, Task.CompletedTask);
        talker.Send(RelayWire.Write(new RelayRequest.JoinSession("", table)));
        talker.Send(RelayWire.Write(new RelayRequest.Spawn(new PlayerFields("Talker", ""))));
        var id = Next<RelayNotice.Admitted>(talker).Id;
        var deaf = Enumerable.Range(0, Deaf).Select(_ => new DeafRelayClient(settings.Relay)).ToList();
        foreach (var member in deaf)
        {
            member.Send(RelayWire.Write(new RelayRequest.JoinSession("", table)));
            member.Send(RelayWire.Write(new RelayRequest.Spawn(new PlayerFields("Deaf", ""))));
            Next<RelayNotice.Spawned>(talker);
        }

        var (before, peak, cut) = (server.Resident().Now, 0.0, 0);
        var words = new string('w', 16_000);
        var watch = Stopwatch.StartNew();
        for (; watch.Elapsed < TimeSpan.FromSeconds(20) && cut < Deaf; Thread.Sleep(25))
        {
            talker.Send(RelayWire.Write(new RelayRequest.Call("RPC_Sendmessage", id, [id, words])));
            while (talker.TryReceive(out var frame))
                cut += RelayWire.Read<RelayNotice>(frame) is RelayNotice.PlayerLeft ? 1 : 0;
            peak = Math.Max(peak, server.Resident().Now);
        }

        foreach (var member in deaf)
            member.Dispose();
        Console.WriteLine($"  {Deaf} members that never read, sent 640 KB a second each: {cut} cut off in "
            + $"{watch.Elapsed.TotalSeconds:0} s; resident {before:0} MB, "
            + $"at most {peak:0} MB");
        Check(cut == Deaf, "members that never read were kept");
    }
}
