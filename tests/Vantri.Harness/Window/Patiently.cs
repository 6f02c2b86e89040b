using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Vantri.Harness;

/// <summary>Waits in real time for what another process does, long enough for a heavily loaded machine.</summary>
public static class Patiently
{
    /// <exception cref="TimeoutException"/>
    public static void Until(Func<bool> condition, double seconds = 180,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Within(seconds, condition)) throw new TimeoutException($"Waited {seconds} s for {what}");
    }

    public static bool Within(double seconds, Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (watch.Elapsed.TotalSeconds > seconds) return false;
        }

        return true;
    }
}
