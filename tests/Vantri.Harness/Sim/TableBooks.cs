using System.Text;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

/// <summary>
/// Checks the money of every table against the backend's books: the wallets, the house and what the open tables hold
/// together stay as they were; no table pays out beyond its prize unless it gave every fee back; and a settled table
/// pays every seat what the honest devices' results give it, or voids where the changed client's word stands against
/// the honest one's alone. A poker fold-out pays the changed client only what the honest device agreed to.
/// </summary>
sealed class TableBooks(World world, Phone? hostile)
{
    readonly decimal before = Total(world);

    // A phone that was the changed client at an earlier table is honest at this one, so only this one's tables are checked.
    readonly HashSet<string> earlier = [.. world.Services.Audit.Tables().Select(table => table.Session)];

    /// <exception cref="SimFailure">The books do not add up.</exception>
    public void Check()
    {
        if (Total(world) != before) throw Wrong($"wallets, house and open tables hold {Total(world)}, not {before}");
        var honest = world.Phones.Where(phone => phone != hostile).ToList();
        var results = honest.SelectMany(Results).ToLookup(result => result.Session);
        foreach (var table in world.Services.Audit.Tables().Where(table => !earlier.Contains(table.Session)))
        {
            CheckTable(table);
            if (GameNames.IsPoker(table.Game)) CheckFoldOuts(table, results[table.Session]);
            else if (table.Outcome != "Open") CheckPaid(table, [.. results[table.Session]]);
        }
    }

    /// <summary>Whether every table of which an honest device reported a whole result has settled.</summary>
    public bool Settled()
    {
        var reported = world.Phones.Where(phone => phone != hostile).SelectMany(Results)
            .Where(result => result.Standings.hand is null).Select(result => result.Session).ToHashSet();
        return world.Services.Audit.Tables().All(table => table.Outcome != "Open" || GameNames.IsPoker(table.Game)
            || earlier.Contains(table.Session) || !reported.Contains(table.Session));
    }

    static void CheckTable(TableAudit table)
    {
        var prize = Math.Floor(table.Prize * table.PaidIn / (table.Seats * table.Fee) * 100) / 100;
        if (table.Outcome != "Voided" && table.PaidOut > prize)
            throw Wrong($"{table.Session} paid out {table.PaidOut} of a prize of {prize}");
        if (table.Entries.Sum(seat => seat.Paid) != table.PaidOut
            || (table.Entries.Count + table.HouseSeats) * table.Fee != table.PaidIn)
        {
            throw Wrong($"the seats of {table.Session} do not add up to its books");
        }

        if (table.Outcome != "Open" && table.PaidIn != table.PaidOut + table.ToHouse)
            throw Wrong($"{table.Session} is settled with {table.PaidIn - table.PaidOut - table.ToHouse} left in it");
        if (table.Entries.DistinctBy(seat => seat.AccountId).Count() != table.Entries.Count)
            throw Wrong($"an account entered {table.Session} twice");
    }

    void CheckPaid(TableAudit table, List<Result> honest)
    {
        if (honest.Count == 0) return;
        var agreed = honest[0].Standings.seats.ToDictionary(seat => seat.id, seat => Math.Round(seat.amount, 2));
        if (honest.Any(result => result.Standings.seats.Any(seat => Math.Round(seat.amount, 2) != agreed[seat.id])))
            throw Wrong($"the honest devices at {table.Session} report different results");
        var hostileSeat = table.Entries.FirstOrDefault(seat => seat.AccountId == hostile?.AccountId);
        if (table.Outcome == "Voided")
        {
            if (hostileSeat is null || table.Entries.Count(seat => seat != hostileSeat && seat.Reports > 0
                && honest.Any(result => result.AccountId == seat.AccountId && result.IsFirst)) > 1)
                throw Wrong($"{table.Session} gave its fees back, though its honest devices agreed");
            return;
        }

        foreach (var seat in table.Entries)
        {
            var wanted = agreed.GetValueOrDefault(seat.SeatId ?? -1);
            if (seat.Paid != wanted) throw Wrong($"{table.Session} paid seat {seat.SeatId} {seat.Paid}, not {wanted}");
        }
    }

    void CheckFoldOuts(TableAudit table, IEnumerable<Result> honest)
    {
        if (table.Entries.FirstOrDefault(seat => seat.AccountId == hostile?.AccountId) is not { } changed) return;
        var granted = honest.DistinctBy(result => result.Standings.hand)
            .Sum(result => result.Standings.seats.Where(seat => seat.id == changed.SeatId).Sum(seat => seat.amount));
        if (changed.Won > granted) throw Wrong($"{table.Session} paid the changed client {changed.Won} of {granted}");
    }

    /// <summary>The whole results that a device sent with its reports, and whether each was its first at its table.</summary>
    static IEnumerable<Result> Results(Phone phone) => phone.Network.Delivered
        .Where(request => request.Url.AbsolutePath.EndsWith("/win_game"))
        .Select(request => WireJson.Read<Dictionary<string, string>>(
            new BackendWire(World.Settings.Backend).Cipher.Decryption(Encoding.ASCII.GetString(request.Body)) ?? "")!)
        .GroupBy(fields => fields["room_name"])
        .SelectMany(table => table.Select((fields, index) => (fields, index))
            .Where(report => report.fields.ContainsKey("standings"))
            .Select(report => new Result(table.Key, phone.AccountId,
                WireJson.Read<TableStandings>(report.fields["standings"])!, report.index == 0))
            .DistinctBy(result => result.Standings.hand));

    static decimal Total(World world) => world.Services.Audit.Accounts().Sum(account => account.Balance)
        + world.Services.Audit.House()
        + world.Services.Audit.Tables().Sum(table => table.PaidIn - table.PaidOut - table.ToHouse);

    static SimFailure Wrong(string what) => new(Failure.Error, $"the books: {what}");

    sealed record Result(string Session, int AccountId, TableStandings Standings, bool IsFirst);
}
