/*
 * Checks the evaluator first against the known totals for a whole deck, then against chosen cards
 * for order, kickers, lows and Omaha's choice of cards. CardsOf turns text into cards, and the
 * tests compare categories, scores or the exact five cards played.
 */
using Vantri.Cards;
using Vantri.Poker;
using static Vantri.Harness.PokerDecks;

namespace Vantri.Tests;

/// <summary>What five cards are worth, and which five a seat plays.</summary>
public sealed class EvaluatorTests
{
    [Fact]
    public void All_five_card_hands_fall_into_the_known_classes()
    {
        var (values, lows, counts) = (new HashSet<HandValue>(), new HashSet<int>(), new int[10]);
        foreach (var hand in Evaluator.GetCombinations(Card.Deck, 5))
        {
            var value = Evaluator.EvaluateHand(hand);
            values.Add(value);
            counts[(int)value.Category]++;
            if (LowHand.Of(hand) is { } low) lows.Add(low.Score);
        }

        // The counts run from high card up to the 4 royal flushes and add up to 2,598,960 hands.
        // The 56 lows are the ways to take five of the eight ranks from ace to 8.
        Assert.Equal([1_302_540, 1_098_240, 123_552, 54_912, 10_200, 5_108, 3_744, 624, 36, 4], counts);
        Assert.Equal((7_462, 56), (values.Count, lows.Count));
    }

    [Fact]
    public void Each_hand_of_a_ladder_beats_the_one_before()
    {
        string[] ladder =
        [
            "Qh Kc Ad 2s 3h", "Ah Kc Qd Js 9h", "2h 2c Ad Ks Qh", "3h 3c 6d 4s 2h", "3h 3c 6d 5s 2h", "Qh Qc Jd Js Ah",
            "Kh Kc 9d 9s Ah", "Kh Kc Qd Qs 2h", "Kh Kc Qd Qs 3h", "2h 2c 2d As Kh", "3h 3c 3d 4s 2h", "3h 3c 3d 5s 2h",
            "Ah 2c 3d 4s 5h", "2h 3c 4d 5s 6h", "Th Jc Qd Ks Ah", "Ah Qh 9h 4h 2h", "Ah Qh 9h 4h 3h", "2h 2c 2d As Ah",
            "3h 3c 3d 2s 2h", "3h 3c 3d 4s 4h", "2h 2c 2d 2s Ah", "3h 3c 3d 3s 2h", "3h 3c 3d 3s 4h", "Ah 2h 3h 4h 5h",
            "2h 3h 4h 5h 6h", "9h Th Jh Qh Kh", "Th Jh Qh Kh Ah",
        ];
        // OrderBy is stable, so two hands with equal scores would stay in reversed order and fail
        // the test.
        Assert.Equal(ladder, ladder.Reverse().OrderBy(hand => Evaluator.EvaluateHand(CardsOf(hand)).Score));
    }

    /// <summary>
    /// The five come back in the order in which the seven were given. With three pairs, as in the
    /// fourth row, the queen is the kicker and not a 2 from the lowest pair.
    /// </summary>
    [Theory]
    [InlineData("Ah 2c 3d 4s 9h 5c Kd", "Ah 2c 3d 4s 5c")]
    [InlineData("2h 3h 4h 9h Kc Ah Qh", "3h 4h 9h Ah Qh")]
    [InlineData("3h 4d 5c 6s 7h 8d 9c", "5c 6s 7h 8d 9c")]
    [InlineData("Kc Kd 7h 7s 2c Qd 2h", "Kc Kd 7h 7s Qd")]
    [InlineData("2c 3d 8h 9s Ks Kd Qh", "8h 9s Ks Kd Qh")]
    public void Holdem_plays_the_best_five_with_their_kickers(string seven, string best) =>
        Assert.Equal(CardsOf(best), Evaluator.GetBestHand(CardsOf(seven)).Cards);

    /// <summary>
    /// Four nines in the hole are worth one pair, since two of them play. A low needs five
    /// different ranks up to 8, so a hole whose only low cards are two threes has none.
    /// </summary>
    [Theory]
    [InlineData("2c 7d 8s 3c", "Ah Kh Qh Jh Th", HandRank.HighCard, null)]
    [InlineData("2c 7d 9h 8h", "Ah Kh Qh Jh Th", HandRank.StraightFlush, null)]
    [InlineData("9h 9c 9d 9s", "2h 3c 5d Ks Qh", HandRank.OnePair, null)]
    [InlineData("Kh Kc Ad 2s", "Kd 3c 6h 8s 5c", HandRank.ThreeOfAKind, "6-5-3-2-A")]
    [InlineData("Ah 2c Kd Ks", "Ad 3s 4d 5h 9c", HandRank.Straight, "5-4-3-2-A")]
    [InlineData("Ah 2c 3d 4s", "5d 7s Kh Qc Jd", HandRank.HighCard, null)]
    [InlineData("3s 3d Kh Qc", "Ah 2c 4d 6s 7h", HandRank.OnePair, null)]
    public void Omaha_takes_two_of_four_and_three_of_the_board_for_high_and_low_apart(
        string hole, string board, HandRank high, string? low)
    {
        Assert.Equal(high, Omaha.BestHand(CardsOf(hole), CardsOf(board)).Value.Category);
        Assert.Equal(low, Omaha.GetBestLowHand(CardsOf(hole), CardsOf(board))?.ToString());
    }

    /// <summary>
    /// The 6 against the 8 decides, although the next card, 5 against 4, points the other way. A
    /// lower score is a better low.
    /// </summary>
    [Fact]
    public void Lows_compare_from_the_highest_card_down() =>
        Assert.True(LowHand.Of(CardsOf("6h 5c 3d 2s Ah"))!.Score < LowHand.Of(CardsOf("8h 4c 3d 2s Ah"))!.Score);
}
