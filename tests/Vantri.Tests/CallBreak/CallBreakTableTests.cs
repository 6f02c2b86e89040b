/*
 * Plays Call Break between whole simulated phones, each with its own copy of the game, and checks
 * that the copies agree through drops, late messages and false calls. Start seats the given number
 * of players at a table for four, and bots take the remaining seats. CallBreakDriver plays on
 * until a condition holds, while World.Run and RunUntil let time pass without playing for anyone.
 * To send a call as a certain phone, a test enters that device first, since RoomPlayer.Local is
 * static.
 */
using System.Numerics;
using Vantri.CallBreak;
using Vantri.Cards;
using Vantri.Harness;
using Vantri.Protocol;
using Vantri.Session;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>Call Break between whole devices.</summary>
public sealed class CallBreakTableTests : AppTest
{
    readonly CallBreakDriver driver = new();
    List<Phone> phones = [];

    /// <summary>
    /// The table as the first phone sees it; what another phone sees has to be read through
    /// driver.TableOf.
    /// </summary>
    CallBreakGame Game => driver.TableOf(phones[0]).Game;

    [Fact]
    public void Two_rounds_are_played_and_each_player_is_paid_by_the_totals_and_can_play_again()
    {
        Start(players: 4);
        phones[0].WaitFor("Round 1/2");
        driver.PlayUntil(phones, () => phones[0].Sees("Round 2/2"));
        driver.PlayUntil(phones, () => phones.All(phone => phone.Button("Play again") is not null));

        var totals = Game.Scores.Rounds[0].Zip(Game.Scores.Rounds[1], decimal.Add).ToList();
        foreach (var (phone, total) in phones.Zip(totals))
        {
            // The prize of 32 is split in whole paise, rounded down: three winners get floor(3200
            // / 3) / 100 = 10.66 each.
            var (won, share) = (total == totals.Max(), Math.Floor(3200m / totals.Count(other => other == totals.Max())) / 100);
            var account = World.Services.Audit.Account(phone.Mobile);
            Assert.Equal(new(won, won ? 1 : 2, 0, won ? share : 10, true), account.Entries.Single().Reports.Single());
            // The fee of 10 leaves 990 of the starting 1000, and a loser stays there although the
            // loser's report carries an amount of 10.
            Assert.Equal(990 + (won ? share : 0), account.Balance);
        }

        phones[0].Tap("Play again");
        phones[0].WaitFor("Searching opponents");
        phones[1].Tap("Play again");
        World.Run(4.5f);
        // Cuts the second phone off during the new search; within 0.7 seconds it must be back
        // among the game tiles and not on a table.
        phones[1].Network.Drop(seconds: 10);
        World.Run(0.7f);
        Assert.Contains("Connection Error", Toasts(phones[1]));
        Assert.Empty(phones[1].Shown<CallBreakScreen>());
        Assert.NotEmpty(phones[1].Shown<GameTile>());
    }

    [Fact]
    public void A_card_that_may_be_played_lies_above_the_cards_that_may_not()
    {
        Start(players: 1);
        var (mixed, covered) = (0, new List<string>());
        driver.PlayUntil(phones, () =>
        {
            var cards = phones[0].Shown<CardLayer>().SelectMany(layer => layer.Children.OfType<CardView>())
                .Where(card => card.Active).ToList();
            // Moments without both a dimmed and a tappable card say nothing about the overlap, so
            // they just answer whether the first round is over.
            if (!cards.Exists(card => card.Dimmed) || !cards.Exists(card => card.Tapped is not null)) return Game.round == 1;
            mixed++;
            foreach (var (index, card) in cards.Index().Where(pair => pair.Item.Tapped is not null))
            {
                // Later children are drawn over earlier ones, so a card can be covered just by
                // those after it in the list.
                covered.AddRange(cards.Skip(index + 1).Where(above => above.Dimmed && above.Overlap(card) > 0)
                    .Select(above => $"{card.Card} under {above.Card}"));
            }
            return false;
        });

        // Guards against passing without ever having seen a mixed hand.
        Assert.True(mixed > 0);
        Assert.Empty(covered);
    }

    [Fact]
    public void The_last_bid_tapped_counts_and_a_player_who_taps_none_or_has_left_bids_one()
    {
        Start(players: 3);
        // With up to 0.4 seconds of delay, a bid tapped 0.1 seconds before the countdown ends can
        // arrive after it, and must still replace the earlier 2.
        phones[1].Network.MaxDelay = 0.4f;
        foreach (var (seat, bid) in new[] { (1, "2"), (2, "6") }) phones[seat].Tap(bid);
        phones[1].WaitFor("Match starts in 1 sec");
        World.Run(0.9f);
        phones[1].Tap("5");
        World.RunUntil(() => Game.Bid_Score is not null);
        Assert.Equal([1, 5, 6, Bids.OfBot(Game.Hands[3])], Game.Bid_Score!);

        // In the second round the third player bids 7 and then leaves, so that bid falls back to 1
        // like those of the players who tapped nothing.
        driver.PlayUntil(phones, () => Game.round == 1);
        phones[2].Tap("7");
        phones[2].Press(Key.Escape);
        phones[2].Tap("Yes");
        World.RunUntil(() => Game.Bid_Score is not null);
        Assert.Equal([1, 1, 1], Game.Bid_Score![..3]);
    }

    [Fact]
    public void An_idle_or_absent_player_is_played_for_after_nine_and_a_half_seconds_and_a_bot_after_two()
    {
        Start(players: 2);
        phones[1].Network.Drop(seconds: 600);
        World.RunUntil(() => Game.Phase == RoundPhase.Playing);
        // The turns of an idle player, an absent player and two bots. The first wait is counted
        // from the start of play and the others from the card before, which adds half a second: 10
        // and 2.5 instead of 9.5 and 2.
        foreach (var seconds in new[] { 9.5, 10, 2.5, 2.5 })
        {
            var (began, played) = (World.Now, Game.CardsPlayed);
            World.RunUntil(() => Game.CardsPlayed > played);
            Assert.Equal(seconds, World.Now - began, tolerance: 0.2);
        }
    }

    [Fact]
    public void A_play_out_of_range_against_the_suit_or_for_a_past_turn_is_dropped()
    {
        Start(players: 1);
        var table = driver.TableOf(phones[0]);
        // Waits for a turn of seat 0 with at least one card that may not be played, so that an
        // illegal position exists.
        driver.PlayUntil(phones, () => table.CanAct && Game.Turn_No == 0 && !Game.TurnHand.TrueForAll(Game.MayPlay));
        // The hand is copied because the game's own list changes with play. The turn is named by
        // the number of cards played so far, which is how a stale message can be told apart.
        var (hand, turn) = (Game.TurnHand.ToList(), Game.CardsPlayed);
        var (legal, illegal) = (hand.FindIndex(Game.MayPlay), hand.FindLastIndex(card => !Game.MayPlay(card)));

        World.Run(0.5f);
        foreach (var view in phones[0].Shown<CardView>().Where(view => view.Dimmed).ToList())
        {
            var index = view.ToWorld(new Vector2(-72, 0));
            phones[0].Device.Pointer.Press(index);
            phones[0].Device.Pointer.Release(index);
        }

        // Sends positions below the range, just past its end and against the suit, then a new deal
        // and new bids in the middle of the round. None of them may change the hand or the bids.
        foreach (var position in new[] { -1, hand.Count, illegal }) RoomPlayer.Local.RPC_SyncToOther(position, turn);
        RoomPlayer.Local.Rpc_MyStaticRpc(DeckText.Write(Card.Deck));
        RoomPlayer.Local.Rpc_FixBids([8, 8, 8, 8]);
        World.Run(1);
        Assert.Equal(hand, Game.Hands[0]);
        Assert.DoesNotContain(8, Game.Bid_Score!);

        // This device also speaks for the bot whose turn comes next.
        foreach (var position in Enumerable.Range(0, hand.Count).Prepend(legal)) RoomPlayer.Local.RPC_SyncToOther(position, turn);
        // Shorter than the two seconds a bot waits, so the count can rise by just the one legal
        // play; the repeats carry the old turn number and are dropped.
        World.Run(1.9f);
        Assert.Equal(turn + 1, Game.CardsPlayed);
    }

    [Fact]
    public void A_changed_host_that_deals_itself_every_spade_gets_the_deal_of_the_relays_draw()
    {
        phones = World.Gather(World.Table(gameType.callbreak, 4), players: 2);
        // The first phone tries to send a pack sorted by suit, while the rigged draw deals clubs
        // first. The suit in seat 0's hand therefore tells which of the two packs was used.
        phones[0].Network.Forge(nameof(RoomPlayer.Rpc_MyStaticRpc), DeckText.Write(Card.Deck.OrderBy(card => card.Suit)));

        // A draw that deals the pack in its own order, clubs first.
        World.Rig(nameof(RoomPlayer.Rpc_MyStaticRpc), Draws.Deck([]));
        World.RunUntil(() => phones.TrueForAll(phone => driver.TableOf(phone).Game.Hands[0].Count > 0));
        Assert.All(phones, phone => Assert.All(driver.TableOf(phone).Game.Hands[0], card => Assert.Equal(Suit.C, card.Suit)));
    }

    [Fact]
    public void Only_the_seat_to_play_may_play()
    {
        Start(players: 2);
        World.RunUntil(() => Game.Bid_Score is not null);
        // From here RoomPlayer.Local speaks for seat 1, although seat 0 is to play. One second is
        // far less than the 9.5 after which a card would be played automatically.
        phones[1].Device.Enter();
        RoomPlayer.Local.RPC_SyncToOther(0, 0);
        World.Run(1);
        Assert.Equal(0, Game.CardsPlayed);
    }

    /// <summary>
    /// Each row sends one false call, but the checks for all three run every time, so each is also
    /// made without its own forgery.
    /// </summary>
    [Theory]
    [InlineData("the bidding ended early")]
    [InlineData("another seat's bid")]
    [InlineData("a bot played badly")]
    public void The_host_cannot_bid_end_the_bidding_or_play_for_others(string forgery)
    {
        Start(players: 2);
        var host = driver.TableOf(phones[0]);
        phones[1].WaitFor("Your bid");
        phones[1].Tap("5");
        phones[0].Device.Enter();
        if (forgery == "the bidding ended early") RoomPlayer.Local.Rpc_StartGame();
        World.Run(1);
        Assert.Equal(RoundPhase.Bidding, Game.Phase);

        World.RunUntil(() => Game.Phase == RoundPhase.Playing);
        phones[0].Device.Enter();
        // Sent once play has begun but before the bids are fixed. The other phone did bid 5, and
        // the host, who tapped nothing, has to stay at 1.
        if (forgery == "another seat's bid") RoomPlayer.Local.Rpc_FixBids([8, 1, 8, 8]);
        World.RunUntil(() => Game.Bid_Score is not null);
        Assert.Equal([1, 5], Game.Bid_Score![..2]);

        // Needs a bot's turn with two or more legal cards, so that there is a legal card other
        // than the one automatic play would choose.
        driver.PlayUntil(phones, () => host.CanAct && Game.Turn_No == 2 && Game.TurnHand.Count(Game.MayPlay) > 1);
        var (bot, automatic) = (Game.TurnHand.ToList(), AutomaticPlay.Choose(Game, isBot: true));
        phones[0].Device.Enter();
        var other = bot.FindIndex(card => card != automatic && Game.MayPlay(card));
        if (forgery == "a bot played badly") RoomPlayer.Local.RPC_SyncToOther(other, Game.CardsPlayed);
        World.RunUntil(() => Game.TurnHand.Count < bot.Count || Game.Turn_No != 2);
        // The automatic choice has left the hand and the hand is one card shorter, so that card
        // and no other was played.
        Assert.DoesNotContain(automatic, Game.Hands[2]);
        Assert.Equal(bot.Count - 1, Game.Hands[2].Count);
    }

    /// <summary>
    /// The drops hit different phases, from dealing to the result of a round. Those of 12 and 14
    /// seconds outlast a turn's allowance, so the table may have moved on before the player
    /// returns.
    /// </summary>
    [Theory]
    [InlineData("Dealing", 2)]
    [InlineData("Dealing", 14)]
    [InlineData("Match starts in 3", 8)]
    [InlineData("follow suit", 1)]
    [InlineData("takes the trick", 12)]
    [InlineData("Round over", 1)]
    [InlineData("After round 1", 12)]
    public void A_player_who_drops_comes_back_to_the_same_table_and_plays_on(string moment, float seconds)
    {
        Start(players: 2);
        var (stayer, dropper) = (phones[0], phones[1]);
        driver.PlayUntil(phones, () => dropper.Sees(moment));
        dropper.Network.Drop(seconds);
        World.Run(seconds);
        World.RunUntil(() => phones.All(phone => driver.TableOf(phone).CanAct && phone.Network.IsUpToDate));
        Assert.Equal(driver.State(stayer), driver.State(dropper));
        Assert.Null(driver.Flaw(dropper));

        // Just the stayer is driven here, and the dropper taps a card itself. The card has to
        // leave its hand on the stayer's phone within a second, too soon for automatic play to
        // have done it.
        driver.PlayUntil([stayer], () => dropper.Shown<CardView>().Any(dropper.TryTap));
        var held = Game.Hands[1].Count;
        World.RunUntil(() => Game.Hands[1].Count < held, atMost: 1);
        driver.PlayUntil(phones, () => phones.All(phone => phone.Button("Lobby") is not null));
        Assert.Equal(driver.Result(stayer), driver.Result(dropper));
    }

    [Fact]
    public void A_forged_snapshot_is_refused_and_the_table_that_the_others_agree_on_taken()
    {
        Start(players: 4);
        var rejoiner = phones[2];
        driver.PlayUntil(phones, () => Game.Bid_Score is not null && Game.CardsPlayed > 2);
        var bids = Game.Bid_Score!;
        // Changes just the snapshots that come from sender 0, replacing the bids with false ones;
        // other frames pass untouched, so the rejoiner gets differing accounts of the same table.
        rejoiner.Network.Tamper = frame =>
            RelayWire.Read<RelayNotice>(frame) is RelayNotice.Called { Name: "Rpc_ReciveData_OnDropPlayer" } call
                && call.Sender == 0 && call.Args is [_, _, string data, ..]
                ? RelayWire.Write(call with
                {
                    Args = [call.Args[0], call.Args[1],
                        WireJson.Write(WireJson.Read<CardParents_Satte_List>(data)! with { Bid_Score = [8, 8, 1, 8] }),
                        .. call.Args[3..]],
                })
                : frame;
        rejoiner.Network.Drop(seconds: 1);
        World.RunUntil(() => driver.TableOf(rejoiner).CanAct && rejoiner.Network.IsUpToDate, atMost: 20);
        // The bids noted before the drop must win over those in the altered snapshot.
        Assert.Equal(bids, driver.TableOf(rejoiner).Game.Bid_Score);
        Assert.Equal(driver.State(phones[0]), driver.State(rejoiner));
    }

    [Fact]
    public void A_bid_outlasts_a_drop_during_the_bidding()
    {
        Start(players: 2);
        phones[1].Tap("6");
        // The phone drops right after the tap, so the bid must count without being tapped again.
        phones[1].Network.Drop(seconds: 2);
        World.RunUntil(() => Game.Bid_Score is not null);
        Assert.Equal(6, Game.Bid_Score![1]);
    }

    [Fact]
    public void A_player_who_drops_after_the_last_trick_still_gets_the_result()
    {
        Start(players: 2);
        driver.PlayUntil(phones, () => driver.TableOf(phones[1]).Game.IsOver);
        // The connection breaks but may return at once, after the game has ended on this phone.
        // The result must still appear, and exactly one report may reach the account.
        phones[1].Network.Drop(seconds: 0);
        World.Run(25);
        Assert.NotNull(phones[1].Button("Lobby"));
        Assert.Single(World.Services.Audit.Account(phones[1].Mobile).Entries.Single().Reports);
    }

    void Start(int players) => phones = World.StartTable(World.Table(gameType.callbreak, 4), players);
}
