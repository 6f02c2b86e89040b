using System.Net.Sockets;
using System.Text;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Vantri.Harness;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Tests;

/// <summary>What strangers can take from the services on a real port: memory, codes, and the time of other players.</summary>
public sealed class HostLimitsTests : IAsyncLifetime
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly DataFolder folder = new();
    readonly LogLines log = new();
    ServiceHost host = null!;
    BackendCaller player = null!;

    public async ValueTask InitializeAsync()
    {
        string[] limits = ["--Limits:SignInsPerAddress=3", "--Limits:SignInsPerMinute=5", "--Limits:Connections=40",
            "--Limits:ConnectionsPerAddress=20"];
        host = await ServiceHost.StartAsync(folder.Root, "http://127.0.0.1:0", SettingsSources.Load(folder.Root, limits),
            inboxOpen: true, log);
        player = Caller(BlockingHttp.From("127.0.0.9"), "9000000001").Join();
    }

    public async ValueTask DisposeAsync()
    {
        await host.DisposeAsync();
        folder.Dispose();
    }

    [Theory]
    [InlineData(BackendWire.UploadPath, "", 401)]
    [InlineData(BackendWire.UploadPath, "key", 200)]
    [InlineData("/api/v1/user/signup", "key", 413)]
    [InlineData("/api/v1/user/no_such_endpoint", "key", 200)]
    [InlineData("/no/such/path", "", 404)]
    public async Task A_request_is_judged_by_its_headers_before_its_body_is_taken_in(string path, string key, int status)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(host.Address.Host, host.Address.Port, TestContext.Current.CancellationToken);
        var stream = client.GetStream();
        var apiKey = key == "" ? "" : $"api-key: {Key()}\r\n";
        var head = $"POST {path} HTTP/1.1\r\nHost: {host.Address.Authority}\r\n{apiKey}Content-Length: {5 << 20}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), TestContext.Current.CancellationToken);
        try
        {
            await stream.WriteAsync(new byte[64 << 10], TestContext.Current.CancellationToken);
        }
        catch (IOException)
        {
            // Refused from its headers, the connection may already be gone.
        }

        // The rest of the body never comes, so a reply shows that none of it was waited for. The connection is dropped
        // under a long body, which may take the reply with it.
        var reply = new byte[64];
        var read = Task.Run(async () =>
        {
            try
            {
                return Encoding.ASCII.GetString(reply, 0, await stream.ReadAsync(reply, TestContext.Current.CancellationToken));
            }
            catch (IOException)
            {
                return "";
            }
        }, TestContext.Current.CancellationToken);
        var start = await read.WaitAsync(Patience, TestContext.Current.CancellationToken);
        Assert.True(start == "" || start.StartsWith($"HTTP/1.1 {status} ", StringComparison.Ordinal), start);
    }

    [Fact]
    public void Sign_in_calls_are_limited_by_address_and_in_all()
    {
        string Guess(string address, int number) => Caller(BlockingHttp.From(address), $"80000000{number:00}").Verify("1234").message;
        var guesses = Enumerable.Range(0, 4).Select(number => Guess("127.0.0.2", number))
            .Concat(Enumerable.Range(10, 2).Select(number => Guess("127.0.0.3", number))).ToList();

        // Three from the first address; with the sign-up and code check of the player above, that makes five in all.
        Assert.Equal([true, true, true, false, false, false],
            guesses.Select(message => message == "This number is not registered. Please sign up."));
        Assert.Contains("Too many tries", guesses[^1]);
        Assert.Equal("1000", player.Get<MyAccount>("my_account_detail").data.wallet_balance);
    }

    [Fact]
    public async Task A_stranger_that_holds_all_that_its_address_may_shuts_nobody_else_out()
    {
        var cancel = TestContext.Current.CancellationToken;
        var stranger = await Task.WhenAll(Enumerable.Range(0, 60).Select(async _ =>
        {
            var client = new TcpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Parse("127.0.0.20"), 0));
            await client.ConnectAsync(host.Address.Host, host.Address.Port, cancel);
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes("GET / HTTP/1.1\r\nHo"), cancel);
            return client;
        }));
        var health = new WebRequest("GET", new Uri(host.Address, BackendWire.HealthPath)) { Headers = new Dictionary<string, string> { ["api-key"] = Key() } };
        var answered = Enumerable.Range(0, 10).Count(_ => BlockingHttp.From("127.0.0.21")(health).Status == 200);
        var ended = await Task.WhenAll(stranger.Select(client => EndsAsync(client, TimeSpan.FromSeconds(8))));

        Assert.Equal(10, answered);
        Assert.All(ended, Assert.True);
        Patiently.Until(() => log.Counted("before a request's headers had come whole") >= 20, seconds: 10);
        Assert.Equal(40, log.Counted("from addresses that held all they may"));
        Assert.InRange(log.Written.Count, 2, 8);
        foreach (var client in stranger) client.Dispose();
    }

    /// <summary>A body that stops, one that trickles, and one that goes on past its limit without saying its length.</summary>
    [Fact]
    public async Task A_body_cut_off_for_slowness_or_size_is_refused_as_such()
    {
        var cancel = TestContext.Current.CancellationToken;
        var head = $"Host: {host.Address.Authority}\r\napi-key: {Key()}\r\n";
        var stops = Reply($"POST {BackendWire.UserPath}contact_us HTTP/1.1\r\n{head}Content-Length: 1000\r\n\r\n", 10, 0);
        var trickles = Reply($"POST {BackendWire.UserPath}contact_us HTTP/1.1\r\n{head}Content-Length: 20000\r\n\r\n", 40, 200);
        var longer = Reply($"POST {BackendWire.UserPath}signup HTTP/1.1\r\n{head}Transfer-Encoding: chunked\r\n\r\n"
            + $"{40_000:x}\r\n{new string('x', 40_000)}\r\n0\r\n\r\n", 0, 0);

        Assert.Equal(["408", "408", "413"], await Task.WhenAll(stops, trickles, longer));
        Patiently.Until(() => log.Counted("their bodies too slow to come") == 2, seconds: 10);
        Assert.Equal(1, log.Counted("their bodies longer than they may be"));
        Assert.DoesNotContain(log.Written, line => line.Level >= LogLevel.Error);

        // The status of the reply, from the head and then so many bytes every 100 ms, until the server answers.
        async Task<string> Reply(string start, int bytes, int rounds)
        {
            using var client = new TcpClient();
            await client.ConnectAsync(host.Address.Host, host.Address.Port, cancel);
            var stream = client.GetStream();
            await stream.WriteAsync(Encoding.ASCII.GetBytes(start), cancel);
            var reply = new byte[64];
            var read = stream.ReadAsync(reply, cancel).AsTask();
            for (var round = 0; round <= rounds && !read.IsCompleted; round++)
            {
                await stream.WriteAsync(new byte[bytes], cancel);
                await Task.WhenAny(read, Task.Delay(100, cancel));
            }

            var length = await read.WaitAsync(TimeSpan.FromSeconds(15), cancel);
            return Encoding.ASCII.GetString(reply, 0, length).Split(' ')[1];
        }
    }

    static async Task<bool> EndsAsync(TcpClient client, TimeSpan within)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        limit.CancelAfter(within);
        try
        {
            while (await client.GetStream().ReadAsync(new byte[256], limit.Token) > 0)
            {
            }

            return true;
        }
        catch (IOException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    [Fact]
    public void The_contact_form_takes_a_few_messages_an_hour_from_an_address()
    {
        // Twenty from one address in an hour, and five of them from one account.
        var replies = Enumerable.Range(0, 21).Select(_ => player.Post<Reply>("contact_us",
            ("name", "Asha"), ("email", "a@example.com"), ("subject", "Hi"), ("description", "Hello")).message).ToList();

        Assert.All(replies[..5], message => Assert.StartsWith("Thank you", message));
        Assert.All(replies[5..^1], message => Assert.Contains("in the last hour", message));
        Assert.Equal("Too many messages from here. Please try again later.", replies[^1]);
    }

    [Fact]
    public async Task Reads_go_on_while_another_holds_the_database_for_writing()
    {
        using var writer = new SqliteConnection($"Data Source={folder[BundledServices.DatabaseFile]};Pooling=False");
        writer.Open();
        using var transaction = writer.BeginTransaction(deferred: false);

        var reads = BlockingHttp.AtOnce(8, _ => player.Get<MyAccount>("my_account_detail").data.wallet_balance);

        Assert.All(await reads.WaitAsync(Patience, TestContext.Current.CancellationToken), balance => Assert.Equal("1000", balance));
    }

    string Key() => SettingsReader.Read(SettingsSources.Load(folder.Root, [])).Backend.ApiKey;

    BackendCaller Caller(Func<WebRequest, WebReply> send, string mobile) =>
        new(SettingsReader.Read(SettingsSources.Load(folder.Root, [$"--server={host.Address}"])), send, mobile);
}
