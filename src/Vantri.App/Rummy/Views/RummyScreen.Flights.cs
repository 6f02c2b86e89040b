/*
 * Animates cards over a table whose state has already moved on: the deal, a pick or drop, and a
 * declaration. ShowDeal and ShowDeclaration yield waits and advance only as their caller steps
 * them, while the other public methods start a single flight and return. Another seat's cards are
 * played by a temporary face-down card that destroys itself on landing; the own seat moves the
 * cards of HandView instead. ShowDeal holds isDealing set until the hand has opened, and ShowClock
 * shows no turn bar meanwhile.
 */
using Vantri.Cards;

namespace Vantri.Rummy;

// Cards in the air. The table has already changed; a flight only shows where a card has come from.
public sealed partial class RummyScreen
{
    /// <summary>The time from one dealt card to the next.</summary>
    const float OverTime = 0.06f;

    const float FlightSeconds = 0.5f;

    bool isDealing;

    /// <param name="dealt">Called for each card.</param>
    public IEnumerable<Wait> ShowDeal(RummyTable table, Action dealt)
    {
        var ownCards = HandView.Conceal();
        foreach (var seat in PlayerList) seat.HoldsCards = false;
        (isDealing, Centre.OpenPile.Active) = (true, false);
        bar.Prompt("Dealing…");
        var start = Clock.Now + 1;
        // Repeats the list of players once per card of a hand, so cards go round the table:
        // players A and B get A, B, A, B and so on.
        var takers = Enumerable.Repeat(table.Playing, RummyDeck.HandSize).SelectMany(round => round);
        foreach (var (number, seat) in takers.Select(player => player.player_No).Index())
        {
            // Each card is timed from the start, not from the card before, so a late frame does
            // not delay the rest: card 10 is due 0.6 s after start.
            yield return Wait.Until(() => Clock.Now >= start + number * OverTime);
            dealt();
            if (seat == own) ownCards.Dequeue().FlyIn(Centre.Stock, FlightSeconds);
            else FlyToSeat(seat, Centre.Stock).Then(() => PlayerList[seat].HoldsCards = true);
        }

        Centre.OpenPile.Active = true;
        Centre.OpenPile.Land(Centre.Stock.WorldPosition, fromScale: 1);
        yield return Wait.Seconds(FlightSeconds);
        yield return Wait.For(HandView.OpenCard());
        isDealing = false;
    }

    public void ReArrangeCardAfterPickOrDrop(Pile pile) => HandView[hand.Picked!].FlyIn(ViewOf(pile), FlightSeconds);

    public void PickForOther(Pile pile, int seat) => FlyToSeat(seat, ViewOf(pile));

    public void movecardToOpenCard(int seat) =>
        Centre.OpenPile.Land(ExitOf(seat), (seat == own ? HandView.CardWidth : RummySeat.CardWidth) / PileView.CardWidth);

    public IEnumerable<Wait> ShowDeclaration(RummyTable table)
    {
        HandView.Show(HandAccess.Locked);
        Centre.Show(table, ownPhase: null, hand);
        Centre.LayFinalCard(ExitOf(table.Turn_No));
        bar.Show(table, table.PlayerdetailsVar[own], hand, HandAccess.Locked);
        bar.Prompt("");
        // LayFinalCard takes 0.5 s, as long as this wait, so a bot's card arrives before the
        // banner appears.
        if (seats[table.Turn_No].IsBot) yield return Wait.Seconds(FlightSeconds);
        (HandView.Active, declreUserName.Text) = (false, Declared(table));
        declareUserNameShowObject.PopIn();
        yield return Wait.Seconds(2);
        HandView.Active = true;
    }

    PileView ViewOf(Pile pile) => pile == Pile.deck ? Centre.Stock : Centre.OpenPile;

    Vector2 ExitOf(int seat) => seat == own ? HandView.LastExit : PlayerList[seat].Holder;

    Routine FlyToSeat(int seat, Node from)
    {
        var card = Rummy_Gameplay.Add(new CardView(Card.Joker, PileView.CardWidth, faceUp: false).At(from.WorldPosition));
        card.ScaleTo(RummySeat.CardWidth / PileView.CardWidth, FlightSeconds * 0.7f);
        return card.MoveTo(PlayerList[seat].Holder, FlightSeconds * 0.7f).Then(card.Destroy);
    }
}
