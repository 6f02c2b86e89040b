/*
 * Takes a backend request from its headers to an enciphered reply. Screen can refuse it before the
 * body is read; Handle repeats the checks, then runs Upload for a picture or Exchange for a named
 * endpoint. Both do their work on a Call built inside Read or Transact, which carries the
 * database, fields, token and time. Refusals and storage errors thrown on the way are turned into
 * replies by Guard. SettleDue stands apart, as it settles tables without any request.
 */
using System.Data.Common;
using System.Text;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Logging;

namespace Vantri.Services;

/// <summary>The frame of every backend exchange: API key, cipher, session, one transaction and the reply envelope.</summary>
sealed class BackendApi
{
    const string RewardCheck = "check_reward_collected";
    const string TooOften = "Too many tries from here. Please wait a minute and try again.";
    const string TooManyMessages = "Too many messages from here. Please try again later.";

    readonly string apiKey;
    readonly PayloadCipher cipher;
    readonly Database database;
    readonly TimeProvider time;
    readonly ILogger log;
    readonly Pictures pictures;
    readonly Dictionary<string, Endpoint> endpoints;
    readonly Games games;

    public BackendApi(BackendSettings settings, BackendOptions options, Database database, ITextSender texts,
        TimeProvider time, Chance chance, ILogger log, ITableSeats seats)
    {
        (apiKey, this.database, this.time, this.log) = (settings.ApiKey, database, time, log);
        cipher = new PayloadCipher(settings.CipherKey, settings.CipherIv);
        pictures = new Pictures(chance);
        // Shared by sign-in and profile edits, so that verify_otp can check a code that
        // edit_profile sent. The cipher key also keys the code hashes, so changing it makes codes
        // already sent fail.
        var codes = new OneTimeCodes(settings.CipherKey, texts, chance, options.CodesPerHour);
        var signIn = new SignIn(codes, chance, options);
        games = new Games(options, seats);
        // Keyed by the path after UserPath. IsRead decides whether a handler runs through Read or
        // Transact, so one that writes must leave it false. The method is no guide to this: logout
        // and delete_account are GETs that change data.
        endpoints = new()
        {
            ["signup"] = new("POST", signIn.SignUp, IsPublic: true),
            ["login"] = new("POST", signIn.Login, IsPublic: true),
            ["verify_otp"] = new("POST", signIn.VerifyCode, IsPublic: true),
            ["resend_otp"] = new("POST", signIn.ResendCode, IsPublic: true),
            ["cms_page"] = new("POST", Information.Page, IsPublic: true, IsRead: true),
            ["completeProfile"] = new("POST", Profiles.Complete),
            ["edit_profile"] = new("POST", call => Profiles.Edit(call, codes)),
            ["addkyc_details"] = new("POST", Profiles.AddIdentity),
            ["logout"] = new("GET", Sessions.LogOut),
            ["delete_account"] = new("GET", Profiles.Delete),
            ["my_account_detail"] = new("GET", Statements.Summary, IsRead: true),
            ["wallet_history"] = new("GET", Statements.Totals, IsRead: true),
            ["referral_point_detail"] = new("GET", Statements.Referrals, IsRead: true),
            ["transaction_history"] = new("POST", Statements.Transactions, IsRead: true),
            ["game_history"] = new("GET", Standings.History, IsRead: true),
            ["leaderboard"] = new("POST", Standings.Leaderboard, IsRead: true),
            ["FAQ_detail"] = new("GET", Information.Questions, IsRead: true),
            ["contact_us"] = new("POST", Information.Contact),
            [RewardCheck] = new("GET", call => Rewards.Check(call, chance)),
            ["get_reward_point"] = new("POST", Rewards.Claim),
            ["add_game"] = new("POST", games.Enter),
            ["win_game"] = new("POST", games.Report),
        };
    }

    /// <summary>Settles the tables whose last reports are late, and those that nobody has reported for hours.</summary>
    public void SettleDue()
    {
        var now = time.GetUtcNow().UtcDateTime;
        // Asked first, so that no transaction is opened when settling is not yet allowed.
        if (!games.MaySettle(now)) return;
        database.Transact(db =>
        {
            // No request is behind this call, so it has no fields and an empty token, and the
            // settling code cannot count on a signed-in player. The 0 returned below is only there
            // because Transact hands back a result.
            games.SettleDue(new Call(db, Fields.None, new Uri("http://localhost/"), "", now));
            return 0;
        });
    }

    /// <summary>Whether the request only reads, so that it may run beside others.</summary>
    public bool IsRead(WebRequest request) =>
        Find(request) is { IsRead: true } || request.Url.AbsolutePath == BackendWire.UploadPath;

    /// <summary>
    /// Refuses a request by its headers, before its body is read: a wrong key, an unknown endpoint, a body that says it is
    /// too long, or an upload without a session. Null lets it go on.
    /// </summary>
    public WebReply? Screen(WebRequest head, long? length) => Guard(head.Url.AbsolutePath, () =>
    {
        Check(head, length);
        // Uploads are not in the endpoint table, so the session test in Exchange does not cover
        // them. The session itself is dropped here; reading it is the check.
        if (head.Url.AbsolutePath == BackendWire.UploadPath)
            Read(head, Fields.None, call => call.Session);
        return null;
    });

    /// <summary>The reply to a request that came too often.</summary>
    public WebReply Limited(string path) =>
        Refuse(429, path, new Refusal(path == BackendWire.UserPath + "contact_us" ? TooManyMessages : TooOften));

    public WebReply Handle(WebRequest request) => Guard(request.Url.AbsolutePath, () =>
    {
        // Checked again with the real body length, since Screen knew only the declared one, or
        // none. The answer is never null here, which is why the result is asserted below.
        Check(request, request.Body.Length);
        return Encipher(200, request.Url.AbsolutePath == BackendWire.UploadPath ? Upload(request) : Exchange(request));
    })!;

    /// <summary>
    /// A Refusal keeps its own status and message. Database and file errors are logged and answered
    /// with 503 and a general message; any other exception passes through to the caller.
    /// </summary>
    WebReply? Guard(string path, Func<WebReply?> answer)
    {
        try
        {
            return answer();
        }
        catch (Refusal refusal)
        {
            return Refuse(refusal.Status, path, refusal);
        }
        catch (Exception error) when (error is DbException or DbUpdateException or IOException or UnauthorizedAccessException)
        {
            log.LogError(error, "The backend's storage failed during {Path}", path);
            return Refuse(503, path, new Refusal("The server could not save that. Please try again."));
        }
    }

    void Check(WebRequest request, long? length)
    {
        // Tested first, so a caller with a wrong key gets 401 whether or not the endpoint exists.
        if (!request.Carries("api-key", apiKey))
            throw new Refusal("The API key is wrong.") { Status = 401 };
        if (request.Url.AbsolutePath != BackendWire.UploadPath && Find(request) is null)
            throw new Refusal("There is no such request.");
        // A null length compares as false, so a request that declares no length passes here and is
        // measured in Handle.
        if (length > BundledServices.MaxBodyBytes(request.Url.AbsolutePath))
            throw new Refusal("The request is too large.") { Status = 413 };
    }

    /// <summary>
    /// Name and method must both match: a GET to "signup" gives null, just as an unknown name does,
    /// and Check refuses both alike.
    /// </summary>
    Endpoint? Find(WebRequest request) =>
        request.Url.AbsolutePath.StartsWith(BackendWire.UserPath, StringComparison.Ordinal)
        && endpoints.TryGetValue(request.Url.AbsolutePath[BackendWire.UserPath.Length..], out var endpoint)
        && endpoint.Method == request.Method
            ? endpoint
            : null;

    object Exchange(WebRequest request)
    {
        // Not null, because Handle runs Check first, which refuses a request that Find does not
        // know.
        var endpoint = Find(request)!;
        // Deciphered and parsed before the database work begins, so an unreadable body never opens
        // a transaction.
        var fields = endpoint.Method == "POST" ? ReadFields(request) : Fields.None;
        Func<Call, object> answer = call =>
        {
            // Reading the session refuses a caller without one before the handler runs, within the
            // same database work.
            if (!endpoint.IsPublic)
                _ = call.Session;
            return endpoint.Answer(call);
        };
        return endpoint.IsRead ? Read(request, fields, answer) : Transact(request, fields, answer);
    }

    PlayerInfo Upload(WebRequest request)
    {
        // Decoding is slow, so it is done for signed-in players only, and outside the transaction.
        Read(request, Fields.None, call => call.Session);
        var form = MultipartForm.Read(request);
        var png = Pictures.Checked(form.Bytes("image"));
        // Works on a new Call, so nothing loaded by the session check above carries over. Only the
        // two named form fields reach it.
        return Transact(request, form.Fields("user_id", "avatar_picture"), call => pictures.Replace(call, png));
    }

    Fields ReadFields(WebRequest request) => new(
        WireJson.Read<Dictionary<string, string>>(cipher.Decryption(Encoding.UTF8.GetString(request.Body)))
        ?? throw new Refusal("The request could not be read."));

    T Transact<T>(WebRequest request, Fields fields, Func<Call, T> work) =>
        database.Transact(db => work(Call(db, request, fields)));

    T Read<T>(WebRequest request, Fields fields, Func<Call, T> work) => database.Read(db => work(Call(db, request, fields)));

    /// <summary>
    /// The time is taken once per Call, so one piece of work sees a single Now throughout. A token
    /// that deciphers to null becomes empty, which lets the public endpoints be called without a
    /// session.
    /// </summary>
    Call Call(Tables db, WebRequest request, Fields fields) =>
        new(db, fields, request.Url, cipher.Decryption(request.Header("token")) ?? "", time.GetUtcNow().UtcDateTime);

    /// <summary>
    /// The reward check has its own reply type, with the code as text, so its refusals must take
    /// that shape too.
    /// </summary>
    WebReply Refuse(int status, string path, Refusal refusal) => Encipher(status, path == BackendWire.UserPath + RewardCheck
        ? new CheckReward { code = $"{refusal.Code}", message = refusal.Message }
        : new Reply { code = refusal.Code, message = refusal.Message });

    /// <summary>
    /// Refusals pass through here as well, so clients decipher every reply alike. The cipher's text
    /// must be ASCII, as any other character would turn into a question mark.
    /// </summary>
    WebReply Encipher(int status, object reply) => new(status, Encoding.ASCII.GetBytes(cipher.Encryption(WireJson.Write(reply))));

    /// <summary>How one endpoint is called. All but the public ones need a session; reads change nothing.</summary>
    sealed record Endpoint(string Method, Func<Call, object> Answer, bool IsPublic = false, bool IsRead = false);
}
