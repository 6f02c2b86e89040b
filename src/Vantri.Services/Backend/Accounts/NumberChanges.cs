using Microsoft.EntityFrameworkCore;

namespace Vantri.Services;

/// <summary>
/// Moves an account to a new number once the code sent there comes back from the device that asked. Until then the
/// account keeps its number, and the new one stays free for its owner to sign up with.
/// </summary>
static class NumberChanges
{
    public static PlayerInfo Ask(Call call, OneTimeCodes codes, string mobile)
    {
        var (player, device) = (call.Player, call.Session.DeviceHash);
        var change = call.Db.NumberChanges.Find(player.Id);
        if (change is null)
            call.Db.NumberChanges.Add(change = new NumberChange { AccountId = player.Id, Mobile = mobile, DeviceHash = device });
        // The count of codes sent stays with the account, whichever numbers it asks for.
        (change.Mobile, change.DeviceHash) = (mobile, device);
        codes.Send(call, change, mobile);
        return call.PlayerInfo($"We have sent a code to +91 {mobile}. Enter it to move your account to that number.")
            with
        { code = ReplyCode.NeedsCode };
    }

    /// <summary>The change to the number that was asked for last, whose code a resend renews.</summary>
    public static NumberChange? Latest(Call call, string mobile) =>
        call.Db.NumberChanges.Where(change => change.Mobile == mobile).OrderByDescending(change => change.FirstSentAt)
            .FirstOrDefault();

    /// <summary>The account that moved, or why none did. A wrong try is kept, so this does not throw for one.</summary>
    /// <exception cref="Refusal">No change to the number is waiting for this device.</exception>
    public static (Account? Moved, string? Fault) Complete(Call call, OneTimeCodes codes, string mobile, string deviceToken)
    {
        var device = Sessions.Hash(deviceToken);
        var change = call.Db.NumberChanges.FirstOrDefault(change => change.Mobile == mobile && change.DeviceHash == device)
            ?? throw new Refusal(SignIn.UnknownNumber);
        if (codes.Check(call, change, mobile, call.Fields["otp"]) is { } fault)
            return (null, fault);

        var account = call.Db.Accounts.Find(change.AccountId)!;
        WelcomeGrants.Release(call, account);
        account.Mobile = mobile;
        Drop(call, mobile);
        return (account, null);
    }

    /// <summary>Forgets the changes to a number that is now taken.</summary>
    public static void Drop(Call call, string mobile) =>
        call.Db.NumberChanges.Where(change => change.Mobile == mobile).ExecuteDelete();

    /// <summary>Forgets what an account, or one of its devices, has asked for.</summary>
    public static void Forget(Tables db, int account, string? device = null) =>
        db.NumberChanges.Where(change => change.AccountId == account && (device == null || change.DeviceHash == device))
            .ExecuteDelete();
}
