namespace Vantri.Services;

/// <summary>The only way in which a balance changes.</summary>
static class Ledger
{
    public static void Post(Call call, Account account, LedgerKind kind, long amount, string? game = null)
    {
        if (amount == 0)
            return;
        account.Balance += amount;
        call.Db.Ledger.Add(new LedgerLine { Account = account, At = call.Now, Kind = kind, Amount = amount, Game = game });
    }
}
