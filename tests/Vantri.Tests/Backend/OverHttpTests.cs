/*
 * Runs the simulated phone against the real service host over HTTP on the local machine. Start
 * launches a host on a data folder with the world's own keys, and PhoneOf diverts the phone's
 * requests to that host through HttpWeb. The tests then play through a whole account's life,
 * search both logs for secrets, and check what the client makes of unusable replies. A host must
 * be started before PhoneOf can use its address.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Vantri.Account;
using Vantri.Backend;
using Vantri.Desktop;
using Vantri.Harness;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Tests;

/// <summary>The app and the desktop's HTTP client against the services on a real port.</summary>
public sealed class OverHttpTests : AppTest
{
    readonly HttpWeb web = new(() => true, Task.CompletedTask);
    /// <summary>
    /// Kept apart from World.Journal, which logs the phone's side; the secrecy test searches both.
    /// </summary>
    readonly Journal serviceLog = new(() => 0);

    [Fact]
    public async Task A_player_signs_up_is_verified_plays_comes_back_and_logs_out()
    {
        // Declared before the host and therefore disposed after it, so the folder outlives the
        // services that write to it.
        using var folder = new DataFolder();
        await using var host = await Start(folder);
        var phone = PhoneOf(host);

        phone.SignUp();
        phone.EnterCode();
        phone.Tap("Verify identity");
        phone.Type("PAN number", "ABCDE1234F");
        phone.Tap("Verify");
        phone.WaitFor("Identity verified");
        // Letters outside ASCII and quotation marks must survive encoding, storage and the trip
        // back after the restart.
        phone.ChooseName("आशा \"A\"");
        var room = SampleRelay.Seat(host.Relay, TableCatalogue.Find(GameNames.TimerLudo, 2, 6)!,
            host.Services.AccountOf(phone.Token)!.Value);
        // The win is reported from the entry's callback, so it cannot overtake the fee: 1000 - 6 +
        // 5.25 = 999.25.
        ApiHandler.inst.AddGamepi(GameNames.TimerLudo, 2, 6, room,
            _ => ApiHandler.inst.WinGameApi(GameNames.TimerLudo, 1, 40, 5.25m, "win", room),
            () => Assert.Fail("The entry was refused."));
        phone.WaitFor("₹999.25");

        phone.Restart();
        phone.WaitFor("आशा \"A\"");
        Assert.True(phone.Sees("₹999.25") && AuthenticationManager.inst.isKycDone.Value);
        Assert.Equal(999.25m, host.Services.Audit.Account(phone.Mobile).Balance);
        AuthenticationManager.inst.OnLogOutBtnClicked();
        phone.WaitFor("You have been logged out.");
    }

    [Fact]
    public async Task No_secret_token_code_or_pan_reaches_a_log_even_when_requests_fail()
    {
        const string pan = "ABCDE1234F";
        var (backend, identity) = (World.Settings.Backend, World.Settings.Identity);
        using var folder = new DataFolder();
        await using var host = await Start(folder);
        var phone = PhoneOf(host);

        phone.SignUp();
        var code = phone.ReadCode();
        // Makes each insert into Sessions abort, so entering the right code fails inside the
        // services and the error, with its text, goes to the log.
        Execute("CREATE TRIGGER Broken BEFORE INSERT ON Sessions BEGIN SELECT RAISE(ABORT, 'The disk is full.'); END");
        phone.EnterCode(code);
        phone.WaitFor("The server could not save that.");
        Execute("DROP TRIGGER Broken");
        // The same code must still work, so the failed save may not have used it up.
        phone.EnterCode(code);
        phone.Tap("Verify identity");
        phone.Type("PAN number", pan);
        phone.Tap("Verify");
        phone.WaitFor("Identity verified");
        phone.ChooseName("Asha");
        var stranger = new BackendWire(backend with { Address = host.Address, ApiKey = "somebody-elses-key" });
        Assert.Equal(401, (await web.Send(stranger.Get("logout", Stored("token")))).Status);

        var logged = string.Join('\n', serviceLog.Lines.Concat(World.Journal.Lines));
        // Proves that the failure was logged at all; without it the searches below could pass on
        // an empty log.
        Assert.Contains("The disk is full.", logged);
        // The lookarounds skip digits inside a longer number: 1234 would be found in "code 1234"
        // but not in 912345.
        Assert.DoesNotMatch($@"(?<!\d){code}(?!\d)", logged);
        string[] secrets =
        [
            backend.ApiKey, backend.CipherKey, backend.CipherIv, "somebody-elses-key", World.Settings.Relay.ApiKey,
            identity.ClientId, identity.ClientSecret, identity.ModuleSecret,
            Stored("token"), Wire.Cipher.Encryption(Stored("token")), Stored("FCM"), pan, phone.Mobile,
        ];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, logged));

        string Stored(string name) => Encoding.UTF8.GetString(phone.Secrets.All[name]);

        void Execute(string sql)
        {
            // Opens the host's database file beside the running host. Without pooling, disposing
            // the connection really closes the file, so no handle lingers when the folder goes.
            using var database = new SqliteConnection($"Data Source={folder[BundledServices.DatabaseFile]};Pooling=false");
            database.Open();
            using var command = new SqliteCommand(sql, database);
            command.ExecuteNonQuery();
        }
    }

    [Fact]
    public async Task A_reply_that_is_too_long_or_never_comes_is_no_reply()
    {
        using var folder = new DataFolder();
        // Declared outside the block so that the same request can be sent once more after the host
        // has stopped.
        WebRequest health;
        await using (var host = await Start(folder))
        {
            health = new BackendWire(World.Settings.Backend with { Address = host.Address }).Health();
            Assert.Equal(200, (await web.Send(health)).Status);
            Assert.Same(WebReply.None, await web.Send(health with { MaxReplyBytes = 1 }));
        }

        Assert.Same(WebReply.None, await web.Send(health));
    }

    Phone PhoneOf(ServiceHost host)
    {
        var phone = World.AddPhone();
        // Keeps path and query but swaps in the host's address. Intercept returns a plain reply,
        // so .Result blocks the simulated phone until the real answer is in.
        phone.Network.Intercept = request =>
            web.Send(request with { Url = new Uri(host.Address, request.Url.PathAndQuery) }).Result;
        return phone;
    }

    Task<ServiceHost> Start(DataFolder folder)
    {
        // The host gets the same keys as the phone's world, or neither side could read the other.
        // Port 0 lets the system pick a free one, which host.Address then reports.
        var (backend, identity) = (World.Settings.Backend, World.Settings.Identity);
        var settings = SettingsSources.Load(folder.Root,
        [
            $"--Backend:ApiKey={backend.ApiKey}", $"--Backend:CipherKey={backend.CipherKey}",
            $"--Backend:CipherIv={backend.CipherIv}", $"--Identity:ClientId={identity.ClientId}",
            $"--Identity:ClientSecret={identity.ClientSecret}", $"--Identity:ModuleSecret={identity.ModuleSecret}",
        ]);
        return ServiceHost.StartAsync(folder.Root, "http://127.0.0.1:0", settings, inboxOpen: true, serviceLog);
    }
}
