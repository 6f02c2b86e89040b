/*
 * Carries what a request handler needs: the tables, the body's fields, the address, the token and
 * one time for the whole request. The session is looked up on first use and then kept, so a
 * handler that touches neither Session nor Player runs without a login. The reply builders read
 * the account as it stands when called, so a handler makes its changes first.
 */
namespace Vantri.Services;

/// <summary>One backend request inside its transaction.</summary>
sealed class Call(Tables db, Fields fields, Uri url, string token, DateTime now)
{
    public Tables Db => db;

    public Fields Fields => fields;

    public string Token => token;

    /// <summary>The time in UTC.</summary>
    public DateTime Now => now;

    /// <summary>The session that the "token" header proves. Without one the request is refused.</summary>
    public Session Session => field ??= Sessions.Find(db, token)
        ?? throw new Refusal("Your session has ended. Please log in again.", ReplyCode.SessionEnded);

    public Account Player => Session.Account;

    /// <summary>
    /// A null name, or an address of more than 128 characters, gives PlayerData.NoPicture.
    /// </summary>
    public string PictureAddress(string? name) => Pictures.Address(url, name);

    public PlayerData PlayerData() => new()
    {
        user_id = Player.Id,
        profile_image = PictureAddress(Player.PictureName),
        wallet_balance = Money.Text(Player.Balance),
        avatar_picture = Player.PictureIsAvatar ? 1 : 0,
    };

    public PlayerInfo PlayerInfo(string message) => new() { code = ReplyCode.Success, message = message, data = PlayerData() };

    /// <summary>
    /// Takes the account and token as arguments and not from Session, so it also serves a caller
    /// whose own token proves no session.
    /// </summary>
    public AccountInfo AccountInfo(int code, string message, Account account, string sessionToken) => new()
    {
        code = code,
        message = message,
        data = new()
        {
            id = account.Id,
            username = account.Username,
            profile_image = PictureAddress(account.PictureName),
            wallet_balance = Money.Text(account.Balance),
            token = sessionToken,
            last_online = IndiaTime.Stamp(account.LastOnline),
            mobile_number = account.Mobile ?? "",
            insertdate = IndiaTime.Stamp(account.CreatedAt),
            updatetime = IndiaTime.Stamp(now),
            check_kyc = account.IdentityReference is null ? 0 : 1,
            isCompleteProfileDone = account.Username == "" ? 0 : 1,
        },
    };
}
