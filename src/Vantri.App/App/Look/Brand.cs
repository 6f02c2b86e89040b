namespace Vantri.App;

/// <summary>The emblem, the logo and the ground on which the screens stand.</summary>
public static class Brand
{
    /// <summary>A golden V set with a spade-like gem on an indigo medal; also the window's icon.</summary>
    public static readonly Art Emblem = new(320, 320, canvas =>
    {
        canvas.Circle(0, 10, 150, Brush.Blur(SKColors.Black.Faded(0.45f), 12));
        canvas.Circle(0, 0, 156, Brush.Diagonal(Theme.Gold.Lighter(0.4f), Theme.Saffron.Darker(0.15f)));
        canvas.Circle(0, 0, 142, Brush.Lit(Theme.Iris, Theme.Indigo));
        for (var i = 0; i < 24; i++) canvas.Placed(0, 0, c => c.Circle(0, -128, 3.5f, Theme.Gold.Faded(0.7f)), i * 15);
        const string vee = "M-84-62H-36L0 30 36-62H84L22 88H-22Z";
        canvas.Placed(0, 7, c => c.Path(vee, Brush.Blur(SKColors.Black.Faded(0.5f), 5)));
        canvas.Path(vee, Brush.Stroke(Theme.Saffron.Darker(0.2f), 8), Brush.Vertical(Theme.Gold.Lighter(0.5f), Theme.Saffron));
        canvas.Path("M0-96 21-62 0-26-21-62Z", Brush.Vertical(Theme.Loss.Lighter(0.3f), Theme.Loss.Darker(0.2f)),
            Brush.Stroke(Theme.White.Faded(0.85f), 3));
    })
    { Bleed = 40 };

    /// <summary>The emblem above the name.</summary>
    public static readonly Art Logo = new(640, 560, canvas =>
    {
        canvas.Circle(0, -110, 190, Brush.Blur(Theme.Saffron.Faded(0.25f), 40));
        canvas.Art(Emblem, 0, -110, 330);
        canvas.Text("VANTRI", 0, 168, 150, Brush.Blur(SKColors.Black.Faded(0.6f), 6), Weight.Heavy);
        canvas.Text("VANTRI", 0, 158, 150, Brush.Vertical(Theme.White, Theme.Gold), Weight.Heavy);
    })
    { Bleed = 140 };

    /// <summary>The indigo ground of a whole canvas, upright or turned.</summary>
    public static readonly Art Ground = GroundIn(Theme.Violet, Theme.Night);

    /// <summary>A square ground that glows at the top and carries a faint lattice.</summary>
    public static Art GroundIn(SKColor glow, SKColor deep) => new(1920, 1920, canvas =>
    {
        canvas.Box(0, 0, 1920, 1920, 0, Brush.Vertical(glow.Mix(deep, 0.45f), deep));
        canvas.Oval(0, -760, 2200, 1900, Brush.Radial(glow.Faded(0.8f), glow.Faded(0)));
        for (var row = -8; row <= 8; row++)
        {
            for (var column = -8; column <= 8; column++)
            {
                var shade = Theme.White.Faded(0.032f - 0.002f * row);
                if ((row + column) % 2 == 0) canvas.Star(column * 120, row * 120, 26, shade, points: 4, waist: 0.38f);
                else canvas.Circle(column * 120, row * 120, 4, shade);
            }
        }
    });
}
