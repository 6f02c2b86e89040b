using Vantri.Cards;

namespace Vantri.CallBreak;

/// <summary>Chooses the card of a bot, or of a player whose time is up. A held Ace counts 1 here, so it sorts last.</summary>
public static class AutomaticPlay
{
    public static Card Choose(CallBreakGame game, bool isBot)
    {
        var hand = game.TurnHand.OrderByDescending(card => card.Value).ToList();
        if (game.Trick.Chal is not { } led) return isBot ? Lead(hand, game.AceUse) : game.TurnHand[0];
        var suited = hand.FindAll(card => card.Suit == led);
        return suited.Count > 0 ? Follow(suited, game.Trick) : Cut(hand, game.Trick);
    }

    static Card Lead(List<Card> hand, Func<Suit, bool> aceHasFallen)
    {
        // An Ace is led first; with neither Ace nor King the lowest card goes.
        if (hand[^1].Value == Value.Ace || hand[0].Value != Value.King) return hand[^1];
        if (hand.Count < 5) return hand[0];
        return hand.FirstOrDefault(card => card.Value == Value.King && aceHasFallen(card.Suit), hand[0]);
    }

    static Card Follow(List<Card> suited, Trick trick) =>
        suited[^1].Value != Value.Ace && (int)suited[0].Value > trick.Cards.Max(card => card.HighRank) ? suited[0] : suited[^1];

    static Card Cut(List<Card> hand, Trick trick)
    {
        var trumps = hand.FindAll(card => card.Suit == Trick.Trumps);
        // With Q, 9 and 5 of trumps against a 7, Q and 9 can win and Lowest gives the 9; with no
        // trump down, 0 lets each trump win.
        var toBeat = trick.Best.Card is { Suit: Trick.Trumps } best ? best.HighRank : 0;
        var winning = trumps.FindAll(card => (int)card.Value > toBeat);
        if (winning.Count > 0) return Lowest(winning);
        return Lowest(trumps.Count == hand.Count ? hand : hand.FindAll(card => card.Suit != Trick.Trumps));
    }

    /// <summary>Spares the Aces while there is another card.</summary>
    static Card Lowest(List<Card> cards) => cards.LastOrDefault(card => card.Value != Value.Ace, cards[0]);
}
