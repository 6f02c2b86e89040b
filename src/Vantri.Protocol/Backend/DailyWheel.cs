namespace Vantri.Protocol;

/// <summary>The daily wheel, which the app spins and the backend pays.</summary>
public static class DailyWheel
{
    /// <summary>Rupees by sector: item i is won when the wheel rests at -24 × i degrees.</summary>
    public static readonly IReadOnlyList<int> Rewards = [1, 100, 2, 10, 7, 13, 6, 11, 16, 2, 12, 5, 9, 4, 4];
}
