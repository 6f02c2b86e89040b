/*
 * Starts the services on a local port and tests through wire clients that entries and win reports
 * cannot create money. A test makes accounts with Player, seats them in a room with Seat, then
 * sends entries and reports and compares balances, reply types and the audit's figures. The
 * balances start at 1000, and an entry takes the fee at once, so the expected sums follow from the
 * fees and prizes. Seats are numbered in the order that players are passed to Seat, and the
 * standings rely on this.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Protocol;
using Vantri.Services;
using static Vantri.Protocol.GameNames;

namespace Vantri.Tests;

/// <summary>
/// The services on a real port, and players whose clients speak the wire: whatever they send through the game entry and
/// the win report, a table pays out no more than it took in, and only to those it seated.
/// </summary>
[Collection<RealTime>]
public sealed class TableMoneyTests : IAsyncLifetime
{
    readonly DataFolder folder = new();
    readonly List<WireClient> clients = [];
    /// <summary>
    /// InitializeAsync sets host and settings before a test's body runs, so tests never see these
    /// nulls.
    /// </summary>
    ServiceHost host = null!;
    ServiceSettings settings = null!;

    public async ValueTask InitializeAsync()
    {
        // Port 0 lets the system choose a free port. The address is known only after the start, so
        // the clients' settings are loaded afterwards with that address as the server.
        host = await ServiceHost.StartAsync(folder.Root, "http://127.0.0.1:0", SettingsSources.Load(folder.Root, []),
            inboxOpen: true, NullLoggerFactory.Instance);
        settings = SettingsReader.Read(SettingsSources.Load(folder.Root, [$"--server={host.Address}"]));
    }

    public async ValueTask DisposeAsync()
    {
        // Clients close before the host that they talk to, and the folder goes last because the
        // host works in it.
        foreach (var client in clients) await client.DisposeAsync();
        await host.DisposeAsync();
        folder.Dispose();
    }

    [Fact]
    public async Task Two_players_who_fold_in_turn_share_only_their_fees()
    {
        var (asha, ravi) = (Player(1), Player(2));
        var room = await Seat(new(2, TexasHoldEm, 50), asha, ravi);
        Assert.All([asha, ravi], player => Assert.Equal(1, player.Enter(room, TexasHoldEm, 2, 50).code));

        // Eight hands claim 240 in all, but the two fees make only 100. After the fees each has
        // 950, and the expected ends add 60 and 40: wins of 30, 30 and 30, then the last 10, then
        // nothing.
        for (var hand = 0; hand < 8; hand++)
        {
            var winner = hand % 2;
            var foldOut = new TableStandings { hand = hand, seats = [new(winner, 1, 30), new(1 - winner, 2, 0)] };
            // Both players send the same standings for a hand, so their reports agree and only the
            // money left at the table limits the payment.
            foreach (var (player, seat) in new[] { (asha, 0), (ravi, 1) })
                player.Report(room, TexasHoldEm, seat == winner ? "win" : "loss", seat == winner ? 30 : 0, 2, foldOut);
        }

        Assert.Equal((1010m, 990m), (asha.Balance, ravi.Balance));
    }

    /// <summary>A changed client claims the win at once and quits; the honest winner reports the game as its app saw it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_changed_client_cannot_take_the_honest_winners_prize(bool wholeResult)
    {
        var (asha, ravi) = (Player(1), Player(2));
        var room = await Seat(new(2, "t_ludo", 6), asha, ravi);
        Assert.All([asha, ravi], player => Assert.Equal(1, player.Enter(room, TimerLudo, 2, 6).code));

        TableStandings Won(int winner) => new() { seats = [new(winner, 1, 10.5m), new(1 - winner, 2, 0)] };
        // ravi is in seat 1 and claims it as the winner, with full standings or with none. asha's
        // later report names seat 0. In both cases the table is voided and the fees of 6 go back,
        // so asha does not get the prize either.
        ravi.Report(room, TimerLudo, "win", 10.5m, standings: wholeResult ? Won(1) : null);
        await ravi.Leave(room);
        var reply = asha.Report(room, TimerLudo, "win", 10.5m, standings: Won(0));

        Assert.Equal((1, Settlement.Void), (reply.code, reply.type));
        Assert.Equal((1000m, 1000m), (asha.Balance, ravi.Balance));
    }

    [Fact]
    public async Task A_lone_player_who_beats_the_bots_at_Timer_Ludo_for_12_is_paid_21()
    {
        var asha = Player(1);
        var room = await Seat(new(2, "t_ludo", 12), asha);
        asha.Enter(room, TimerLudo, 2, 12);

        var reply = asha.Report(room, TimerLudo, "win", 21, standings: new() { seats = [new(0, 1, 21), new(1, 2, 0)] });

        // The other seat has no account. The wallet goes 1000 - 12 + 21 = 1009, and the house,
        // which took 12 and paid 21, stands at -9.
        Assert.Equal((Settlement.Paid, 1009m, -9m), (reply.type, asha.Balance, host.Services.Audit.House()));
    }

    [Theory]
    [InlineData(TimerLudo, "t_ludo", 6, 1000)]
    [InlineData(GameNames.CallBreak, "callbreak", 4, 99)]
    [InlineData(PoolRummy, "poolrummy", 3, 10)]
    public async Task A_table_that_is_not_on_offer_is_refused_and_costs_nothing(string game, string name, int seats, int fee)
    {
        var asha = Player(1);
        // The relay seats the player even at a table that the services do not offer, so the
        // refusal has to come from the entry call.
        var room = await Seat(new(seats, name, fee), asha);

        var reply = asha.Enter(room, game, seats, fee);
        // The win is claimed in spite of the refused entry, so the unchanged balance below shows
        // that neither the entry nor the claim moved money.
        asha.Report(room, game, "win", 6 * fee);

        Assert.Equal((0, 1000m), (reply.code, asha.Balance));
        Assert.Contains("on offer", reply.message);
        Assert.Contains(host.Services.Audit.TableLines(), line => line is { Kind: "EntryRefused", Session: var at } && at == room);
    }

    /// <summary>Each claims the whole prize, or more: no one result can give them all, so every fee goes back.</summary>
    [Theory]
    [InlineData(99999, 320, 320, 320)]
    [InlineData(320, 320, 320, 320)]
    public async Task Claims_of_more_than_the_prize_pay_no_winnings(params int[] claims)
    {
        WireClient[] players = [Player(1), Player(2), Player(3), Player(4)];
        var room = await Seat(new(4, "callbreak", 100), players);
        Assert.All(players, player => Assert.Equal(1, player.Enter(room, GameNames.CallBreak, 4, 100).code));

        // ToList sends the first round of reports in full before the second begins, and keeps
        // later checks from sending them again. The first three replies are pending; the fourth
        // completes the reports and voids the table, since four claims of 320 make 1280 against
        // 400 paid in.
        var first = players.Zip(claims, (player, claim) => player.Report(room, GameNames.CallBreak, "win", claim)).ToList();
        var replies = players.Zip(claims, (player, claim) => player.Report(room, GameNames.CallBreak, "win", claim)).ToList();

        Assert.Equal([.. Enumerable.Repeat(Settlement.Pending, 3), Settlement.Void], first.Select(reply => reply.type));
        Assert.All(players, player => Assert.Equal(1000m, player.Balance));
        Assert.All(replies, reply => Assert.Equal(Settlement.Void, reply.type));
        // The house took 400 and gave back 400, and the repeated claims changed nothing.
        Assert.Equal(0, host.Services.Audit.House());
    }

    [Fact]
    public async Task Only_the_accounts_seated_at_a_session_enter_it_or_win_there()
    {
        var (asha, ravi, meera) = (Player(1), Player(2), Player(3));
        var room = await Seat(new(2, "t_ludo", 6), asha, ravi);
        var elsewhere = await Seat(new(2, "t_ludo", 6), meera);
        Assert.Equal(1, asha.Enter(room, TimerLudo, 2, 6).code);

        // Six refusals of different kinds: meera enters and claims at a table where she has no
        // seat, then names an empty and an unknown session; ravi has a seat but has not entered;
        // asha claims at meera's table.
        PlayerInfo[] refused =
        [
            meera.Enter(room, TimerLudo, 2, 6), meera.Report(room, TimerLudo, "win", 10.5m),
            meera.Enter("", TimerLudo, 2, 6), meera.Enter("no-such-session", TimerLudo, 2, 6),
            ravi.Report(room, TimerLudo, "win", 10.5m), asha.Report(elsewhere, TimerLudo, "win", 10.5m),
        ];

        Assert.All(refused, reply => Assert.Equal(0, reply.code));
        Assert.Equal((994m, 1000m, 1000m), (asha.Balance, ravi.Balance, meera.Balance));
        // A refused call leaves one line in the audit, so the count must equal the number of calls
        // above.
        Assert.Equal(refused.Length, host.Services.Audit.TableLines().Count(line => line.Kind.EndsWith("Refused")));
    }

    /// <summary>Random entries and claims from three accounts at once, at tables they sit at and at others.</summary>
    [Fact]
    public async Task No_sequence_of_entries_and_claims_makes_the_wallets_grow()
    {
        WireClient[] players = [Player(1), Player(2), Player(3)];
        var tables = new List<(string Room, OfferedTable Table)>();
        foreach (var table in new[] { (TexasHoldEm, 3, 50), (PointRummy, 2, 80), (TimerLudo, 4, 3), (GameNames.CallBreak, 4, 10) })
        {
            var offer = TableCatalogue.Find(table.Item1, table.Item2, table.Item3)!;
            // A table for two takes only the first two players, so the third later sends entries
            // and claims to a room without a seat there. The tables for four keep one seat without
            // an account.
            tables.Add((await Seat(offer.Session, players.Take(offer.Seats == 2 ? 2 : 3).ToArray()), offer));
        }

        await BlockingHttp.AtOnce(players.Length, index =>
        {
            // Each player has its own Random, since one instance must not be shared between
            // threads. The seed fixes what a player sends, but not how the players' requests
            // interleave.
            var (random, player) = (new Random(index), players[index]);
            for (var request = 0; request < 60; request++)
            {
                var (room, table) = tables[random.Next(tables.Count)];
                // One time in four the game is drawn from the whole list, so it usually does not
                // match the room. Entries likewise may name one seat too many or twice the fee,
                // and claims run from 0 to 1999.
                var game = random.Next(4) == 0 ? All[random.Next(All.Count)] : table.Game;
                if (random.Next(3) == 0)
                    player.Enter(room, game, table.Seats + random.Next(2), table.Fee * random.Next(1, 3));
                else
                    player.Report(room, game, random.Next(3) == 0 ? "loss" : "win", random.Next(0, 2000), rank: 1);
            }

            return 0;
        });

        // Three wallets of 1000 make 3000. The total may fall below that, but anything above it
        // would be money from nowhere.
        Assert.InRange(players.Sum(player => player.Balance) + host.Services.Audit.House(), 0, 3000);
        var books = host.Services.Audit.Tables();
        // The total could hide one table's overpayment behind another's loss, so the limit is
        // checked table by table too.
        Assert.All(books, table => Assert.InRange(table.PaidOut, 0, table.PaidIn));
    }

    /// <summary>
    /// Makes and joins a new account, and keeps the client for DisposeAsync. The number fills the
    /// last digit of the mobile number, so it must be a single digit and differ within a test.
    /// </summary>
    WireClient Player(int number)
    {
        clients.Add(new WireClient(settings, $"900000000{number}").Join());
        return clients[^1];
    }

    /// <summary>
    /// The first player opens the room and the others join it by name. They sit one after another,
    /// not at once, so that seat numbers follow the argument order; the start waits until all are
    /// seated. At least one player is required.
    /// </summary>
    static async Task<string> Seat(SessionProperties table, params WireClient[] players)
    {
        var room = await players[0].Sit(table);
        foreach (var player in players[1..]) await player.Sit(table, room);
        await players[0].Start(room);
        return room;
    }
}
