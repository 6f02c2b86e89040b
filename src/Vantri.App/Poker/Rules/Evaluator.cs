using Vantri.Cards;

namespace Vantri.Poker;

/// <summary>Five cards and what they are worth.</summary>
public sealed record HighHand(Card[] Cards, HandValue Value);

/// <summary>Rates five cards as a high hand, for all three games.</summary>
public static class Evaluator
{
    const int Ace = 14, Five = 5;

    public static HandValue EvaluateHand(ReadOnlySpan<Card> hand)
    {
        Span<int> held = stackalloc int[Ace + 1];
        var isFlush = true;
        foreach (var card in hand)
        {
            held[card.HighRank]++;
            isFlush &= card.Suit == hand[0].Suit;
        }

        // The ranks held most often decide first, and among those the highest.
        Span<int> ranks = stackalloc int[5];
        var distinct = 0;
        for (var times = 4; times > 0; times--)
        {
            for (var rank = Ace; rank >= 2; rank--)
            {
                if (held[rank] == times) ranks[distinct++] = rank;
            }
        }

        if (distinct == 5 && StraightTop(ranks) is { } top)
        {
            return HandValue.Of(!isFlush ? HandRank.Straight : top == Ace ? HandRank.RoyalFlush : HandRank.StraightFlush, top);
        }

        var category = (held[ranks[0]], held[ranks[1]]) switch
        {
            (4, _) => HandRank.FourOfAKind,
            (3, 2) => HandRank.FullHouse,
            (3, _) => HandRank.ThreeOfAKind,
            (2, 2) => HandRank.TwoPair,
            (2, _) => HandRank.OnePair,
            _ => isFlush ? HandRank.Flush : HandRank.HighCard,
        };
        return HandValue.Of(category, ranks);
    }

    /// <summary>The best of some hands of five.</summary>
    public static HighHand Best(IEnumerable<Card[]> hands) =>
        hands.Select(cards => new HighHand(cards, EvaluateHand(cards))).MaxBy(hand => hand.Value.Score)!;

    /// <summary>The best five of the cards, whichever they are.</summary>
    public static HighHand GetBestHand(IReadOnlyList<Card> sevenCards) => Best(GetCombinations(sevenCards, 5));

    /// <summary>Every choice of so many cards, each in the order of the list.</summary>
    public static IEnumerable<Card[]> GetCombinations(IReadOnlyList<Card> cards, int combinationSize)
    {
        return Extend([], 0);

        IEnumerable<Card[]> Extend(Card[] chosen, int from) => chosen.Length == combinationSize
            ? [chosen]
            : Enumerable.Range(from, cards.Count - from).SelectMany(next => Extend([.. chosen, cards[next]], next + 1));
    }

    static int? StraightTop(ReadOnlySpan<int> descending) =>
        descending[0] - descending[4] == 4 ? descending[0] : descending is [Ace, Five, ..] ? Five : null;
}
