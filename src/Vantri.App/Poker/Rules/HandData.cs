/*
 * Packs a hand's deck and progress into a record and rebuilds a hand from it. Of writes the deck
 * as text and leaves out the seats, so ToHand takes their JSON separately. ToHand returns a hand
 * only if deck, seat numbers, phase, ending and street fit together.
 */
using Vantri.Cards;
using Vantri.Protocol;

namespace Vantri.Poker;

/// <summary>A hand's deck and progress as they travel to a rejoiner. Its seats travel as <see cref="SeatData"/>.</summary>
public sealed record HandData(
    string? Listdata, HandPhase Phase, HandEnding? Ending, PokerRounds pokerRound, int TurnSerial, bool InBonus)
{
    public static HandData Of(PokerHand hand) =>
        new(DeckText.Write(hand.CardList), hand.Phase, hand.Ending, hand.pokerRound, hand.TurnSerial, hand.InBonus);

    /// <summary>Null when this and the seats' JSON are no hand of such a table.</summary>
    public PokerHand? ToHand(int holeCards, int seatCount, string? pdata)
    {
        var deck = DeckText.Read(Listdata ?? "");
        var seats = WireJson.Read<List<SeatData>>(pdata)?.ConvertAll(seat => seat.ToRecord());
        if (deck is null || seats is null) return null;
        if (!seats.Select(seat => seat.player_No).SequenceEqual(Enumerable.Range(0, seatCount))) return null;

        // A running hand needs two seats still in; a decided one may be down to one, as after a
        // fold-out.
        var isDealt = deck.Are(Card.Deck) && seats.Count(seat => seat.IsIn) >= (Ending is null ? 2 : 1);
        // Between is sound in two forms: without an ending nothing is dealt yet, with one the
        // settled hand's cards must still be there.
        var isSound = Phase switch
        {
            HandPhase.Between when Ending is null => deck.Count == 0 && !seats.Exists(seat => seat.IsDealtIn),
            HandPhase.Dealing or HandPhase.Betting => isDealt && Ending is null,
            HandPhase.Settled or HandPhase.Between => isDealt && Ending is not null,
            _ => false,
        };
        if (!isSound || !Enum.IsDefined(pokerRound)) return null;
        return new PokerHand(holeCards, deck, seats)
        {
            Phase = Phase,
            Ending = Ending,
            pokerRound = pokerRound,
            TurnSerial = TurnSerial,
            InBonus = InBonus,
        };
    }
}
