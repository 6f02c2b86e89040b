namespace Vantri.Services;

/// <summary>What a sender may spend: a burst, refilled at a steady rate. Not thread-safe.</summary>
sealed class Allowance(double burst, double perSecond)
{
    double spent;
    DateTimeOffset? last;

    /// <summary>Spends the amount; false once the sender has spent more than it was given.</summary>
    public bool Spend(double amount, DateTimeOffset now)
    {
        spent = Math.Max(0, spent - Math.Max(0, (now - (last ?? now)).TotalSeconds) * perSecond) + amount;
        last = now;
        return spent <= burst;
    }
}
