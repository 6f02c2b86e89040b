namespace Vantri.Cards;

/// <summary>Cards as they travel: their codes in order, each followed by a comma.</summary>
public static class DeckText
{
    public static string Write(IEnumerable<Card> cards) => string.Concat(cards.Select(card => $"{card},"));

    /// <summary>Null when a piece is no card code.</summary>
    public static List<Card>? Read(string text)
    {
        var cards = text.Split(',')[..^1].Select(Card.Parse).ToList();
        return cards.Contains(null) ? null : cards.ConvertAll(card => card!.Value);
    }

    /// <summary>Whether the cards are exactly those of the pack, in any order.</summary>
    public static bool Are(this IEnumerable<Card> cards, IEnumerable<Card> pack) =>
        cards.Select(Key).Order().SequenceEqual(pack.Select(Key).Order());

    static int Key(Card card) => (int)card.Value * 4 + (int)card.Suit;
}
