using Vantri.Session;

namespace Vantri.Ludo;

// The bodies of the Ludo messages. Each first checks that its sender may say this now.
public sealed partial class LudoManager
{
    protected override void OnPlayerLeft(int seat, bool forGood)
    {
        if (forGood && !Board.Players[seat].IsOut) Remove(seat);
        else screen.ShowState(IsPresent);
    }

    protected override void OnPlayerBack(int seat) => screen.ShowState(IsPresent);

    void OnTurnChange(int sender, int turn, int pnum)
    {
        Require(SpeaksForMover(sender) && Board.CanPassTurn && turn == Board.NextTurn);
        Board.StartTurn(turn);
        (progress, turnSentAt) = (1, SentAt);
        Resume();
    }

    // The face is the relay's draw for the call, or the face that a bot of this strength chooses on this board; what the sender
    // names counts for nothing.
    void OnDice(int sender, int OC_Value)
    {
        Require(SpeaksForMover(sender) && Board.Phase == TurnPhase.ToRoll);
        Board.Roll(BotsChoice() ?? Drawn.Face());
        Play(Clip.diceClickClip);
        screen.Tumble();
        Resume();
    }

    void OnPawnChosen(int sender, int pawnInd, int diceSteps)
    {
        Require(SpeaksForMover(sender) && Board.Phase == TurnPhase.ToMove && diceSteps == Board.DiceOutComeContainer);
        Require(Board.MovablePawns.Any(pawn => pawn.pawnIndex == pawnInd));

        // A bot moves the pawn that its strength picks on this board, whoever sends the move for it.
        Require(!Seats[Board.PlayerTurnInd].IsBot || pawnInd == new LudoBot(Board, botDiff).AITurn().Pawn.pawnIndex);
        Hold(Walk());

        IEnumerable<Wait> Walk()
        {
            if (Board.PlayerTurnInd != Own_No) yield return Wait.Seconds(0.5f);
            yield return Wait.For(screen.ShowMove(Board.MovePawn(pawnInd)));
            Resume();
        }
    }

    void OnMissedTurn(int sender, int curTurnInd)
    {
        Require(sender == curTurnInd && sender == Board.PlayerTurnInd);
        Require(Board.Phase is TurnPhase.ToRoll or TurnPhase.ToMove);
        Board.Phase = TurnPhase.Missed;
        Resume();
    }

    void OnLifeLost(int sender, int playerInd)
    {
        Require(SpeaksForMover(sender) && playerInd == Board.PlayerTurnInd && !Seats[playerInd].IsBot);
        Require(Board.Phase is > TurnPhase.Starting and <= TurnPhase.Missed);

        // Before the roll or the move, a life goes only with a turn whose time is up.
        Require(Board.Phase is not (TurnPhase.ToRoll or TurnPhase.ToMove) || HasRunOutOfTime);
        if (playerInd == Own_No && Board.Phase == TurnPhase.Missed) RoomPlayer.Local.RPC_StopMissedTurnCo();
        Board.TakeLife();
        Resume();
    }

    // The sender will pass its missed turn on by itself. The flow here stays, in case the sender goes before it has.
    void OnMissedTurnTaken(int sender) => Require(sender == Board.PlayerTurnInd);

    void OnOutOfLives(int sender, int pNum)
    {
        Require(SpeaksForMover(sender) && pNum == Board.PlayerTurnInd && Board.Mover is { playerLife: <= 0, IsOut: false });
        if (pNum == Own_No) ExitWithoutLives();
        else Remove(pNum);
    }

    void OnMoveSpent(int sender, int turn, int availableTurns)
    {
        Require(SpeaksForMover(sender) && turn == Board.PlayerTurnInd && Board.OwesMove);
        Board.ChargeMove();
        Resume();
    }

    // The clocks differ a little from device to device, so the one that passes the turn decides that time is up, as long as
    // the relay took its message after the game's time from the start message.
    void OnGameOver(int sender)
    {
        Require(SpeaksForMover(sender) && Board.CanPassTurn);
        Require(IfTimerLudo ? IsPastTheClock : Board.NextTurn is null);
        ShowResult();
    }

    void OnQuit(int sender, int pNum)
    {
        Require(sender == pNum && !Board.Players[pNum].IsOut);
        Remove(pNum);
    }

    void Remove(int seat)
    {
        Board.Remove(seat);
        screen.ResetPawnPos();
        Resume();
    }

}
