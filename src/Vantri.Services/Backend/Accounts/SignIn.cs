/*
 * Turns a mobile number into a session. SignUp makes or reuses an unverified account and sends it
 * a code; VerifyCode checks the code, remembers the device and opens the session through Admit.
 * Login goes straight to Admit for a device already known, and otherwise only replies that a code
 * is needed, so the client gets one through ResendCode. VerifyCode also completes a number change
 * when no account holds the number.
 */
namespace Vantri.Services;

/// <summary>The way in: sign-up, the code check and login.</summary>
sealed class SignIn(OneTimeCodes codes, Chance chance, BackendOptions options)
{
    public const string UnknownNumber = "This number is not registered. Please sign up.";

    readonly Unverified unverified = new(TimeSpan.FromMinutes(1));

    public AccountInfo SignUp(Call call)
    {
        var mobile = call.Fields.Mobile();
        // Runs before the lookup, so that a stale sign-up for this same number can be cleared away
        // and made afresh.
        unverified.Sweep(call);
        var account = Find(call, mobile);
        if (account is { PassedCodeCheck: true })
            throw new Refusal("This number is already registered. Please log in.");

        // Resolved before Create, so an unknown code refuses the sign-up before an account is
        // added. Signing up again replaces the earlier referrer, even with none.
        var referrer = Referrer(call);
        account ??= Create(call, mobile);
        account.ReferrerId = referrer;
        // Saved before the text goes out, so a row that cannot be stored sends no code.
        call.Db.SaveChanges();
        codes.Send(call, mobile);
        return call.AccountInfo(ReplyCode.Success, "You are successfully registered.", account, sessionToken: "");
    }

    public Reply Login(Call call)
    {
        var account = Find(call, call.Fields.Mobile()) ?? throw new Refusal(UnknownNumber, ReplyCode.UnknownNumber);
        var device = DeviceToken(call);
        return Sessions.Knows(call.Db, account, device)
            ? Admit(call, account, device)
            : new Reply { code = ReplyCode.NeedsCode, message = "Please enter verification code" };
    }

    public Reply ResendCode(Call call)
    {
        var mobile = call.Fields.Mobile();
        if (Find(call, mobile) is not null)
            codes.Send(call, mobile);
        else if (NumberChanges.Latest(call, mobile) is { } change)
            codes.Send(call, change, mobile);
        else
            throw new Refusal(UnknownNumber);
        return new Reply { code = ReplyCode.Success, message = "A new code is on its way." };
    }

    public Reply VerifyCode(Call call)
    {
        var (mobile, device) = (call.Fields.Mobile(), DeviceToken(call));
        // A wrong code comes back as a reply and not as a Refusal, because the count of wrong
        // tries has to be saved.
        if (Find(call, mobile) is not { } account)
        {
            var (moved, refused) = NumberChanges.Complete(call, codes, mobile, device);
            return moved is null ? new Reply { code = ReplyCode.Refused, message = refused! } : Admit(call, moved, device);
        }
        if (codes.Check(call, mobile, call.Fields["otp"]) is { } fault)
            return new Reply { code = ReplyCode.Refused, message = fault };

        // Runs at the first passed check only; later logins by code skip it.
        if (!account.PassedCodeCheck)
            Verified(call, account);
        Sessions.Trust(call.Db, account, device);
        return Admit(call, account, device);
    }

    /// <summary>The number is its owner's now: no pending change may take it, and the welcome grant is paid once.</summary>
    void Verified(Call call, Account account)
    {
        account.PassedCodeCheck = true;
        NumberChanges.Drop(call, account.Mobile!);
        WelcomeGrants.Pay(call, account, options.WelcomeGrant);
    }

    /// <summary>
    /// An account without a name still gets a working token, since completing the profile needs a
    /// session.
    /// </summary>
    AccountInfo Admit(Call call, Account account, string device)
    {
        account.LastOnline = call.Now;
        var token = Sessions.Open(call.Db, account, device, chance);
        return account.Username == ""
            ? call.AccountInfo(ReplyCode.NeedsProfile, "Please complete your profile", account, token)
            : call.AccountInfo(ReplyCode.Success, "Welcome back!", account, token);
    }

    Account Create(Call call, string mobile)
    {
        string code;
        // Draws again until no account has the code. The alphabet leaves out I, O, 0 and 1, which
        // are easily confused.
        do
            code = chance.Text("ABCDEFGHJKLMNPQRSTUVWXYZ23456789", 8);
        while (call.Db.Accounts.Any(other => other.ReferralCode == code));

        var account = new Account { Mobile = mobile, ReferralCode = code, CreatedAt = call.Now, LastOnline = call.Now };
        call.Db.Accounts.Add(account);
        return account;
    }

    /// <summary>
    /// Null when no code was given. Upper-casing lets "abcd2345" match "ABCD2345". An account that
    /// has not passed its code check cannot refer, which also keeps a repeated sign-up from naming
    /// itself.
    /// </summary>
    static int? Referrer(Call call)
    {
        var code = call.Fields.Text("referral_code", 32, optional: true).ToUpperInvariant();
        if (code == "")
            return null;
        return call.Db.Accounts.SingleOrDefault(other => other.ReferralCode == code && other.PassedCodeCheck)?.Id
            ?? throw new Refusal("That referral code is not known.");
    }

    static string DeviceToken(Call call) => call.Fields.Text("device_token", 4096, optional: true);

    internal static Account? Find(Call call, string mobile) => call.Db.Accounts.SingleOrDefault(account => account.Mobile == mobile);
}
