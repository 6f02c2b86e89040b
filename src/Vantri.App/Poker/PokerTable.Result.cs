using Vantri.Session;

namespace Vantri.Poker;

// The end of a hand, the countdown to the next, and the ways out.
public abstract partial class PokerTable
{
    const int SecondsBetweenHands = 10;

    PokerHand? lastHand;
    int timer, reportedTurn;

    /// <summary>The result of the last hand that was settled at this table.</summary>
    public HandResult? LastResult { get; private set; }

    protected override void OnPlayerLeft(int seat, bool forGood)
    {
        if (forGood) RemovePlayer(seat);
        else ShowSeats();
    }

    protected override void OnPlayerBack(int seat) => ShowSeats();

    void Result()
    {
        if (dealing is { Running: true })
        {
            dealing.Stop();
            screen.Rebuild(Hand);
        }

        Init_LastRecord(Hand);
        screen.ShowResult(LastResult!);
        ReportWin();
    }

    void Init_LastRecord(PokerHand? settled)
    {
        (lastHand, LastResult) = (settled, settled is null ? null : HandResult.Of(settled, Rank));
        screen.KeepLastResult(LastResult);
    }

    // A winner who was away at the fold reports on coming back, and one who drops out after it does not report again.
    void ReportWin()
    {
        if (Entry.Seats != 2 || lastHand is not { Ending: HandEnding.FoldOut } won) return;
        if (!won.PlayerdetailsVar[Own_No].IsIn || won.TurnSerial == reportedTurn) return;
        reportedTurn = won.TurnSerial;
        Report(rank: Entry.Seats, score: 1, won.Pot, won: true);
    }

    void OnResetData(int sender)
    {
        Require(sender == Host && Hand.Phase == HandPhase.Settled);
        (Hand.Phase, timer) = (HandPhase.Between, SecondsBetweenHands);
        Resume();
    }

    IEnumerable<Wait> ResetAndNewRoundPoker()
    {
        while (timer > 0)
        {
            yield return Wait.Seconds(1);
            if (CanAct && Present.Count == 1)
            {
                Waitforexit();
                yield break;
            }

            screen.ShowCountdown(--timer);
        }

        yield return Wait.For(Gamestart_Poker());
    }

    void AskToQuit() => Ui.ShowPopup("You will lose your entry fees if you quit now.", 1, OnExitClickedPoker);

    void OnExitClickedPoker()
    {
        RoomPlayer.Local.Rpc_PokerRemovePlayer(Own_No);
        Close();
        StopRoutines();
        Ui.ShowLoadingPanel(5);
        After(1.5f, Waitforexit);
    }

    void OnQuit(int sender, int p_no)
    {
        Require(sender == p_no);
        RemovePlayer(p_no);
    }

    void RemovePlayer(int seat)
    {
        var phase = Hand.Phase;
        Hand.RemovePlayer(seat);
        if (Hand.Phase != phase) Resume();
        else if (phase == HandPhase.Betting && seat == Hand.Turn_No) Turn_Changed();
        else ShowSeats();
    }

    void Waitforexit()
    {
        Session.LeaveSession();
        ReturnToLobby();
    }
}
