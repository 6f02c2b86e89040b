/*
 * Holds a seat's cards as child nodes, first piled up by Take, then spread by Fan. Dimmed reaches
 * the cards already held, and Take passes it on to later ones.
 */
using Vantri.Cards;

namespace Vantri.Poker;

/// <summary>A seat's hole cards: a pile during the deal, then a fan. Only the own are face up, and large.</summary>
public sealed class CardHolder(int seat, bool isOwn, bool isLifted) : Node
{
    const float CardWidth = 100, FanStep = 45;
    const float SmallScale = 0.66f, OwnScale = 1.32f, LiftedScale = 1.7f;

    public int Seat => seat;

    public IEnumerable<CardView> Cards => Children.Cast<CardView>();

    public bool Dimmed
    {
        get;
        set
        {
            field = value;
            foreach (var card in Cards) card.Dimmed = value;
        }
    }

    public CardView Take(Card card)
    {
        // Also undoes the enlargement that Fan gave the own cards.
        Scale = SmallScale;
        return Add(new CardView(card, CardWidth, faceUp: isOwn) { Dimmed = Dimmed }.At(Children.Count * 6, 0));
    }

    public void Fan(float seconds)
    {
        var spread = Children.Count > 2 ? 12 : 24;
        foreach (var (index, card) in Children.Index())
        {
            // Offsets are centred on zero: four cards get -1.5 to 1.5, so the outer ones lie 67.5
            // out, 6.75 off the middle line and turned by 18.
            var fromMiddle = index - (Children.Count - 1) / 2f;
            card.MoveTo(new Vector2(fromMiddle * FanStep, -3 * fromMiddle * fromMiddle), seconds);
            card.RotateTo(-fromMiddle * spread, seconds);
        }

        if (isOwn) this.ScaleTo(isLifted ? LiftedScale : OwnScale, seconds);
    }
}
