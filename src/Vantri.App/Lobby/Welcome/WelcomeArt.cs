/*
 * Draws the welcome screen's pictures in code: rays, a Ludo board, a fan of aces and a prize
 * wheel. Each is a static Art with a size and a drawing callback, in coordinates centred on zero
 * with y growing downwards. Later calls paint over earlier ones, so the order within a callback
 * runs from shadow to foreground. Laid and Board serve the Ludo picture; Sparkles finishes the
 * three illustrations.
 */
using Vantri.Cards;
using static Vantri.App.Playthings;

namespace Vantri.Lobby;

/// <summary>The welcome screen's three illustrations and the rays behind them.</summary>
static class WelcomeArt
{
    public static readonly Art Rays = new(1000, 1000, canvas =>
    {
        var light = Brush.Radial(Theme.Gold.Faded(0.22f), Theme.Gold.Faded(0));
        // Steps of 20 degrees carry 18 wedges round the full 360; each spans 9, which leaves gaps
        // of 11.
        for (var ray = 0; ray < 18; ray++) canvas.Arc(0, 0, 500, ray * 20, 9, light, wedge: true);
        canvas.Circle(0, 0, 360, Brush.Radial(Theme.Iris.Faded(0.6f), Theme.Iris.Faded(0)));
    });

    public static readonly Art Ludo = new(1040, 880, canvas =>
    {
        canvas.Oval(0, 230, 900, 300, Brush.Blur(SKColors.Black.Faded(0.4f), 30));
        // Stacks 17 slabs from the lowest up, at depths 34 to 2, to give the board its thickness.
        // The darkening falls from about 0.53 to 0.31 on the way.
        for (var depth = 34; depth > 0; depth -= 2)
        {
            Laid(canvas, 120 + depth, edge => edge.Box(0, 0, 720, 720, 44, Theme.Saffron.Darker(0.3f + depth / 150f)));
        }

        Laid(canvas, 120, Board);
        // Pawns go from back to front: as y grows from -12 to 270 the scale grows from 0.85 to
        // 1.25, so nearer ones are larger and overlap those behind.
        canvas.Placed(-92, -12, c => Pawn(c, Green), scale: 0.85f);
        canvas.Placed(285, 72, c => Pawn(c, Yellow), scale: 0.95f);
        canvas.Placed(-285, 172, c => Pawn(c, Red), scale: 1.1f);
        canvas.Placed(92, 270, c => Pawn(c, Blue), scale: 1.25f);
        canvas.Placed(130, -250, Die, degrees: 16, scale: 1.3f);
        canvas.Placed(-290, -230, Die, degrees: -24, scale: 0.8f);
        Sparkles(canvas, (330, -330, 34), (-90, -340, 22), (420, -170, 18), (-440, -80, 24));
    });

    public static readonly Art Cards = new(1040, 880, canvas =>
    {
        canvas.Oval(0, 268, 940, 280, Brush.Blur(SKColors.Black.Faded(0.45f), 16));
        canvas.Oval(0, 236, 960, 330, Brush.Vertical(Colors.Rgb(0xA5622B), Colors.Rgb(0x4F2812)));
        canvas.Oval(0, 224, 890, 272, Brush.Radial(Green, Green.Darker(0.55f)));
        canvas.Oval(0, 224, 800, 220, Brush.Stroke(Theme.Gold.Faded(0.45f), 3));
        // The aces share a pivot at y 330 and sit 420 above it, so turns 22 degrees apart spread
        // them into a fan.
        foreach (var (suit, degrees) in new[] { (Suit.D, -33), (Suit.C, -11), (Suit.H, 11), (Suit.P, 33) })
        {
            canvas.Placed(0, 330, hand => hand.Art(CardArt.Face(new Card(Value.Ace, suit)), 0, -420, 315), degrees);
        }

        canvas.Placed(-290, 215, c => Chips(c, Blue, 6));
        canvas.Placed(295, 220, c => Chips(c, Theme.Iris, 3));
        canvas.Placed(-130, 280, c => Chips(c, Red, 4));
        canvas.Placed(120, 290, c => Chips(c, Theme.Saffron, 2));
        Sparkles(canvas, (-380, -310, 32), (370, -330, 24), (470, 30, 20), (-470, 20, 16));
    });

    public static readonly Art Wheel = new(1040, 880, canvas =>
    {
        canvas.Oval(0, 385, 520, 60, Brush.Blur(SKColors.Black.Faded(0.45f), 14));
        canvas.Path("M-70 200H70L150 370H-150Z", Brush.Vertical(Theme.Night, Theme.Iris));
        canvas.Box(0, 372, 400, 36, 18, Brush.Vertical(Theme.Gold, Theme.Saffron.Darker(0.2f)));
        canvas.Art(WheelArt.Disc, 0, -30, WheelArt.Disc.Width, degrees: 24);
        canvas.Art(Brand.Emblem, 0, -30, 160);
        canvas.Art(WheelArt.Pointer, 0, -364, WheelArt.Pointer.Width);
        foreach (var (x, y, size) in new[] { (-400, 190, 0.8f), (-320, 300, 1.2f), (340, 290, 1.05f), (425, -190, 0.7f) })
        {
            // The tilt follows the position: x = -400 gives -20 degrees, 340 gives 17.
            canvas.Placed(x, y, Coin, degrees: x / 20f, scale: size);
        }

        Sparkles(canvas, (-400, -270, 34), (330, -350, 22), (450, 110, 26), (-460, -30, 18));
    });

    static void Sparkles(SKCanvas canvas, params (int X, int Y, int Radius)[] places)
    {
        foreach (var (x, y, radius) in places) canvas.Sparkle(x, y, radius);
    }

    /// <summary>Draws as on a table seen at a slant.</summary>
    static void Laid(SKCanvas canvas, float y, Action<SKCanvas> draw)
    {
        canvas.Save();
        // Squashes heights to 0.56 about the line y, which stays in place. The turn is applied
        // inside the squash, so the square becomes a slanted diamond; the other way round it would
        // be a tilted rectangle.
        canvas.Scale(1, 0.56f, 0, y);
        canvas.Placed(0, y, draw, degrees: 28);
        canvas.Restore();
    }

    static void Board(SKCanvas canvas)
    {
        // The board is 15 squares across, -7 to 7, so 675 units fit inside the 682 field.
        const float Square = 45;
        canvas.Box(0, 0, 720, 720, 44, Brush.Diagonal(Theme.Gold.Lighter(0.3f), Theme.Saffron));
        canvas.Box(0, 0, 682, 682, 26, Theme.Muted);
        // One quarter is drawn four times, turned by its index times 90 degrees: Green stays at
        // the upper left, and Yellow, Blue and Red follow clockwise.
        foreach (var (turn, color) in new[] { Green, Yellow, Blue, Red }.Index())
        {
            canvas.Placed(0, 0, quarter => Quarter(quarter, color), turn * 90);
        }

        static void Quarter(SKCanvas canvas, SKColor color)
        {
            canvas.Box(-4.5f * Square, -4.5f * Square, 6 * Square, 6 * Square, 22, color);
            canvas.Circle(-4.5f * Square, -4.5f * Square, 2.2f * Square, Theme.White.Faded(0.9f));
            canvas.Circle(-4.5f * Square, -4.5f * Square, 1.8f * Square, color.Lighter(0.55f));
            for (var x = -7; x <= -2; x++)
            {
                for (var y = -1; y <= 1; y++)
                {
                    // Colours the middle lane from x = -6 to -2 and the one square at (-6, -1), so
                    // 6 of the arm's 18 squares; the outer end of the lane stays white.
                    var own = (y == 0 && x > -7) || (x, y) == (-6, -1);
                    canvas.Box(x * Square, y * Square, Square - 3, Square - 3, 5, own ? color : Theme.White);
                }
            }

            canvas.Star(-5 * Square, Square, 17, Theme.Muted.Darker(0.2f));
            // A triangle with its tip at the centre and its base about 1.5 squares out; the four
            // turns together close the middle.
            canvas.Path("M0 0-67-67V67Z", color);
        }
    }
}
