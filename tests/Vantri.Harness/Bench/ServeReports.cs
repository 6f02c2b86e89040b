using System.Diagnostics;
using Vantri.Protocol;

namespace Vantri.Harness;

/// <summary>
/// A new player's win report to the real "serve" over loopback, with its database on disk, before and after others have
/// played thousands of tables on it from clients of their own.
/// </summary>
static class ServeReports
{
    const int Others = 16, Tables = 8000, Sample = 100;
    const double Aim = 1.2;

    // Alone at a table for two, a player is paid half of its prize of 21.
    static readonly OfferedTable Table = TableCatalogue.Find(GameNames.TimerLudo, 2, 12)!;
    const float Won = 10.5f;

    static readonly Lock Seating = new();

    public static void Run()
    {
        Console.WriteLine($"A new player's win report to serve over loopback, in ms (aim: within {Aim} times after {Tables:N0} "
            + "tables that others played)");
        var folder = Directory.CreateTempSubdirectory("vantri-bench-").FullName;
        try
        {
            using var server = ServeProcess.Start(folder, settings: new Dictionary<string, string>
            {
                ["VANTRI_Limits__SignInsPerAddress"] = "100000",
                ["VANTRI_Limits__SignInsPerMinute"] = "100000",
            });
            var settings = server.Settings(folder);
            using var client = new HttpClient(LoopbackWeb.Handler("127.0.0.1"));
            var joined = 0;
            BackendCaller Join() =>
                new BackendCaller(settings, request => client.SendAsync(request).Result, $"{9_300_000_000L + Interlocked.Increment(ref joined)}").Join();

            // The server's first calls also compile its queries.
            Reports(settings, Join);
            var before = Reports(settings, Join);
            var others = Enumerable.Range(0, Others).Select(_ => Join()).ToArray();
            var watch = Stopwatch.StartNew();
            Parallel.For(0, Others, new ParallelOptions { MaxDegreeOfParallelism = Others }, n =>
            {
                for (var played = 0; played < Tables / Others; played++)
                    Play(settings, others[n]);
            });
            var playing = watch.Elapsed.TotalSeconds;
            var after = Reports(settings, Join);
            Console.WriteLine($"  before: median {before.Percentile(50):0.00}, 95% {before.Percentile(95):0.00}");
            Console.WriteLine($"  after {Tables:N0} tables in {playing:0} s: median {after.Percentile(50):0.00}, "
                + $"95% {after.Percentile(95):0.00}");
            var ratio = after.Percentile(50) / before.Percentile(50);
            Console.WriteLine($"  {ratio:0.00} times; {(ratio <= Aim ? "within" : "NOT within")} {Aim}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The time of each report, by a new player each time.</summary>
    static List<double> Reports(ServiceSettings settings, Func<BackendCaller> join) =>
        [.. Enumerable.Range(0, Sample).Select(_ => Play(settings, join()))];

    static double Play(ServiceSettings settings, BackendCaller player)
    {
        // One at a time, since a table that is not yet closed takes whoever asks for one like it.
        lock (Seating)
            player.Room = RelaySeat.Alone(settings, player, Table.Session);
        if (player.Enter(Table.Game, Table.Seats, Table.Fee).code != ReplyCode.Success)
            throw new InvalidOperationException("An entry was refused.");
        var start = Stopwatch.GetTimestamp();
        var reply = player.Report(Table.Game, "win", Won);
        var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return reply.type == Settlement.Paid ? took : throw new InvalidOperationException($"A report was not paid: {reply.message}");
    }
}
