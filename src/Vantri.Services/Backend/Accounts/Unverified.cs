namespace Vantri.Services;

/// <summary>
/// Removes the accounts of sign-ups whose number never passed a code check, a day after they were made, with the codes
/// sent to them. One that anything else refers to is kept.
/// </summary>
sealed class Unverified(TimeSpan every)
{
    public static readonly TimeSpan Kept = TimeSpan.FromDays(1);

    const int AtOnce = 100;

    DateTime next = DateTime.MinValue;

    /// <summary>Sweeps at most every so often, since each sweep reads through the accounts.</summary>
    public void Sweep(Call call)
    {
        if (call.Now < next) return;
        next = call.Now + every;
        var before = call.Now - Kept;
        var db = call.Db;
        var stale = db.Accounts.Where(account => !account.PassedCodeCheck && account.Mobile != null
            && account.CreatedAt < before
            && !db.LedgerTotals.Any(total => total.AccountId == account.Id)
            && !db.Sessions.Any(session => session.AccountId == account.Id)
            && !db.Accounts.Any(other => other.ReferrerId == account.Id)).Take(AtOnce).ToList();
        foreach (var account in stale)
        {
            if (db.Codes.Find(account.Mobile!) is { } code) db.Codes.Remove(code);
            db.Accounts.Remove(account);
        }

        db.SaveChanges();
    }
}
