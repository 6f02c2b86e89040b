using System.Globalization;

namespace Vantri.Services;

/// <summary>Converts between the ledger's paise and the wire's rupees.</summary>
static class Money
{
    /// <summary>No table comes near this amount.</summary>
    public const int MaxRupees = 10_000_000;

    public static long Paise(decimal rupees) => (long)Math.Round(rupees * 100, MidpointRounding.AwayFromZero);

    public static decimal Rupees(long paise) => paise / 100m;

    public static int WholeRupees(long paise) => (int)Math.Min((paise + 50) / 100, int.MaxValue);

    public static string Text(long paise) =>
        Rupees(paise).ToString(paise % 100 == 0 ? "0" : "0.00", CultureInfo.InvariantCulture);
}
