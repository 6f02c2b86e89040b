/*
 * Draws the disc and the pointer of the daily wheel. The disc is painted from the back to the
 * front: shadow, gold rim, dark ring, one wedge for each entry of DailyWheel.Rewards, and last the
 * hub over the wedges' tips. The number of rewards sets the wedge's angle, so the wedges fill the
 * circle.
 */
using Vantri.Protocol;
using static Vantri.App.Playthings;

namespace Vantri.Lobby;

/// <summary>The daily wheel and its pointer.</summary>
static class WheelArt
{
    /// <summary>Sector i comes to the top when the disc has turned clockwise by i sectors. Its labels are the wheel's own.</summary>
    public static readonly Art Disc = new(670, 670, canvas =>
    {
        SKColor[] colors = [Theme.Iris, Red, Blue, Theme.Saffron, Green];
        var sweep = 360f / DailyWheel.Rewards.Count;
        canvas.Circle(0, 0, 338, Brush.Blur(SKColors.Black.Faded(0.45f), 14));
        canvas.Circle(0, 0, 335, Brush.Diagonal(Theme.Gold.Lighter(0.45f), Theme.Saffron.Darker(0.25f)));
        canvas.Circle(0, 0, 324, Brush.Lit(Theme.Violet, Theme.Night));
        foreach (var sector in Enumerable.Range(0, DailyWheel.Rewards.Count))
        {
            var color = colors[sector % colors.Length];
            // Turning a slice back by its own number lets an equal clockwise turn bring it to the
            // top: with 10 rewards, sector 3 lies at -108 degrees.
            canvas.Placed(0, 0, degrees: -sector * sweep, draw: slice =>
            {
                slice.Arc(0, 0, 290, -sweep / 2, sweep, Brush.Radial(color.Darker(0.45f), color), wedge: true);
                slice.Arc(0, 0, 290, -sweep / 2, sweep, Brush.Stroke(Theme.Gold.Lighter(0.4f), 3), wedge: true);
                // The dot lies about 308 from the centre, on the dark ring between 290 and 324.
                slice.Circle(64, -301, 13, Brush.Blur(Theme.Gold, 6));
                slice.Circle(64, -301, 7, Theme.White);
            });
        }

        canvas.Circle(0, 0, 78, Brush.Lit(Theme.Gold, Theme.Saffron));
    })
    { Bleed = 45 };

    public static readonly Art Pointer = new(90, 134, canvas =>
    {
        canvas.Path("M0 62-36-4a40 40 0 1 1 72 0Z", Brush.Blur(SKColors.Black.Faded(0.5f), 8),
            Brush.Stroke(Theme.White, 10), Brush.Lit(Red.Lighter(0.3f), Red.Darker(0.2f)));
        canvas.Circle(0, -22, 13, Theme.White);
    })
    { Bleed = 24 };
}
