/*
 * Plays out tables against an in-memory backend and checks each outcome through wallet balances,
 * the house's account and the type of the replies. A test seats callers with Sit, has them send
 * reports built by Result or Hand, and reads balances from the audit. Caller order is seat order,
 * so the first payout belongs to the first player passed to Sit. Where a table settles by waiting,
 * the test moves backend.Now first and calls SettleDue after it.
 */
using Vantri.Harness;
using Vantri.Protocol;
using static Vantri.Protocol.GameNames;

namespace Vantri.Tests;

/// <summary>
/// How a table pays: the house pays in for the bots' seats, and the table pays the whole result that more than half of its
/// players' reports agree on, or gives every fee back.
/// </summary>
public sealed class TableSettlementTests : IDisposable
{
    readonly MemoryBackend backend = new();
    readonly BackendCaller asha, ravi, meera;

    public TableSettlementTests() => (asha, ravi, meera) =
        (backend.Caller("9000000001").Join(), backend.Caller("9000000002").Join(), backend.Caller("9000000003").Join());

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// Each balance is 1000 less the fee plus the first payout: Ludo gives 1000 - 12 + 21 = 1009,
    /// and Point Rummy 1000 - 80 + 110 = 1030, with the 50 of the bot's seat going back to the
    /// house.
    /// </summary>
    [Theory]
    [InlineData(TimerLudo, 2, 12, "21", 1009)]
    [InlineData(GameNames.CallBreak, 4, 10, "32", 1022)]
    [InlineData(PoolRummy, 6, 10, "60", 1050)]
    [InlineData(PointRummy, 2, 80, "110,50", 1030)]
    public void A_lone_player_who_beats_the_bots_is_paid_the_prize_of_the_list(
        string game, int seats, int fee, string payouts, decimal balance)
    {
        Sit(game, seats, fee, asha);
        var reply = asha.Report(game, "win", 0, standings: Result(seats, [.. payouts.Split(',').Select(decimal.Parse)]));

        Assert.Equal((Settlement.Paid, balance), (reply.type, Balance(asha)));
        // What the player gains the house loses. At Ludo it pays 12 for the bot and keeps the 3
        // that the prize of 21 leaves of a pot of 24, so it stands at -9 beside the player's 1009.
        Assert.Equal(1000, Balance(asha) + backend.Services.Audit.House());
        Assert.Equal(seats - 1, backend.Services.Audit.Tables().Single().HouseSeats);
    }

    [Fact]
    public void Two_results_that_disagree_pay_no_winnings_and_give_every_fee_back()
    {
        Sit(TimerLudo, 2, 12, asha, ravi);
        // Each player claims the prize for their own seat. One report of two is not more than
        // half, so the first waits and the second settles the table.
        var first = ravi.Report(TimerLudo, "win", 21, standings: Result(2, 0, 21));
        var second = asha.Report(TimerLudo, "win", 21, standings: Result(2, 21, 0));

        Assert.Equal((Settlement.Pending, Settlement.Void), (first.type, second.type));
        Assert.Equal((1000m, 1000m, 0m), (Balance(asha), Balance(ravi), backend.Services.Audit.House()));
        var kept = backend.Services.Audit.TableLines().Where(line => line.Kind == "Disputed").ToList();
        Assert.Equal(2, kept.Count);
        Assert.All(kept, line => Assert.Contains("\"seats\"", line.Reason));
        Assert.Equal(Settlement.Void, ravi.Report(TimerLudo, "win", 21).type);
    }

    /// <summary>A changed client reports first, with a whole result or its own alone; the two honest devices agree.</summary>
    [Theory]
    [InlineData(GameNames.CallBreak, 4, 10, "0,0,32,0", "win", 32, "32,0,0,0", 1022, 990)]
    [InlineData(GameNames.CallBreak, 4, 10, "", "win", 32, "32,0,0,0", 1022, 990)]
    [InlineData(PointRummy, 4, 40, "", "loss", 0, "75,30,20,35", 1035, 980)]
    public void The_result_that_most_reports_agree_on_is_paid(string game, int seats, int fee, string forged, string claim,
        float amount, string honest, decimal winner, decimal changed)
    {
        Sit(game, seats, fee, asha, ravi, meera);
        var forgery = forged == "" ? null : Result(seats, [.. forged.Split(',').Select(decimal.Parse)]);
        meera.Report(game, claim, amount, standings: forgery);
        var agreed = Result(seats, [.. honest.Split(',').Select(decimal.Parse)]);
        var replies = new[] { asha, ravi }.Select(player => player.Report(game, "win", 0, standings: agreed)).ToList();

        Assert.Equal([Settlement.Pending, Settlement.Paid], replies.Select(reply => reply.type));
        // Meera is paid by the agreed result, not by her claim: at Point Rummy she reports a loss
        // with 0, yet gets the 20 of seat 2, so 1000 - 40 + 20 = 980.
        Assert.Equal((winner, changed), (Balance(asha), Balance(meera)));
        Assert.Equal(3000, Balance(asha) + Balance(ravi) + Balance(meera) + backend.Services.Audit.House());
    }

    /// <summary>
    /// Two players' reports, each a claim of the sender's own result ("win 10.5") or a whole result ("32,32,0,0"), agree
    /// only where one result of the rules can hold them both: one winner at Pool, ties that share the prize elsewhere, and
    /// never more paid out than the prize.
    /// </summary>
    [Theory]
    [InlineData(TimerLudo, 2, 6, "win 10.5", "win 10.5", Settlement.Void, 1000, 1000)]
    [InlineData(TimerLudo, 2, 12, "win 21", "win 10.5", Settlement.Void, 1000, 1000)]
    [InlineData(PoolRummy, 2, 10, "win 10", "win 10", Settlement.Void, 1000, 1000)]
    [InlineData(GameNames.CallBreak, 4, 10, "32,32,0,0", "32,32,0,0", Settlement.Void, 1000, 1000)]
    [InlineData(TimerLudo, 2, 6, "win 10.5", "loss 6", Settlement.Paid, 1004.5, 994)]
    [InlineData(TimerLudo, 2, 12, "win 10.5", "win 10.5", Settlement.Paid, 998.5, 998.5)]
    [InlineData(GameNames.CallBreak, 4, 10, "16,16,0,0", "16,16,0,0", Settlement.Paid, 1006, 1006)]
    public void Reports_agree_only_where_one_result_of_the_rules_holds_them_all(string game, int seats, int fee,
        string first, string second, string settled, decimal ashaBalance, decimal raviBalance)
    {
        // Two claims of 10.5 make 21. At a fee of 12 that is the whole Ludo prize, so both are
        // paid and end at 1000 - 12 + 10.5 = 998.5; at a fee of 6 the pot is just 12, so the table
        // is void.
        Sit(game, seats, fee, asha, ravi);
        Claim(asha, first);
        var reply = Claim(ravi, second);

        Assert.Equal((settled, ashaBalance, raviBalance), (reply.type, Balance(asha), Balance(ravi)));
        Assert.Equal(2000, Balance(asha) + Balance(ravi) + backend.Services.Audit.House());

        // A claim with a space is the sender's own result and amount; one without is a list of
        // payouts by seat. In "loss 6" the amount is the fee lost, and the seat is paid nothing.
        PlayerInfo Claim(BackendCaller player, string claim) => claim.Split(' ') is [var result, var amount]
            ? player.Report(game, result, float.Parse(amount), rank: result == "win" ? 1 : 2)
            : player.Report(game, "win", 0, standings: Result(seats, [.. claim.Split(',').Select(decimal.Parse)]));
    }

    /// <summary>
    /// Two players who left report their own losses alone, which fit the changed client's whole result as well as the
    /// honest one: the result with more reports behind it is paid.
    /// </summary>
    [Fact]
    public void Reports_of_their_senders_own_results_do_not_let_a_forged_result_void_the_honest_one()
    {
        var (priya, imran) = (backend.Caller("9000000004").Join(), backend.Caller("9000000005").Join());
        Sit(PoolRummy, 6, 10, asha, ravi, meera, priya, imran);
        priya.Report(PoolRummy, "loss", 10, rank: 6);
        imran.Report(PoolRummy, "loss", 10, rank: 6);
        meera.Report(PoolRummy, "win", 60, standings: Result(6, 0, 0, 60, 0, 0, 0));
        asha.Report(PoolRummy, "win", 60, standings: Result(6, 60, 0, 0, 0, 0, 0));
        // Ravi's is the last of five reports. The honest result now has four behind it (asha, ravi
        // and the two losses), the forged one three (meera and the same losses). Both are more
        // than half, so the larger count has to decide.
        var last = ravi.Report(PoolRummy, "loss", 0, rank: 2, standings: Result(6, 60, 0, 0, 0, 0, 0));

        Assert.Equal((Settlement.Paid, 1050m, 990m), (last.type, Balance(asha), Balance(meera)));
    }

    [Fact]
    public void A_table_settles_without_a_player_who_has_been_away_a_minute_but_waits_for_one_still_there()
    {
        Sit(TimerLudo, 4, 6, asha, ravi, meera);
        // Drop and Leave both count as being away, and the clock does not move between them, so
        // ravi and meera reach the full minute together.
        backend.Relay.Drop(ravi.Id);
        Assert.Equal(Settlement.Pending, asha.Report(TimerLudo, "win", 21, standings: Result(4, 21, 0, 0, 0)).type);
        backend.Relay.Leave(meera.Id);
        backend.Now += TimeSpan.FromSeconds(59);
        backend.Services.SettleDue();
        Assert.Equal(994m, Balance(asha));

        backend.Now += TimeSpan.FromSeconds(1);
        backend.Services.SettleDue();
        // After sixty seconds asha's report decides alone, and she gets the prize on top of what
        // the fee left her: 994 + 21 = 1015.
        Assert.Equal((1015m, 994m), (Balance(asha), Balance(ravi)));
        Assert.Equal(0, ravi.Report(TimerLudo, "win", 21).code);
    }

    [Fact]
    public void A_table_waits_a_minute_for_a_seated_player_to_enter_and_takes_no_fee_once_it_has_settled()
    {
        backend.Seat(TimerLudo, 2, 12, asha, ravi);
        asha.Enter(TimerLudo, 2, 12);
        Assert.Equal(Settlement.Pending, asha.Report(TimerLudo, "win", 21, standings: Result(2, 21, 0)).type);
        backend.Now += TimeSpan.FromMinutes(1);
        backend.Services.SettleDue();

        var late = ravi.Enter(TimerLudo, 2, 12);
        Assert.Equal((0, 1009m, 1000m), (late.code, Balance(asha), Balance(ravi)));
        // Ravi's untouched 1000 is taken out of the sum again. The house stands at -9, as against
        // a bot: it paid 12 for the seat that ravi did not take and kept 3 of the pot.
        Assert.Equal(1000, Balance(asha) + Balance(ravi) - 1000 + backend.Services.Audit.House());
    }

    [Fact]
    public void A_table_that_nobody_reports_is_lost_by_all_its_players_once_the_longest_table_is_over()
    {
        Sit(TimerLudo, 2, 12, asha);
        backend.Relay.Leave(asha.Id);
        backend.Now += TimeSpan.FromHours(3) - TimeSpan.FromSeconds(1);
        backend.Services.SettleDue();
        // Asha has been gone for nearly three hours, but without a report the minute of absence
        // settles nothing. The house is still down the 12 it paid for the bot's seat.
        Assert.Equal((988m, -12m), (Balance(asha), backend.Services.Audit.House()));

        backend.Now += TimeSpan.FromMinutes(10);
        backend.Services.SettleDue();
        // With no winner, the whole pot of 24 goes to the house: -12 + 24 = 12.
        Assert.Equal((988m, 12m), (Balance(asha), backend.Services.Audit.House()));
        Assert.Equal(0, asha.Report(TimerLudo, "win", 21, standings: Result(2, 21, 0)).code);
    }

    [Fact]
    public void A_table_waits_for_a_player_who_is_there_after_an_early_claim()
    {
        Sit(TimerLudo, 2, 12, asha, ravi);
        ravi.Report(TimerLudo, "win", 21, standings: Result(2, 0, 21));
        backend.Now += TimeSpan.FromMinutes(30);
        // Asha has not left, so half an hour with ravi's claim alone must not pay him. Her own
        // report is the last one due and settles the table without another SettleDue.
        backend.Services.SettleDue();

        Assert.Equal(Settlement.Void, asha.Report(TimerLudo, "win", 21, standings: Result(2, 21, 0)).type);
        Assert.Equal((1000m, 1000m), (Balance(asha), Balance(ravi)));
    }

    [Fact]
    public void A_poker_fold_out_pays_once_both_devices_report_that_hand_alike()
    {
        Sit(TexasHoldEm, 2, 50, asha, ravi);
        Assert.Equal(Settlement.Pending, asha.Report(TexasHoldEm, "win", 40, 2, Hand(2, 7, 40, 0)).type);
        Assert.Equal(Settlement.Paid, ravi.Report(TexasHoldEm, "loss", 0, 2, Hand(2, 7, 40, 0)).type);
        // Poker settles hand by hand, matched by hand number. Hand 9 gets two different winners,
        // hand 11 a single report, and the claim of 30 names no hand, so none of them adds to what
        // hand 7 paid.
        ravi.Report(TexasHoldEm, "win", 90, 2, Hand(2, 9, 0, 90));
        asha.Report(TexasHoldEm, "win", 90, 2, Hand(2, 9, 90, 0));
        ravi.Report(TexasHoldEm, "win", 1000, 2, Hand(2, 11, 0, 1000));
        asha.Report(TexasHoldEm, "win", 30, 2);

        Assert.Equal((990m, 950m), (Balance(asha), Balance(ravi)));
        // Sending hand 7 again answers Paid but pays no second time: asha stays at 1000 - 50 + 40
        // = 990.
        Assert.Equal(Settlement.Paid, asha.Report(TexasHoldEm, "win", 40, 2, Hand(2, 7, 40, 0)).type);
        Assert.Equal(990m, Balance(asha));
    }

    [Fact]
    public void A_poker_fold_out_claimed_by_the_only_player_who_paid_in_is_not_paid_on_its_word_alone()
    {
        backend.Seat(TexasHoldEm, 2, 100, asha, ravi);
        // Ravi is seated but has not paid in, so asha makes up all of the paying players. Her
        // report must stay pending even so.
        asha.Enter(TexasHoldEm, 2, 100);

        Assert.Equal(Settlement.Pending, asha.Report(TexasHoldEm, "win", 100, 2, Hand(2, 28, 100, 0)).type);
        Assert.Equal(900m, Balance(asha));
    }

    /// <summary>
    /// Seats the players in the order given and has each pay the fee. Code 1 is checked at once, so
    /// a refused entry fails here and not later as a wrong balance.
    /// </summary>
    void Sit(string game, int seats, int fee, params BackendCaller[] players)
    {
        backend.Seat(game, seats, fee, players);
        foreach (var player in players) Assert.Equal(1, player.Enter(game, seats, fee).code);
    }

    decimal Balance(BackendCaller player) => backend.Services.Audit.Account(player.Mobile).Balance;

    static TableStandings Result(int seats, params decimal[] payouts) => Hand(seats, null, payouts);

    /// <summary>
    /// Builds one standing per seat. Missing payouts count as 0; those beyond the seats are dropped
    /// but still take part in Max, which throws on an empty list. The highest payout gets rank 1
    /// and the others rank 2, so 16,16,0,0 gives ranks 1,1,2,2.
    /// </summary>
    static TableStandings Hand(int seats, int? hand, params decimal[] payouts) => new()
    {
        hand = hand,
        seats = [.. Enumerable.Range(0, seats).Select(seat => payouts.ElementAtOrDefault(seat)).Select((paid, seat) =>
            new SeatStanding(seat, paid == payouts.Max() ? 1 : 2, paid))],
    };
}
