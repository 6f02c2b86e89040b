namespace Vantri.Services;

/// <summary>Lets a few warnings a second through for one connection and counts those it holds back.</summary>
sealed class WarningLimit
{
    const int PerSecond = 3;

    readonly Lock gate = new();
    DateTimeOffset second = DateTimeOffset.MinValue;
    int written, held;

    /// <summary>Whether to write a warning now; if so, how many were held back since the last one written.</summary>
    public bool Admits(DateTimeOffset now, out int heldBack)
    {
        lock (gate)
        {
            if (now - second >= TimeSpan.FromSeconds(1)) (second, written) = (now, 0);
            heldBack = 0;
            if (written == PerSecond)
            {
                held++;
                return false;
            }

            written++;
            (heldBack, held) = (held, 0);
            return true;
        }
    }

    /// <summary>How many were held back since the last one written; the count starts again.</summary>
    public int TakeHeld()
    {
        lock (gate)
        {
            (var heldBack, held) = (held, 0);
            return heldBack;
        }
    }
}
