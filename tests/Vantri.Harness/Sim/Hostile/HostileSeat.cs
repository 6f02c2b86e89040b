using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>
/// A changed client at one seat. It plays through its app like the others, and now and then sends a well-formed table message
/// of its own straight to the relay, mostly at a moment when no table should take it.
/// </summary>
sealed class HostileSeat
{
    readonly World world;
    readonly GameDriver driver;
    readonly Overheard heard = new();
    readonly double silentFrom, silentUntil;
    readonly Func<byte[], byte[]?>? earlier;
    double next;
    int forgedReports;

    public HostileSeat(World world, SimPlayer player, GameDriver driver)
    {
        (this.world, this.driver, Player) = (world, driver, player);
        next = world.Now + world.Random.Between(1, 6);

        // Now and then it also goes silent for a while, staying in the session, so that others must play its turns.
        silentFrom = world.Now + world.Random.Between(20, 400);
        silentUntil = silentFrom + (world.Random.Next(3) == 0 ? world.Random.Between(20, 60) : 0);
        var network = player.Phone.Network;

        // What its app leaves to chance, it sends as it would have it.
        network.Rewrite = frame => RelayWire.Read<RelayRequest>(frame) is RelayRequest.Call call
            && driver.Stacked(player.Phone, call.Name, world.Random) is { } stacked
                ? Written(call with { Args = stacked })
                : frame;
        earlier = network.Tamper;
        network.Tamper = frame =>
        {
            heard.Hear(frame, driver.TableOf(player.Phone).Calls);
            if (heard.IsFresh) AnswerFirst();
            return earlier is null ? frame : earlier(frame);
        };
    }

    public SimPlayer Player { get; }

    /// <summary>The table is over: the phone is an honest one again.</summary>
    public void Leave() =>
        (Player.Phone.Network.Muted, Player.Phone.Network.Tamper, Player.Phone.Network.Rewrite) = (false, earlier, null);

    public void Step()
    {
        var phone = Player.Phone;
        var silent = world.Now >= silentFrom && world.Now < silentUntil;
        if (phone.Network.Muted != silent) world.Journal.Write("hostile", $"{phone.Name} {(silent ? "goes silent" : "speaks again")}");
        phone.Network.Muted = silent;
        if (silent || world.Now < next || Player.IsDone) return;
        next = world.Now + world.Random.Between(0.3f, 6);
        if (phone.Session.networkRunner is not { IsShutDown: false, Admission: { } admitted }) return;

        var table = driver.TableOf(phone);
        var random = world.Random;
        if (table is { IsOpen: true, CanAct: true } && forgedReports < (table.Entry.Game.IsPoker ? 3 : 1)
            && random.NextDouble() < 0.08)
        {
            var reports = ReportForgeries.Of(table, random).ToList();
            var (what, fields) = reports[random.Next(reports.Count)];
            world.Journal.Write("hostile", $"{phone.Name} reports {what}");
            ReportForgeries.Send(phone, fields);
            forgedReports++;
            return;
        }

        List<Forgery> forgeries = table.IsOpen && table.CanAct && random.NextDouble() < 0.7
            ? [.. driver.Forgeries(phone, random)]
            : [];
        if (forgeries.Count == 0) forgeries.AddRange(SessionForgeries.Of(phone, driver, heard, random));
        Send(forgeries[random.Next(forgeries.Count)], admitted.Id);
    }

    // Ahead of its own app's honest answer, if it is the one asked.
    void AnswerFirst()
    {
        heard.IsFresh = false;
        var phone = Player.Phone;
        if (phone.Network.Muted || world.Random.NextDouble() < 0.3) return;
        if (phone.Session.networkRunner is not { IsShutDown: false, Admission: { } admitted }) return;
        var answers = SessionForgeries.Snapshots(phone, driver, heard, world.Random).ToList();
        if (answers.Count > 0) Send(answers[world.Random.Next(answers.Count)], admitted.Id);
    }

    byte[] Written(RelayRequest.Call call)
    {
        world.Journal.Write("hostile", $"{Player.Phone.Name} sends {new Forgery(call.Name, call.Args)} from its app");
        return RelayWire.Write(call);
    }

    void Send(Forgery forgery, int own)
    {
        world.Journal.Write("hostile", $"{Player.Phone.Name} sends {forgery}");
        Player.Phone.Network.Inject(RelayWire.Write(new RelayRequest.Call(forgery.Name, forgery.Through ?? own, forgery.Args)));
    }
}
