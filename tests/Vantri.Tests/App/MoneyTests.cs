using System.Globalization;
using Vantri.App;

namespace Vantri.Tests;

/// <summary>How the app writes the amounts that it works out itself.</summary>
public sealed class MoneyTests
{
    [Theory]
    [InlineData("6.90", "₹6.9")]
    [InlineData("10.50", "₹10.5")]
    [InlineData("2.00", "₹2")]
    [InlineData("1004.5", "₹1004.5")]
    [InlineData("0.25", "₹0.25")]
    [InlineData("3.333", "₹3.33")]
    public void An_amount_is_written_to_the_paisa_without_trailing_zeros(string amount, string text) =>
        Assert.Equal(text, Money.Rupees(decimal.Parse(amount, CultureInfo.InvariantCulture)));
}
