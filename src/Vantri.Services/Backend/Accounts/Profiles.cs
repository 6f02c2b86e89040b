using Microsoft.EntityFrameworkCore;

namespace Vantri.Services;

/// <summary>What signed-in players change about their own accounts.</summary>
static class Profiles
{
    // A seat at a table carries no more.
    const int MaxNameLength = 32;

    public static AccountInfo Complete(Call call)
    {
        RequireOwnId(call);
        call.Player.Username = call.Fields.Name("username", MaxNameLength);
        return call.AccountInfo(ReplyCode.Success, "Your profile is complete.", call.Player, call.Token);
    }

    /// <summary>Saves the name at once; a new number waits for the code that is sent to it.</summary>
    public static PlayerInfo Edit(Call call, OneTimeCodes codes)
    {
        var (player, mobile) = (call.Player, call.Fields.Mobile());
        if (call.Db.Accounts.Any(other => other.Mobile == mobile && other.Id != player.Id))
            throw new Refusal("This number belongs to another account.");
        player.Username = call.Fields.Name("username", MaxNameLength);
        if (mobile != player.Mobile)
            return NumberChanges.Ask(call, codes, mobile);
        NumberChanges.Forget(call.Db, player.Id);
        return call.PlayerInfo("Your profile is saved.");
    }

    public static AccountInfo AddIdentity(Call call)
    {
        if (call.Fields["kyc_verify"] != IdentityWire.Success)
            throw new Refusal("The identity check did not pass.");
        call.Player.IdentityName = call.Fields.Text("full_name", 128, optional: true);
        call.Player.IdentityReference = call.Fields.Text("txn_id", 128);
        return call.AccountInfo(ReplyCode.Success, "Your identity check is recorded.", call.Player, call.Token);
    }

    public static Reply Delete(Call call)
    {
        var player = call.Player;
        Sessions.EndAll(call.Db, player.Id);
        Pictures.Remove(call);
        WelcomeGrants.Release(call, player);
        if (player.Mobile is { } mobile && call.Db.Codes.Find(mobile) is { } sent)
            OneTimeCodes.UseUp(call, sent);
        call.Db.Messages.Where(message => message.AccountId == player.Id).ExecuteDelete();
        player.Mobile = player.IdentityName = player.IdentityReference = null;
        player.Username = "";
        player.ReferrerId = null;
        player.PassedCodeCheck = false;
        return new Reply { code = ReplyCode.Success, message = "Account deleted successfully!" };
    }

    /// <summary>The token says who asks; a "user_id" must agree with it, or be the 0 of a device that has stored none.</summary>
    public static void RequireOwnId(Call call)
    {
        var id = call.Fields.Whole("user_id", 0, int.MaxValue);
        if (id != 0 && id != call.Player.Id)
            throw new Refusal("That is not your account.");
    }
}
