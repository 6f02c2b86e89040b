using Vantri.Session;

namespace Vantri.Ludo;

// The course of a turn: what each phase waits for, and the message that ends it.
public sealed partial class LudoManager
{
    /// <summary>A mover who drops out before passing the turn has this long after the move to come back.</summary>
    const float MoveCheckSeconds = 10;

    bool IsOwnTurn => CanAct && Board.PlayerTurnInd == Own_No && progress > 0;

    void OnDiceButtonClicked()
    {
        if (!IsOwnTurn || Board.Phase != TurnPhase.ToRoll) return;
        screen.EndChoices();
        Roll();
    }

    void PawnsManage(PawnsBehaviours pawn)
    {
        if (!IsOwnTurn || Board.Phase != TurnPhase.ToMove || !Board.MovablePawns.Contains(pawn)) return;
        screen.EndChoices();
        PlayedPlayers(pawn);
    }

    void OnDiceButtonClicked_BOT() => Roll();

    /// <summary>Asks for the roll, whose face every device takes alike from the relay's draw or a bot's own choice.</summary>
    void Roll() => RoomPlayer.Local.RPC_ShowDiceOutcomeAll(0);

    /// <summary>The face that the bot at the turn forces, if it is a bot that chooses; null for one that rolls fairly.</summary>
    int? BotsChoice() => Seats[Board.PlayerTurnInd].IsBot ? new LudoBot(Board, botDiff).HardAIPawnMovement()?.Face : null;

    void PlayedPlayers(PawnsBehaviours pawn) => RoomPlayer.Local.RPC_NumberOfPlayer(pawn.pawnIndex, Board.DiceOutComeContainer);

    /// <summary>Shows the board and starts the flow of its phase, or ends a game that is decided.</summary>
    void Resume()
    {
        screen.ShowState(IsPresent);
        if (Board.IsDecided)
        {
            ShowResult();
            return;
        }

        var seat = Board.PlayerTurnInd;
        Flow(Board.Phase switch
        {
            TurnPhase.Starting => DelayChangeTurn(0.7f),
            TurnPhase.ToRoll when Seats[seat].IsBot => BotRolls(),
            TurnPhase.ToMove when Seats[seat].IsBot => BotMoves(),
            TurnPhase.ToRoll or TurnPhase.ToMove => TimeOut(seat),
            TurnPhase.Missed => [Speak(() => RoomPlayer.Local.RPC_ReduceLife_InAllPlayerList(seat))],
            TurnPhase.Moved or TurnPhase.NoMove => DelayChangeTurn(1),
            TurnPhase.Forfeited => DelayChangeTurn(IsPresent(seat) ? 1 : 0.2f),
            _ => DelayChangeTurn(0),
        });
    }

    IEnumerable<Wait> TimeOut(int seat)
    {
        yield return Wait.Until(() => progress <= 0);
        if (seat == Own_No) screen.EndChoices();
        if (seat == Own_No && IfTimerLudo) yield return Wait.Seconds(1);
        yield return Speak(() =>
        {
            if (seat == Own_No) RoomPlayer.Local.RPC_SetMissedTurn(seat);
            else RoomPlayer.Local.RPC_ReduceLife_InAllPlayerList(seat);
        });
    }

    IEnumerable<Wait> BotRolls()
    {
        var threshold = Device.Random.Between(0.7f, 1);
        yield return Wait.Until(() => progress <= threshold);
        if (botDiff != BotDifficulty.Easy) yield return Wait.Seconds(1);
        yield return Speak(OnDiceButtonClicked_BOT);
    }

    IEnumerable<Wait> BotMoves()
    {
        var (pawn, delay) = new LudoBot(Board, botDiff).AITurn();
        yield return Wait.Seconds(delay);
        yield return Speak(() => PlayedPlayers(pawn));
    }

    IEnumerable<Wait> DelayChangeTurn(float delay)
    {
        var (seat, since) = (Board.PlayerTurnInd, Clock.Now);
        var movedItself = IsPresent(seat) && Board.Phase is TurnPhase.Moved or TurnPhase.ExtraRoll;
        yield return Wait.Seconds(delay);
        if (IsAtItsEnd) yield return Wait.Seconds(IfTimerLudo ? 1.5f : 2);
        yield return Speak(() =>
        {
            if (!movedItself || IsPresent(seat)) PassTurn(seat);
            else if (Clock.Now > since + MoveCheckSeconds) RoomPlayer.Local.RPC_ReduceLife_InAllPlayerList(seat);
        });
    }

    bool IsAtItsEnd => Board.CanPassTurn && (IfTimerLudo ? timeRemaining <= 0 : Board.NextTurn is null);

    void PassTurn(int seat)
    {
        var onBehalfOf = Board.Phase == TurnPhase.ExtraRoll || (!IfTimerLudo && Seats[seat].IsBot) ? seat : Own_No;
        if (Board.Mover is { playerLife: <= 0, IsOut: false }) RoomPlayer.Local.ResetPlayerDataRPC(seat);
        else if (Board.OwesMove) RoomPlayer.Local.SyncInputNumber_RPC(seat, 0);
        else if (IsAtItsEnd) RoomPlayer.Local.RPC_ShowResultInAll();
        else RoomPlayer.Local.ChangePlayerTurnLudo_Rpc(Board.NextTurn!.Value, onBehalfOf);
    }
}
