/*
 * Holds the suit outlines and inks and stamps them at any size. Pip is the one drawing step, used
 * by the court cards and the table cloth too; Paint works out a number card's rows and calls Pip
 * for each sign.
 */
using static Vantri.Stage.Colors;

namespace Vantri.Cards;

/// <summary>The suit signs, each about 100 units high, and how the number cards arrange them.</summary>
public static class Pips
{
    const string Spade =
        "M0-50C22-24 48-10 48 12a24 24 0 0 1-43 14Q7 42 18 50H-18Q-7 42-5 26a24 24 0 0 1-43-14C-48-10-22-24 0-50Z";
    const string Heart = "M0 48C-30 20-48 4-48-18a25 25 0 0 1 48-10 25 25 0 0 1 48 10C48 4 30 20 0 48Z";
    const string Diamond = "M0-52Q18-22 42 0 18 22 0 52-18 22-42 0-18-22 0-52Z";
    const string Club = "M-14-8a24 24 0 1 1 28 0A24 24 0 1 1 5 24Q7 42 18 50H-18Q-7 42-5 24A24 24 0 1 1-14-8Z";

    public static readonly SKColor Red = Rgb(0xD6182E), Black = Rgb(0x17152B);

    public static string Outline(this Suit suit) =>
        suit switch { Suit.P => Spade, Suit.H => Heart, Suit.D => Diamond, _ => Club };

    public static SKColor Ink(this Suit suit) => suit is Suit.H or Suit.D ? Red : Black;

    /// <summary>
    /// The outlines are centred on the origin, so x and y give the sign's centre and a turn keeps
    /// it in place. A height of 56 scales by 0.56.
    /// </summary>
    public static void Pip(this SKCanvas canvas, Suit suit, float x, float y, float height, Brush? brush = null,
        float degrees = 0) => canvas.Placed(x, y, pip => pip.Path(suit.Outline(), brush ?? suit.Ink()), degrees, height / 100);

    /// <summary>The pips of a Two to a Ten; those of the lower half stand on their heads.</summary>
    internal static void Paint(SKCanvas canvas, Card card)
    {
        var count = (int)card.Value;
        // Each side row gives two pips and each middle row one: a Seven has 3 x 2 + 1, a Ten 4 x 2
        // + 2. Rows run from -1 at the top to 1 at the bottom.
        float[] sides = count switch { < 4 => [], < 6 => [-1, 1], < 9 => [-1, 0, 1], _ => [-1, -1 / 3f, 1 / 3f, 1] };
        float[] middle = count switch
        {
            2 => [-1, 1],
            3 => [-1, 0, 1],
            5 or 9 => [0],
            7 => [-0.5f],
            8 => [-0.5f, 0.5f],
            10 => [-2 / 3f, 2 / 3f],
            _ => [],
        };
        var height = count switch { < 4 => 56, < 7 => 44, < 9 => 40, _ => 35 };
        foreach (var (x, row) in sides.SelectMany(row => new[] { (-27, row), (27, row) }).Concat(middle.Select(row => (0, row))))
        {
            canvas.Pip(card.Suit, x, row * (count < 9 ? 86 : 98), height, degrees: row > 0 ? 180 : 0);
        }
    }
}
