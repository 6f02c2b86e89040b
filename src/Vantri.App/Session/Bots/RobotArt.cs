/*
 * Paints two sets of robot portraits, Boys without and Girls with a bow, from one shared drawing
 * routine. Robots turns each colour into an Art and passes its index as the model, from which
 * Paint picks the head shape, eyes and mouth.
 */
using static Vantri.Stage.Colors;

namespace Vantri.Session;

/// <summary>The bots' portraits: robots that nobody could take for people.</summary>
public static class RobotArt
{
    /// <summary>
    /// Must equal the number of colours in both lists: the bot names carry a picture index that is
    /// checked against this count and then used to index them.
    /// </summary>
    public const int Count = 6;

    public static readonly IReadOnlyList<Art> Boys =
        Robots(bow: false, 0x2F9BFF, 0x19B58A, 0xFF8A3D, 0x5C6BF0, 0x12AFC9, 0x7FB82E);
    public static readonly IReadOnlyList<Art> Girls =
        Robots(bow: true, 0xF2599B, 0xA35CF0, 0xF5B324, 0xF0604D, 0x23BFA5, 0xD957D9);

    static Art[] Robots(bool bow, params uint[] colors) =>
        [.. colors.Select((color, model) => new Art(200, 200, canvas => Paint(canvas, Rgb(color), model, bow)))];

    static void Paint(SKCanvas canvas, SKColor color, int model, bool bow)
    {
        var (metal, light) = (Brush.Vertical(Theme.White, Rgb(0xB9C4DA)), Rgb(0x6FF3FF));
        canvas.Box(0, 0, 200, 200, 0, Brush.Vertical(color.Lighter(0.25f), color.Darker(0.25f)));
        canvas.Box(0, 62, 36, 30, 4, Rgb(0x66718C));
        canvas.Box(0, 106, 124, 76, 30, metal);
        canvas.Circle(0, 86, 8, color);
        canvas.Path("M0-48V-70", Brush.Stroke(Rgb(0xDDE3F0), 6));
        if (bow) canvas.Path("M0-72-24-86V-58L24-86V-58Z", Theme.Gold, Brush.Stroke(Theme.Gold, 5));
        canvas.Circle(0, -72, 9, bow ? Theme.Saffron : Theme.Gold);
        canvas.Box(0, 4, 146, 40, 12, color.Darker(0.5f));
        // Corner radii follow model % 3, giving 24, 37 or 50 here and 18, 27 or 36 for the screen
        // inside. The eyes below use the same remainder.
        canvas.Box(0, 2, 122, 104, 24 + model % 3 * 13, metal);
        canvas.Box(0, 2, 98, 72, 18 + model % 3 * 9, Rgb(0x151B36));
        foreach (var x in (float[])[-22, 22])
        {
            if (model % 3 == 0) canvas.Box(x, -7, 17, 24, 8, light);
            else if (model % 3 == 1) canvas.Arc(x, -1, 11, -80, 160, Brush.Stroke(light, 7));
            else canvas.Circle(x, -7, 9, Brush.Stroke(light, 6));
        }

        // Models 0 and 3 share head and eyes, as do 1 and 4, and 2 and 5; the mouth tells them
        // apart.
        canvas.Path(model < 3 ? "M-14 18Q0 30 14 18" : "M-15 19V23M-5 19V23M5 19V23M15 19V23", Brush.Stroke(light, 5));
    }
}
