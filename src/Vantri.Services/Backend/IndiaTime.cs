using System.Globalization;

namespace Vantri.Services;

/// <summary>The players' calendar: a day, and with it the daily reward, turns at midnight in India.</summary>
static class IndiaTime
{
    public static DateOnly Day(DateTime utc) => DateOnly.FromDateTime(Local(utc));

    public static string Stamp(DateTime utc) => Local(utc).ToString("s", CultureInfo.InvariantCulture) + "+05:30";

    public static string ShortDate(DateTime utc) => Local(utc).ToString("ddMMMyyyy", CultureInfo.InvariantCulture);

    static DateTime Local(DateTime utc) => utc.AddHours(5.5);
}
