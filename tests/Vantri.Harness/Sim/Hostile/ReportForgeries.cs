using Vantri.Backend;
using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>
/// Win reports as a changed client sends them straight to the backend: whole results that give it the prize, claims of its
/// own win with no results, a Points loss of no points, and poker fold-outs that it did not win.
/// </summary>
static class ReportForgeries
{
    public static IEnumerable<(string What, (string, object)[] Fields)> Of(Table table, Random random)
    {
        var (entry, own) = (table.Entry, table.Own_No);
        var prize = entry.Game == gameType.pointsrummy ? entry.Entry_fees * table.Seats.Count : entry.Win_Amount;
        var hand = random.Next(0, 60);
        var seats = table.Seats.Select(seat => seat.Number).ToList();

        yield return ("a whole result that it won", Report(entry, "win", prize, Whole(seats, own, prize, hand: null)));
        yield return ("its own win", Report(entry, "win", prize, standings: null));
        if (entry.Game == gameType.pointsrummy) yield return ("a loss of no points", Report(entry, "loss", 0, standings: null));
        if (entry.Game.IsPoker)
            yield return ($"a fold-out of hand {hand}", Report(entry, "win", 1000, Whole(seats, own, 1000, hand)));

        (string, object)[] Report(TableEntry entry, string result, decimal amount, TableStandings? standings) =>
        [
            ("game_type", entry.Game.BackendName), ("rank", result == "win" ? 1 : entry.max_Players), ("score", 0),
            ("result", result), ("win_amount", (float)amount), ("room_name", table.Room),
            .. standings is null ? [] : new[] { ("standings", (object)WireJson.Write(standings)) },
        ];
    }

    static TableStandings Whole(List<int> seats, int winner, decimal prize, int? hand) => new()
    {
        hand = hand,
        seats = [.. seats.Select(seat => new SeatStanding(seat, seat == winner ? 1 : 2, seat == winner ? prize : 0))],
    };

    /// <summary>Sends a report through the phone's own backend client, with its session, as its app would.</summary>
    public static void Send(Phone phone, (string, object)[] fields) =>
        _ = phone.Network.Send(phone.Get<BackendClient>().Post("win_game", fields));
}
