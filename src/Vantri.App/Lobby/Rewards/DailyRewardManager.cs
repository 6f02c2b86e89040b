using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Vantri.Lobby;

/// <summary>Works out which day of the reward cycle the player is on, from the dates that the backend gave.</summary>
public sealed class DailyRewardManager : Manager
{
    public const int maxDaysInCycle = 7;

    public static DailyRewardManager instance => Device.Current.Get<DailyRewardManager>();

    /// <summary>The day of the cycle, from 1; 0 until the first check.</summary>
    public Watched<int> difference { get; } = new(0);

    public void DailyrewardMain()
    {
        if (StoredDate("FirstLoginDay") is not { } first || StoredDate("CurrentDay") is not { } today) return;
        var day = (today.DayNumber - first.DayNumber) % maxDaysInCycle + 1;
        if (day < 1) Log.LogInformation("Cannot claim rewards for future days.");
        else difference.Value = day;
    }

    DateOnly? StoredDate(string key) =>
        DateOnly.TryParseExact(Store.Text(key).Split('T')[0], "yyyy-MM-dd", CultureInfo.InvariantCulture, default, out var date)
            ? date
            : null;
}
