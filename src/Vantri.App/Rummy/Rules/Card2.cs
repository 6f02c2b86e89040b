using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>A card in a hand, under the deal's wild rank. With two decks, twins are told apart by reference.</summary>
public sealed class Card2(Card card, Value jake)
{
    public Card Card => card;

    public Suit suit => card.Suit;

    public Value cardValue => card.Value;

    public int Rank => (int)card.Value;

    /// <summary>Whether it is a joker: a printed one or a card of the wild rank.</summary>
    public bool isJake { get; } = card.IsJoker(jake);

    /// <summary>The run finder's mark on a bot's card.</summary>
    public bool isCardUsed { get; set; }

    public int Points => isJake ? 0 : Math.Min(card.HighRank, 10);

    public override string ToString() => card.ToString();
}
