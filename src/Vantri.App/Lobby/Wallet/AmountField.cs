/*
 * Wraps a text field so that its content reads and writes as a nullable whole number, and gives
 * the amount pages one way to show brief messages. Hiding it empties the field.
 */
namespace Vantri.Lobby;

/// <summary>The rupee sign beside a field that takes whole rupees only.</summary>
sealed class AmountField : Row
{
    static readonly FieldStyle Look = Theme.Field with { Text = Theme.Heading.Left, Width = 752 };

    readonly TextField digits;

    public AmountField(Action submitted) : base(Theme.Snug)
    {
        Add(new Node(112, Look.Height, Look.Skin) { new Label("₹", Theme.Heading.In(Theme.Gold)) });
        // Nine ASCII digits make 999999999 at most, which fits an int, so parsing typed text does
        // not overflow.
        digits = Add(new TextField("Amount", Look) { MaxLength = 9, Allows = char.IsAsciiDigit, Submitted = submitted });
    }

    /// <summary>Null while the field is empty.</summary>
    public int? Amount { get => digits.Text == "" ? null : int.Parse(digits.Text); set => digits.Text = $"{value}"; }

    public Action Changed { set => digits.Changed = value; }

    public static void Tell(string message) => Toast.Show(message, time: Toast.Time.twoSecond);

    protected override void OnHidden() => Amount = null;
}
