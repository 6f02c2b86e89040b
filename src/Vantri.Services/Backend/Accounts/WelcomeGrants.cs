namespace Vantri.Services;

/// <summary>The welcome rupees: paid once to each number, ever, however often its account is deleted and made again.</summary>
static class WelcomeGrants
{
    public static void Pay(Call call, Account account, decimal rupees)
    {
        var mobile = account.Mobile!;
        var granted = Had(call, account) || call.Db.GrantedNumbers.Any(number => number.Mobile == mobile);
        Remember(call, mobile);
        if (!granted)
            Ledger.Post(call, account, LedgerKind.Welcome, Money.Paise(rupees));
    }

    /// <summary>Called before an account gives its number up, so that a grant made before numbers were kept counts too.</summary>
    public static void Release(Call call, Account account)
    {
        if (account.Mobile is { } mobile && Had(call, account))
            Remember(call, mobile);
    }

    // An account of an earlier version was granted its rupees at sign-up, before its code check.
    static bool Had(Call call, Account account) =>
        call.Db.LedgerTotals.Any(total => total.AccountId == account.Id && total.Kind == LedgerKind.Welcome);

    static void Remember(Call call, string mobile)
    {
        if (call.Db.GrantedNumbers.Find(mobile) is null)
            call.Db.GrantedNumbers.Add(new GrantedNumber(mobile));
    }
}
