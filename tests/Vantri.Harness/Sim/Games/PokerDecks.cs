using Vantri.Cards;
using Vantri.Protocol;

namespace Vantri.Harness;

/// <summary>Chosen cards for poker tests and shots, written as in "Ah Td 2c".</summary>
public static class PokerDecks
{
    public static Card[] CardsOf(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(card => new Card((Value)("A23456789TJQK".IndexOf(card[0]) + 1), (Suit)"shdc".IndexOf(card[1])))];

    /// <summary>A whole deck that begins with these cards: each seat's in turn, then the board.</summary>
    public static Card[] Stacked(string top) => [.. CardsOf(top).Union(Card.Deck)];

    /// <summary>Has the phones receive a stacked deck in place of each shuffled one.</summary>
    public static void StackDeck(this List<Phone> phones, string top) => phones.ForEach(phone => phone.Network.Tamper = frame =>
        RelayWire.Read<RelayNotice>(frame) is RelayNotice.Called call && call.Name.EndsWith("shuffleRpc")
            ? RelayWire.Write(call with { Args = [DeckText.Write(Stacked(top))] })
            : frame);
}
