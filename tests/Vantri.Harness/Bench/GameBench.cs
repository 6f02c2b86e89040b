using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Protocol;
using Vantri.Services;

namespace Vantri.Harness;

/// <summary>Times a game entry and its win report for a player with a short history and with a long one.</summary>
static class GameBench
{
    const int Tables = 3000, Sample = 200;

    public static void Run()
    {
        Console.WriteLine($"An entry and a win report, in-memory backend (aim: the same after {Tables} tables as after none)");
        var relay = new SampleRelay();
        using var services = BundledServices.InMemory(SampleServices.Settings, TimeProvider.System, 1,
            NullLoggerFactory.Instance, relay.Rooms, new BackendOptions(WelcomeGrant: 10_000_000));
        var player = new BackendCaller(SampleServices.Settings, services.Handle, "9000000001").Join();
        var table = TableCatalogue.Find(GameNames.CallBreak, 4, 10)!;
        var times = new List<double>();
        for (var played = 0; played < Tables + Sample; played++)
        {
            player.Room = relay.Seat(table, player.Id);
            var watch = Stopwatch.StartNew();
            player.Enter(table.Game, table.Seats, table.Fee);
            player.Report(table.Game, "win", 8);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        foreach (var (name, from) in new[] { ("first tables", 0), ($"after {Tables}", Tables) })
        {
            var sample = times.GetRange(from, Sample);
            Console.WriteLine($"  {name,-16} median {sample.Percentile(50):0.00} ms, 95% {sample.Percentile(95):0.00} ms");
        }
    }
}
