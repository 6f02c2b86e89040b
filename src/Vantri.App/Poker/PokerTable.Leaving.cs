using Vantri.Session;

namespace Vantri.Poker;

// Players who go, for a moment or for good, and this device's own way out.
public abstract partial class PokerTable
{
    /// <summary>By seat: until when a player who has dropped may still come back.</summary>
    readonly Dictionary<int, double> dueBack = [];

    bool ExpectsRejoin => dueBack.Values.Any(time => Clock.Now < time);

    protected override void OnPlayerLeft(int seat, bool forGood)
    {
        if (forGood) RemovePlayer(seat);
        else Expect(seat);
        ShowSeats();
    }

    protected override void OnPlayerBack(int seat)
    {
        dueBack.Remove(seat);
        ShowSeats();
    }

    /// <summary>A device that has been away itself cannot tell when the others dropped, and gives them the full time.</summary>
    void ExpectThoseAway()
    {
        dueBack.Clear();
        var away = Seats.Where(seat => seat.Occupant == Occupant.Player && !IsPresent(seat.Number));
        foreach (var seat in away) Expect(seat.Number);
    }

    void Expect(int seat)
    {
        if (!Hand.PlayerdetailsVar[seat].HasLeft) dueBack[seat] = Clock.Now + NetworkRunnerHandler.ReconnectSeconds;
    }

    public override bool LeavesToHome => true;

    void AskToQuit() => AskBeforeQuitting(OnExitClickedPoker);

    void OnExitClickedPoker()
    {
        // Leaving a hand for two folds it, and the other player's win is paid once this device has reported it too.
        var opponents = Hand.StillIn.Where(seat => seat.player_No != Own_No).ToList();
        if (Entry.max_Players == 2 && Hand is { Phase: HandPhase.Dealing or HandPhase.Betting, Pot: > 0 }
            && Hand.PlayerdetailsVar[Own_No].IsIn && opponents is [var winner])
        {
            ReportFoldOut(Hand, winner.player_No, paid: null);
        }

        RoomPlayer.Local.Rpc_PokerRemovePlayer(Own_No);
        Close();
        StopRoutines();
        Ui.ShowLoadingPanel(5);
        After(1.5f, () => Waitforexit("the player quit the table"));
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

    void Waitforexit(string why)
    {
        Session.LeaveSession(why);
        ReturnToLobby();
    }
}
