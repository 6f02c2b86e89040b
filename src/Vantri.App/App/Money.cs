using System.Globalization;

namespace Vantri.App;

/// <summary>How amounts of rupees are written.</summary>
public static class Money
{
    /// <summary>The amount to the paisa, without trailing zeros: 21, 10.5, 6.9.</summary>
    public static string Amount(decimal amount) => amount.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>The rupee sign and the amount: ₹21, ₹10.5, ₹6.9.</summary>
    public static string Rupees(decimal amount) => $"₹{Amount(amount)}";
}
