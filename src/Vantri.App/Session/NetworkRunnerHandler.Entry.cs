using Vantri.Lobby;

namespace Vantri.Session;

// From a tap on a table to the search for its session.
public sealed partial class NetworkRunnerHandler
{
    bool searching;

    /// <summary>The table last entered. It stays after the game, for playing again.</summary>
    public TableEntry? Entry { get; private set; }

    public gameType gametype => Entry?.Game ?? gameType.none;

    /// <summary>Opens a table's waiting room and starts the search; a toast says why when it cannot.</summary>
    public void Start_Game(TableEntry entry)
    {
        if (Phase != Phases.Idle) return;
        if (networkRunner.IsShutDown)
        {
            Toast.Show("Connecting! Please wait.", time: Toast.Time.fiveSecond);
            Rebuild();
        }
        else if (!networkRunner.InLobby)
        {
            Toast.Show("Connecting...", time: Toast.Time.twoSecond);
        }
        else if (Ui.Balance < entry.RequiredBalance)
        {
            Toast.Show($"You need {Money.Rupees(entry.RequiredBalance)} to play the game.");
        }
        else
        {
            (Entry, Phase) = (entry, Phases.Waiting);
            Ui.mainCanvas.Active = false;
            waitingRoom.Open(entry);
            ResetWaitingRoom();
            JoinORCreteGameBtn();
        }
    }

    void JoinORCreteGameBtn()
    {
        var wanted = Entry!.Properties;
        searching = true;
        networkRunner.Join(sessionlist.FirstOrDefault(session => session?.Properties == wanted)?.Name ?? "", wanted);
    }
}
