/*
 * Takes the player out of a Ludo game, through the result panel or straight to the lobby.
 * ShowResult closes the table, ranks the seats and gives the panel its two ways on: the same entry
 * again, or the lobby. The other exits share OnExitLudoClicked, which returns to the lobby at once
 * and has the session left after a delay.
 */
using Vantri.Lobby;
using Vantri.Session;

namespace Vantri.Ludo;

// The result and the ways out.
public sealed partial class LudoManager
{
    /// <summary>The last game's result; null while it runs and when this player did not see it out.</summary>
    public List<ResultScore>? ResultScoreDetails { get; private set; }

    public override void LeaveWaitingRoom() =>
        OnExitLudoClicked("the player left the waiting room", loadingSeconds: 4, leaveAfter: 2);

    void ShowResult()
    {
        Close();
        Session.LeaveSession("the game is over", delay: 4);
        ResultScoreDetails = LudoStandings.Of([.. Board.Players.Select(player => player.Score)], HasLeft);
        var own = ResultScoreDetails.Single(row => row.PlayNo == Own_No);
        // A winner's amount is a share of Win_Amount, while any other rank gets the entry fee
        // here; the won flag tells Report which of the two it is.
        var amount = own.Rank == 1 ? ResultScoreDetails.Share(Entry.Win_Amount) : Entry.Entry_fees;
        var panel = screen.Add(new LudoResultPanel(Seats, ResultScoreDetails, own, amount, Restart, Cancel_AtResult));
        var prize = ResultScoreDetails.Share(Entry.Win_Amount);
        var standings = Standings(ResultScoreDetails.Select(row => (row.PlayNo, row.Rank, row.Rank == 1 ? prize : 0m)));
        Report(own.Rank, own.Score, amount, won: own.Rank == 1, standings);

        Play(Clip.resultPanelClip);
        if (own.Rank == 1) SoundManager.inst.PlayAlongside(Clip.winFanfare);
        After(3, panel.ShowResultButtons);

        // Presence is asked only of human seats, so a bot counts as gone only when its seat is
        // out.
        bool HasLeft(int seat) => Board.Players[seat].IsOut || !(Seats[seat].IsBot || IsPresent(seat));

        void Restart() => Run(RestartSameGame_AtResult());
    }

    IEnumerable<Wait> RestartSameGame_AtResult()
    {
        Ui.loadingCanvas.Active = true;
        yield return Wait.Seconds(2);
        // With the wait above, this takes about five seconds at most. If the lobby is still not
        // reached, no new game starts.
        yield return Wait.Until(() => Session.networkRunner.InLobby, atMost: 3);
        Ui.loadingCanvas.Active = false;
        ReturnToLobby();
        if (Session.networkRunner.InLobby) Session.Start_Game(Entry);
    }

    void Cancel_AtResult()
    {
        ReturnToLobby();
        Ui.ShowLoadingPanel(2);
    }

    void AskToQuit() => AskBeforeQuitting(QuitLudoGame);

    void QuitLudoGame()
    {
        // This goes out before the session is left, so that OnQuit can remove the seat on the
        // other devices.
        RoomPlayer.Local.Rpc_RemovePlayer(Own_No);
        OnExitLudoClicked("the player quit the game", loadingSeconds: 5, leaveAfter: 1);
    }

    /// <summary>The own seat has lost its last life: the lobby shows at once, and the loss a second later.</summary>
    void ExitWithoutLives()
    {
        OnExitLudoClicked("the last life is lost", loadingSeconds: 0, leaveAfter: 2);
        ShowPopupWithDelay();
    }

    void OnExitLudoClicked(string why, int loadingSeconds, float leaveAfter)
    {
        Session.LeaveSession(why, leaveAfter);
        ReturnToLobby();
        if (loadingSeconds > 0) Ui.ShowLoadingPanel(loadingSeconds);
    }
}
