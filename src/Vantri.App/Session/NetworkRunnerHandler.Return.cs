using Microsoft.Extensions.Logging;
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Session;

// Back to a table that was running when the app was closed: its seat is asked for with the ticket kept from that run.
public sealed partial class NetworkRunnerHandler
{
    const string TableKey = "roomtable";

    readonly ProtectedText storedTicket = new("roomticket");
    (string Session, string Ticket, TableReturn Table)? kept;
    bool returnWanted;

    /// <summary>Goes back to the kept table, if there is one, once the runner is in the listing lobby.</summary>
    public void ReturnToTable()
    {
        returnWanted = kept is not null;
        if (Phase == Phases.Idle && networkRunner.InLobby) TakeSeatBack();
    }

    /// <summary>Reads what the last run kept. Whatever way it ends, it is used once.</summary>
    void ReadKeptTable()
    {
        if (Device.Platform.AnotherWindowOpen)
        {
            if (Store.Has(TableKey)) Log.LogInformation("Another window of this player is open, and its table is left to it");
            return;
        }

        var (session, ticket) = (Store.Text(RoomNameKey), storedTicket.Value);
        var table = WireJson.Read<TableReturn>(Store.Text(TableKey));
        if (session != "" && ticket != "" && table?.TableEntry is not null) kept = (session, ticket, table);
        ForgetKeptTable();
    }

    void KeepTable(TableEntry entry, IReadOnlyList<Seat> seats, int own, double startedAt, PlayerInfo reply) =>
        Store.Set(TableKey, WireJson.Write(TableReturn.Of(entry, seats, own, startedAt, reply)));

    /// <summary>Keeps with the table what giving the own seat up now costs, so that an app started again knows it too.</summary>
    public void KeepForfeit(int points)
    {
        if (WireJson.Read<TableReturn>(Store.Text(TableKey)) is { } table && table.Forfeit != points)
        {
            Store.Set(TableKey, WireJson.Write(table with { Forfeit = points }));
        }
    }

    void ForgetKeptTable()
    {
        Store.Delete(TableKey);
        storedTicket.Value = "";
    }

    /// <summary>
    /// A table taken back after the app was started again knows its players by their seats only; each player's picture comes
    /// with that player's object in the session.
    /// </summary>
    void ShowPictureOf(RoomPlayer player)
    {
        if (Table.Seats.ElementAtOrDefault(player.playerNum) is not { Occupant: Occupant.Player } seat) return;
        if (seat.Picture.Value == Portrait.dummyPic) Ui.DownloadImage(player.playerUrl, picture => seat.Picture.Value = picture);
    }

    void TakeSeatBack()
    {
        if (!returnWanted || kept is not var (session, ticket, table)) return;
        (kept, returnWanted) = (null, false);
        Log.LogInformation("Going back to the table of the last run");
        (Entry, Phase, this.ticket) = (table.TableEntry, Phases.Running, ticket);
        (Ui.mainCanvas.Active, waitingRoom.Active) = (false, false);
        var reply = table.Entry(Ui.Balance);
        Table.Reopen(Entry!, session, table.ToSeats(), table.Own, table.StartedAt, reply, table.Forfeit);
        Ui.loadingCanvas.Active = true;
        networkRunner.Rejoin(session, ticket);
        reconnecting = After(ReconnectSeconds, NotBackInTime);
    }
}
