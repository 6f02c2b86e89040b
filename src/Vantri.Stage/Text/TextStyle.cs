/*
 * Carries the look of a text as an immutable record, so Bold, Left or In give changed copies and
 * can be chained.
 */
namespace Vantri.Stage;

/// <summary>The thickness of letters.</summary>
public enum Weight
{
    /// <summary>
    /// Typesetter casts these numbers straight to Skia font weights.
    /// </summary>
    Regular = 500,
    Bold = 700,
    Heavy = 900,
}

/// <summary>How a text looks.</summary>
public sealed record TextStyle(float Size, SKColor Color, Weight Weight = Weight.Regular, Align Align = Align.Center)
{
    public TextStyle Left => this with { Align = Align.Start };

    public TextStyle Right => this with { Align = Align.End };

    public TextStyle Bold => this with { Weight = Weight.Bold };

    internal float LineHeight => Size * 1.3f;

    public TextStyle In(SKColor color) => this with { Color = color };
}
