using System.Diagnostics;

namespace Vantri.Harness;

/// <summary>The real program with the services inside: how soon it draws, and what it takes at rest on the home screen.</summary>
static class AppBench
{
    public static void Run()
    {
        Console.WriteLine("The app under Xvfb (aim: first frame within 1 s, under 5% of a core at rest, under 350 MB)");
        var starts = Enumerable.Range(0, 5).Select(_ => FirstFrame()).ToList();
        Console.WriteLine($"  first frame       median {starts.Percentile(50):0.00} s, slowest {starts.Max():0.00} s");

        using var desktop = new RealDesktop();
        using var world = new World();
        var window = desktop.Open("bench");
        desktop.SignUp(window, world.AddPhone("Asha"));
        Thread.Sleep(TimeSpan.FromSeconds(10));
        var (before, watch) = (window.Process.TotalProcessorTime, Stopwatch.StartNew());

        // One whole cycle of the online figures, whose refresh is the home screen's only movement.
        Thread.Sleep(TimeSpan.FromSeconds(20));
        window.Process.Refresh();
        Console.WriteLine(
            $"  at rest           {(window.Process.TotalProcessorTime - before) / watch.Elapsed * 100:0.0}% of a core");
        Console.WriteLine($"  resident          {window.Process.WorkingSet64 / 1e6:0} MB");
    }

    static double FirstFrame()
    {
        using var desktop = new RealDesktop();
        var watch = Stopwatch.StartNew();
        var window = desktop.Launch("bench");
        window.WaitUntil(() => window.HasFirstFrame);
        return watch.Elapsed.TotalSeconds;
    }
}
