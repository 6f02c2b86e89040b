/*
 * Runs several simulated phones at one table and checks what they show, send and hold. Start opens
 * the table, stacks the deck and runs the world until each phone's own copy of the hand is in
 * betting; a test then taps buttons, drops connections or sends calls, and lets world time pass
 * before it looks. The driver finds the table behind a phone, so copies on different devices can
 * be compared. Calls through RoomPlayer.Local come from the device entered last, so Device.Enter
 * has to come first.
 */
using System.Reflection;
using Vantri.Cards;
using Vantri.Harness;
using Vantri.Poker;
using Vantri.Protocol;
using Vantri.Session;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>Whole devices at a poker table.</summary>
public sealed class PokerTableTests : AppTest
{
    readonly PokerDriver driver = new() { Passive = true };
    /// <summary>
    /// A phone's index is also its seat number. The list stays empty until a test gathers phones,
    /// so Hand can't be read before that.
    /// </summary>
    List<Phone> phones = [];

    /// <summary>
    /// Phone 0's copy, looked up at each read so that it follows the table into the next hand. What
    /// another device holds has to be read from its own table.
    /// </summary>
    PokerHand Hand => driver.TableOf(phones[0]).Hand;

    [Fact]
    public void A_tie_is_shared_kept_in_the_last_hand_panel_and_not_reported()
    {
        // Both seats make the straight from ten to ace with one ace each, so the pot of 40 gives
        // each its own 20 back.
        Start(gameType.Texas_Hold_Em, 2, "Ac 4d Ad 3s Kh Qs Jd Tc 2h");
        driver.PlayUntil(phones, () => phones[1].Sees("New game starts in 9"));
        Assert.Equal([20, 20], driver.TableOf(phones[1]).LastResult!.Rows.Select(row => row.Takes));

        World.RunUntil(() => Hand.Phase == HandPhase.Dealing);
        phones[1].Tap("Last hand");
        Assert.Equal(2, phones[1].Shown<ResultRows>().Single().Descendants().OfType<Label>().Count(label => label.Text == "+20 chips"));
        Assert.Empty(phones.SelectMany(phone => Sent(phone, "win_game")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_winner_of_a_two_seat_fold_out_reports_once_even_after_a_drop(bool drops)
    {
        Start(gameType.Pot_Limit_Omaha, 2);
        phones[0].Tap("Fold");
        // This drop comes before the winner has seen the result, the one below after it. The run
        // of 8 seconds then outlasts the 7 given for the relay's notice.
        if (drops) phones[1].Network.Drop(seconds: 0, relayNoticesIn: 7);
        phones[1].WaitFor("+30 chips");
        phones[1].Network.Drop(seconds: 0, relayNoticesIn: 7);
        World.Run(8);

        Assert.True(driver.TableOf(phones[1]).CanAct);
        var room = driver.TableOf(phones[1]).Room;
        var foldOut = $$"""{"hand":{{driver.TableOf(phones[1]).Hand.TurnSerial}},"seats":["""
            + """{"id":0,"rank":2,"amount":0},{"id":1,"rank":1,"amount":30}]}""";
        // Sends with the same text count as one report, so a repeat after a drop passes, while a
        // second report that differs in any field fails.
        Dictionary<string, string> Report(Phone phone) =>
            WireJson.Read<Dictionary<string, string>>(Assert.Single(Sent(phone, "win_game").Distinct()))!;
        // The rank here is not the place in the standings, where the winner has 1. The amount is
        // the whole pot, 10 + 20, with the winner's own blind in it.
        Assert.Equal(new Dictionary<string, string>
        {
            ["game_type"] = "Pot_Limit_Omaha",
            ["rank"] = "2",
            ["score"] = "1",
            ["result"] = "win",
            ["win_amount"] = "30",
            ["room_name"] = room,
            ["standings"] = foldOut,
        }, Report(phones[1]));
        var lost = Report(phones[0]);
        Assert.Equal(("loss", "0", foldOut), (lost["result"], lost["win_amount"], lost["standings"]));
    }

    [Theory]
    [InlineData("Fold")]
    [InlineData("Leave")]
    public void The_one_left_of_two_is_paid_what_the_panel_says_and_sees_both_seats_cards_and_the_whole_board(string way)
    {
        Start(gameType.Texas_Hold_Em, 2);
        var wallet = World.Services.Audit.Account(phones[1].Mobile).Balance;
        phones[0].Tap(way);
        if (way == "Leave") phones[0].Tap("Yes");
        phones[1].WaitFor("+30 chips");
        // A leaver reports the hand as it goes; after a fold the device that reports first asks again a little later.
        World.Run(1);
        World.RunUntil(() => phones[1].Sees("Your wallet +₹"), atMost: 5);

        var paid = World.Services.Audit.Account(phones[1].Mobile).Balance - wallet;
        Assert.Equal((30, "You win!"), (paid, phones[1].Sees("You win!") ? "You win!" : ""));
        Assert.True(phones[1].Sees($"Your wallet +₹{paid}"));
        Assert.Contains("\"result\":\"loss\"", Assert.Single(Sent(phones[0], "win_game")));
        var (hand, cards) = (driver.TableOf(phones[1]).Hand, phones[1].Shown<PokerResultPanel>().Single().Descendants().OfType<CardView>());
        // Each seat's row repeats the board after its own two cards, even though the hand ended
        // before the flop. Two rows of seven make 14, so the count below also rules out cards
        // lying face down.
        Assert.Equal([.. hand.HoleOf(0), .. hand.Board, .. hand.HoleOf(1), .. hand.Board], cards.Where(card => card.FaceUp).Select(card => card.Card));
        Assert.Equal(14, cards.Count());
        if (way == "Fold") return;

        // Left alone, the player is taken home at the first second of the countdown that finds nobody else there.
        World.RunUntil(() => driver.TableOf(phones[1]).Present.Count == 1, atMost: 3);
        // The countdown moves once a second, so the trip home must begin within the next tick; 1.1
        // leaves a little room.
        World.RunUntil(() => !phones[1].Shown<PokerScreen>().Any(), atMost: 1.1f);
        Assert.True(phones[1].IsBackHome && phones[0].IsBackHome);
    }

    // The third seat folds before the flop; the first wins alone, or ties with the second below the folded hand.
    [Theory]
    [InlineData("Ac Ad 4d 3s 8c 8d Kh Qs Jd Tc 2h", "OnePair", "8c 8d Kh Qs Jd")]
    [InlineData("Ac 4d Ad 3s 9h 3h Kh Qh Jd Th 2h", "Flush", "9h 3h Kh Qh Th")]
    public void A_folded_seats_row_shows_its_cards_its_hand_and_the_cards_that_play(string deck, string name, string playing)
    {
        // In the first row seat 0 has the straight to the ace and the folded eights play with K, Q
        // and J. In the second the folded seat has six hearts, so the 2h of the board is left out.
        Start(gameType.Texas_Hold_Em, 3, deck);
        phones[2].Tap("Fold");
        driver.PlayUntil(phones, () => phones[1].Sees("New game starts in 9"));

        var folded = phones[1].Shown<ResultRows>().Single().Children[2];
        var (cards, labels) = (folded.Descendants().OfType<CardView>().ToList(), folded.Descendants().OfType<Label>());
        // Seven cards face up are the folded seat's two and the board's five; those that pulse are
        // the five that play.
        Assert.Equal((HandEnding.Showdown, 7), (driver.TableOf(phones[1]).LastResult!.Ending, cards.Count(card => card.FaceUp)));
        Assert.Equal(PokerDecks.CardsOf(playing), cards.Where(card => card.Pulsing).Select(card => card.Card));
        Assert.Equal((true, true), (labels.Any(label => label.Text == name), labels.Any(label => label.Text == "Fold")));
    }

    [Fact]
    public void Only_the_turn_seat_acts_and_only_once()
    {
        Start(gameType.Texas_Hold_Em, 2);
        var turn = Hand.TurnSerial;
        Assert.Equal(["Call", "Call"], Tags(phones[1]));
        // Each call below carries the same turn serial. Seat 1's folds fail because it is seat 0's
        // turn, and the raise to 20 because it is not above the level. The call of 10 is taken and
        // ends the street; the check after it carries a serial that is now old. Had it counted,
        // the turn would be at seat 1.
        Send(phones[1], "Fold", 0, timedOut: false);
        Send(phones[1], "Fold", 0, timedOut: true);
        Send(phones[0], "Raise", 20, timedOut: false);
        Send(phones[0], "Call", 10, timedOut: false);
        Send(phones[0], "Check", 0, timedOut: false);
        World.Run(6);
        Assert.Equal((PokerRounds.Flop, 0, 40), (Hand.pokerRound, Hand.Turn_No, Hand.Pot));
        Assert.Empty(Tags(phones[1]));

        // The blinds show as the calls that they count as, until the street's chips go to the pot.
        static List<string> Tags(Phone phone) =>
            [.. phone.Shown<Tag>().SelectMany(tag => tag.Children.OfType<Label>()).Select(label => label.Text).Where(text => text is "Call" or "Check" or "Raise" or "Fold")];

        void Send(Phone from, string action, int amount, bool timedOut)
        {
            // Without this, Local would be the player of whichever device was entered before. The
            // short run afterwards lets the call arrive before the next is sent.
            from.Device.Enter();
            RoomPlayer.Local.Rpc_Poker_Action(action, amount, turn, timedOut);
            World.Run(0.2f);
        }
    }

    [Theory]
    [InlineData(gameType.Texas_Hold_Em, 19, false)]
    [InlineData(gameType.Omaha_Hi_Lo, 19, true)]
    [InlineData(gameType.Pot_Limit_Omaha, 9.5, false)]
    public void An_idle_or_absent_seat_gets_the_bonus_and_is_then_folded(gameType game, double seconds, bool absent)
    {
        Start(game, 3);
        var began = World.Now;
        if (absent) phones[2].Network.Drop(seconds: 100);
        phones[0].WaitFor("Bouns", 30);
        Assert.InRange(World.Now - began, seconds - 0.5, seconds + 0.5);
        // IsBoundTime is true as long as the turn's bonus is unused: it goes false when the bonus
        // starts and is true again below, once the turn has passed to seat 0.
        Assert.False(Hand.IsBoundTime);

        World.RunUntil(() => Hand.PlayerdetailsVar[2].HasFolded);
        // The bonus lasts as long as the first time did, so a Hold'em seat is folded about 38
        // seconds after its turn began and a Pot Limit Omaha seat after about 19.
        Assert.InRange(World.Now - began, 2 * seconds - 0.5, 2 * seconds + 0.5);
        Assert.Equal((0, true), (Hand.Turn_No, Hand.IsBoundTime));
    }

    [Theory]
    [InlineData("a raise above six times the level")]
    [InlineData("a time-out without the bonus")]
    [InlineData("a bonus long before the time is up")]
    public void What_the_hand_does_not_allow_is_refused(string forgery)
    {
        Start(gameType.Texas_Hold_Em, 3);
        var (turn, before) = (Hand.TurnSerial, Hand.PlayerdetailsVar.Select(seat => seat.Total_Amount).ToList());
        if (forgery == "a raise above six times the level")
        {
            // With the level at 20 a raise may go up to 120, so 121 is the lowest that is too
            // high.
            phones[2].Device.Enter();
            RoomPlayer.Local.Rpc_Poker_Action("Raise", 121, turn, false);
        }
        else
        {
            phones[2].Network.Drop(seconds: 100);
            World.Run(0.5f);
            phones[0].Device.Enter();
            if (forgery.Contains("bonus")) RoomPlayer.Local.Rpc_Poker_BonusTime(turn);
            else RoomPlayer.Local.Rpc_Poker_Action("Fold", 0, turn, timedOut: true);
        }

        World.Run(1);
        var hand = Hand;
        // A refused call must leave no trace: the turn, the level, the unused bonus and each
        // seat's total stay as they were.
        Assert.Equal((2, 20, true, false), (hand.Turn_No, hand.Bet_Amount, hand.IsBoundTime, hand.PlayerdetailsVar[2].HasFolded));
        Assert.Equal(before, hand.PlayerdetailsVar.Select(seat => seat.Total_Amount));
    }

    [Fact]
    public void A_snapshot_that_gives_chips_back_is_refused_and_the_table_that_the_others_agree_on_taken()
    {
        Start(gameType.Texas_Hold_Em, 4);
        var before = Hand.PlayerdetailsVar.Select(seat => seat.Total_Amount).ToList();
        // Only the snapshot from phone 0 is changed, so those from phones 1 and 3 still agree with
        // each other. Taking seat 1's 20 out of the blinds' 30 leaves 10, which goes in as the
        // fourth argument to make the altered snapshot add up. The hook has to be in place before
        // the drop, as the snapshot comes with the rejoin.
        phones[2].Network.Tamper = frame =>
            RelayWire.Read<RelayNotice>(frame) is RelayNotice.Called { Name: "Rpc_ReciveData_OnDropPlayer_Poker" } call
                && call.Sender == 0 && call.Args[8] is string seats
                ? RelayWire.Write(call with
                {
                    Args = [.. call.Args[..3], "10", .. call.Args[4..8], Refunded(seats), .. call.Args[9..]],
                })
                : frame;
        phones[2].Network.Drop(seconds: 1);
        World.RunUntil(() => World.Journal.Lines.Any(line => line.Contains($"{phones[2].Name}: Rejoined")), 20);
        World.RunUntil(() => driver.TableOf(phones[2]).CanAct && phones[2].Network.IsUpToDate, atMost: 5);

        Assert.Equal(before, driver.TableOf(phones[2]).Hand.PlayerdetailsVar.Select(seat => seat.Total_Amount));
        Assert.Equal(driver.State(phones[0]), driver.State(phones[2]));

        static string Refunded(string seats) => WireJson.Write(WireJson.Read<List<SeatData>>(seats)!
            .ConvertAll(seat => seat.player_No == 1 ? seat with { bet_value = 0, Total_Amount = 0 } : seat));
    }

    [Fact]
    public void A_leaver_passes_on_nobody_elses_turn_and_the_last_player_is_taken_to_the_lobby()
    {
        Start(gameType.Omaha_Hi_Lo, 3);
        Leave(phones[1]);
        // Seat 2 opens the betting with three seats, so seat 1's leaving must not move the turn.
        Assert.Equal((HandPhase.Betting, 2), (Hand.Phase, Hand.Turn_No));

        Leave(phones[2]);
        // Seat 0 takes its own 10 and the 20 that seat 1 left behind.
        Assert.Equal(30, driver.TableOf(phones[0]).LastResult!.Rows[0].Takes);
        World.RunUntil(() => phones.TrueForAll(phone => phone.IsInLobby && phone.IsBackHome), atMost: 10);

        void Leave(Phone phone)
        {
            phone.Tap("Leave");
            phone.Tap("Yes");
            World.Run(1);
        }
    }

    [Fact]
    public void A_player_who_is_back_in_a_later_hand_sees_the_table_as_the_others_do_and_plays_the_next()
    {
        Start(gameType.Texas_Hold_Em, 3);
        phones[2].Tap("Fold");
        phones[0].Tap("Fold");
        phones[2].WaitFor("New game starts in 3");
        // Sixteen seconds outlast the 3 left of the countdown, so the next hand is dealt while
        // seat 2 is away.
        phones[2].Network.Drop(seconds: 16);
        World.RunUntil(() => Hand.Phase == HandPhase.Betting);
        phones[0].Tap("Raise");
        phones[0].Tap("3×");
        // With seat 2 out, seat 0 opens: three times the level of 20 is 60, of which seat 1
        // already has 20 in.
        phones[1].Tap("Call 40");
        World.RunUntil(() => Hand.pokerRound == PokerRounds.Flop && phones.TrueForAll(phone => driver.TableOf(phone).CanAct));

        Assert.Equal(driver.State(phones[0]), driver.State(phones[2]));
        Assert.Null(driver.Flaw(phones[2]));
        Assert.True(phones[2].Sees("Sits out"));
        driver.PlayUntil(phones, () => phones[2].Button("Fold") is not null, atMost: 60);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(16, true)]
    [InlineData(60, false)]
    public void The_last_opponent_who_drops_between_hands_is_waited_for_as_long_as_a_rejoin_may_take(float away, bool isBack)
    {
        Start(gameType.Texas_Hold_Em, 2);
        phones[0].Tap("Fold");
        phones[1].WaitFor("New game starts in 5");
        phones[1].Network.Drop(away);
        // Absences of 3 and 16 seconds end within this run, the one of 60 does not. The table must
        // still be waiting after 19 seconds, and give up at most 3 seconds later if nobody came
        // back.
        World.Run(19);
        Assert.False(phones[0].IsInLobby);

        if (isBack) driver.PlayUntil(phones, () => phones[1].Button("Fold") is not null, atMost: 30);
        else World.RunUntil(() => phones[0].IsInLobby, atMost: 3);
    }

    [Fact]
    public void A_game_that_is_gone_leaves_the_lobby_behind_its_popup()
    {
        Start(gameType.Texas_Hold_Em, 2);
        phones.ForEach(phone =>
        {
            phone.Network.Drop(seconds: 3);
            // The stored room name is replaced while the phone is offline, so on its return it
            // looks for a room that does not exist.
            phone.Device.Store.Set("roomname", "gone");
        });
        phones[0].WaitFor("You have lost the previous game!", atMost: 30);
        phones[0].Tap("OK");
        World.RunUntil(() => phones[0].IsInLobby, atMost: 5);
    }

    [Fact]
    public void Quick_chat_names_its_sender_at_an_Omaha_table()
    {
        Start(gameType.Pot_Limit_Omaha, 2);
        phones[1].Tap("Stickers");
        phones[1].Tap("Haha");
        phones[0].WaitFor("Ravi : Haha", atMost: 1);
    }

    [Fact]
    public void A_player_who_rejoined_between_hands_keeps_the_same_last_hand_as_the_others_when_someone_then_leaves()
    {
        Start(gameType.Texas_Hold_Em, 4);
        driver.PlayUntil(phones, () => phones.TrueForAll(phone => phone.Sees("New game starts in 9")));
        phones[3].Network.Drop(seconds: 1);
        World.RunUntil(() => World.Journal.Lines.Any(line => line.Contains($"{phones[3].Name}: Rejoined")), 8);
        phones[2].Device.Enter();
        // The call goes out directly from seat 2's device, without the Leave button and its
        // question. The phase is checked at the end to make sure that this fell between two hands.
        RoomPlayer.Local.Rpc_PokerRemovePlayer(2);
        World.Run(1);

        // What each would hand a rejoiner, the last-hand panel with it, is the same.
        Assert.Equal(HandOn(phones[0]), HandOn(phones[3]));
        Assert.Equal(HandPhase.Between, Hand.Phase);

        static string HandOn(Phone phone)
        {
            var table = new PokerDriver().TableOf(phone);
            // Snapshot and Gist are private and found by name, so renaming either breaks this test
            // at run time and not when it is compiled.
            var snapshot = (object[])typeof(Table).GetMethod("Snapshot", BindingFlags.NonPublic | BindingFlags.Instance)!
                .Invoke(table, [1])!;
            return (string)typeof(Table).GetMethod("Gist", BindingFlags.NonPublic | BindingFlags.Instance)!
                .Invoke(table, [snapshot])!;
        }
    }

    [Fact]
    public void A_tap_to_fold_leaves_the_time_since_the_table_moved_as_every_device_has_it()
    {
        Start(gameType.Texas_Hold_Em, 2);
        var mover = Hand.Turn_No;

        // A message that every device refuses has still been handled.
        phones[1 - mover].Device.Enter();
        // No turn has the serial -1, so both devices refuse the call. It runs first because
        // handling it may still affect the time that is read next.
        RoomPlayer.Local.Rpc_Poker_BonusTime(-1);
        World.Run(1);
        var before = MovedAt(phones[mover]);
        phones[mover].Tap("Fold");
        // No world time passes after the tap, so the fold has not yet come back as a message. Both
        // devices must still hold the earlier value; a mover that changed its own at the tap would
        // differ from the other.
        Assert.Equal((before, MovedAt(phones[1 - mover])), (MovedAt(phones[mover]), before));

        static string MovedAt(Phone phone) => (string)typeof(Table)
            .GetProperty("MovedAt", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(new PokerDriver().TableOf(phone))!;
    }

    [Fact]
    public void A_changed_host_that_deals_itself_two_aces_and_the_others_onto_the_board_gets_the_deal_of_the_relays_draw()
    {
        phones = World.Gather(World.Table(gameType.Texas_Hold_Em, 2), 2);
        // The forged deck gives seat 0 two aces and puts the other two on the board. It must be
        // set before the table starts, which is why this test gathers the phones itself. From the
        // stacked draw seat 0 gets 2c 3c, seat 1 gets 4c 5c and the board runs from 6c to Tc, and
        // both phones must hold that.
        phones[0].Network.Forge("Rpc_PokershuffleRpc", DeckText.Write(PokerDecks.Stacked("Ah Ad Kc 7d As Ac 2h 3s 9d")));
        World.StackDeck("2c 3c 4c 5c 6c 7c 8c 9c Tc");
        World.RunUntil(() => phones.All(phone => phone.Shown<TableScreen>().Any()));
        World.RunUntil(() => phones.TrueForAll(phone => driver.TableOf(phone).Hand.Phase == HandPhase.Betting));
        Assert.All(phones, phone => Assert.Equal(
            [.. PokerDecks.CardsOf("2c 3c 6c 7c 8c 9c Tc")],
            [.. driver.TableOf(phone).Hand.HoleOf(0), .. driver.TableOf(phone).Hand.Board]));
    }

    /// <summary>Goes as far as the first turn.</summary>
    void Start(gameType game, int seats, string deck = "")
    {
        // The deck is stacked after the table opens but before the world runs on to the deal.
        // Waiting for all phones matters, as each reaches betting on its own copy.
        phones = World.StartTable(World.Table(game, seats), seats);
        World.StackDeck(deck);
        World.RunUntil(() => phones.TrueForAll(phone => driver.TableOf(phone).Hand.Phase == HandPhase.Betting));
    }
}
