using Microsoft.Extensions.Logging;

namespace Vantri.Services;

/// <summary>
/// Counts what strangers make the host refuse or cut off, and writes the counts once a second at most, so that a flood of
/// them writes a few lines rather than one each. Any thread may count.
/// </summary>
sealed class TallyLog : IDisposable
{
    static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    readonly ILogger log;
    readonly ITimer timer;
    readonly long[] counts = new long[Enum.GetValues<Tally>().Length];
    int armed;

    public TallyLog(TimeProvider time, ILogger log)
    {
        this.log = log;
        timer = time.CreateTimer(_ => Write(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The first count after a quiet second is written at once; the rest wait for the next second.</summary>
    public void Count(Tally what)
    {
        Interlocked.Increment(ref counts[(int)what]);
        if (Interlocked.Exchange(ref armed, 1) == 0) timer.Change(TimeSpan.Zero, Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        timer.Dispose();
        Write();
    }

    void Write()
    {
        var written = false;
        foreach (var what in Enum.GetValues<Tally>())
        {
            if (Interlocked.Exchange(ref counts[(int)what], 0) is > 0 and var count)
            {
                log.LogWarning("{Count} {What}", count, Words(what));
                written = true;
            }
        }

        // Stays armed for a second after it wrote, so that what comes meanwhile waits; a quiet second disarms it.
        if (written)
        {
            timer.Change(Every, Timeout.InfiniteTimeSpan);
            return;
        }

        Volatile.Write(ref armed, 0);
        // A count that came just before it disarmed found it armed, and would wait for the next one.
        if (counts.Any(count => Volatile.Read(ref count) > 0) && Interlocked.Exchange(ref armed, 1) == 0)
            timer.Change(TimeSpan.Zero, Timeout.InfiniteTimeSpan);
    }

    static string Words(Tally what) => what switch
    {
        Tally.FullAddress => "connections refused, from addresses that held all they may",
        Tally.Full => "connections refused, with the server full",
        Tally.NoRequest => "connections closed before a request's headers had come whole",
        Tally.SlowBody => "requests cut off, their bodies too slow to come",
        Tally.LongBody => "requests cut off, their bodies longer than they may be",
        _ => what.ToString(),
    };
}

/// <summary>What the <see cref="TallyLog"/> counts.</summary>
enum Tally
{
    FullAddress,
    Full,
    NoRequest,
    SlowBody,
    LongBody,
}
