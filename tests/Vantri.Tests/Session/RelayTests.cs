/*
 * States what the relay must do as tests in an abstract class, which run once over an in-memory
 * network in simulated time and once over real sockets against a started host. A subclass supplies
 * only the connections and the way to wait; the tests write requests with Send and read the
 * answers with Next, which throws away the notices it passes over. So the order of the Next calls
 * is part of a test: a notice skipped by one call cannot be asked for by a later one. Ids follow
 * the order of joining, from 0, and the assertions lean on that.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.App;
using Vantri.Desktop;
using Vantri.Harness;
using Vantri.Protocol;
using Vantri.Services;
using static Vantri.Protocol.RelayNotice;
using static Vantri.Protocol.RelayRequest;

namespace Vantri.Tests;

/// <summary>What the relay promises, whatever carries its frames.</summary>
public abstract class RelayTests
{
    protected const string Dice = "RPC_ShowDiceOutcomeAll";

    protected static readonly SessionProperties FourSeats = new(4, "t_ludo", 6);

    [Fact]
    public void Simultaneous_searches_fill_one_session_before_opening_another()
    {
        var links = Enumerable.Range(0, 10).Select(_ => Connect()).ToList();
        foreach (var link in links) Send(link, new JoinSession("", FourSeats));
        // Ten searches for four seats fill 4, 4 and 2, and "01" sorts before "0123". The query is
        // lazy and Next consumes what it reads, so enumerating it a second time would wait for
        // admissions that never come.
        var sessions = links.Select(Next<Admitted>).GroupBy(admitted => admitted.Session, admitted => admitted.Id);
        Assert.Equal(["01", "0123", "0123"], sessions.Select(ids => string.Concat(ids.Order())).Order());
        // The session of two still has free seats, so an id of 0 shows that other properties lead
        // to a session of their own.
        Assert.Equal(0, Join(FourSeats with { Entryfees = 3 }).Seat.Id);
    }

    [Fact]
    public void A_joiner_gets_the_lowest_free_id_and_the_present_objects_and_an_empty_session_is_removed()
    {
        var (first, second) = (Join(), Join());
        Send(second.Link, new SetField(1, "Bid_Value", 4));
        // The two links are not ordered against each other. Waiting here makes sure that the field
        // is set before the first player leaves and the third is sent the objects.
        Next<FieldSet>(first.Link);
        Send(first.Link, new LeaveSession());
        Assert.Equal(new PlayerLeft(0, ForGood: true), Next<PlayerLeft>(second.Link));

        var third = Join();
        // The joiner takes the freed id 0 but stands last in the list, behind the player who
        // stayed. The object it is sent next carries the value set since the spawn.
        Assert.Equal([1, 0], third.Seat.ActivePlayers);
        Assert.Equal(new Spawned(1, new PlayerFields("Player", "", Bid_Value: 4)), Next<Spawned>(third.Link));

        var watcher = Connect();
        Send(watcher, new JoinLobby(RelayWire.ListingLobby));
        Assert.Equal(2, Next<SessionList>(watcher).Sessions.Single().PlayerCount);
        // The session is still open, so it goes as soon as nobody is left. A closed one is kept
        // for a while, as a later test shows.
        second.Link.Dispose();
        third.Link.Dispose();
        while (Next<SessionList>(watcher).Sessions.Length > 0) continue;
        Send(watcher, new JoinSession(first.Seat.Session, FourSeats));
        Assert.Equal(ShutdownReason.GameNotFound, Next<Refused>(watcher).Reason);
    }

    [Fact]
    public void A_closed_session_takes_back_only_its_own_players_by_their_tickets()
    {
        var (master, player) = (Join(), Join());
        Send(master.Link, new CloseSession());
        Next<SessionClosed>(player.Link);

        var stranger = Connect();
        // Both requests go out together and are refused in turn, so a refusal does not end the
        // connection. A wrong ticket gets the same answer as a session that does not exist.
        Send(stranger, new JoinSession(master.Seat.Session, FourSeats), new RejoinSession(master.Seat.Session, "guess"));
        Assert.Equal(ShutdownReason.GameClosed, Next<Refused>(stranger).Reason);
        Assert.Equal(ShutdownReason.GameNotFound, Next<Refused>(stranger).Reason);

        var back = Connect();
        // The master's first connection is still up at this point. The ticket moves the seat to
        // the new link, and the old link is then lost.
        Send(back, new RejoinSession(master.Seat.Session, master.Seat.Ticket));
        var admitted = Next<Admitted>(back);
        Assert.Equal((0, "1 0"), (admitted.Id, string.Join(' ', admitted.ActivePlayers)));
        // Asking for any RelayNotice skips nothing, so these two lines also prove that the leaving
        // comes directly before the return, with no other notice between.
        Assert.Equal(new PlayerLeft(0, ForGood: false), Next<RelayNotice>(player.Link));
        Assert.Equal(new PlayerJoined(0), Next<RelayNotice>(player.Link));
        AwaitLoss(master.Link);
    }

    [Fact]
    public void Calls_reach_every_device_in_one_order_stamped_with_their_senders_and_a_fresh_draw()
    {
        var players = new[] { Join(), Join(), Join() };
        for (var n = 0; n < 40; n++)
        {
            foreach (var (link, seat) in players) Send(link, new Call(Dice, seat.Id, [n, $"from {seat.Id}"]));
        }

        // Three players with 40 calls each make 120 notices per device. A missing draw becomes an
        // empty string here and fails the length check below, where a byte counts as two hex
        // digits.
        var seen = players.Select(player => Enumerable.Range(0, 120).Select(_ => Next<Called>(player.Link))
            .Select(call => (call.Sender, Number: (int)call.Args[0], Claim: (string)call.Args[1],
                Draw: Convert.ToHexString(call.Draw ?? []))).ToList()).ToList();
        Assert.All(seen, order => Assert.Equal(seen[0], order));
        Assert.All(seen[0], call => Assert.Equal($"from {call.Sender}", call.Claim));
        Assert.All(seen[0], call => Assert.Equal(2 * RelayWire.DrawBytes, call.Draw.Length));
        Assert.Equal(120, seen[0].DistinctBy(call => call.Draw).Count());
        // The calls of different senders may interleave in any way, but those of one sender must
        // keep the order 0 to 39.
        Assert.All(seen[0].GroupBy(call => call.Sender, call => call.Number),
            numbers => Assert.Equal(Enumerable.Range(0, 40), numbers));
    }

    [Fact]
    public void What_a_player_may_not_send_is_dropped_and_the_table_goes_on()
    {
        var (honest, rogue) = (Join(), Join());
        // Reads up to the rogue's own object, so that the next notice on this link can only stem
        // from what the rogue sends below.
        Next<Spawned>(honest.Link);
        rogue.Link.Send([0xC1, 0x00]);
        // All but the last of these must be dropped: among them are a call through another's
        // object, an unknown name, a nested argument, an oversized frame, another's field, a
        // second spawn and a close by someone who is not the master. The last also goes through
        // object 0, which RPC_Sendmessage allows and the dice call does not.
        Send(rogue.Link,
            new Call(Dice, Through: 0, [6]),
            new Call("RPC_Unknown", 1, []),
            new Call(Dice, 1, [new object[] { 6 }]),
            new Call(Dice, 1, [new string('x', RelayWire.MaxFrameBytes)]),
            new SetField(Owner: 0, "Bid_Value", 8),
            new SetField(1, "playerNum", 0),
            new SetField(1, "Username", new string('x', 33)),
            new Spawn(new PlayerFields("Again", "")),
            new Call("RPC_Sendmessage", Through: 0, [2, new string('w', 200)]),
            new CloseSession(),
            new Call("RPC_Sendmessage", Through: 0, [2, 1]));
        // Next skips nothing for this type, so the permitted message being first proves that none
        // of the requests before it was passed on.
        Assert.True(Next<RelayNotice>(honest.Link) is Called { Name: "RPC_Sendmessage", Sender: 1, Args: [2, 1] });
    }

    [Fact]
    public void A_flooding_connection_is_closed_and_the_table_goes_on()
    {
        var (honest, rogue) = (Join(), Join());
        for (var n = 0; n < 20_000; n++) Send(rogue.Link, new Call(Dice, 1, [n]));
        // Passes over the rogue's calls that got through before the cut. None can follow its
        // leaving, so the next Called must be the honest player's.
        Assert.Equal(1, Next<PlayerLeft>(honest.Link).Id);
        AwaitLoss(rogue.Link);
        Send(honest.Link, new Call(Dice, 0, [3]));
        Assert.Equal(0, Next<Called>(honest.Link).Sender);
    }

    /// <summary>
    /// A new connection on an account of its own. Tests seat several players at one table, and the
    /// relay refuses an account a second seat in the same session.
    /// </summary>
    protected abstract IRelayLink Connect();

    /// <summary>
    /// Repeats the condition until it holds, and must let the relay make progress in between.
    /// Conditions take frames off the link, so they have side effects and must not be run again
    /// once they have returned true.
    /// </summary>
    protected abstract void WaitUntil(Func<bool> condition);

    protected static void Send(IRelayLink link, params RelayRequest[] requests)
    {
        foreach (var request in requests) link.Send(RelayWire.Write(request));
    }

    /// <summary>
    /// Returns once the seat is given. The spawn is sent by then but perhaps not yet handled, so a
    /// test that needs the object must wait for its Spawned.
    /// </summary>
    protected (IRelayLink Link, Admitted Seat) Join(SessionProperties? properties = null, IRelayLink? link = null)
    {
        link ??= Connect();
        Send(link, new JoinSession("", properties ?? FourSeats), new Spawn(new PlayerFields("Player", "")));
        return (link, Next<Admitted>(link));
    }

    /// <summary>The next notice of a kind, passing over any others.</summary>
    protected T Next<T>(IRelayLink link) where T : RelayNotice
    {
        // Lives outside the condition, so a notice found in one round survives to the return. The
        // loop stops at the first match and leaves later frames in the queue.
        T? found = null;
        WaitUntil(() =>
        {
            while (found is null && link.TryReceive(out var frame)) found = RelayWire.Read<RelayNotice>(frame) as T;
            return found is not null;
        });
        return found!;
    }

    /// <summary>
    /// Empties the link while waiting, so nothing that arrived before the loss can be read
    /// afterwards.
    /// </summary>
    protected void AwaitLoss(IRelayLink link) => WaitUntil(() =>
    {
        while (link.TryReceive(out _)) continue;
        return link.Lost;
    });
}

public sealed class InMemoryRelayTests : RelayTests, IDisposable
{
    readonly World world = new();
    int signedUp;

    public void Dispose() => world.Dispose();

    protected override IRelayLink Connect() => Connect(SignUp());

    IRelayLink Connect(string token) => new Network(world) { MaxDelay = 0.4f }.Connect(token);

    /// <summary>
    /// The counter goes up before it is used, which gives a new number, and with it a new account,
    /// at each call.
    /// </summary>
    string SignUp() => new BackendCaller(World.Settings, world.Services.Handle, $"91000{++signedUp:D5}").Join().Token!;

    [Fact]
    public void A_seat_needs_a_session_and_an_account_takes_one_seat_of_a_session()
    {
        var stranger = Connect("");
        Send(stranger, new JoinSession("", FourSeats));
        Assert.Equal(ShutdownReason.NotSignedIn, Next<Refused>(stranger).Reason);

        var token = SignUp();
        // Two links with one token are two connections of one account.
        var (first, twin) = (Connect(token), Connect(token));
        Send(first, new JoinSession("", FourSeats));
        var seated = Next<Admitted>(first);
        Send(twin, new JoinSession(seated.Session, FourSeats));
        Assert.Equal(ShutdownReason.AlreadySeated, Next<Refused>(twin).Reason);
        // The first session has three free seats, yet the search passes it over, because the
        // account already sits there.
        Send(twin, new JoinSession("", FourSeats));
        Assert.NotEqual(seated.Session, Next<Admitted>(twin).Session);
    }

    protected override void WaitUntil(Func<bool> condition) => world.RunUntil(condition);

    [Fact]
    public void A_member_that_stops_reading_is_cut_off_and_the_table_goes_on()
    {
        var sixSeats = FourSeats with { players = 6 };
        var watcher = Join(sixSeats);
        Send(Connect(), new JoinSession("", sixSeats), new Spawn(new PlayerFields("Deaf", "")));
        // Confirms that the deaf member holds id 1 before the other four join and take 2 to 5.
        Assert.Equal(1, Next<PlayerJoined>(watcher.Link).Id);
        var talkers = new[] { watcher }.Concat(Enumerable.Range(0, 4).Select(_ => Join(sixSeats))).ToList();

        // The deaf member never takes a frame. Each talker sends as much as it may, its burst and then its steady rate.
        const int Words = 8_000;
        var (words, cut, sent) = (new string('w', Words), false, 0);
        var started = world.Now;
        while (!cut && world.Now - started < 30)
        {
            // What one talker may have sent by now, less a tenth as a margin, so that no talker is
            // closed for flooding. Five talkers within their limits add up to far more than a
            // member who reads nothing can be owed.
            var allowed = (RelayConnection.BurstBytes + RelayConnection.BytesPerSecond * (world.Now - started)) * 0.9;
            // The 100 bytes allow for the frame around the words. A round is thus counted as 8,100
            // bytes for each talker, and sent counts rounds, not frames.
            for (; (sent + 1) * (Words + 100) < allowed; sent++)
            {
                foreach (var (link, seat) in talkers) Send(link, new Call(Dice, seat.Id, [words]));
            }

            world.Run(0.1f);
            // The talkers' own queues must be emptied, or they would fall behind like the deaf
            // member and be cut off too.
            foreach (var (link, _) in talkers)
            {
                while (link.TryReceive(out var frame)) cut |= RelayWire.Read<RelayNotice>(frame) == new PlayerLeft(1, false);
            }
        }

        Assert.True(cut, "the deaf member was never cut off");
        Send(talkers[1].Link, new Call(Dice, talkers[1].Seat.Id, [4]));
        WaitUntil(() => watcher.Link.TryReceive(out var frame)
            && RelayWire.Read<RelayNotice>(frame) is Called { Args: [4] } called && called.Sender == talkers[1].Seat.Id);
    }

    [Fact]
    public void The_lobby_is_sent_the_list_a_few_times_a_second_and_at_last_as_it_stands()
    {
        var watcher = Connect();
        Send(watcher, new JoinLobby(RelayWire.ListingLobby));
        Assert.Empty(Next<SessionList>(watcher).Sessions);
        var joiners = Enumerable.Range(0, 40).Select(_ => Connect()).ToList();
        // A different fee for each joiner prevents shared tables, so 40 joiners open 40 sessions.
        foreach (var (fee, joiner) in joiners.Index()) Send(joiner, new JoinSession("", FourSeats with { Entryfees = fee }));
        world.Run(2);

        var lists = new List<SessionList>();
        while (watcher.TryReceive(out var frame)) lists.Add((SessionList)RelayWire.Read<RelayNotice>(frame)!);
        // Four a second at most, for the two seconds.
        Assert.InRange(lists.Count, 1, 9);
        // Changes may be merged into fewer lists, but the last one must hold them all.
        Assert.Equal(40, lists[^1].Sessions.Length);
    }

    [Fact]
    public void A_rejoin_that_closes_the_connection_holding_its_seat_says_so_in_the_log()
    {
        var holder = Join();
        Send(holder.Link, new CloseSession());
        Next<SessionClosed>(holder.Link);
        var back = Connect();
        Send(back, new RejoinSession(holder.Seat.Session, holder.Seat.Ticket));
        Next<Admitted>(back);
        AwaitLoss(holder.Link);

        var seat = $"seat 0 of session {holder.Seat.Session}";
        Assert.Single(world.Journal.Shown,
            line => line.EndsWith($"relay: A rejoin took {seat} by its ticket from the connection that held it"));
    }

    [Fact]
    public void A_closed_session_outlives_its_last_connection_for_a_minute()
    {
        var alone = Join();
        Send(alone.Link, new CloseSession());
        Next<SessionClosed>(alone.Link);
        alone.Link.Dispose();
        // 55 seconds lie within the minute and the 61 below lie beyond it, the latter counted from
        // the second departure.
        world.Run(55);

        var back = Connect();
        Send(back, new RejoinSession(alone.Seat.Session, alone.Seat.Ticket));
        Assert.Equal(0, Next<Admitted>(back).Id);
        back.Dispose();
        world.Run(61);

        var late = Connect();
        Send(late, new RejoinSession(alone.Seat.Session, alone.Seat.Ticket));
        Assert.Equal(ShutdownReason.GameNotFound, Next<Refused>(late).Reason);
        Assert.Equal(0, world.Relay.SessionCount);
    }
}

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because these
/// tests wait in real time.
/// </summary>
[Collection<RealTime>]
public sealed class WebSocketRelayTests : RelayTests, IAsyncLifetime
{
    readonly DataFolder folder = new();
    readonly List<IRelayLink> links = [];
    ServiceHost host = null!;
    RelaySettings relay = null!;
    ServiceSettings services = null!;
    int signedUp;

    public async ValueTask InitializeAsync()
    {
        // Every connection signs up an account of its own, more than one address may sign up in a minute.
        var settings = SettingsSources.Load(folder.Root, ["--Limits:SignInsPerAddress=1000"]);
        // Port 0 lets the system pick a free port. The address is known only after the start, so
        // the client's settings are read afterwards, with that address as the server.
        host = await ServiceHost.StartAsync(folder.Root, "http://127.0.0.1:0", settings, inboxOpen: true,
            NullLoggerFactory.Instance);
        services = SettingsReader.Read(SettingsSources.Load(folder.Root, [$"--server={host.Address}"]));
        relay = services.Relay;
    }

    public async ValueTask DisposeAsync()
    {
        // Links go before the host, and the host before the folder it was started on.
        foreach (var link in links) link.Dispose();
        await host.DisposeAsync();
        folder.Dispose();
    }

    [Fact]
    public void A_wrong_API_key_gets_no_connection() =>
        AwaitLoss(new SocketRelayLink(relay with { ApiKey = "wrong" }, Task.CompletedTask));

    [Fact]
    public void Both_ends_notice_a_connection_that_has_gone_silent()
    {
        using var cable = new Cable(relay.Address.Port);
        var watcher = Join();
        // Only the victim's traffic runs through the cable, by way of its port; the watcher is
        // connected directly and can report what the relay notices. The victim joins second and so
        // has id 1.
        var victim = Join(link: new SocketRelayLink(
            relay with { Address = new UriBuilder(relay.Address) { Port = cable.Port }.Uri }, Task.CompletedTask, SignUp()));
        cable.Unplug();
        Assert.Equal(new PlayerLeft(1, ForGood: false), Next<PlayerLeft>(watcher.Link));
        AwaitLoss(victim.Link);
    }

    protected override IRelayLink Connect()
    {
        links.Add(new SocketRelayLink(relay, Task.CompletedTask, SignUp()));
        return links[^1];
    }

    string SignUp() => new BackendCaller(services, BlockingHttp.Send, $"92000{++signedUp:D5}").Join().Token!;

    /// <summary>
    /// Real seconds. The limit has to leave room for both ends to notice a silent connection.
    /// </summary>
    protected override void WaitUntil(Func<bool> condition) => Patiently.Until(condition, seconds: 60);

}
