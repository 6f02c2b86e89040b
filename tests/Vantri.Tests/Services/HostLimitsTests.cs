using System.Net.Sockets;
using System.Text;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Harness;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Tests;

/// <summary>What strangers can take from the services on a real port: memory, codes, and the time of other players.</summary>
public sealed class HostLimitsTests : IAsyncLifetime
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly DataFolder folder = new();
    ServiceHost host = null!;
    BackendCaller player = null!;

    public async ValueTask InitializeAsync()
    {
        string[] limits = ["--Limits:SignInsPerAddress=3", "--Limits:SignInsPerMinute=5"];
        host = await ServiceHost.StartAsync(folder.Root, "http://127.0.0.1:0", SettingsSources.Load(folder.Root, limits),
            inboxOpen: true, NullLoggerFactory.Instance);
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
