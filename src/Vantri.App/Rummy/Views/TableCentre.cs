/*
 * Holds the shared cards in the middle of the table and decides which of them react to the player.
 * Show derives that from the phase of the player's own turn: the piles can be picked from in
 * ToPick, and the two drop slots open in ToDiscard. The final card works apart from this:
 * LayFinalCard puts it down, and Show can only take it away again.
 */
using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>The middle of the table: the wild card, the stock, the open pile and the declare area.</summary>
public sealed class TableCentre : Node
{
    const float CaptionY = -132;

    readonly CardView jakeCardHolder = new(Card.Joker, PileView.CardWidth) { JokerMark = true, Rotation = 8 };
    readonly Picture crown = new(Icons.Crown, 84) { Tint = Theme.Gold.Faded(0.55f) };
    readonly Node dropable =
        new Node(PileView.CardWidth, PileView.CardWidth * CardView.Aspect, new Skin(Theme.Gain.Faded(0.8f), 14)).Hidden();
    readonly CardView final = new CardView(Card.Joker, PileView.CardWidth, faceUp: false).Hidden();

    public TableCentre(RummyControls controls)
    {
        Stock = new PileView(Pile.deck, controls.Pick).At(-112, 0);
        OpenPile = new PileView(Pile.opencard, controls.Pick).At(112, 0);
        // Shares its place with the open pile: the pile serves picking and this slot serves
        // discarding, and their phases never coincide.
        DiscardArea = new CardSlot(controls.Discard).At(112, 0);
        declareCardPostion = new CardSlot(controls.Declare) { dropable, crown }.At(336, 0);
        this.With(
            Caption("Wild", -336), Caption("Stock", -112), Caption("Open pile", 112), Caption("Declare", 336),
            jakeCardHolder.At(-336, 0), Stock, DiscardArea, declareCardPostion, OpenPile, final);
        dropable.WhileShown(Beckon);
    }

    public PileView Stock { get; }

    public PileView OpenPile { get; }

    public CardSlot DiscardArea { get; }

    public CardSlot declareCardPostion { get; }

    /// <param name="ownPhase">The phase of the turn while it is the player's own.</param>
    public void Show(RummyTable table, RummyPhase? ownPhase, OwnHand hand)
    {
        // A null ownPhase equals neither phase, so on other players' turns nothing can be picked
        // or dropped.
        Stock.Show(table, canPick: ownPhase == RummyPhase.ToPick);
        OpenPile.Show(table, canPick: ownPhase == RummyPhase.ToPick);
        DiscardArea.IsOpen = declareCardPostion.IsOpen = ownPhase == RummyPhase.ToDiscard;
        dropable.Active = declareCardPostion.IsOpen && hand.CanDeclare;
        crown.Tint = dropable.Active ? Theme.White : Theme.Gold.Faded(0.55f);
        (jakeCardHolder.Active, jakeCardHolder.Card) = (table.WildCard is not null, table.WildCard ?? Card.Joker);
        // The &= can hide the card but not show it, so refreshes leave a laid card alone until the
        // table has no final card.
        final.Active &= table.FinalCard is not null;
    }

    /// <summary>Lays the declarer's last card face down on the declare area.</summary>
    public void LayFinalCard(Vector2 from)
    {
        (final.Active, final.Position) = (true, ToLocal(from));
        final.MoveTo(declareCardPostion.Position, 0.5f, Ease.OutQuint);
    }

    static Label Caption(string text, float x) => new Label(text, Theme.Caption.Bold.In(Theme.White.Faded(0.8f))).At(x, CaptionY);

    IEnumerable<Wait> Beckon()
    {
        while (true)
        {
            // Swings the opacity between 0.4 and 1.0, about once a second (2π / 6 ≈ 1.05 s).
            dropable.Alpha = 0.7f + 0.3f * (float)Math.Sin(Clock.Now * 6);
            yield return Wait.Frame;
        }
    }
}
