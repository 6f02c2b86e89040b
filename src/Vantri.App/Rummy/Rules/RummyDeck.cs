using Vantri.Cards;
using Vantri.Session;

namespace Vantri.Rummy;

/// <summary>The cards of a Rummy table: one deck at two seats, else two, and always two printed jokers.</summary>
public static class RummyDeck
{
    public const int HandSize = 13;

    /// <summary>53 cards are drawn for each deck, which leaves one out at two seats.</summary>
    public static int Size(int seats) => NumberOfDeck(seats) * 53;

    /// <summary>The wild rank, drawn first, and then the cards of a deal in the order drawn.</summary>
    public static (Value Wild, List<Card> Deck) Drawn(Draw draw, int seats)
    {
        var wild = (Value)(draw.Below(13) + 1);
        return (wild, draw.Deal(Pack(seats), Size(seats)));
    }

    public static IEnumerable<Card> Pack(int seats) =>
        [.. Enumerable.Repeat(Card.Deck, NumberOfDeck(seats)).SelectMany(deck => deck), Card.Joker, Card.Joker];

    /// <summary>Whether the cards are a whole draw from the table's pack.</summary>
    public static bool IsDraw(IEnumerable<Card> cards, int seats)
    {
        Span<int> left = stackalloc int[CardKeys];
        InPack[NumberOfDeck(seats) - 1].CopyTo(left);
        var drawn = 0;
        foreach (var card in cards)
        {
            drawn++;
            if ((uint)KeyOf(card) >= CardKeys || --left[KeyOf(card)] < 0) return false;
        }

        return drawn == Size(seats);
    }

    public static bool IsJoker(this Card card, Value jake) => card.Value == jake || card == Card.Joker;

    /// <summary>The card with these member names, as a discard message names it; null when there is none.</summary>
    public static Card? Named(string value, string suit) =>
        Enum.TryParse<Value>(value, out var rank) ? Card.Parse($"{(int)rank}-{suit}") : null;

    static int NumberOfDeck(int seats) => seats == 2 ? 1 : 2;

    // A table's cards are checked whole after every move, so the pack's count of each card is kept, by the card's key.
    const int CardKeys = ((int)Value.joker + 1) * 4;

    static readonly int[][] InPack = [CountsOf(Pack(seats: 2)), CountsOf(Pack(seats: 4))];

    static int KeyOf(Card card) => (int)card.Value * 4 + (int)card.Suit;

    static int[] CountsOf(IEnumerable<Card> pack)
    {
        var counts = new int[CardKeys];
        foreach (var card in pack) counts[KeyOf(card)]++;
        return counts;
    }
}
