/*
 * Makes the backend's calls as a single player, over whatever transport the send function
 * provides. Join is the usual start: it signs up, reads the code from the inbox, verifies it and
 * names the profile. Verify and Login store the token and id that they are given, and later calls
 * send that token. Requests made with Get and Post pass through Send, which turns replies into
 * typed envelopes; a refusal inside an envelope is returned for the caller to inspect.
 */
using System.Text;
using Vantri.Protocol;

namespace Vantri.Harness;

/// <summary>One player who speaks to the backend directly, with no app in between.</summary>
public sealed class BackendCaller(ServiceSettings settings, Func<WebRequest, WebReply> send, string mobile)
{
    public BackendWire Wire { get; } = new(settings.Backend);

    public string Mobile => mobile;

    public string DeviceToken { get; set; } = $"device-{mobile}";

    public string? Token { get; set; }

    public int Id { get; set; }

    /// <summary>The session named in entries and reports.</summary>
    public string Room { get; set; } = "";

    /// <summary>Signs up, passes the code check and completes the profile.</summary>
    public BackendCaller Join(string name = "Asha", string referralCode = "")
    {
        SignUp(referralCode);
        Verify(LatestCode());
        // Must follow Verify, which fills in both the Id sent here and the Token that Post adds.
        var reply = Post<AccountInfo>("completeProfile", ("user_id", Id), ("username", name));
        return reply.code == ReplyCode.Success ? this : throw new InvalidOperationException(reply.message);
    }

    /// <summary>
    /// The reply does not pass through Keep, so Token and Id stay as they were until Verify or
    /// Login.
    /// </summary>
    public AccountInfo SignUp(string referralCode = "") =>
        Post<AccountInfo>("signup", ("mobile_number", mobile), ("device_type", "E"), ("referral_code", referralCode));

    public AccountInfo Login() =>
        Keep(Post<AccountInfo>("login", ("mobile_number", mobile), ("device_token", DeviceToken), ("device_type", "E")));

    public AccountInfo Resend() => Post<AccountInfo>("resend_otp", ("mobile_number", mobile));

    public AccountInfo Verify(string code) => Keep(Post<AccountInfo>(
        "verify_otp", ("mobile_number", mobile), ("otp", code), ("device_token", DeviceToken), ("device_type", "E")));

    /// <summary>
    /// The code is the first four characters of the inbox's body; a shorter body throws.
    /// </summary>
    public string LatestCode() => Encoding.UTF8.GetString(send(Wire.Inbox(mobile)).Body)[..4];

    public PlayerInfo Enter(string game, int seats, int fee) => Post<PlayerInfo>(
        "add_game", ("game_type", game), ("no_player", seats), ("entry_fee", fee), ("room_name", Room));

    /// <param name="standings">The whole result that the report gives, if any.</param>
    public PlayerInfo Report(string game, string result, float amount, int rank = 1, TableStandings? standings = null) =>
        Post<PlayerInfo>("win_game", [
            ("game_type", game), ("rank", rank), ("score", 0), ("result", result), ("win_amount", amount), ("room_name", Room),
            .. standings is null ? [] : new[] { ("standings", (object)WireJson.Write(standings)) },
        ]);

    public T Get<T>(string endpoint) where T : class => Send<T>(Wire.Get(endpoint, Token));

    public T Post<T>(string endpoint, params (string, object)[] fields) where T : class =>
        Send<T>(Wire.Post(endpoint, Token, fields));

    /// <exception cref="IOException">The reply was a server error or could not be read.</exception>
    public T Send<T>(WebRequest request) where T : class
    {
        var reply = send(request);
        // A status below 500 is still read for its envelope, so a 401 that carries one is returned
        // like a success, while a 502 throws whatever its body holds.
        return (reply.Status < 500 ? Wire.Read<T>(reply) : null)
            ?? throw new IOException($"{request.Url.AbsolutePath} gave status {reply.Status} and no envelope.");
    }

    AccountInfo Keep(AccountInfo reply)
    {
        // A reply with an empty token leaves the earlier session in place, so a refused login does
        // not sign the player out here.
        if (reply.data.token != "")
            (Token, Id) = (reply.data.token, reply.data.id);
        return reply;
    }
}
