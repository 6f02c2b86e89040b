/*
 * Checks the rules of Call Break on plain objects, without phones or a network: dealing, bidding,
 * winning a trick, automatic play, scoring and the snapshots from which a game is rebuilt. Cards
 * are written as rank and suit, where 1 is the ace and ranks highest, and P is spades, the trump
 * suit. Cards and TrickOf turn such text into hands and tricks for the other tests. Snapshots are
 * tested in two steps: ToGame rejects one that is inconsistent in itself, and FollowsFrom compares
 * the rebuilt game with an earlier one.
 */
using Vantri.CallBreak;
using Vantri.Cards;

namespace Vantri.Tests;

/// <summary>The deal, the bids, the tricks, the automatic play and the scores.</summary>
public sealed class CallBreakRuleTests
{
    [Fact]
    public void Hands_are_dealt_in_blocks_and_grouped_by_suit_with_each_grouping_reversing_a_suit()
    {
        var first = Cards("2-C 9-H 1-P 4-D 3-H 13-C 5-P 7-D 8-D 12-H 10-P 6-C 11-P");
        var game = new CallBreakGame();
        // Union drops repeats, so the thirteen chosen cards come first and the rest of the pack
        // follows without them; seat 0 gets the first thirteen.
        game.Deal(first.Union(Card.Deck));
        // Suits come in the order P, H, D, C, and within a suit the dealt order is reversed, not
        // sorted: hearts 9, 3, 12 become 12, 3, 9. StartPlay groups again and so turns each suit
        // back.
        Assert.Equal(Cards("11-P 10-P 5-P 1-P 12-H 3-H 9-H 8-D 7-D 4-D 6-C 13-C 2-C"), game.Hands[0]);
        game.StartPlay();
        Assert.Equal(Cards("1-P 5-P 10-P 11-P 9-H 3-H 12-H 4-D 7-D 8-D 2-C 13-C 6-C"), game.Hands[0]);
    }

    /// <summary>
    /// An ace counts one, and a king counts one if at least two other cards of its suit are held.
    /// In the third row 13-H has two companions and counts, 13-C has one and does not, so with 1-C
    /// the bid is 2.
    /// </summary>
    [Theory]
    [InlineData("12-H 11-H 10-H 2-C", 0)]
    [InlineData("13-H 2-H 1-C", 1)]
    [InlineData("13-H 2-H 3-H 1-C 13-C", 2)]
    [InlineData("1-H 13-H 2-H 1-C 13-C 2-C 1-D 13-D 2-D 1-P 13-P 2-P 3-P", 8)]
    public void A_bot_bids_its_aces_and_guarded_kings(string hand, int bid) => Assert.Equal(bid, Bids.OfBot(Cards(hand)));

    /// <summary>
    /// A high card that is neither spade nor led suit cannot win: 1-C loses to 9-H when hearts were
    /// led.
    /// </summary>
    [Theory]
    [InlineData("5-H 9-H 9-D 1-C", 1)]
    [InlineData("13-H 2-H 1-H 12-H", 2)]
    [InlineData("1-H 13-H 12-H 2-P", 3)]
    [InlineData("5-H 1-P 13-P 1-H", 1)]
    [InlineData("2-P 1-H 1-D 1-C", 0)]
    public void The_highest_spade_takes_the_trick_or_else_the_highest_of_the_led_suit(string cards, int winner) =>
        Assert.Equal(winner, TrickOf(cards).Best.Seat);

    /// <summary>
    /// An empty table means that the bot leads, and cards held elsewhere can change its lead. When
    /// it follows suit, 10-H beats 9-H but the low 4-H goes under 12-H. Without the led suit it
    /// cuts with a low spade, 3-P from 1, 3 and 7; over 9-P it takes 11-P, the cheapest that wins.
    /// With 1-P, 5-P and diamonds against 9-P it keeps the ace and discards 6-D.
    /// </summary>
    [Theory]
    [InlineData("", "13-P 1-H 4-D 1-C", "", "1-C")]
    [InlineData("", "13-P 13-H 9-D 4-D 3-C", "1-P", "13-H")]
    [InlineData("", "13-P 13-H 9-D 4-D 3-C", "1-P 1-H", "13-P")]
    [InlineData("", "13-P 13-H 9-D 4-D", "1-P", "13-P")]
    [InlineData("", "12-P 3-H 9-D 3-C", "", "3-C")]
    [InlineData("9-H", "4-H 10-H 2-P", "", "10-H")]
    [InlineData("12-H", "4-H 10-H 2-P", "", "4-H")]
    [InlineData("9-H 13-C", "4-H 10-H", "", "4-H")]
    [InlineData("9-H", "13-H 1-H 4-H", "", "1-H")]
    [InlineData("9-H", "1-P 3-P 7-P 2-D", "", "3-P")]
    [InlineData("9-H", "1-P 2-D", "", "1-P")]
    [InlineData("9-H 9-P", "1-P 11-P 12-P 2-P", "", "11-P")]
    [InlineData("9-H 9-P", "1-P 5-P 1-D 8-D 6-D", "", "6-D")]
    [InlineData("9-H 9-P", "1-P 5-P 7-P", "", "5-P")]
    [InlineData("9-H", "1-D 8-D 4-C", "", "4-C")]
    [InlineData("9-H", "1-D 1-C", "", "1-D")]
    [InlineData("9-H 9-P", "2-P 1-D 1-C", "", "1-D")]
    public void A_bot_leads_follows_cuts_and_discards(string table, string hand, string heldElsewhere, string expected)
    {
        // The bot sits in seat 3 because the cards on the table belong to seats 0 and 1; the cards
        // held elsewhere go to seat 0.
        var game = new CallBreakGame { Turn_No = 3, Trick = TrickOf(table), Hands = [Cards(heldElsewhere), [], [], Cards(hand)] };
        Assert.Equal(expected, AutomaticPlay.Choose(game, isBot: true).ToString());
    }

    /// <summary>
    /// The hand also holds an ace, so the answer shows that position in the hand decides here, not
    /// a bot's judgement.
    /// </summary>
    [Fact]
    public void A_player_out_of_time_leads_the_first_card_of_the_hand() =>
        Assert.Equal("7-P", AutomaticPlay.Choose(new() { Hands = [Cards("7-P 1-H 2-C"), [], [], []] }, isBot: false).ToString());

    /// <summary>
    /// A bid that is made scores itself plus 0.1 for each extra trick, so 1 bid and 13 taken give 1
    /// + 1.2 = 2.2. A missed bid scores 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "3")]
    [InlineData(3, 5, "3.2")]
    [InlineData(4, 2, "0")]
    [InlineData(0, 4, "0.4")]
    [InlineData(1, 13, "2.2")]
    public void A_round_scores_the_bid_and_a_tenth_for_each_trick_beyond(int bid, int tricks, string score) =>
        Assert.Equal(score, ScoreSheet.Text(ScoreSheet.RoundScore(bid, tricks)));

    [Fact]
    public void Equal_totals_tie_however_they_came_about_and_share_the_prize_in_whole_paise()
    {
        // The totals are 3.9, 4, 4 and 4, exact in decimal, so 1.1 + 2.9 equals 2 + 2. A prize of
        // 32 split three ways is rounded down to 10.66 each.
        var scores = new ScoreSheet { Rounds = { new[] { 3.9m, 1.1m, 2, 3 }, new[] { 0, 2.9m, 2, 1.0m } } };
        Assert.Equal([1, 2, 3], scores.Leaders);
        Assert.Equal(10.66m, scores.Share(32));
    }

    [Fact]
    public void A_snapshot_that_could_not_be_played_on_is_refused()
    {
        var game = new CallBreakGame();
        game.Deal(Card.Deck);
        game.StartPlay();
        game.Play(0);
        var (sound, slots) = (CardParents_Satte_List.Of(game), DropableCardDetails.Of(game.Trick));
        Assert.Equal(game.CardsInPlay, sound.ToGame(turn: 1, round: 0, slots)!.CardsInPlay);
        // One card lies on the table, played by seat 0, so turn 1 is the one that fits; 4 is no
        // seat and 2 contradicts the trick.
        Assert.Null(sound.ToGame(turn: 4, round: 0, slots));
        Assert.Null(sound.ToGame(turn: 2, round: 0, slots));
        // Each copy breaks one thing, such as a hand given twice, a missing hand, an unknown suit,
        // or a scored phase while cards are still held.
        Assert.All(
            [
                sound with { Sec_CardData = sound.Third_CardData }, sound with { Four_CardData = null },
                sound with { First_CardData = "0-X," }, sound with { Sec_Score = "many" }, sound with { Bid_Score = [1] },
                sound with { DroableCardCounter_temp = 4 }, sound with { Phase = RoundPhase.Scored },
            ],
            (CardParents_Satte_List broken) => Assert.Null(broken.ToGame(turn: 1, round: 0, slots)));
    }

    [Theory]
    [InlineData("as it stands", true)]
    [InlineData("a card of another seat in the own hand", false)]
    [InlineData("two other seats trading a card", false)]
    [InlineData("other bids", false)]
    [InlineData("another result of the first round", false)]
    [InlineData("a trick taken back", false)]
    [InlineData("a bid out of range", false)]
    public void A_snapshot_must_follow_from_what_the_rejoiner_saw(string change, bool follows)
    {
        var earlier = new CallBreakGame();
        earlier.Scores.Rounds.Add([1, 2, 3, 4.1m]);
        earlier.Deal(Card.Deck);
        earlier.StartPlay();
        (earlier.Bid_Score, earlier.TricksWon) = ([1, 2, 3, 4], [0, 0, 0, 0]);
        earlier.Play(0);
        var sound = CardParents_Satte_List.Of(earlier);
        // The swaps keep the pack complete and the hand sizes equal, so those snapshots look sound
        // by themselves and just the comparison with the earlier game can expose them.
        var forged = change switch
        {
            "a card of another seat in the own hand" => sound with
            {
                First_CardData = DeckText.Write(earlier.Hands[0].Skip(1).Prepend(earlier.Hands[1][0])),
                Sec_CardData = DeckText.Write(earlier.Hands[1].Skip(1).Prepend(earlier.Hands[0][0])),
            },
            "two other seats trading a card" => sound with
            {
                Sec_CardData = DeckText.Write(earlier.Hands[1].Skip(1).Prepend(earlier.Hands[2][0])),
                Third_CardData = DeckText.Write(earlier.Hands[2].Skip(1).Prepend(earlier.Hands[1][0])),
            },
            "other bids" => sound with { Bid_Score = [1, 2, 3, 8] },
            "another result of the first round" => sound with { First_RoundResult = "1,2,3,4.2," },
            "a trick taken back" => sound with { Phase = RoundPhase.Bidding, Bid_Score = null },
            "a bid out of range" => sound with { Bids_Sent = [0, 0, 9, 0] },
            _ => sound,
        };
        // Seat 0 has played, so the turn is 1, and one round is already scored, so the round is 1.
        var game = forged.ToGame(turn: 1, round: 1, DropableCardDetails.Of(earlier.Trick));
        // A snapshot that ToGame refuses gives null, which counts as not following.
        Assert.Equal(follows, game?.FollowsFrom(earlier) == true);
    }

    /// <summary>
    /// Empty text gives an empty hand, and a code that does not parse stops the test at .Value.
    /// </summary>
    static List<Card> Cards(string codes) =>
        [.. codes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(code => Card.Parse(code)!.Value)];

    /// <summary>
    /// Seats are numbered by position from 0, so an expected winner is the index of its card.
    /// </summary>
    static Trick TrickOf(string codes) => new() { Plays = [.. Cards(codes).Select((card, seat) => new Play(seat, card))] };
}
