using Microsoft.Extensions.Logging;
using Vantri.Backend;
using Vantri.Protocol;

namespace Vantri.Session;

// The waiting room: its countdown, its bots, the start message and the game entry.
public sealed partial class NetworkRunnerHandler
{
    const int CountdownSeconds = 60, BotsArriveAt = 30;

    /// <summary>How long after the countdown's end the players of a closed session wait for the master's start.</summary>
    const int StartPatience = 15;

    readonly WaitingRoom waitingRoom;
    readonly Dictionary<RoomPlayer, Seat> playerSeats = [];
    Routine? iEnuTimer, starting;

    static LudoBotManager Bots => LudoBotManager.instance;

    bool IsFull => networkRunner.ActivePlayers.Count + Bots.botPlayers.Count >= Entry!.max_Players;

    void ResetWaitingRoom()
    {
        iEnuTimer?.Stop();
        starting?.Stop();
        playerSeats.Clear();
        Bots.ClearBotData();
        waitingRoom.ShowSearch(secondsLeft: null);
        DrawWaitingRoom();
    }

    void PlayerJoinedWaitingRoom(int id)
    {
        Bots.LoadBotData(Entry!.max_Players);
        Bots.UpdateExistingBot(id);
        iEnuTimer?.Stop();
        iEnuTimer = Run(WaitingCountdown());
        if (networkRunner.ActivePlayers.Count > 1) After(0.5f, SendDataOfBot);
    }

    IEnumerable<Wait> WaitingCountdown()
    {
        // A closed session is about to start, so its players stay whatever the counter says, but not for ever: nothing is paid
        // yet, and a master who closed it and stays silent must not keep them.
        for (var counter = CountdownSeconds - 1; counter >= 0 || (networkRunner.IsClosed && counter > -StartPatience); counter--)
        {
            yield return Wait.Seconds(1);
            if (!networkRunner.IsClosed) waitingRoom.ShowSearch(Math.Max(0, counter));
            if (counter <= BotsArriveAt) SeatBots();
            if (networkRunner.IsMaster && (IsFull || networkRunner.IsClosed))
            {
                if (starting is not { Running: true }) starting = Run(StartGameCallFromMaster());
                yield break;
            }
        }

        Table.LeaveWaitingRoom();
    }

    IEnumerable<Wait> StartGameCallFromMaster()
    {
        networkRunner.CloseSession();
        waitingRoom.ShowFull();
        yield return Wait.Seconds(3);

        // The master who shared the names may have gone since; the start carries them, so all name the bots from one list. They
        // also go ahead of it, for the waiting rooms that show bots already.
        SendDataOfBot();
        if (Phase == Phases.Waiting && networkRunner.IsMaster) RoomPlayer.Local.StartGameRPC(WireJson.Write(Bots.bdt));
    }

    void SendDataOfBot()
    {
        if (Phase == Phases.Waiting && networkRunner.IsMaster) RoomPlayer.Local.RPC_SendDataOfBot(WireJson.Write(Bots.bdt));
    }

    void CalledInWaitingRoom(RelayNotice.Called call)
    {
        if (call.Sender == networkRunner.ActivePlayers[0] && TryMastersCall(call)) return;
        Log.LogWarning("Dropped {Call} from player {Sender} in the waiting room", call.Name, call.Sender);
    }

    bool TryMastersCall(RelayNotice.Called call)
    {
        switch (call)
        {
            case { Name: nameof(RoomPlayer.RPC_SendDataOfBot), Args: [string json] }:
                return Bots.UpdateOtherPlayerBotData(json);
            case { Name: nameof(RoomPlayer.StartGameRPC), Args: [string json] } when networkRunner.IsClosed:
                if (!Bots.UpdateOtherPlayerBotData(json)) return false;
                StartTable(call.At);
                return true;
            default:
                return false;
        }
    }

    void StartTable(double startedAt)
    {
        iEnuTimer?.Stop();
        if (gametype.IsPoker && networkRunner.ActivePlayers.Count < 2)
        {
            // Nobody is left to play against, and nothing is paid yet: the search starts anew.
            Log.LogInformation("Leaving {Seat}: nobody is left to play against", SeatNow);
            networkRunner.Shutdown();
            return;
        }

        SeatBots();
        waitingRoom.ShowStarted();
        Phase = Phases.Running;
        var (session, seats, own) = (networkRunner.Admission!.Session, CurrentSeats(), networkRunner.Admission.Id);
        Table.Open(Entry!, session, seats, own, networkRunner.ActivePlayers, startedAt);
        var table = ticket;
        ApiHandler.inst.AddGamepi(gametype.BackendName, Entry!.max_Players, Entry.Entry_fees, session, Accepted, Refused);

        bool StillThere() => Phase == Phases.Running && ticket == table;

        void Accepted(PlayerInfo reply)
        {
            if (!StillThere()) return;
            // Every table leads back to the list that it was chosen from.
            waitingRoom.Active = false;
            KeepTable(Entry!, seats, own, startedAt, reply);
            storedTicket.Value = ticket;
            Table.EntryAccepted(reply);
        }

        void Refused()
        {
            if (!StillThere()) return;
            Abandon("the backend refused the entry");
            Ui.loadingCanvas.Active = false;
        }
    }

    void SeatBots()
    {
        if (!gametype.IsPoker) Bots.FillSeats(Enumerable.Range(0, Entry!.max_Players).Except(networkRunner.ActivePlayers));
        DrawWaitingRoom();
    }

    void DrawWaitingRoom()
    {
        if (Phase == Phases.Waiting) waitingRoom.ShowSeats(CurrentSeats(), networkRunner.Admission?.Id);
    }

    List<Seat> CurrentSeats() => [.. Enumerable.Range(0, Entry!.max_Players).Select(SeatAt)];

    Seat SeatAt(int number)
    {
        if (!networkRunner.ActivePlayers.Contains(number))
        {
            return Bots.botPlayers.FirstOrDefault(bot => bot.botId == number) is { } bot
                ? new Seat(number, Occupant.Bot, bot.botName, bot.profImg)
                : new Seat(number, Occupant.Nobody, "");
        }

        if (RoomPlayer.Players.FirstOrDefault(player => player.playerNum == number) is not { } player)
        {
            return new Seat(number, Occupant.Player, $"Player {number}");
        }

        if (playerSeats.TryGetValue(player, out var known)) return known;
        var seat = playerSeats[player] = new Seat(number, Occupant.Player, player.Username);
        Ui.DownloadImage(player.playerUrl, picture => seat.Picture.Value = picture);
        return seat;
    }
}
