/*
 * Times the drawing of single frames, in two processes. Run opens a virtual display, starts the
 * harness again inside it and prints what that process wrote. There RunInWindow measures an empty
 * scene, each game and two lists in the same window, and Print sets each median against the empty
 * scene's. Measure does the timing and leaves the work between frames outside the clock.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Desktop;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>
/// The time a frame takes in the real window, at the fullest table of each game in play and with nothing to draw.
/// </summary>
static class FrameBench
{
    /// <summary>The harness runs itself again with this argument, on a display of its own.</summary>
    public const string Command = "bench-frames";

    const int Frames = 900;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("vantri-");
        // The braces end the display before its folder is deleted.
        using (var display = new VirtualDisplay(folder.FullName, 1920, 1080))
        {
            // The assembly goes first because the dotnet host expects the program to run as its
            // first argument.
            using var inner = display.Start(Environment.ProcessPath!, [typeof(FrameBench).Assembly.Location, Command]);
            Console.Write(inner.StandardOutput.ReadToEnd() + inner.StandardError.ReadToEnd());
        }

        folder.Delete(recursive: true);
    }

    public static int RunInWindow()
    {
        HeapTrimmer.KeepCompact();
        Console.WriteLine(
            "Frames at 540 x 960 under Xvfb (aim: 99th percentile under 16 ms, median at most 5 times the empty window's)");
        using var window = new GameWindow("Vantri", height: 960);
        var nothing = new Scene(Device.Portrait, NullLogger.Instance, new MemoryClipboard());
        // Measured first, since Print divides by its median.
        var empty = Measure(window, () => nothing, between: _ => { });
        Print("empty window", empty);
        foreach (var game in GameDriver.Games)
        {
            using var world = new World();
            var entry = TableEntry.All.Where(entry => entry.Game == game).MaxBy(entry => entry.max_Players)!;
            var (phones, driver) = (world.StartTable(entry, entry.max_Players), GameDriver.For(game));
            Print(game.Title, Measure(window, () => phones[0].Device, frame =>
            {
                // Open tables get a move on every 15th frame, which makes 60 rounds in 900 frames;
                // the world steps on every frame.
                foreach (var phone in phones.Where(phone => frame % 15 == 0 && driver.TableOf(phone).IsOpen)) driver.Play(phone);
                world.Step();
            }));
        }

        // Thirteen rows are the fewest that scroll.
        foreach (var rows in (int[])[13, 5000])
        {
            using var world = new World();
            var phone = world.AddPlayer("Asha");
            var list = phone.OpenLongList(rows);
            // The long list moves on by 40 a frame, up to 35,960 at frame 899. The short one has
            // little to scroll, so its offset runs from 0 to 39 and starts over.
            Print($"list of {rows} rows",
                Measure(window, () => phone.Device, frame => list.Offset = rows > 13 ? frame * 40 : frame % 40));
        }

        return 0;

        void Print(string name, List<double> times) => Console.WriteLine(
            $"  {name,-22} median {times.Percentile(50),5:0.00} ms ({times.Percentile(50) / empty.Percentile(50):0.0}x)"
            + $"   99th percentile {times.Percentile(99),5:0.00} ms");
    }

    /// <summary>
    /// Gives one time for each frame, in milliseconds. Of 900 times, the 99th percentile is the
    /// 891st in rising order, so nine slower frames do not show in it.
    /// </summary>
    static List<double> Measure(GameWindow window, Func<Scene> scene, Action<int> between) =>
    [
        .. Enumerable.Range(0, Frames).Select(frame =>
        {
            between(frame);
            var start = Stopwatch.GetTimestamp();
            // Drawing is forced so that a scene in which nothing changed still costs a whole
            // frame.
            window.Frame(scene(), forceDrawing: true);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }),
    ];
}
