using System.Data.Common;
using System.Text;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Logging;

namespace Vantri.Services;

/// <summary>The frame of every backend exchange: API key, cipher, session, one transaction and the reply envelope.</summary>
sealed class BackendApi
{
    const string RewardCheck = "check_reward_collected";

    readonly string apiKey;
    readonly PayloadCipher cipher;
    readonly Database database;
    readonly TimeProvider time;
    readonly ILogger log;
    readonly Pictures pictures;
    readonly Dictionary<string, Endpoint> endpoints;

    public BackendApi(BackendSettings settings, BackendOptions options, Database database, ITextSender texts,
        TimeProvider time, Chance chance, ILogger log)
    {
        (apiKey, this.database, this.time, this.log) = (settings.ApiKey, database, time, log);
        cipher = new PayloadCipher(settings.CipherKey, settings.CipherIv);
        pictures = new Pictures(chance);
        var signIn = new SignIn(new OneTimeCodes(settings.CipherKey, texts, chance), chance, options);
        var games = new Games(options);
        endpoints = new()
        {
            ["signup"] = new("POST", signIn.SignUp, IsPublic: true),
            ["login"] = new("POST", signIn.Login, IsPublic: true),
            ["verify_otp"] = new("POST", signIn.VerifyCode, IsPublic: true),
            ["resend_otp"] = new("POST", signIn.ResendCode, IsPublic: true),
            ["cms_page"] = new("POST", Information.Page, IsPublic: true),
            ["completeProfile"] = new("POST", Profiles.Complete),
            ["edit_profile"] = new("POST", Profiles.Edit),
            ["addkyc_details"] = new("POST", Profiles.AddIdentity),
            ["logout"] = new("GET", Sessions.LogOut),
            ["delete_account"] = new("GET", Profiles.Delete),
            ["my_account_detail"] = new("GET", Statements.Summary),
            ["wallet_history"] = new("GET", Statements.Totals),
            ["referral_point_detail"] = new("GET", Statements.Referrals),
            ["transaction_history"] = new("POST", Statements.Transactions),
            ["game_history"] = new("GET", Standings.History),
            ["leaderboard"] = new("POST", Standings.Leaderboard),
            ["FAQ_detail"] = new("GET", Information.Questions),
            ["contact_us"] = new("POST", Information.Contact),
            [RewardCheck] = new("GET", Rewards.Check),
            ["get_reward_point"] = new("POST", Rewards.Claim),
            ["add_game"] = new("POST", games.Enter),
            ["win_game"] = new("POST", Games.Report),
        };
    }

    public WebReply Handle(WebRequest request)
    {
        var path = request.Url.AbsolutePath;
        try
        {
            if (!request.Carries("api-key", apiKey))
                return Refuse(401, path, new Refusal("The API key is wrong."));
            if (request.IsTooLarge())
                return Refuse(413, path, new Refusal("The request is too large."));
            return Encipher(200, path == BackendWire.UploadPath ? Upload(request) : Exchange(request));
        }
        catch (Refusal refusal)
        {
            return Refuse(200, path, refusal);
        }
        catch (Exception error) when (error is DbException or DbUpdateException or IOException or UnauthorizedAccessException)
        {
            log.LogError(error, "The backend's storage failed during {Path}", path);
            return Refuse(503, path, new Refusal("The server could not save that. Please try again."));
        }
    }

    object Exchange(WebRequest request)
    {
        var name = request.Url.AbsolutePath[BackendWire.UserPath.Length..];
        if (!endpoints.TryGetValue(name, out var endpoint) || endpoint.Method != request.Method)
            throw new Refusal("There is no such request.");
        return Transact(request, endpoint.Method == "POST" ? ReadFields(request) : Fields.None, call =>
        {
            if (!endpoint.IsPublic)
                _ = call.Session;
            return endpoint.Answer(call);
        });
    }

    PlayerInfo Upload(WebRequest request)
    {
        // Decoding is slow, so it is done for signed-in players only, and outside the transaction.
        Transact(request, Fields.None, call => call.Session);
        var form = MultipartForm.Read(request);
        var png = Pictures.Checked(form.Bytes("image"));
        return Transact(request, form.Fields("user_id", "avatar_picture"), call => pictures.Replace(call, png));
    }

    Fields ReadFields(WebRequest request) => new(
        WireJson.Read<Dictionary<string, string>>(cipher.Decryption(Encoding.UTF8.GetString(request.Body)))
        ?? throw new Refusal("The request could not be read."));

    T Transact<T>(WebRequest request, Fields fields, Func<Call, T> work)
    {
        var token = cipher.Decryption(request.Header("token")) ?? "";
        return database.Transact(db => work(new Call(db, fields, request.Url, token, time.GetUtcNow().UtcDateTime)));
    }

    WebReply Refuse(int status, string path, Refusal refusal) => Encipher(status, path == BackendWire.UserPath + RewardCheck
        ? new CheckReward { code = $"{refusal.Code}", message = refusal.Message }
        : new Reply { code = refusal.Code, message = refusal.Message });

    WebReply Encipher(int status, object reply) => new(status, Encoding.ASCII.GetBytes(cipher.Encryption(WireJson.Write(reply))));

    /// <summary>How one endpoint is called. All but the public ones need a session.</summary>
    sealed record Endpoint(string Method, Func<Call, object> Answer, bool IsPublic = false);
}
