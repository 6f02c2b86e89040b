/*
 * Runs the built program as a child process, kills it in the middle of play, and checks the data
 * that it left on disk. Eight players play on threads of their own and count what the server
 * acknowledged. After the kill, a ServiceHost in the test's process opens the same folder, and its
 * audit is compared with those counts.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Tests;

/// <summary>The "serve" command, in a process of its own.</summary>
public sealed class ServeCommandTests : IDisposable
{
    readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task Killed_under_load_the_services_keep_every_acknowledged_change()
    {
        using var server = Serve();
        (int Entries, int Wins)[] acknowledged;
        try
        {
            // The address is the last word of the first line that the server prints. Waiting for
            // that line also waits until there is an address to call.
            var address = (await server.StandardOutput.ReadLineAsync(TestContext.Current.CancellationToken))!.Split(' ')[^1];
            var settings = SettingsReader.Read(SettingsSources.Load(folder.Root, [$"--server={address}"]));
            var players = await BlockingHttp.AtOnce(8, n => new WireClient(settings, Mobile(n)).Join());
            var games = 0;
            acknowledged = await BlockingHttp.AtOnce(players.Length, n => PlayUntilCutOff(players[n], afterGame: () =>
            {
                // Interlocked.Increment hands each number to one thread only, so a single player
                // sees 200 and kills the server while the others are still playing.
                if (Interlocked.Increment(ref games) == 200)
                    server.Kill();
            }));
            // Fails if the players were cut off by something else before the kill.
            Assert.True(games >= 200);
        }
        finally
        {
            // Also ends the server when the test fails early. The wait matters as well: the folder
            // must be free before the next host opens it.
            server.Kill();
            await server.WaitForExitAsync(TestContext.Current.CancellationToken);
        }

        await using var restarted = await ServiceHost.StartAsync(
            folder.Root, "http://127.0.0.1:0", SettingsSources.Load(folder.Root, []), false, NullLoggerFactory.Instance);
        Assert.All(acknowledged, (seen, n) =>
        {
            var account = restarted.Services.Audit.Account(Mobile(n));
            var (entries, wins) = (account.Entries.Count, account.Entries.Count(entry => entry.Won > 0));
            // The one request in flight may have been saved without its reply.
            Assert.Contains((entries - seen.Entries, wins - seen.Wins), new[] { (0, 0), (1, 0), (0, 1) });
            // For example, 30 entries and 29 wins leave 5000 - 360 + 304.50 = 4944.50. The grant
            // of 5000 comes from the environment set in Serve.
            Assert.Equal(5000 - 12 * entries + 10.5m * wins, account.Balance);
            Assert.Equal(account.Balance, account.LedgerSum);
        });
    }

    static string Mobile(int player) => $"900000000{player}";

    // At a table for two, the player claims half of its prize of 21.
    static (int Entries, int Wins) PlayUntilCutOff(WireClient player, Action afterGame)
    {
        // Each count rises only after its reply has been checked, so the two never run ahead of
        // what the server confirmed.
        var (entries, wins) = (0, 0);
        try
        {
            while (true)
            {
                var room = player.Sit(new(2, "t_ludo", 12)).GetAwaiter().GetResult();
                player.Start(room).GetAwaiter().GetResult();
                Assert.Equal(1, player.Enter(room, GameNames.TimerLudo, seats: 2, fee: 12).code);
                entries++;
                // Two players may have been seated together, and then the table pays once both have reported.
                var report = player.Report(room, GameNames.TimerLudo, "win", 10.5m);
                // Asks again up to 99 times, 20 ms apart, which gives the other player about two
                // seconds to report.
                for (var asked = 1; report.type == Settlement.Pending && asked < 100; asked++)
                {
                    Thread.Sleep(20);
                    report = player.Report(room, GameNames.TimerLudo, "win", 10.5m);
                }

                Assert.True((report.code, report.type) == (1, Settlement.Paid), $"{report.code} {report.type} {report.message}");
                wins++;
                player.Leave(room).GetAwaiter().GetResult();
                afterGame();
            }
        }
        catch (Exception error) when (error is HttpRequestException or IOException or WebSocketException
            or OperationCanceledException or InvalidOperationException)
        {
            // The kill can strike during any of the calls above, so it shows up as one of several
            // exceptions. A failed assertion is none of them and still fails the test.
            return (entries, wins);
        }
    }

    Process Serve()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "vantri.dll");
        // In variable names a double underscore stands for the colon of a setting, so the second
        // one sets Bundled:WelcomeGrant.
        return Process.Start(new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [program, "serve", "--urls", "http://127.0.0.1:0", "--data", folder.Root])
        {
            RedirectStandardOutput = true,
            Environment = { ["VANTRI_Inbox__Open"] = "true", ["VANTRI_Bundled__WelcomeGrant"] = "5000" },
        })!;
    }
}
