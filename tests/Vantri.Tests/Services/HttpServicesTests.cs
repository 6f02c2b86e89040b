/*
 * Drives a ServiceHost that listens on a loopback port and keeps its files in a DataFolder. xUnit
 * builds a new instance for each test, so InitializeAsync gives each one a fresh folder, host and
 * joined player. Tests send through that player, or through callers made by Caller, which reads
 * its settings from the host's own folder so that both ends hold the same keys. Start can run
 * another host on the same folder, or bring the first one back after a test has stopped it.
 */
using System.Text;
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Harness;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Tests;

/// <summary>The services on a real port, with a database on disk.</summary>
public sealed class HttpServicesTests : IAsyncLifetime
{
    readonly DataFolder folder = new();
    ServiceHost host = null!;
    BackendCaller player = null!;

    /// <summary>
    /// Port 0 lets the system pick a free port, so the address is known only once the host has
    /// started. The caller must therefore be made second, from host.Address.
    /// </summary>
    public async ValueTask InitializeAsync()
    {
        host = await Start("http://127.0.0.1:0", inboxOpen: true);
        player = Caller(host, "9000000001").Join();
    }

    /// <summary>
    /// The host goes first because its database lies in the folder that is deleted next.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        await host.DisposeAsync();
        folder.Dispose();
    }

    [Fact]
    public async Task Simultaneous_entries_never_overdraw_and_simultaneous_reports_pay_once()
    {
        var settings = SettingsReader.Read(SettingsSources.Load(folder.Root, [$"--server={host.Address}"]));
        await using var asha = new WireClient(settings, "9000000002").Join();
        var rooms = new List<string>();
        // Sixteen tables at 100 rupees each cost more than the 1000 that the player holds, so just
        // ten entries can be paid. Seating and starting come before the race, which leaves the
        // entries alone to compete.
        for (var table = 0; table < 16; table++)
        {
            rooms.Add(await asha.Sit(new(4, "callbreak", 100)));
            await asha.Start(rooms[^1]);
        }

        var entries = await BlockingHttp.AtOnce(rooms.Count, n => asha.Enter(rooms[n], GameNames.CallBreak, 4, 100).code);
        // Which ten entries win the race is open, so the reports go to the first table whose entry
        // was accepted.
        var won = rooms[Array.IndexOf(entries, 1)];
        var reports = await BlockingHttp.AtOnce(20, _ => asha.Report(won, GameNames.CallBreak, "win", 80).code);

        // Each repeat is told how the table settled, and none is paid or kept again.
        Assert.Equal((10, 20), (entries.Count(code => code == 1), reports.Count(code => code == 1)));
        // 1000 - 10 x 100 + 80 = 80, and the ledger must add up to the same sum as the stored
        // balance.
        var account = host.Services.Audit.Account("9000000002");
        Assert.Equal((80m, 80m, 10), (account.Balance, account.LedgerSum, account.Entries.Count));
        Assert.Equal(1, account.Entries.Sum(entry => entry.Reports.Count));
    }

    [Fact]
    public void Bad_input_is_refused_and_changes_nothing()
    {
        // An open entry at a table where the player sits, and another table that it could enter.
        player.Room = SampleRelay.Seat(host.Relay, TableCatalogue.Find(GameNames.CallBreak, 4, 10)!, player.Id);
        // With this entry open, the win reports below name a table that the player has really
        // entered, and so fail by their amounts.
        Assert.Equal(1, player.Enter(GameNames.CallBreak, seats: 4, fee: 10).code);
        var (wire, token, png, room) = (player.Wire, player.Token, SampleServices.Png(64, 64), player.Room);
        var other = SampleRelay.Seat(host.Relay, TableCatalogue.Find(GameNames.CallBreak, 4, 10)!, player.Id);
        // The defaults describe an entry that fits the other table, so a request that changes one
        // field is refused for that field.
        WebRequest Entry(string fee, string game = GameNames.CallBreak, int seats = 4) => wire.Post("add_game", token,
            ("game_type", game), ("no_player", seats), ("entry_fee", fee), ("room_name", other));
        WebRequest Win(string amount) => wire.Post("win_game", token, ("game_type", GameNames.CallBreak), ("rank", 1),
            ("score", 0), ("result", "win"), ("win_amount", amount), ("room_name", room));
        WebRequest SignUp(string mobile, string code = "") =>
            wire.Post("signup", null, ("mobile_number", mobile), ("referral_code", code));
        // The headers of a good entry stay, and the body alone is replaced.
        WebRequest Raw(string body) => Entry("10") with { Body = Encoding.ASCII.GetBytes(body) };
        WebRequest Upload(byte[] file) => wire.Upload(token, file, player.Id, isAvatar: false);
        // Some cases are nearly right. A fee of 25 exists for this game, but the room was seated
        // at 10. The Devanagari digits count as digits in Unicode, and a picture cut by 30 bytes
        // still begins like a PNG.
        WebRequest[] requests =
        [
            Entry("10") with { Headers = new Dictionary<string, string>(Entry("10").Headers) { ["api-key"] = "wrong" } },
            Raw(""), Raw("not a cipher text"), Raw(wire.Cipher.Encryption("{\"game_type\":")),
            Entry("-10"), Entry("0"), Entry("ten"), Entry("99999999999"), Entry("10", game: "Chess"), Entry("10", seats: 1000),
            Entry("25"), Entry("10", game: GameNames.TimerLudo),
            Win("-1"), Win("NaN"), Win("3.402823E+38"), Win("1E+12"), Win(""),
            SignUp("900000000"), SignUp("90000000ab"), SignUp("९०००००००००"), SignUp("9000000002", code: "NOBODY"),
            Upload([]), Upload("text"u8.ToArray()), Upload(png[..^30]), Upload(SampleServices.Png(PictureLimits.MaxSide + 1, 1)),
            Upload([.. png, .. new byte[PictureLimits.MaxBytes]]),
            Upload(png) with { ContentType = "text/plain" },
            wire.Post("edit_profile", token, ("username", new string('x', 33)), ("mobile_number", "9000000003")),
            wire.Get("no_such_endpoint", token),
        ];
        string State() => WireJson.Write(host.Services.Audit.Accounts()) + player.Login().data.profile_image;
        // Taken after the good entry, so that entry belongs to the state that must stay the same.
        var before = State();

        // A body longer than its path allows is refused unread, and the connection with it.
        WebRequest[] tooLarge = [Raw(new string('A', 1 << 20)), Upload([.. png, .. new byte[2 * PictureLimits.MaxBytes]])];

        // Each refusal must carry code 0 and a text, so an HTTP error page or an empty reply would
        // fail here too.
        Assert.All(requests.Select(player.Send<Reply>), reply => Assert.True(reply is { code: 0, message.Length: > 0 }));
        Assert.All(tooLarge, request => Assert.True(Refused(request)));
        Assert.Equal(before, State());

        // The server may close the connection while the body is still being sent. The client then
        // sees an HttpRequestException instead of status 413, and both count as a refusal.
        static bool Refused(WebRequest request)
        {
            try
            {
                return BlockingHttp.Send(request).Status == 413;
            }
            catch (HttpRequestException)
            {
                return true;
            }
        }
    }

    [Fact]
    public void A_picture_is_served_on_the_host_that_was_asked_until_the_account_goes()
    {
        // Built with an empty file, this request supplies the method, address and headers. Its
        // body and content type are replaced below.
        var (png, upload) = (SampleServices.Png(32, 48), player.Wire.Upload(player.Token, [], 0, false));
        using var form = new MultipartFormDataContent
        {
            { new ByteArrayContent(png), "image", "image.png" },
            { new StringContent($"{player.Id}"), "user_id" },
            { new StringContent("1"), "avatar_picture" },
        };
        using var body = new MemoryStream();
        form.CopyTo(body, null, TestContext.Current.CancellationToken);

        // The content type must come from the form itself, since it names the boundary that
        // separates the parts of the body.
        var saved = player.Send<PlayerInfo>(upload with
        {
            Headers = new Dictionary<string, string>(upload.Headers) { ["Host"] = "192.168.1.20:8080" },
            ContentType = $"{form.Headers.ContentType}",
            Body = body.ToArray(),
        }).data;

        Assert.StartsWith("http://192.168.1.20:8080/", saved.profile_image);
        Assert.Equal(1, saved.avatar_picture);
        // This login goes out with the host's real address, so the picture's address in its reply
        // can be fetched, unlike the one under the made-up Host header.
        var download = new WebRequest("GET", new Uri(player.Login().data.profile_image));
        Assert.Equal(png, BlockingHttp.Send(download).Body);
        player.Get<Reply>("delete_account");
        Assert.Equal(404, BlockingHttp.Send(download).Status);
    }

    [Fact]
    public void The_inbox_and_the_health_check_need_the_api_key()
    {
        WebRequest[] requests = [player.Wire.Health(), player.Wire.Inbox(player.Mobile)];

        // Each address is asked twice: with the headers that the wire adds, and bare. Just the
        // bare request may get 401.
        Assert.All(requests, request => Assert.Equal(
            (200, 401), (BlockingHttp.Send(request).Status, BlockingHttp.Send(new WebRequest("GET", request.Url)).Status)));
    }

    [Fact]
    public async Task With_the_inbox_closed_codes_go_to_a_private_file()
    {
        await using var served = await Start("http://127.0.0.1:0", inboxOpen: false);
        var guest = Caller(served, "9000000002");
        guest.SignUp();

        Assert.Equal(404, BlockingHttp.Send(guest.Wire.Inbox(guest.Mobile)).Status);
        // In the file a code follows its number and a space, so the four characters after them are
        // the code. Reply 6 means that it was accepted and the profile is still to be completed.
        Assert.Equal(6, guest.Verify(File.ReadAllText(folder["texts.txt"]).Split(guest.Mobile + " ")[1][..4]).code);
        folder.AssertOwnerOnly("texts.txt");
    }

    [Fact]
    public async Task The_private_database_holds_no_token()
    {
        // The host is stopped so that the database file can be read from outside, and started
        // again so that DisposeAsync finds a live one.
        await host.DisposeAsync();
        // Latin-1 turns each byte into one character, which makes a binary file searchable as
        // text. Finding the mobile number below proves that the search works, so the missing
        // tokens mean something.
        var stored = Encoding.Latin1.GetString(File.ReadAllBytes(folder[BundledServices.DatabaseFile]));
        host = await Start("http://127.0.0.1:0", inboxOpen: true);

        Assert.Contains(player.Mobile, stored);
        Assert.DoesNotContain(player.Token!, stored);
        Assert.DoesNotContain(player.DeviceToken, stored);
        folder.AssertOwnerOnly(BundledServices.DatabaseFile);
    }

    [Fact]
    public async Task A_taken_port_is_told_apart()
    {
        // The address comes from the running host, so its port is surely taken.
        var failure = await Assert.ThrowsAsync<ServiceStartException>(() => Start($"{host.Address}", inboxOpen: true));
        Assert.EndsWith("the port is already in use.", failure.Message);
    }

    Task<ServiceHost> Start(string urls, bool inboxOpen) =>
        ServiceHost.StartAsync(folder.Root, urls, SettingsSources.Load(folder.Root, []), inboxOpen, NullLoggerFactory.Instance);

    BackendCaller Caller(ServiceHost on, string mobile) =>
        new(SettingsReader.Read(SettingsSources.Load(folder.Root, [$"--server={on.Address}"])), BlockingHttp.Send, mobile);
}
