using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

/// <summary>A relay for services that are called directly: seats accounts at a table and starts it, as the app would.</summary>
public sealed class SampleRelay
{
    readonly List<(int Account, RelayConnection Connection)> seated = [];
    int opened;

    public SampleRelay(TimeProvider? time = null) =>
        Rooms = new RelayRooms(time ?? TimeProvider.System, () => $"table-{++opened}", NullLogger.Instance);

    public RelayRooms Rooms { get; }

    /// <summary>Opens a session of the table, seats the accounts in it, closes it to others and gives its name.</summary>
    public string Seat(OfferedTable table, params IEnumerable<int> accounts) => Seat(Rooms, table, accounts, seated.Add);

    /// <summary>The same, in another relay.</summary>
    public static string Seat(RelayRooms rooms, OfferedTable table, params IEnumerable<int> accounts) =>
        Seat(rooms, table, accounts, _ => { });

    /// <summary>The account's connections end: its seats are kept for its return, and it is away from them.</summary>
    public void Drop(int account)
    {
        foreach (var (_, connection) in seated.Where(seat => seat.Account == account)) Rooms.Disconnect(connection);
    }

    /// <summary>The account leaves its sessions for good.</summary>
    public void Leave(int account)
    {
        foreach (var (_, connection) in seated.Where(seat => seat.Account == account))
            Rooms.Receive(connection, RelayWire.Write(new RelayRequest.LeaveSession()));
    }

    static string Seat(RelayRooms rooms, OfferedTable table, IEnumerable<int> accounts, Action<(int, RelayConnection)> keep)
    {
        var (name, connections) = ("", new List<RelayConnection>());
        foreach (var account in accounts)
        {
            connections.Add(new RelayConnection(frame => name = Named(frame) ?? name, () => { }, account));
            keep((account, connections[^1]));
            rooms.Receive(connections[^1], RelayWire.Write(new RelayRequest.JoinSession(name, table.Session)));
        }

        rooms.Receive(connections[0], RelayWire.Write(new RelayRequest.CloseSession()));
        return rooms.Seated(name) is { IsClosed: true } ? name : throw new InvalidOperationException("No table was seated.");
    }

    static string? Named(byte[] frame) => RelayWire.Read<RelayNotice>(frame) is RelayNotice.Admitted admitted
        ? admitted.Session
        : null;
}
