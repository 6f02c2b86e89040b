using Vantri.Lobby;
using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Rummy;

// The settlement, the reports and the ways out.
public sealed partial class RummyManager
{
    Routine? leaving;
    bool reported, leavesWithHand;

    // What giving the seat up cost when the app was closed, until a snapshot tells the whole table.
    int? forfeitKept;

    public override bool LeavesToHome => true;

    public override void LeaveWaitingRoom()
    {
        Session.Abandon("the player left the waiting room", home: true);
        Ui.ShowLoadingPanel(2);
    }

    void Settle()
    {
        var wasDeclaring = Board.Phase == RummyPhase.Declaring;
        Board.SettleIfComplete(IsPresent);
        if (wasDeclaring && Board.Phase == RummyPhase.Settled)
        {
            progress = Entry.Game == gameType.poolrummy ? 7.5f : 5;
            Play(Clip.resultPanelClip);
            if (Own.IsPlaying) Toast.Show("New Round Starting...", time: Toast.Time.fiveSecond);
        }

        Resume();
    }

    /// <summary>A Points loser's game ends with the record, so the loss is not kept waiting for the settlement.</summary>
    void ReportLostHand()
    {
        if (!Board.IsPoints || Board.RecordOf(Own_No) is not { } record) return;
        StopLeaving();
        if (!record.Won) CallWinGameApi_Rummy(won: false, record.Score, record.Score * Entry.rummyPointValue);
    }

    /// <summary>Only a report returns a Points table's stake, so a game that is cut off is reported as it stands.</summary>
    void ReclaimStake()
    {
        if (Board.winnerno == Own_No) CallWinGameApi_Rummy(won: true, score: 0, Board.winningAmount);
        else if (Board.Phase == RummyPhase.Declaring) CallWinGameApi_Rummy(won: false, HandScore, DropCost(HandScore));
        else if (forfeitKept is { } kept) CallWinGameApi_Rummy(won: false, kept, DropCost(kept));
        // Cut off before a declaration, where other players play on, the seat is scored as the table plays it out, which
        // this device cannot know; their whole result pays it.
        else if (!Seats.Any(seat => seat.Occupant == Occupant.Player && seat.Number != Own_No))
            CallWinGameApi_Rummy(won: false, Own.DropPenalty, DropCost(Own.DropPenalty));
    }

    /// <summary>What the own hand costs once a declaration is made: as shown, or as the others score it if it is not.</summary>
    int HandScore => (Board.RecordOf(Own_No) ?? Board.AsItStands(Own_No)).Score;

    void CallWinGameApi_Rummy(bool won, int score, decimal amount, TableStandings? standings = null)
    {
        if (!reported) Report(Entry.max_Players, score, amount, won, standings);
        reported = true;
    }

    /// <summary>
    /// What the ended table pays each seat: the winners their share, and at Points every seat its stake less the points
    /// that it lost, with the winner's gain on top.
    /// </summary>
    TableStandings FinalStandings() => Standings(Board.PlayerdetailsVar.Select(player =>
    {
        var won = Board.Winners.Contains(player.player_No);
        var amount = !Board.IsPoints ? won ? Board.winningAmount : 0
            : won ? Entry.Entry_fees + Board.winningAmount
            : Math.Max(0, Entry.Entry_fees - Board.Player_Score(player) * Entry.rummyPointValue);
        return (player.player_No, won ? 1 : 2, amount);
    }));

    void Finish()
    {
        EndGame("the game is over");
        screen.Result.ShowResultBtns_Rummy(LeaveTableRummy, RestartGameplayRummy);
        if (!Board.Winners.Contains(Own_No))
        {
            CallWinGameApi_Rummy(won: false, Board.IsPoints ? Board.Player_Score(Own) : Own.Deal_Total,
                Board.IsPoints ? Board.Player_Score(Own) * Entry.rummyPointValue : Entry.Entry_fees, FinalStandings());
            var loss = $"You Lost {Money.Rupees(Entry.Entry_fees)}";
            if (Entry.Game == gameType.rummydeals) Toast.Show(loss, time: Toast.Time.threeSecond);
            return;
        }

        var score = Board.WalkoverScore ?? (Board.IsPoints ? Board.Player_Score(Own) : Own.Deal_Total);
        CallWinGameApi_Rummy(won: true, score, Board.winningAmount, FinalStandings());
        SoundManager.inst.PlayAlongside(Clip.winFanfare);
        var congratulations = $"Congratulations! You Won {Money.Rupees(Board.winningAmount)}";
        if (Board.WalkoverScore is not null) Toast.Show(congratulations, time: Toast.Time.twoSecond);
        else if (!Board.IsPoints) Toast.Show(congratulations, time: Toast.Time.fiveSecond);
    }

    void Eliminate()
    {
        EndGame("the seat is out of the game");
        ShowPopupWithDelay();
        After(2, LeaveTableRummy);
    }

    void EndGame(string why)
    {
        StopLeaving();
        Close();
        Session.LeaveSession(why, delay: Board.WalkoverScore is null ? 2 : 1);
        Play(Clip.resultPanelClip);
    }

    void DropGamePopup()
    {
        if (IsOpen && Board.IsPoints && Board.Awaited.Contains(Own_No) && !isDeclaraer)
        {
            AskToLeaveWithHand();
            return;
        }

        if (!IsOpen || !Board.MayDrop(Own_No)) return;
        screen.DropPopup.Ask(Board.IsPoints ? Own.DropPenalty : null, DropCost(Own.DropPenalty), () =>
        {
            // The table, not the tap, decides what the drop costs and whether the game has ended before it.
            Ui.loadingCanvas.Active = true;
            leaving = Run([Act(Own_No, () => SendRemoval(Own_No))]);
        });
    }

    /// <summary>Once a declaration is made a Points player leaves by showing the hand as it is, and pays its points.</summary>
    void AskToLeaveWithHand()
    {
        var score = new DeclarationRecord(Own_No, Hand.Groups, IsDeclarer: false).Score;
        screen.DropPopup.Ask(score, DropCost(score), () =>
        {
            (Ui.loadingCanvas.Active, leavesWithHand) = (true, true);
            leaving = Run([Act(Own_No, GetAllDetaForFinalDeclare)]);
        });
    }

    decimal DropCost(int score) => Board.IsPoints ? score * Entry.rummyPointValue : Entry.Entry_fees;

    void StopLeaving()
    {
        screen.DropPopup.Close();
        if (leaving is not { Running: true }) return;
        leaving.Stop();
        Ui.loadingCanvas.Active = false;
    }

    void OnExitClickedRummy(int score)
    {
        CallWinGameApi_Rummy(won: false, score, DropCost(score));
        Session.LeaveSession("the player dropped out", delay: Board.IsPoints && Seats.Count > 2 ? 2 : 1);
        ReturnToLobby();
        Ui.ShowLoadingPanel(2);
        ShowPopupWithDelay();
    }

    void LeaveTableRummy()
    {
        ReturnToLobby();
        Ui.ShowLoadingPanel(4);
    }

    void RestartGameplayRummy() => Run(RestartAfterDealay(4));

    IEnumerable<Wait> RestartAfterDealay(int time)
    {
        yield return Ui.ShowLoadingPanel(time);
        ReturnToLobby();
        Session.Start_Game(Entry);
    }
}
