using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Vantri.Lobby;

/// <summary>
/// Works out which day of the reward cycle the player is on, from the dates that the backend gave, and whether today's
/// reward is collected. The backend's days turn at midnight of its own time stamps.
/// </summary>
public sealed class DailyRewardManager : Manager
{
    public const int maxDaysInCycle = 7;

    const string RewardDay = "RewardDay";
    const double Day = 24 * 60 * 60;

    // The backend's time at the last login, and the device's clock then.
    (DateTime Stamp, double At)? serverTime;

    public DailyRewardManager() => UiHandler.inst.PlayerForgotten += () => (serverTime, nextSpin.Value) = (null, null);

    public static DailyRewardManager instance => Device.Current.Get<DailyRewardManager>();

    /// <summary>The day of the cycle, from 1; 0 until the first check.</summary>
    public Watched<int> difference { get; } = new(0);

    /// <summary>When the next spin opens, on the device's clock; null while today's is open, infinity when not known.</summary>
    public Watched<double?> nextSpin { get; } = new(null);

    /// <summary>Whole seconds until the next spin opens; null while today's is open.</summary>
    public double? SecondsToNextSpin => nextSpin.Value is { } at && at > Clock.Now ? Math.Ceiling(at - Clock.Now) : null;

    /// <summary>When the next spin opens, while today's is collected.</summary>
    public string? NextSpinText => SecondsToNextSpin switch
    {
        null => null,
        double.PositiveInfinity => "Next spin tomorrow",
        var seconds => $"Next spin in {TimeSpan.FromSeconds(seconds.Value):hh\\:mm\\:ss}",
    };

    /// <summary>Keeps a view of the next spin up to date.</summary>
    public static IEnumerable<Wait> EverySecond(Action show)
    {
        while (true)
        {
            show();
            yield return Wait.Seconds(1);
        }
    }

    public void DailyrewardMain()
    {
        serverTime = Stamp(Store.Text("CurrentDay")) is { } now ? (now, Clock.Now) : null;
        nextSpin.Value = serverTime is var (today, _) && Store.Text(RewardDay) == Date(today) ? Midnight(today) : null;
        if (StoredDate("FirstLoginDay") is not { } first || StoredDate("CurrentDay") is not { } current) return;
        var day = (current.DayNumber - first.DayNumber) % maxDaysInCycle + 1;
        if (day < 1) Log.LogInformation("Cannot claim rewards for future days.");
        else difference.Value = day;
    }

    /// <summary>Takes note that today's reward is collected, at the backend's time if the reply gave it.</summary>
    public void Collected(string stamp = "")
    {
        var now = Stamp(stamp) ?? (serverTime is var (then, at) ? then.AddSeconds(Clock.Now - at) : null);
        nextSpin.Value = now is { } known ? Midnight(known) : double.PositiveInfinity;
        if (now is { } day) Store.Set(RewardDay, Date(day));
    }

    double Midnight(DateTime now) => Clock.Now + Day - now.TimeOfDay.TotalSeconds;

    static string Date(DateTime time) => time.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    // The clock time as the stamp writes it, whatever its offset: that is the backend's calendar.
    static DateTime? Stamp(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var stamp) ? stamp.DateTime : null;

    DateOnly? StoredDate(string key) =>
        DateOnly.TryParseExact(Store.Text(key).Split('T')[0], "yyyy-MM-dd", CultureInfo.InvariantCulture, default, out var date)
            ? date
            : null;
}
