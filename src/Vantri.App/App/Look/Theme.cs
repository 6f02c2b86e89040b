using static Vantri.Stage.Colors;

namespace Vantri.App;

/// <summary>The colours, sizes and panels of the whole app.</summary>
public static class Theme
{
    // The spacing scale.
    public const float Tight = 8, Snug = 16, Gap = 24, Wide = 40, Loose = 64;

    /// <summary>The width of a page's content.</summary>
    public const float Content = 1000;

    public static readonly SKColor Night = Rgb(0x0E0B2B), Indigo = Rgb(0x1C1654), Violet = Rgb(0x3A2C96), Iris = Rgb(0x6A58E8);
    public static readonly SKColor Saffron = Rgb(0xFF9F1C), Gold = Rgb(0xFFD45E), Gain = Rgb(0x3DDC84), Loss = Rgb(0xFF5A67);
    public static readonly SKColor White = SKColors.White, Muted = Rgb(0xB7B1E6), Ink = Rgb(0x2A1600);

    // The five text sizes.
    public static readonly TextStyle Caption = new(28, Muted);
    public static readonly TextStyle Body = new(34, White);
    public static readonly TextStyle Heading = new(44, White, Weight.Bold);
    public static readonly TextStyle Title = new(60, White, Weight.Heavy);
    public static readonly TextStyle Display = new(96, Gold, Weight.Heavy);

    /// <summary>A raised card on a page.</summary>
    public static readonly Skin Panel = new Skin(Brush.Vertical(Rgb(0x30267F), Rgb(0x251D68)), 36) { Shadow = 10 }
        .Outlined(White.Faded(0.09f));

    /// <summary>The box of a dialog or a sheet.</summary>
    public static readonly Skin Dialog = new Skin(Brush.Vertical(Rgb(0x372B92), Rgb(0x1F1860)), 48) { Shadow = 24 }
        .Outlined(Brush.Vertical(White.Faded(0.28f), White.Faded(0.06f)), 3);

    /// <summary>A dark, sunken area inside a panel or on a table.</summary>
    public static readonly Skin Well = new(Night.Faded(0.5f), 28);

    public static readonly Skin Pill = new Skin(Night.Faded(0.6f), Skin.Round).Outlined(White.Faded(0.14f));

    /// <summary>Dims what lies behind a dialog.</summary>
    public static readonly Skin Scrim = new(Night.Darker(0.4f).Faded(0.78f));

    /// <summary>The one main action of a screen.</summary>
    public static readonly ButtonStyle Primary = new(Raised(Rgb(0xFFC247), Rgb(0xFF8F0F)), Heading.In(Ink), 520, 116);

    public static readonly ButtonStyle Secondary = new(Raised(Rgb(0x7563F0), Rgb(0x5340CF)), Body.Bold, 520, 116);
    public static readonly ButtonStyle Positive = new(Raised(Rgb(0x35D07F), Rgb(0x149C55)), Body.Bold, 520, 116);
    public static readonly ButtonStyle Danger = new(Raised(Rgb(0xFF6B76), Rgb(0xDB3345)), Body.Bold, 520, 116);

    public static readonly ButtonStyle Quiet =
        new(new Skin(White.Faded(0.08f), 32).Outlined(White.Faded(0.22f)), Body.Bold, 520, 108);

    /// <summary>The answer to a question that gives something up: quiet, so that the safe answer leads.</summary>
    public static readonly ButtonStyle GivingUp = Quiet with { Text = Quiet.Text.In(Loss) };

    /// <summary>A caption that can be tapped.</summary>
    public static readonly ButtonStyle Link = new(null, Body.Bold.In(Gold), 400, 72);

    /// <summary>One of a row of choices, and the one that is chosen.</summary>
    public static readonly ButtonStyle Tab = new(Pill, Body.Bold.In(Muted), 238, 84),
        ChosenTab = Tab with { Skin = new Skin(White, Skin.Round), Text = Body.Bold.In(Night) };

    /// <summary>A round button that holds an icon alone.</summary>
    public static readonly ButtonStyle Round =
        new(new Skin(Night.Faded(0.45f), Skin.Round).Outlined(White.Faded(0.2f)), Body, 92, 92);

    public static readonly FieldStyle Field = new(
        Well.Outlined(White.Faded(0.16f)), Well.Outlined(Saffron, 3), Body.Left, Muted.Faded(0.65f), Saffron, 880, 112);

    public static readonly SKColor[] Confetti = [Gold, Saffron, Gain, Loss, Rgb(0x4DB8FF), White];

    public static ButtonStyle Sized(this ButtonStyle style, float width, float? height = null) =>
        style with { Width = width, Height = height ?? style.Height };

    static Skin Raised(SKColor top, SKColor bottom) =>
        new Skin(Brush.Vertical(top, bottom), 32) { Lip = 8, Shadow = 6 }
            .Outlined(Brush.Vertical(White.Faded(0.45f), White.Faded(0)));
}
