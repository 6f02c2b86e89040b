/*
 * Drives the table from phase to phase. Resume redraws, then either ends the game for this player
 * or starts the flow that PhaseFlow picks for the current phase. A flow waits and sends a message;
 * its handler changes Board and calls Resume again, which starts the next flow. The waits share
 * progress, the time left, so it has to be set before Resume.
 */
using Vantri.Session;

namespace Vantri.Rummy;

// What each phase waits for, and the message that ends it.
public sealed partial class RummyManager
{
    const float BotThinkingSeconds = 2;

    /// <summary>Shows the table and starts the flow of its phase, or ends a game that is over for this player.</summary>
    void Resume()
    {
        Moved();
        Hand.Follow(Own.Cards);
        Show();
        // The order of the cases matters: one settlement can mark the own seat LOST and also end a
        // pool table, and then Eliminate runs, not Finish.
        ReportLostHand();
        if (leavesWithHand && Board.RecordOf(Own_No) is { } shown) OnExitClickedRummy(shown.Score);
        else if (Own.status == SeatStatus.LOST) Eliminate();
        else if (Board.Phase == RummyPhase.Over) Finish();
        else Flow(PhaseFlow(Board.Turn_No));
    }

    IEnumerable<Wait> PhaseFlow(int seat) => Board.Phase switch
    {
        RummyPhase.ToPick or RummyPhase.ToDiscard => Board.Mover.Bot ? AiPickAndDropCard() : WhenTimeIsUp(seat, Expire),
        RummyPhase.Discarded => [Speak(seat, () => RoomPlayer.Local.Rpc_RummyTurnChange(Board.Mover.Bot ? seat : 0, false))],
        RummyPhase.TimedOut => [Speak(seat, () => SendRemoval(seat))],
        RummyPhase.Declaring => DeclareCountDown(),
        _ => WhenTimeIsUp(null, Gamestart_Rummy),
    };

    void StartTurn()
    {
        // Set first, since a flow started with progress still at 0 would expire the new turn at
        // once.
        progress = timeRemaining;
        Resume();
    }

    IEnumerable<Wait> WhenTimeIsUp(int? seat, Action send) => [Wait.Until(() => progress <= 0), Speak(seat, send)];

    void Expire()
    {
        var (seat, local) = (Board.Turn_No, RoomPlayer.Local);
        var picked = seat == Own_No ? Board.autoDropCard : null;
        // Time runs out twice: the first time claims the bonus, which refills progress, and the
        // second ends the turn. The own seat then gives up the card it picked; without a pick, or
        // for another seat, a time-out is sent, which leads to the drop.
        if (!Board.Mover.usedBonusTime) local.Rpc_RummyBonusTime(seat);
        else if (picked is { } card) local.Rpc_AutoDropCardRummy($"{card.Value}", $"{card.Suit}", seat);
        else local.Rpc_RummyTurnChange(seat, true);
    }

    IEnumerable<Wait> AiPickAndDropCard() =>
    [
        Wait.Seconds(BotThinkingSeconds),
        Speak(Board.Turn_No, Board.Phase == RummyPhase.ToPick ? () => SendPick(Board.BotsPile) : DropAiCard),
    ];

    void DropAiCard()
    {
        var model = Board.Mover.Model;
        var (card, declares, isLastResort) = Board.BotsMove;
        var (cardname, cardtag) = ($"{card.Rank}", $"{card.suit}");
        if (declares)
        {
            RoomPlayer.Local.Rpc_AiDeclareFinalCard(cardname, cardtag);
            return;
        }

        // The receiver looks the card up by list and position, so both must match its copy of the
        // model: the third card of the first sequence goes out as 0, 2, "seq". Other kinds are
        // looked up in aICards.
        var inRun = !model.Loose.Contains(card);
        var lists = inRun ? model.sequenceCardClasses : model.aICards;
        var ii = lists.FindIndex(list => list.Contains(card));
        var kind = inRun ? "seq" : lists[ii].Count == 1 && !isLastResort ? "No" : "cardai";
        RoomPlayer.Local.Rpc_BotMoveCard(cardname, cardtag, ii, lists[ii].IndexOf(card), kind, isLastResort);
    }

    /// <summary>Sends the own record. A player who is still away at the countdown's end is scored by the cards held.</summary>
    IEnumerable<Wait> DeclareCountDown()
    {
        // False sorts before true, so the own seat comes first if its record is awaited. One seat
        // is served per run; First needs one awaited, and Settle ends the phase when none is.
        var seat = Board.Awaited.OrderBy(seat => seat != Own_No).First();
        yield return Wait.Until(() => progress <= 0 || (submitted && seat == Own_No));
        yield return Speak(seat, seat == Own_No
            ? GetAllDetaForFinalDeclare
            : () => RoomPlayer.Local.Rpc_RummyRemovePlayer(seat, Board.AsItStands(seat).Score));
    }

    void GetAllDetaForFinalDeclare()
    {
        // Read before DeclareButtonClick sets submitted, which would make it -1.
        var botWinner = Board.Mover.Bot && !submitted ? Board.Turn_No : -1;
        RoomPlayer.Local.Rpc_ShowDeclareCardAndPoint($"{new DeclarationRecord(Own_No, Hand.Groups, isDeclaraer)}", botWinner);
        DeclareButtonClick();
    }

    void SendPick(Pile pile) => RoomPlayer.Local.Rpc_PickCard(Board.CardsOf(pile).Count - 1, $"{pile}");

    /// <summary>
    /// Receivers work out the same score and refuse a message that differs.
    /// </summary>
    void SendRemoval(int seat) => RoomPlayer.Local.Rpc_RummyRemovePlayer(seat, Board.DropScore(Board.PlayerdetailsVar[seat]));
}
