using Vantri.Cards;

namespace Vantri.Harness;

/// <summary>Chosen cards for poker tests and shots, written as in "Ah Td 2c".</summary>
public static class PokerDecks
{
    public static Card[] CardsOf(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(card => new Card((Value)("A23456789TJQK".IndexOf(card[0]) + 1), (Suit)"shdc".IndexOf(card[1])))];

    /// <summary>A whole deck that begins with these cards: each seat's in turn, then the board.</summary>
    public static Card[] Stacked(string top) => [.. CardsOf(top).Union(Card.Deck)];

    /// <summary>Has the relay's draw deal a stacked deck at every deal of the table.</summary>
    public static void StackDeck(this World world, string top) =>
        world.Rig(call => call.EndsWith("shuffleRpc"), Draws.Deck(CardsOf(top)));
}
