using Vantri.Cards;

namespace Vantri.CallBreak;

/// <summary>The 52 cards. Each glides to wherever the game has it; those of finished tricks are hidden.</summary>
public sealed class CardLayer : Node
{
    const float GlideSeconds = 0.3f;
    const int DeckThickness = 4;

    static readonly Vector2 Raised = new(0, 34);

    readonly TableLayout layout;
    readonly Action<Card> tapped;
    readonly Dictionary<Card, CardView> views;
    readonly Dictionary<Card, Pose> poses = [];

    public CardLayer(TableLayout layout, Action<Card> tapped)
    {
        (this.layout, this.tapped) = (layout, tapped);
        views = Card.Deck.ToDictionary(card => card, card => Add(new CardView(card, CardArt.Width, faceUp: false).Hidden()));

        // A tap on a card that may not be played must not reach the one beneath it.
        foreach (var view in views.Values) view.Solid = true;
    }

    /// <summary>The deal after this many cards, all face down.</summary>
    public void ShowDeal(CallBreakGame game, int dealt)
    {
        foreach (var (number, card) in game.Hands.SelectMany(hand => hand).Index())
        {
            var (seat, index) = Math.DivRem(number, CallBreakGame.HandSize);
            var depth = number - dealt;
            if (depth < 0) Put(card, layout.InHand(seat, index, CallBreakGame.HandSize), faceUp: false);
            else if (depth < DeckThickness) Insert(0, Put(card, TableLayout.InDeck(depth), faceUp: false));
            else views[card].Active = false;
        }
    }

    /// <param name="offers">Whether the own cards that may be played are raised and can be tapped, and the rest dimmed.</param>
    public void Show(CallBreakGame game, bool offers)
    {
        foreach (var gone in Card.Deck.Except(game.CardsInPlay)) views[gone].Active = false;
        foreach (var (seat, hand) in game.Hands.Index())
        {
            var isOwn = seat == layout.Own;
            List<CardView> raised = [];
            foreach (var (index, card) in hand.Index())
            {
                var pose = layout.InHand(seat, index, hand.Count);
                var playable = offers && isOwn && game.MayPlay(card);
                var view = Put(card, playable ? pose with { Position = pose.Position + Raised } : pose, faceUp: isOwn);
                view.Dimmed = offers && isOwn && !playable;
                if (!playable) continue;
                view.Tapped = () => tapped(card);
                raised.Add(view);
            }

            // A card that may be played lies above those that may not, so that none of them covers it.
            foreach (var view in raised) view.BringToFront();
        }

        foreach (var play in game.Trick.Plays) Lay(play);
    }

    public void Lay(Play play) => Put(play.Card, layout.TrickSpot(play.Seat), faceUp: true);

    /// <summary>Pushes the trick together, its best card outlined on top, and hands it to the winner.</summary>
    public IEnumerable<Wait> Collect(Trick trick)
    {
        var best = trick.Best;
        foreach (var (index, card) in trick.Cards.OrderBy(card => card == best.Card).Index())
        {
            Put(card, TableLayout.Gathered(index), faceUp: true).Highlighted = card == best.Card;
        }

        yield return Wait.Seconds(1);
        foreach (var card in trick.Cards) Glide(card, new Pose(layout.Profile(best.Seat), 0.3f));
        yield return Wait.Seconds(GlideSeconds);
    }

    /// <summary>Lays the card on top of all others, plain and out of reach.</summary>
    CardView Put(Card card, Pose pose, bool faceUp)
    {
        var view = Add(views[card]);
        if (!view.Active) (view.FaceUp, (view.Position, view.Scale, view.Rotation), poses[card]) = (faceUp, pose, pose);
        if (view.FaceUp != faceUp) view.Flip(faceUp);
        (view.Active, view.Dimmed, view.Highlighted, view.Tapped) = (true, false, false, null);
        Glide(card, pose);
        return view;
    }

    void Glide(Card card, Pose pose)
    {
        if (poses[card] == pose) return;
        poses[card] = pose;
        views[card].MoveTo(pose.Position, GlideSeconds);
        views[card].ScaleTo(pose.Scale, GlideSeconds);
        views[card].RotateTo(pose.Rotation, GlideSeconds);
    }
}
