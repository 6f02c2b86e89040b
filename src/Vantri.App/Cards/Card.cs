namespace Vantri.Cards;

/// <summary>The suits, named by their letters; P is spades.</summary>
public enum Suit
{
    P,
    H,
    D,
    C,
}

/// <summary>The ranks, numbered as in a card code.</summary>
public enum Value
{
    Ace = 1,
    Two,
    Three,
    Four,
    Five,
    Six,
    Seven,
    Eight,
    Nine,
    Ten,
    Jack,
    Queen,
    King,
    joker = 17,
}

/// <summary>A playing card.</summary>
public readonly record struct Card(Value Value, Suit Suit)
{
    /// <summary>The printed joker.</summary>
    public static readonly Card Joker = new(Value.joker, Suit.C);

    /// <summary>The 52 cards: clubs, diamonds, hearts, spades, each from the Ace to the King.</summary>
    public static readonly IReadOnlyList<Card> Deck =
        [.. Enum.GetValues<Suit>().Reverse()
            .SelectMany(suit => Enumerable.Range(1, 13).Select(rank => new Card((Value)rank, suit)))];

    static readonly Dictionary<string, Card> ByCode = Deck.Append(Joker).ToDictionary(card => card.ToString());

    /// <summary>2 to 14, with the Ace above the King.</summary>
    public int HighRank => Value == Value.Ace ? 14 : (int)Value;

    /// <summary>Null for a text that is no card code.</summary>
    public static Card? Parse(string code) => ByCode.TryGetValue(code, out var card) ? card : null;

    /// <summary>The card code, such as 12-H.</summary>
    public override string ToString() => $"{(int)Value}-{Suit}";
}
