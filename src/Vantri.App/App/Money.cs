namespace Vantri.App;

/// <summary>How amounts of rupees are written.</summary>
public static class Money
{
    /// <summary>The rupee sign and the amount to the paisa, without trailing zeros: ₹21, ₹10.5.</summary>
    public static string Rupees(decimal amount) => $"₹{amount:0.##}";
}
