using Vantri.Cards;

namespace Vantri.CallBreak;

/// <summary>What players may bid and what bots do bid.</summary>
public static class Bids
{
    public const int Lowest = 1, Highest = 8;

    /// <summary>The Aces, and the Kings of suits held three times or more. It may be 0.</summary>
    public static int OfBot(IReadOnlyList<Card> hand) => hand.Count(card =>
        card.Value == Value.Ace || (card.Value == Value.King && hand.Count(held => held.Suit == card.Suit) >= 3));
}
