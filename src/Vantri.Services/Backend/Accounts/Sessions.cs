using System.Security.Cryptography;
using System.Text;
using Microsoft.EntityFrameworkCore;

namespace Vantri.Services;

/// <summary>Session tokens and the device tokens that may ask for them. Both are stored as hashes.</summary>
static class Sessions
{
    // More than one, so that the replies to a double tap on the login button may arrive in any order.
    const int KeptPerDevice = 8;

    // Every call of a signed-in player asks this first, so it is compiled once. A compiled query keeps the tracking of the
    // context that first ran it, and a change must track the account that it loads, whatever ran first.
    static readonly Func<Tables, string, Session?> ByHash = EF.CompileQuery((Tables db, string hash) =>
        db.Sessions.AsTracking().Include(session => session.Account).SingleOrDefault(session => session.TokenHash == hash));

    public static Session? Find(Tables db, string token) => ByHash(db, Hash(token));

    public static bool Knows(Tables db, Account account, string deviceToken) =>
        db.Devices.Find(account.Id, Hash(deviceToken)) is not null;

    public static void Trust(Tables db, Account account, string deviceToken)
    {
        if (deviceToken != "" && !Knows(db, account, deviceToken))
            db.Devices.Add(new KnownDevice(account.Id, Hash(deviceToken)));
    }

    public static string Open(Tables db, Account account, string deviceToken, Chance chance)
    {
        var (token, device) = (chance.Hex(48), Hash(deviceToken));
        db.Sessions.RemoveRange(Of(db, account.Id, device).OrderByDescending(session => session.Id).Skip(KeptPerDevice - 1));
        db.Sessions.Add(new Session { Account = account, TokenHash = Hash(token), DeviceHash = device });
        return token;
    }

    public static Reply LogOut(Call call)
    {
        var (account, device) = (call.Player.Id, call.Session.DeviceHash);
        Of(call.Db, account, device).ExecuteDelete();
        call.Db.Devices.Where(known => known.AccountId == account && known.TokenHash == device).ExecuteDelete();
        NumberChanges.Forget(call.Db, account, device);
        return new Reply { code = ReplyCode.Success, message = "You have been logged out." };
    }

    public static void EndAll(Tables db, int account)
    {
        db.Sessions.Where(session => session.AccountId == account).ExecuteDelete();
        db.Devices.Where(device => device.AccountId == account).ExecuteDelete();
        NumberChanges.Forget(db, account);
    }

    static IQueryable<Session> Of(Tables db, int account, string device) =>
        db.Sessions.Where(session => session.AccountId == account && session.DeviceHash == device);

    public static string Hash(string token) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
