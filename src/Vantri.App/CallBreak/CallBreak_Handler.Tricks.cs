/*
 * Carries the play from card to card. Turn waits out the seat's time and then sends an automatic
 * card, while Onclick sends the player's own choice earlier. Neither changes Game: that waits
 * until the message reaches OnCardPlayed, which checks it and lets OnclickButton show the card and
 * close a full trick. Resume then starts the next Turn, or the results after the last trick.
 */
using Vantri.Cards;
using Vantri.Session;

namespace Vantri.CallBreak;

// The turns and the tricks.
public sealed partial class CallBreak_Handler
{
    const float TurnSeconds = 10, BotPlaysAt = 2, TimeIsUpAt = 9.5f;

    /// <summary>The share of the turn that is left.</summary>
    float progress => Math.Clamp(1 - Elapsed / TurnSeconds, 0, 1);

    IEnumerable<Wait> Turn()
    {
        var seat = Seats[Game.Turn_No];
        screen.StartTurnBar(seat.Number, () => progress);
        if (Game.Bid_Score is null)
        {
            // OnBidsFixed calls Resume without resetting Elapsed, so this wait comes out of the
            // first turn's time.
            yield return Wait.Until(() => Clock.Now >= playBegan + BidsSettleSeconds);
            yield return Speak(null, SendBids);
        }

        yield return UntilElapsed(seat.IsBot ? BotPlaysAt : TimeIsUpAt);
        yield return Speak(seat.Number, () => Send(AutomaticPlay.Choose(Game, seat.IsBot)));
    }

    void Onclick(Card card)
    {
        if (!CanAct || Game.Phase != RoundPhase.Playing || Game.Turn_No != Own_No || !Game.MayPlay(card)) return;
        Send(card);
        screen.Cards.Lay(new Play(Own_No, card));
    }

    /// <summary>
    /// CardsPlayed marks the turn the card is meant for: with 47 cards still held in the first
    /// round it is 52 - 47 = 5, and OnCardPlayed refuses any other number.
    /// </summary>
    void Send(Card card) => RoomPlayer.Local.RPC_SyncToOther(Game.TurnHand.IndexOf(card), Game.CardsPlayed);

    void OnCardPlayed(int sender, int CardObj, int cardsPlayed)
    {
        Require(Game.Phase == RoundPhase.Playing && SpeaksFor(sender, Game.Turn_No) && cardsPlayed == Game.CardsPlayed);
        Require(CardObj >= 0 && CardObj < Game.TurnHand.Count && Game.MayPlay(Game.TurnHand[CardObj]));

        // Whoever plays for a bot or an absent player plays the card that every device would choose.
        var seat = Seats[Game.Turn_No];
        var isStandIn = sender != seat.Number;
        Require(!isStandIn || Game.TurnHand[CardObj] == AutomaticPlay.Choose(Game, seat.IsBot));

        // The last trick scores the round, which takes bids.
        Require(Game.Bid_Score is not null || Game.TurnHand.Count > 1);
        // A card that someone else sends for a player takes effect no earlier than 9.5 - 3 = 6.5
        // seconds into the turn, 3 being Leeway; other cards apply at once.
        WhenDue(isStandIn && !seat.IsBot ? TimeIsUpAt : 0, () =>
        {
            Game.Play(CardObj);
            Hold(OnclickButton());
        });
    }

    IEnumerable<Wait> OnclickButton()
    {
        Play(Clip.cardClip);
        screen.ShowPlay(Game);
        yield return Wait.Seconds(0.5f);
        if (Game.Trick.IsComplete)
        {
            yield return Wait.For(screen.ShowWinner(Game.Trick));
            Game.TakeTrick();
        }

        Elapsed = 0;
        Resume();
    }
}
