/*
 * Measures the backend's throughput and latency under a closed loop of requests. Run starts the
 * services in a temporary folder, signs the players up, starts the bare endpoint on the same
 * database file, and then hands prepared requests to Measure, one load after another. Connection n
 * speaks as player n throughout. The reads come before the writes, and the writes at full width
 * are repeated so that each round meets a larger database.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Desktop;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

/// <summary>
/// The backend over loopback HTTP with its database on disk: an account's summary read and a game entry written, at 1 and
/// 64 connections, beside a bare endpoint that runs the same SQL on the same file.
/// </summary>
static class BackendBench
{
    /// <summary>
    /// Also the largest number of connections, since each connection takes the player of its own
    /// index.
    /// </summary>
    const int Players = 64;
    const string BarePath = "/bare";

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1), Span = TimeSpan.FromSeconds(3);
    static readonly HttpWeb Web = new(() => true, Task.CompletedTask);

    public static async Task Run()
    {
        Console.WriteLine("The backend over loopback (aim: 10,000 reads a second at 64 connections, and writes that keep "
            + "their rate as entries grow)");
        var folder = Directory.CreateTempSubdirectory("vantri-bench-").FullName;
        try
        {
            // The sign-ups come from one address within moments, hence the raised limits. Player 0
            // makes up to 2,300 entries at a fee of 12, hence the raised grant.
            string[] arguments =
                ["--Limits:SignInsPerAddress=100000", "--Limits:SignInsPerMinute=100000", "--Bundled:WelcomeGrant=1000000"];
            await using var host = await ServiceHost.StartAsync(
                folder, "http://127.0.0.1:0", SettingsSources.Load(folder, arguments, serving: true), true, NullLoggerFactory.Instance);
            // Read only once the host is up, because port 0 leaves its address unknown until then.
            var settings = SettingsReader.Read(SettingsSources.Load(folder, [$"--server={host.Address}"]));
            var wire = new BackendWire(settings.Backend);
            // Join blocks its thread on each reply, so each player gets a task of its own; adding
            // n keeps the mobile numbers distinct.
            var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(n => Task.Run(() =>
                new BackendCaller(settings, request => Web.Send(request).Result, $"{9_100_000_000L + n}").Join())));
            await using var bare = await Bare(Path.Combine(folder, BundledServices.DatabaseFile));

            // Built once and sent again and again, so that building requests takes no time from
            // the measurement.
            var reads = players.Select(player => player.Wire.Get("my_account_detail", player.Token)).ToArray();
            var bareReads = players.Select(player => reads[0] with
            {
                Url = new Uri(new Uri(bare.Urls.First()), BarePath),
                Headers = new Dictionary<string, string> { ["token"] = player.Token! },
            }).ToArray();
            // Each entry is at a table of its own, which the relay seats before the clock starts. One at a time, since a
            // table that is not yet closed takes whoever asks for one like it.
            var table = TableCatalogue.Find(GameNames.TimerLudo, 2, 12)!;
            // Gives a function that hands connection n its next prepared entry, or null when its
            // queue is empty, which ends that connection's loop. One connection alone takes from
            // each queue, so the queues need no locking.
            Func<int, WebRequest?> Entries(int connections, int each)
            {
                // ToList makes the seating happen now; left lazy, it would run inside the timed
                // loop.
                var seated = Enumerable.Range(0, connections).Select(n => new Queue<WebRequest>(Enumerable.Range(0, each).Select(_ =>
                    players[n].Wire.Post("add_game", players[n].Token, ("game_type", GameNames.TimerLudo), ("no_player", 2),
                        ("entry_fee", 12), ("room_name", SampleRelay.Seat(host.Relay, table, players[n].Id)))))).ToList();
                return n => seated[n].TryDequeue(out var entry) ? entry : null;
            }

            foreach (var connections in (int[])[1, Players])
            {
                await Measure($"reads, {connections}", connections, n => reads[n], wire.Succeeds<MyAccount>);
                await Measure($"bare reads, {connections}", connections, n => bareReads[n], reply => reply.Status == 200);
            }
            // If all entries go through, the three wide rounds start after 2,000, 8,400 and 14,800
            // entries, so a falling rate shows a cost that grows with the data.
            foreach (var (connections, each) in ((int, int)[])[(1, 2000), (Players, 100), (Players, 100), (Players, 100)])
            {
                var entries = host.Services.Audit.Accounts().Sum(account => account.Entries.Count);
                await Measure($"writes, {connections}, {entries} entries before", connections, Entries(connections, each),
                    wire.Succeeds<PlayerInfo>);
            }
        }
        finally
        {
            // By now the host and the bare endpoint, declared inside the try, have been disposed
            // and no longer serve from the folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Goes by the envelope's code, because a refusal is a readable reply too; an unreadable one
    /// counts as failed.
    /// </summary>
    static bool Succeeds<T>(this BackendWire wire, WebReply reply) where T : Reply =>
        wire.Read<T>(reply) is { code: ReplyCode.Success };

    /// <summary>
    /// Each connection sends its next request as soon as the last is answered, until it has no more or the time is up. The
    /// rate counts the requests answered within the time.
    /// </summary>
    static async Task Measure(string name, int connections, Func<int, WebRequest?> request, Func<WebReply, bool> succeeded)
    {
        var (times, failed, watch) = (new ConcurrentBag<double>(), 0, Stopwatch.StartNew());
        await Task.WhenAll(Enumerable.Range(0, connections).Select(n => Task.Run(async () =>
        {
            while (watch.Elapsed < WarmUp + Span)
            {
                if (request(n) is not { } next) break;
                // The start decides whether a request counts: with a warm-up of 1 s, one sent at
                // 0.99 s is left out even if answered at 1.01 s.
                var (start, counted) = (Stopwatch.GetTimestamp(), watch.Elapsed > WarmUp);
                var reply = await Web.Send(next);
                var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                // Also drops what is answered after 4 s, the warm-up and the span together.
                if (!counted || watch.Elapsed > WarmUp + Span) continue;
                times.Add(elapsed);
                // Interlocked because the connections run in parallel and share the counter. A
                // failed request stays in the times, and so in the rate.
                if (!succeeded(reply)) Interlocked.Increment(ref failed);
            }
        })));
        // The rate divides by the span without the warm-up: 30,000 times over 3 s print as 10,000.
        // Percentile needs at least one time.
        Console.WriteLine($"  {name,-36} {times.Count / Span.TotalSeconds,8:0} a second, 99th percentile "
            + $"{times.Percentile(99),6:0.00} ms, failed {failed}");
    }

    /// <summary>Answers with the balance and the totals of the account whose session token it is given, in plain SQL.</summary>
    static async Task<WebApplication> Bare(string database)
    {
        // The empty builder brings no server or routing, so both are added by hand and little else
        // runs beside the SQL.
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        builder.Services.AddRoutingCore();
        var app = builder.Build();
        var source = new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly }.ToString();
        app.MapGet(BarePath, async context =>
        {
            using var connection = new SqliteConnection(source);
            connection.Open();
            using var command = new SqliteCommand("""
                SELECT a.Balance, a.Username,
                    (SELECT Amount FROM LedgerTotals WHERE AccountId = a.Id AND Kind = 3),
                    (SELECT SUM(Played) FROM GameTallies WHERE AccountId = a.Id)
                FROM Sessions s JOIN Accounts a ON a.Id = s.AccountId WHERE s.TokenHash = $hash
                """, connection);
            var token = Encoding.UTF8.GetBytes(context.Request.Headers["token"].ToString());
            // Sessions are looked up by the Base64 form of the token's SHA-256 hash; hashing any
            // other way finds no row and gives 404, which Measure counts as failed.
            command.Parameters.AddWithValue("$hash", Convert.ToBase64String(SHA256.HashData(token)));
            using var row = command.ExecuteReader();
            if (!row.Read())
            {
                context.Response.StatusCode = 404;
                return;
            }
            await context.Response.WriteAsync($"{{\"balance\":{row.GetInt64(0)},\"username\":\"{row.GetString(1)}\"}}");
        });
        app.MapFallback(() => Results.NotFound());
        await app.StartAsync();
        return app;
    }
}
