using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>Judges one group of cards. A meld may have one joker standing in for another card.</summary>
public static class RummyCheckDeclaration
{
    public static Meld Judge(IReadOnlyList<Card2> cards) =>
        cards.Count < 3 ? Meld.TooShort
        : CheckPureSequence(cards) ? Meld.PureSequence
        : CheckImpureSequence(cards) ? Meld.ImpureSequence
        : CheckPurePair(cards) ? Meld.PureSet
        : CheckImpurePair(cards) ? Meld.ImpureSet
        : Meld.Invalid;

    /// <summary>A card of the wild rank counts at its printed value.</summary>
    public static bool CheckPureSequence(IReadOnlyList<Card2> cards) => cards.Count >= 3 && FitInRun(cards, cards.Count);

    /// <summary>Any further wild card must lie in its own natural place.</summary>
    public static bool CheckImpureSequence(IReadOnlyList<Card2> cards) => cards.Count >= 3
        && cards.Any(standIn => standIn.isJake && FitInRun([.. cards.Where(card => card != standIn)], cards.Count));

    public static bool CheckPurePair(IReadOnlyList<Card2> cards) => cards.Count is 3 or 4 && FitInSet(cards);

    public static bool CheckImpurePair(IReadOnlyList<Card2> cards)
    {
        if (cards.Count is not (3 or 4)) return false;
        var naturals = cards.Where(card => !card.isJake).ToList();
        if (naturals.Count > 0) return naturals.Count >= cards.Count - 1 && FitInSet(naturals);

        // Among jokers alone, a printed joker and each of the first three wild cards that repeats a suit takes the one
        // stand-in's place. A fourth wild card is not compared by suit.
        var wilds = cards.Where(card => card.cardValue != Value.joker).ToList();
        var compared = wilds.Take(3).ToList();
        var repeats = compared.Count - compared.DistinctBy(card => card.suit).Count();
        return cards.Count - wilds.Count + repeats <= 1;
    }

    /// <summary>Whether each card has a place of its own in one run of this length, with the Ace low or high.</summary>
    static bool FitInRun(IReadOnlyList<Card2> cards, int length)
    {
        return cards.All(card => card.suit == cards[0].suit && card.cardValue != Value.joker)
            && (Span(card => card.Rank) <= length || Span(card => card.Card.HighRank) <= length)
            && cards.DistinctBy(card => card.Rank).Count() == cards.Count;

        int Span(Func<Card2, int> rank) => cards.Max(rank) - cards.Min(rank) + 1;
    }

    static bool FitInSet(IReadOnlyList<Card2> cards) =>
        cards.All(card => card.Rank == cards[0].Rank) && cards.DistinctBy(card => card.suit).Count() == cards.Count;
}
