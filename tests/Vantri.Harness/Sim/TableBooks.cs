using System.Text;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

/// <summary>
/// Checks the money of every table against the backend's books: no table pays out beyond the part of its prize that was
/// paid for, the wallets move by the tables' fees and payouts alone, and each seat stands as its own reports left it. A
/// changed client's reports are counted like any other, against the same table.
/// </summary>
sealed class TableBooks(World world)
{
    readonly decimal walletsBefore = Wallets(world), tablesBefore = Net(world.Services.Audit.Tables());

    /// <exception cref="SimFailure">The books do not add up.</exception>
    public void Check()
    {
        var tables = world.Services.Audit.Tables();
        foreach (var table in tables) CheckTable(table);
        var (wallets, net) = (Wallets(world) - walletsBefore, Net(tables) - tablesBefore);
        if (wallets != net) throw Wrong($"the wallets moved by {wallets}, but the tables' fees and payouts by {net}");
        foreach (var phone in world.Phones) CheckSeats(phone, tables);
    }

    static void CheckTable(TableAudit table)
    {
        var prize = Math.Floor(table.Prize * table.PaidIn / (table.Seats * table.Fee) * 100) / 100;
        if (table.PaidOut > prize) throw Wrong($"{table.Session} paid out {table.PaidOut} of a prize of {prize}");
        if (table.Entries.Sum(seat => seat.Paid) != table.PaidOut || table.Entries.Count * table.Fee != table.PaidIn)
            throw Wrong($"the seats of {table.Session} do not add up to its books");
        if (table.Entries.DistinctBy(seat => seat.AccountId).Count() != table.Entries.Count)
            throw Wrong($"an account entered {table.Session} twice");
    }

    // A seat's win is the one that its device's reports, as the backend took them in, claimed.
    void CheckSeats(Phone phone, IReadOnlyList<TableAudit> tables)
    {
        var reports = phone.Network.Delivered.Where(request => request.Url.AbsolutePath.EndsWith("/win_game"))
            .Select(request => WireJson.Read<Dictionary<string, string>>(
                new BackendWire(World.Settings.Backend).Cipher.Decryption(Encoding.ASCII.GetString(request.Body)) ?? "")!)
            .ToLookup(fields => fields["room_name"]);
        foreach (var table in tables)
        {
            if (table.Entries.FirstOrDefault(seat => seat.AccountId == phone.AccountId) is not { } seat) continue;
            var claimed = reports[table.Session].ToList();
            var won = GameNames.IsPoker(table.Game)
                ? claimed.Any(fields => fields["result"] == "win")
                : claimed.FirstOrDefault()?["result"] == "win";
            if (seat.IsWin != won) throw Wrong($"{phone.Name} at {table.Session} is recorded as won: {seat.IsWin}");
        }
    }

    static decimal Wallets(World world) => world.Services.Audit.Accounts().Sum(account => account.Balance);

    static decimal Net(IReadOnlyList<TableAudit> tables) => tables.Sum(table => table.PaidOut - table.PaidIn);

    static SimFailure Wrong(string what) => new(Failure.Error, $"the books: {what}");
}
