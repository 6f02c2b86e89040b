/*
 * Fills a backend's database in three steps and, at each, times the same calls, to show whether
 * they slow down as the file grows. Run makes a folder for the database, deletes it afterwards
 * even on failure, and then starts the separate bench against a server process. Measure shares one
 * relay and one file between the backend, which it calls through BackendCaller, and StoredTables,
 * which writes rows straight into that file. The backend must be opened first, since StoredTables
 * inserts into tables that it does not create.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

/// <summary>
/// Times a game entry, its win report and the look for tables that wait to settle, for a player who has never played and
/// for one with a long history, as the file grows to 50,000 tables that others played.
/// </summary>
static class GameBench
{
    const int History = 5000, Sample = 200, Restarts = 10, Waiting = 20;
    const double Aim = 1.2;

    static readonly int[] Stored = [0, 10_000, 50_000];

    public static void Run()
    {
        Console.WriteLine($"An entry, a win report and the look for tables that wait, backend on a memory disk, in ms "
            + $"(aim: within {Aim} times from {Stored[0]} to {Stored[^1]:N0} tables that others played)");
        var root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        var folder = Directory.CreateDirectory(Path.Combine(root, $"vantri-bench-{Environment.ProcessId}")).FullName;
        try
        {
            Measure(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        ServeReports.Run();
    }

    static void Measure(string folder)
    {
        var relay = new SampleRelay();
        var services = Open(folder, relay);
        // The lambda captures the variable, not the backend it holds now, so the veteran's caller
        // goes on working after the restarts below replace it.
        BackendCaller Caller(string mobile) => new(SampleServices.Settings, request => services.Handle(request), mobile);
        var stored = new StoredTables(Path.Combine(folder, BundledServices.DatabaseFile));
        var veteran = Caller("9000000001").Join();
        stored.Played(History, [veteran.Id]);
        var others = stored.Accounts(1000);
        var offer = TableCatalogue.Find(GameNames.TimerLudo, 2, 12)!;
        for (var n = 0; n < Waiting; n++)
            stored.Waiting(relay.Seat(offer, others[2 * n], others[2 * n + 1]), offer, others[2 * n], others[2 * n + 1]);

        var table = TableCatalogue.Find(GameNames.CallBreak, 4, 10)!;
        var (fresh, count, rows) = (0, 0, new List<double[]>());
        foreach (var tables in Stored)
        {
            // Only the difference is added, so the counts in Stored must rise: 0, then 10,000,
            // then 40,000 more to make 50,000.
            stored.Played(tables - count, others);
            count = tables;
            var firstLooks = new List<double>();
            for (var restart = 0; restart < Restarts; restart++)
            {
                // The old backend is closed before a new one opens on the same folder; the last
                // one opened serves the samples below.
                services.Dispose();
                services = Open(folder, relay);
                firstLooks.Add(Time(services.SettleDue));
            }

            // Slots 0 and 1 hold the newcomer's entry and report, 2 and 3 the veteran's, 4 the
            // look for waiting tables; the first looks are appended as 5, and the printed row
            // relies on that order.
            var times = Enumerable.Range(0, 5).Select(_ => new List<double>()).ToList();
            for (var n = 0; n < Sample; n++)
            {
                var newcomer = Caller($"{9_100_000_000L + fresh++}").Join();
                foreach (var (player, at) in new[] { (newcomer, 0), (veteran, 2) })
                {
                    player.Room = relay.Seat(table, player.Id);
                    times[at].Add(Time(() => player.Enter(table.Game, table.Seats, table.Fee)));
                    times[at + 1].Add(Time(() => player.Report(table.Game, "win", 8)));
                }
                times[4].Add(Time(services.SettleDue));
            }
            times.Add(firstLooks);
            rows.Add([.. times.Select(sample => sample.Percentile(50))]);
            var row = rows[^1];
            Console.WriteLine($"  after {tables,6:N0} tables: entry {row[0]:0.00} and {row[2]:0.00}, report {row[1]:0.00} and "
                + $"{row[3]:0.00} (new player and one of {History:N0} tables), waiting tables {row[4]:0.00}, "
                + $"first look after a start {row[5]:0.00}");
        }
        services.Dispose();

        // Column by column, the median at 50,000 tables over the one at none: 0.50 ms growing to
        // 0.58 ms gives 1.16, which is within 1.2.
        var ratios = rows[^1].Zip(rows[0], (last, first) => last / first).ToArray();
        Console.WriteLine($"  {Stored[^1]:N0} tables against none: {string.Join(", ", ratios.Select(ratio => $"{ratio:0.00}"))} "
            + $"times; {(ratios.All(ratio => ratio <= Aim) ? "within" : "NOT within")} {Aim}");
    }

    static BundledServices Open(string folder, SampleRelay relay) => BundledServices.InFolder(folder, SampleServices.Settings,
        new BackendOptions(WelcomeGrant: 10_000_000), true, NullLoggerFactory.Instance, relay.Rooms);

    static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
