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
    public static bool CheckImpureSequence(IReadOnlyList<Card2> cards)
    {
        if (cards.Count < 3) return false;
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].isJake && FitInRun(cards, cards.Count, standIn: cards[i])) return true;
        }

        return false;
    }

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

    /// <summary>
    /// Whether each card but the stand-in has a place of its own in one run of this length, with the Ace low or high.
    /// Bots judge every group that their hand could make, so this walks the cards once and allocates nothing.
    /// </summary>
    static bool FitInRun(IReadOnlyList<Card2> cards, int length, Card2? standIn = null)
    {
        var (suit, ranks) = ((Suit?)null, 0);
        var (low, high, lowAceHigh, highAceHigh) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (card == standIn) continue;
            if (card.cardValue == Value.joker || card.suit != (suit ??= card.suit)) return false;
            var rank = 1 << card.Rank;
            if ((ranks & rank) != 0) return false;
            ranks |= rank;
            (low, high) = (Math.Min(low, card.Rank), Math.Max(high, card.Rank));
            (lowAceHigh, highAceHigh) = (Math.Min(lowAceHigh, card.Card.HighRank), Math.Max(highAceHigh, card.Card.HighRank));
        }

        return high - low + 1 <= length || highAceHigh - lowAceHigh + 1 <= length;
    }

    static bool FitInSet(IReadOnlyList<Card2> cards)
    {
        var suits = 0;
        for (var i = 0; i < cards.Count; i++)
        {
            var suit = 1 << (int)cards[i].suit;
            if (cards[i].Rank != cards[0].Rank || (suits & suit) != 0) return false;
            suits |= suit;
        }

        return true;
    }
}
