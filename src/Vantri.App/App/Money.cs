using System.Globalization;

namespace Vantri.App;

/// <summary>How amounts of rupees are written.</summary>
public static class Money
{
    /// <summary>The rupee sign and the amount to the paisa; whole rupees without paise: ₹21, ₹10.50.</summary>
    public static string Rupees(decimal amount) => $"₹{amount.ToString(amount % 1 == 0 ? "0" : "0.00", CultureInfo.InvariantCulture)}";
}
