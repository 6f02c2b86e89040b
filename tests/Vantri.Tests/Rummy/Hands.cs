/*
 * Turns short card text into cards and back, so that tests can state hands and expected groups as
 * strings. Plain and Held parse through One, Groups splits at the slash first, and Text writes
 * cards in the order they have, which makes comparisons sensitive to order.
 */
using Vantri.Cards;
using Vantri.Rummy;

namespace Vantri.Tests.Rummy;

/// <summary>Cards written as "AH 10P *": rank and suit, a star for the printed joker, " / " between groups.</summary>
static class Hands
{
    /// <summary>
    /// The index is the rank, so the empty entry at 0 puts "A" at 1 and "K" at 13.
    /// </summary>
    static readonly string[] Ranks = ["", "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    public static List<Card> Plain(string text) => [.. text.Split([' ', '/'], StringSplitOptions.RemoveEmptyEntries).Select(One)];

    public static List<Card2> Held(string text, int wild) => Plain(text).ConvertAll(card => new Card2(card, (Value)wild));

    public static List<List<Card2>> Groups(string text, int wild) =>
        [.. text.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(group => Held(group, wild))];

    public static string Text(IEnumerable<IEnumerable<Card2>> groups) => string.Join(" / ", groups.Select(Text));

    public static string Text(IEnumerable<Card2> cards) =>
        string.Join(' ', cards.Select(card => card.Card == Card.Joker ? "*" : Ranks[card.Rank] + card.suit));

    /// <summary>
    /// The last letter is the suit and the rest the rank: "10P" splits into "10" and "P". A star
    /// has no suit and is taken first.
    /// </summary>
    public static Card One(string name) =>
        name == "*" ? Card.Joker : new Card((Value)Array.IndexOf(Ranks, name[..^1]), Enum.Parse<Suit>(name[^1..]));
}
