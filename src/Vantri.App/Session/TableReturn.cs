using System.Globalization;
using Vantri.Protocol;

namespace Vantri.Session;

/// <summary>One seat of a <see cref="TableReturn"/>. A bot's picture is its place in the robot pictures, boys first.</summary>
public sealed record ReturnSeat(Occupant Occupant, string Name, int Robot = -1);

/// <summary>
/// What a device keeps of the table that it is paid into, so that an app started again can take its seat back. The session's
/// name and the ticket to it are kept beside it.
/// </summary>
public sealed record TableReturn
{
    public gameType Game { get; init; }
    public int Players { get; init; }
    public int Fee { get; init; }
    public int Own { get; init; }
    public List<ReturnSeat> Seats { get; init; } = [];

    /// <summary>When the relay took the start message, on its clock.</summary>
    public double StartedAt { get; init; }

    /// <summary>The strength of the bots, as the game entry's reply gave it.</summary>
    public string BotStrength { get; init; } = "";

    /// <summary>
    /// What giving the own seat up costs, in the game's points, once the seat's play has set it, as a Rummy pick or another
    /// player's declaration does; null before.
    /// </summary>
    public int? Forfeit { get; init; }

    public static TableReturn Of(TableEntry entry, IReadOnlyList<Seat> seats, int own, double startedAt, PlayerInfo reply)
    {
        var robots = RobotArt.Boys.Concat(RobotArt.Girls).ToList();
        return new TableReturn
        {
            Game = entry.Game,
            Players = entry.max_Players,
            Fee = entry.Entry_fees,
            Own = own,
            StartedAt = startedAt,
            Seats = [.. seats.Select(seat => new ReturnSeat(seat.Occupant, seat.Name, robots.IndexOf(seat.Picture.Value)))],
            BotStrength = reply.type,
        };
    }

    /// <summary>The table on offer that this was, or null when there is none such or the record does not fit it.</summary>
    public TableEntry? TableEntry => Seats.Count == Players && Own >= 0 && Own < Players
        ? Session.TableEntry.All.FirstOrDefault(entry => (entry.Game, entry.max_Players, entry.Entry_fees) == (Game, Players, Fee))
        : null;

    /// <summary>The game entry's reply, as far as the table reads it, with the balance as it is now.</summary>
    public PlayerInfo Entry(decimal balance) => new()
    {
        type = BotStrength,
        data = new PlayerData { wallet_balance = balance.ToString(CultureInfo.InvariantCulture) },
    };

    public List<Seat> ToSeats()
    {
        var robots = RobotArt.Boys.Concat(RobotArt.Girls).ToList();
        return [.. Seats.Select((seat, number) => new Seat(number, seat.Occupant, seat.Name, robots.ElementAtOrDefault(seat.Robot)))];
    }
}
