/*
 * Builds opaque colours and derives faded or blended ones, with Lighter and Darker going through
 * Mix.
 */
namespace Vantri.Stage;

/// <summary>Shades of a colour.</summary>
public static class Colors
{
    public static SKColor Rgb(uint rgb) => new(0xFF000000 | rgb);

    /// <summary>
    /// Scales the alpha the colour already has, dropping fractions: 200 faded by 0.5 becomes 100.
    /// </summary>
    public static SKColor Faded(this SKColor color, float alpha) =>
        color.WithAlpha((byte)(color.Alpha * Math.Clamp(alpha, 0, 1)));

    /// <summary>
    /// White takes the colour's own alpha, so the mix leaves opacity unchanged.
    /// </summary>
    public static SKColor Lighter(this SKColor color, float amount) => color.Mix(SKColors.White.WithAlpha(color.Alpha), amount);

    public static SKColor Darker(this SKColor color, float amount) => color.Mix(SKColors.Black.WithAlpha(color.Alpha), amount);

    public static SKColor Mix(this SKColor from, SKColor to, float amount)
    {
        return new SKColor(Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue),
            Channel(from.Alpha, to.Alpha));

        byte Channel(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, amount));
    }
}
