using Microsoft.Extensions.Logging;
using Vantri.Account;
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Session;

/// <summary>
/// The session manager: keeps a runner in the listing lobby, finds a table's session and leads back into it after a drop.
/// </summary>
public sealed partial class NetworkRunnerHandler : Manager, ISessionListener
{
    const string RoomNameKey = "roomname";

    /// <summary>What the lobby says to a player whose game ended before its result.</summary>
    public const string LostGame = "You have lost the previous game!";

    /// <summary>How long a dropped player may take to reach the relay again before the game counts as lost.</summary>
    public const float ReconnectSeconds = 20;

    readonly Func<gameType, ITable> tableOf;
    readonly Func<string> token;
    string shownToken = "";
    IReadOnlyList<SessionInfo> sessionlist = [];
    Routine? rebuild, reconnecting;
    string ticket = "";
    bool complained;

    /// <param name="tableOf">Gives the table that plays a game.</param>
    /// <param name="token">Gives the player's session token, by which the relay knows the account.</param>
    public NetworkRunnerHandler(Func<gameType, ITable> tableOf, Func<string> token)
    {
        (this.tableOf, this.token) = (tableOf, token);
        ReadKeptTable();
        waitingRoom = Ui.TableLayer.Add(new WaitingRoom(leave: () => Table.LeaveWaitingRoom()));
        networkRunner = Connect();
        Action<Action> guard = Scene.Guard;
        Device.Delivering += () =>
        {
            ShowNewToken();
            networkRunner.Poll(guard);
        };
    }

    public enum Phases
    {
        /// <summary>At no table, or at one that is over for this device.</summary>
        Idle,

        /// <summary>In the waiting room, before or after the join.</summary>
        Waiting,

        /// <summary>From the start message to the result: a drop leads to a rejoin.</summary>
        Running,
    }

    public static NetworkRunnerHandler instance => Device.Current.Get<NetworkRunnerHandler>();

    public SessionRunner networkRunner { get; private set; }

    public Phases Phase { get; private set; }

    internal RoomPlayer? LocalPlayer { get; private set; }

    static UiHandler Ui => UiHandler.inst;

    ITable Table => tableOf(gametype);

    /// <summary>The table is over for this device: nothing more is handed to it, and a drop leads to no rejoin.</summary>
    public void EndTable()
    {
        ForgetKeptTable();
        Phase = Phases.Idle;
        iEnuTimer?.Stop();
        starting?.Stop();
        reconnecting?.Stop();
        Store.Delete(RoomNameKey);
        Ui.PopupPanel.Withdraw();
    }

    /// <summary>Gives up the seat, now or after a delay, and logs why. The runner is rebuilt a second later.</summary>
    public void LeaveSession(string why, float delay = 0)
    {
        Log.LogInformation("Leaving {Seat}: {Why}", SeatNow, why);
        Leave(delay);
    }

    void Leave(float delay = 0)
    {
        EndTable();
        var leaving = networkRunner;
        if (delay > 0) After(delay, () => leaving.Shutdown());
        else leaving.Shutdown();
    }

    /// <summary>Shows the lobby, upright, in place of the waiting room and the table.</summary>
    /// <param name="home">Whether the lobby shows its home screen rather than the screen that led to the table.</param>
    public void ShowLobby(bool home = false)
    {
        waitingRoom.Active = false;
        Ui.mainCanvas.Active = true;
        Device.IsLandscape = false;

        // Unless the lobby has moved on meanwhile, as to the login screen after a logout.
        if (home && Ui.mainCanvas.Children.OfType<TableList>().Any(list => list.Active)) Ui.ShowHome();
    }

    /// <summary>Leaves whatever table or waiting room there is, at once, and logs why.</summary>
    public void Abandon(string why, bool home = false)
    {
        Log.LogInformation("Leaving {Seat}: {Why}", SeatNow, why);
        Quit(home);
    }

    void Quit(bool home)
    {
        if (Entry is not null) Table.Abort();
        Leave();
        ShowLobby(home);
    }

    /// <summary>Takes the selected game's way back, whether or not a table is in play.</summary>
    public void LeaveAtLogout()
    {
        if (Entry is not null) Table.LeaveWaitingRoom();
        else
        {
            LeaveSession("the player logged out");
            Ui.ShowLoadingPanel(3);
        }
    }

    /// <summary>Ends a running game that cannot be got back: the log says why, and the lobby shows the loss at once.</summary>
    public void LoseGame(string why)
    {
        Log.LogWarning("Lost the game at {Seat}: {Why}", SeatNow, why);
        var home = Entry is not null && Table.LeavesToHome;
        Ui.loadingCanvas.Active = false;
        Quit(home);
        Ui.ShowPopup(LostGame);
    }

    void ISessionListener.OnSessionListUpdated(IReadOnlyList<SessionInfo> sessions)
    {
        (sessionlist, complained) = (sessions, false);
        if (Phase == Phases.Running && Store.Has(RoomNameKey)) networkRunner.Rejoin(Store.Text(RoomNameKey), ticket);
        else if (Phase == Phases.Waiting && !searching) JoinORCreteGameBtn();
        else if (Phase == Phases.Idle) TakeSeatBack();
        Store.Delete(RoomNameKey);
    }

    void ISessionListener.OnPlayerJoined(int id)
    {
        var isLocal = id == networkRunner.Admission!.Id;
        if (isLocal && Phase != Phases.Idle) SpawnLocalPlayer();
        if (Phase == Phases.Waiting) PlayerJoinedWaitingRoom(id);
        if (Phase != Phases.Running) return;
        if (isLocal)
        {
            reconnecting?.Stop();
            Table.Rejoin();
        }
        else
        {
            Table.Receive(new TableEvent.Joined(id, networkRunner.ActivePlayers));
        }
    }

    void ISessionListener.OnPlayerLeft(int id, bool forGood)
    {
        if (Phase == Phases.Waiting) After(1, DrawWaitingRoom);
        if (Phase == Phases.Running) Table.Receive(new TableEvent.Left(id, forGood, networkRunner.ActivePlayers));
    }

    void ISessionListener.OnSpawned(RoomPlayer player)
    {
        After(0.2f, DrawWaitingRoom);
        if (Phase == Phases.Running) ShowPictureOf(player);
    }

    void ISessionListener.OnSessionClosed()
    {
        if (Phase == Phases.Waiting) waitingRoom.ShowFull();
    }

    void ISessionListener.OnCalled(RelayNotice.Called call)
    {
        var present = networkRunner.ActivePlayers;
        if (Phase == Phases.Waiting) CalledInWaitingRoom(call);
        else if (Phase == Phases.Running)
        {
            Table.Receive(new TableEvent.Call(call.Name, call.Sender, call.Args, present, call.At, call.Draw));
        }
    }

    void ISessionListener.OnShutdown(ShutdownReason reason)
    {
        (searching, sessionlist) = (false, []);
        rebuild = After(1, Rebuild);
        if (Phase == Phases.Running && reason != ShutdownReason.ConnectionLost)
        {
            LoseGame($"the relay did not give the seat back ({reason})");
        }
        else if (Phase == Phases.Running)
        {
            Log.LogWarning("The connection to the relay ended at {Seat}; trying to get back for {Seconds} s", SeatNow,
                ReconnectSeconds);
            AwaitReconnection();
        }
        else if (reason == ShutdownReason.ConnectionLost && !networkRunner.WasConnected)
        {
            Log.LogWarning("The relay cannot be reached");
            LobbyJoinFailed();
        }
        else if (Phase == Phases.Waiting)
        {
            Log.LogInformation("The relay ended the search for a {Game} table: {Reason}", gametype, reason);
            ResetWaitingRoom();
        }
    }

    SessionRunner Connect()
    {
        shownToken = token();
        var runner = new SessionRunner(Device.Platform.ConnectRelay(shownToken), this, Log);
        runner.JoinLobby();
        return runner;
    }

    // A connection opened before a login, or for another account, is replaced between tables.
    void ShowNewToken()
    {
        if (Phase != Phases.Idle || networkRunner.IsShutDown || token() == shownToken) return;
        networkRunner.Shutdown();
        Rebuild();
    }

    void Rebuild()
    {
        rebuild?.Stop();
        networkRunner = Connect();
    }

    void LobbyJoinFailed()
    {
        if (Phase == Phases.Waiting) Abandon("the relay cannot be reached");
        if (!complained) Toast.Show("Connection Error");
        complained = true;
    }

    void AwaitReconnection()
    {
        Ui.loadingCanvas.Active = true;
        Table.Suspend();
        if (reconnecting is not { Running: true }) reconnecting = After(ReconnectSeconds, NotBackInTime);
    }

    void NotBackInTime() => LoseGame($"the seat was not back within {ReconnectSeconds} s");

    /// <summary>The seat and session that this device holds or last held, for the log.</summary>
    string SeatNow => (Phase, networkRunner) switch
    {
        (_, { IsShutDown: false, Admission: { } admitted }) => $"seat {admitted.Id} of {gametype} session {admitted.Session}",
        (Phases.Running, _) => $"seat {Table.Own_No} of {gametype} session {Table.Room}",
        (Phases.Waiting, _) => $"the {gametype} waiting room",
        _ => "the listing lobby",
    };

    void SpawnLocalPlayer()
    {
        ticket = networkRunner.Admission!.Ticket;
        Store.Set(RoomNameKey, networkRunner.Admission.Session);
        if (Phase == Phases.Running) storedTicket.Value = ticket;
        LocalPlayer = networkRunner.Spawn(new PlayerFields(
            Cut(AuthenticationManager.UserName, PlayerFields.MaxName),
            Cut(AuthenticationManager.Profile_Url, PlayerFields.MaxUrl)));

        static string Cut(string text, int length) => text[..Math.Min(text.Length, length)];
    }
}
