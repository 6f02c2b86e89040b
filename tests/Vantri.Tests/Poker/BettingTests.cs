/*
 * Plays single hands directly on PokerHand and checks the turn, level, stacks and shares that come
 * out. Play deals from a stacked deck, posts the blinds and feeds the script to Take, which
 * asserts that a step is allowed before applying it. Turn_Changed must follow the blinds and each
 * action that leaves the hand open, because the next word acts for the seat that Turn_No then
 * names. The pot tests check through to the showdown and value the cards through HandResult.Of.
 */
using Vantri.Harness;
using Vantri.Poker;

namespace Vantri.Tests;

/// <summary>Betting and sharing the pot. A script has a word for each turn: call, check, fold or a raise's level.</summary>
public sealed class BettingTests
{
    /// <summary>
    /// The level is what a seat must have in on the street, and it carries over to the next one. In
    /// "call check call 50 call" seat 1's flop call costs 20, seat 0 raises to 50 and seat 1 adds
    /// 30, so both have paid 20 + 50 and hold 930.
    /// </summary>
    [Theory]
    [InlineData(2, "", "Preflop, seat 0, level 20: 990 980")]
    [InlineData(2, "call", "Flop, seat 0, level 20: 980 980")]
    [InlineData(2, "60 call", "Flop, seat 0, level 60: 940 940")]
    [InlineData(2, "call check", "Flop, seat 1, level 20: 980 980")]
    [InlineData(2, "call check check check", "Turn, seat 1, level 20: 980 980")]
    [InlineData(2, "call check call 50 call", "Turn, seat 0, level 50: 930 930")]
    [InlineData(2, "120 720 1000 call check check check check check check", "Showdown: 0 0")]
    [InlineData(3, "", "Preflop, seat 2, level 20: 990 980 1000")]
    [InlineData(3, "call fold", "Flop, seat 1, level 20: 990 980 980")]
    [InlineData(3, "call call check check fold", "Turn, seat 0, level 20: 980 980 980")]
    [InlineData(3, "40 fold fold", "FoldOut: 990 980 960")]
    public void Actions_move_what_a_seat_adds_and_streets_end_level_or_checked(int seats, string script, string expected)
    {
        var hand = Play(seats, script);
        var where = hand.Ending?.ToString() ?? $"{hand.pokerRound}, seat {hand.Turn_No}, level {hand.Bet_Amount}";
        Assert.Equal(expected, $"{where}: {string.Join(' ', hand.PlayerdetailsVar.Select(seat => seat.Stack))}");
    }

    /// <summary>
    /// Call 20 is refused because the small blind owes just 10. A raise must be above the level, at
    /// most six times it (21 to 120 here) and covered: after "120 720" seat 0 has 120 in and 880
    /// left, so 1000 is its top.
    /// </summary>
    [Theory]
    [InlineData("", PokerAction.Check, 0, false)]
    [InlineData("", PokerAction.Call, 20, false)]
    [InlineData("", PokerAction.Raise, 20, false)]
    [InlineData("", PokerAction.Raise, 21, true)]
    [InlineData("", PokerAction.Raise, 120, true)]
    [InlineData("", PokerAction.Raise, 121, false)]
    [InlineData("120 720", PokerAction.Raise, 1000, true)]
    [InlineData("120 720", PokerAction.Raise, 1001, false)]
    [InlineData("call check call", PokerAction.Check, 0, false)]
    [InlineData("120 720 call", PokerAction.Call, 720, false)]
    public void A_seat_may_do_only_what_is_open_and_covered(string script, PokerAction action, int amount, bool allowed) =>
        Assert.Equal(allowed, Play(2, script).Allows(action, amount));

    [Theory]
    [InlineData("call", true)]
    [InlineData("80", true)]
    [InlineData("fold", false)]
    public void The_small_blind_calls_by_itself_once_the_third_seat_has_put_something_in(string script, bool calls) =>
        Assert.Equal(calls, Play(3, script).CallsAutomatically);

    [Fact]
    public void Empty_seats_sit_out_and_the_blinds_go_to_the_first_two_in_play()
    {
        var table = PokerHand.None(2, 5);
        table.RemovePlayer(2);
        // Naming seat 2 as present does not bring it back after its removal. Seats 1, 3 and 4 get
        // two cards each in seat order, whatever the order of the list, so Kh Kd is seat 3's.
        var hand = table.Next(PokerDecks.Stacked("Ah Ad Kh Kd Qh Qd 2c"), present: [4, 1, 2, 3]);
        hand.PostBlinds();
        hand.Turn_Changed();

        Assert.Equal([0, 10, 0, 20, 0], hand.PlayerdetailsVar.Select(seat => seat.bet_value));
        Assert.Equal(PokerDecks.CardsOf("Kh Kd 2c"), hand.HoleOf(3).Append(hand.Board[0]));
        Assert.Equal(4, hand.Turn_No);
    }

    // Three seats' cards and the board; the pot is 63, or 62 when the second seat folds its blind.
    [Theory]
    [InlineData("Kh Kd 9c 9s  As 2d Jc Td  Ac 4h Qd Js  Ks 3c 6h 8s Qc", "call", "32/ /31 /")]
    [InlineData("Kh Kd 9c 9s  As 2d Jc Td  Ac 2h Qd Js  Ks 3c 6h 8s Qc", "call", "32/ /16 /15")]
    [InlineData("Kh Kd Ah 2c  As 4d Jc Td  Ac 5h Qd Js  Ks 3c 6h 8s Qc", "call", "32/31 / /")]
    [InlineData("Ah Kd 2c 3s  As Kh 4c 5d  9c 9h 7d 7s  Qs Jc Th 8s 2d", "call", "32/ 31/ /")]
    [InlineData("9c 9s Th Td  Kh Kd As 2d  Ac 4h Qd Js  Ks 3c 6h 8s Qc", "fold", "/ / 31/31")]
    public void Hi_lo_gives_each_half_to_the_best_hands_still_in(string deck, string second, string shares)
    {
        // The odd chip of 63 goes to the high half, 32 to 31, and a tied low splits its 31 into 16
        // and 15. With no low, the high hands share the whole pot.
        var hand = Play(3, $"21 call {second}", deck);
        while (hand.Ending is null) Take(hand, "check");
        var result = HandResult.Of(hand, (hole, board) =>
            new Holding(Omaha.BestHand(hole, board), Omaha.GetBestLowHand(hole, board)));
        Assert.Equal(shares, string.Join(' ', result.Rows.Select(row => $"{row.HighShare}/{row.LowShare}")));
    }

    // The pot is 103: seats 0 and 1 put in 41 each and seat 2, which folds, 21.
    [Theory]
    [InlineData("Kh Kd 2c 3s  Ks Kc 2d 3h  4c 5c 6d 7s  9c 7h Jc 4d Ts", "52 51 0")]
    [InlineData("Kh Kd 2c 3s  Ks 8c 2d 3h  4c 5c 6d 7s  9c 7h Jc 4d Ts", "103 0 0")]
    public void Tied_winners_share_the_odd_chips_in_seat_order(string deck, string takes)
    {
        // Seat 2's sevens and fours would beat the kings, but a folded hand takes nothing. In the
        // second row seat 1's 8 completes 7 to J only with four board cards, and Omaha plays
        // three, so seat 0 wins alone.
        var hand = Play(3, "21 call 41 fold call", deck);
        while (hand.Ending is null) Take(hand, "check");
        var result = HandResult.Of(hand, (hole, board) => new Holding(Omaha.BestHand(hole, board)));
        Assert.Equal((103, takes), (result.Pot, string.Join(' ', result.Rows.Select(row => row.Takes))));
    }

    static PokerHand Play(int seats, string script, string deck = "")
    {
        var hand = PokerHand.None(4, seats).Next(PokerDecks.Stacked(deck), Enumerable.Range(0, seats));
        hand.PostBlinds();
        hand.Turn_Changed();
        foreach (var word in script.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Take(hand, word);
        return hand;
    }

    static void Take(PokerHand hand, string word)
    {
        var action = int.TryParse(word, out var amount) ? PokerAction.Raise : Enum.Parse<PokerAction>(word, ignoreCase: true);
        // A word that is no number leaves amount at 0, which is what check and fold pass on.
        if (action == PokerAction.Call) amount = hand.Owed(hand.Turn_No);
        Assert.True(hand.Allows(action, amount), word);
        hand.Apply(action, amount);
        if (hand.Ending is null) hand.Turn_Changed();
    }
}
