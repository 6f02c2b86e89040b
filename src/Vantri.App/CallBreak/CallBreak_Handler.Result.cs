/*
 * Ends a round or the whole game. Resume starts Celebratation once TakeTrick has scored the round;
 * it shows the result and asks for the next deal, or hands a finished game to ShowFinalResult.
 * From that panel the player either goes through RestartCallBreakGame to start again with the same
 * Entry, or leaves by OnExitClickedCallbreak, which AskToLeave also uses.
 */
using Vantri.Lobby;

namespace Vantri.CallBreak;

// The results and the ways out.
public sealed partial class CallBreak_Handler
{
    /// <summary>
    /// The first two count from the end of the last trick: the next deal is asked for at 2 + 5 = 7
    /// seconds, and OnDeal holds it to the same mark less Leeway. ButtonsAfter counts from the
    /// final panel.
    /// </summary>
    const float ResultAt = 2, NextDealAt = ResultAt + 5, ButtonsAfter = 3;

    IEnumerable<Wait> Celebratation()
    {
        yield return UntilElapsed(ResultAt);
        if (Game.IsOver)
        {
            ShowFinalResult();
            yield break;
        }

        screen.ShowRoundResult(Game.Scores);
        yield return UntilElapsed(NextDealAt);
        yield return Speak(null, CardArrange);
    }

    void ShowFinalResult()
    {
        Close();
        Session.LeaveSession("the game is over", ButtonsAfter);
        var won = Game.Scores.Leaders.Contains(Own_No);
        var amount = won ? Game.Scores.Share(Entry.Win_Amount) : Entry.Entry_fees;
        var table = new ScoreTable(Seats, Own_No, Game.Scores, Game.Scores.Leaders);
        var panel = new FinalResultPanel(table, won, amount, () => Run(RestartCallBreakGame()), OnExitClickedCallbreak);
        var (leaders, prize) = (Game.Scores.Leaders, Game.Scores.Share(Entry.Win_Amount));
        // Only ranks 1 and 2 occur: two leaders among four seats give 1, 1, 2, 2.
        var standings = Standings(Seats.Select(seat =>
            (seat.Number, leaders.Contains(seat.Number) ? 1 : 2, leaders.Contains(seat.Number) ? prize : 0m)));
        Report(rank: won ? 1 : 2, score: 0, amount, won, standings);

        Play(Clip.resultPanelClip);
        if (won) SoundManager.inst.PlayAlongside(Clip.winFanfare);
        After(ButtonsAfter, screen.Add(panel).ShowResultButtons);
    }

    IEnumerable<Wait> RestartCallBreakGame()
    {
        Ui.loadingCanvas.Active = true;
        yield return Wait.Seconds(5);
        Ui.loadingCanvas.Active = false;
        ReturnToLobby();
        if (Session.networkRunner.InLobby)
        {
            Session.Start_Game(Entry);
            yield break;
        }

        Ui.ShowOnly(Ui.homePanel);
        Toast.Show("Connection Error");
    }

    void AskToLeave() => AskBeforeQuitting(() =>
    {
        Session.LeaveSession("the player quit the game");
        OnExitClickedCallbreak();
    });

    void OnExitClickedCallbreak()
    {
        ReturnToLobby();
        Ui.ShowLoadingPanel(5);
    }
}
