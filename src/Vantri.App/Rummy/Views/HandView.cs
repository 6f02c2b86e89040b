/*
 * Draws the own hand and turns taps and drags on it into calls to the controls. Show brings the
 * card views in line with the hand, then Arrange places and labels them. While a card is dragged,
 * Arrange lays out a preview in copied lists, and the hand itself changes only through the
 * controls once the card is let go. Conceal and OpenCard serve the deal and need the views that an
 * earlier Show has made.
 */
using Vantri.Cards;

namespace Vantri.Rummy;

/// <summary>The own hand: groups of cards, each above its label.</summary>
public sealed partial class HandView : Node
{
    public const float CardWidth = 170;

    /// <summary>
    /// A label's centre lies 28 below the cards' edge, which leaves 7 between them at its height of
    /// 42.
    /// </summary>
    const float Room = 1840, CardHeight = CardWidth * CardView.Aspect, LabelY = -CardHeight / 2 - 28, SelectedLift = 30;

    static readonly Skin Lit = new Skin(Theme.Gold.Faded(0.28f), 24).Outlined(Theme.Gold, 4);

    readonly OwnHand hand;
    readonly RummyControls controls;
    readonly Dictionary<Card2, HandCard> views = [];
    readonly Node glow = new Node(skin: Lit).Hidden(), labels = new(), cards = new();
    HandAccess access;

    public HandView(OwnHand hand, RummyControls controls)
    {
        (this.hand, this.controls) = (hand, controls);
        this.With(glow, labels, cards);
    }

    /// <summary>Where on the screen the card last given up was.</summary>
    public Vector2 LastExit { get; private set; }

    public HandCard this[Card2 card] => views[card];

    /// <summary>Where on the screen the middle of a group rests.</summary>
    public Vector2 PlaceOf(int group) => ToWorld(new Vector2(Resting.Centre(group), 0));

    /// <summary>
    /// The layout of the hand as it stands, without the preview. TargetOf measures against it, so
    /// the target does not shift when Arrange opens a gap.
    /// </summary>
    HandLayout Resting => LayoutOf(hand.Groups.Select(group => group.Cards));

    public void Show(HandAccess access)
    {
        this.access = access;
        foreach (var gone in views.Keys.Except(hand.Cards).ToList())
        {
            views.Remove(gone, out var view);
            LastExit = view!.WorldPosition;
            view.Destroy();
        }

        foreach (var card in hand.Cards)
        {
            var view = views.GetValueOrDefault(card) ?? Make(card);
            view.CanDrag = access != HandAccess.Locked;
            view.Tapped = view.CanDrag ? () => controls.Select(card) : null;
            view.Highlighted = view.CanDrag && hand.Selected.Contains(card);
            // A hand that gets locked in the middle of a drag ends that drag, before Arrange looks
            // for a dragged card.
            if (!view.CanDrag) view.CancelDrag();
        }

        Arrange(views.Values.FirstOrDefault(view => view.Dragging));
    }

    /// <summary>Hides the cards of a new hand, face down, for them to be dealt one by one.</summary>
    public Queue<HandCard> Conceal()
    {
        labels.Active = false;
        foreach (var view in views.Values) view.Active = view.FaceUp = false;
        return new Queue<HandCard>(hand.Cards.Select(card => views[card]));
    }

    public IEnumerable<Wait> OpenCard()
    {
        foreach (var card in hand.Cards.ToList())
        {
            views[card].Flip(faceUp: true);
            yield return Wait.Seconds(0.03f);
        }

        labels.Active = true;
    }

    /// <summary>
    /// Groups of 4, 3, 3 and 3 take 4 * 194 - 24 = 752 uncovered, which leaves 1088 for 9
    /// overlapped cards. That is about 121 each, cut to the widest step of 85, so the hand is 1517
    /// long and keeps its full scale.
    /// </summary>
    static HandLayout LayoutOf(IEnumerable<IReadOnlyList<Card2>> groups) =>
        new([.. groups.Select(group => group.Count)], Room, CardWidth, gap: 24, indexShare: 0.33f, widestShare: 0.5f);

    HandCard Make(Card2 card)
    {
        var view = views[card] = cards.Add(new HandCard(card, CardWidth));
        view.Lifted = () => Run(Carry(view));
        view.Dropped = area => Release(view, area);
        return view;
    }

    /// <summary>Lays out and labels the groups as they would be if the card being dragged were let go.</summary>
    void Arrange(HandCard? dragged)
    {
        var groups = hand.Groups.Select(group => group.Cards.ToList()).ToList();
        var target = dragged is null ? null : TargetOf(dragged);
        if (target is var (into, index))
        {
            // Removed before it is inserted, because the index counts only the other cards.
            // Dragging A of A B C to between B and C gives index 1, and so B A C.
            groups[hand.GroupOf(dragged!.Held)].Remove(dragged.Held);
            groups[into].Insert(index, dragged.Held);
        }

        var layout = LayoutOf(groups);
        // Taken from the resting hand, so that the preview does not resize the node under the
        // dragged card.
        Scale = Resting.Scale;
        labels.Clear();
        foreach (var (number, group) in groups.Index().Where(group => group.Item.Count > 0))
        {
            // Without a target the card may be about to leave, so its group is judged as if it
            // were gone, though its place stays open.
            var staying = target is null ? group.FindAll(card => card != dragged?.Held) : group;
            var isValid = RummyCheckDeclaration.Judge(staying).IsValid;
            var label = new GroupLabel(isValid ? "VALID" : "INVALID", isValid, layout.Width(number), height: 42);
            labels.Add(label.At(layout.Centre(number), LabelY));
            foreach (var (place, card) in group.Index())
            {
                if (card != dragged?.Held) Lay(views[card], layout.X(number, place));
            }
        }

        dragged?.BringToFront();
        glow.Active = target is not null;
        if (target is var (lit, _)) glow.Sized(layout.Width(lit) + 22, CardHeight + 72).At(layout.Centre(lit), -25);
    }

    void Lay(HandCard view, float x)
    {
        // Called from left to right, so each card overlaps the one before it. An offered card is
        // not moved here.
        view.BringToFront();
        if (view.Held != hand.Offered) view.GlideTo(new Vector2(x, view.Highlighted ? SelectedLift : 0));
    }
}
