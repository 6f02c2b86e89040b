/*
 * Paints the lobby's larger illustrations from shapes in code: the default avatar, whole and cut,
 * the stage behind an avatar, three banners and a coin. Coordinates start at the middle of each
 * picture and y grows downwards. Shapes cover those painted before them, so the order of calls
 * decides what is in front. The banners share one helper for ground, glow and rays, and pass it
 * only their subject.
 */
using static Vantri.App.Playthings;
using static Vantri.Stage.Colors;

namespace Vantri.Lobby;

/// <summary>The illustrations of the lobby's pages. A banner keeps its left half clear for its text.</summary>
static class LobbyArt
{
    /// <summary>A smiling figure in the app's colours, for a player who has made no avatar.</summary>
    public static readonly Art defaultAvatarSP = new(600, 900, canvas =>
    {
        SKColor skin = new(0xE8, 0xB0, 0x7E), hair = new(0x3A, 0x24, 0x1A), shirt = Theme.Saffron;
        canvas.Oval(0, 406, 280, 34, SKColors.Black.Faded(0.2f));
        // Legs and arms come before the shirt, whose box reaches from -140 to 140 and so hides
        // their upper ends.
        canvas.Path("M-48 110-54 370M48 110 54 370", Brush.Stroke(Theme.Violet, 72));
        canvas.Path("M-74-100-140 0-150 100M74-100 140 0 150 100", Brush.Stroke(shirt.Darker(0.1f), 52));
        canvas.Circle(-150, 112, 30, skin);
        canvas.Circle(150, 112, 30, skin);
        // The neck bridges the gap between the chin at -160 and the shirt's upper edge at -140.
        canvas.Box(0, -130, 60, 70, 20, skin.Darker(0.12f));
        canvas.Box(0, 0, 190, 280, 64, Brush.Vertical(shirt, shirt.Darker(0.2f)));
        canvas.Circle(0, -260, 100, Brush.Vertical(skin.Lighter(0.1f), skin));
        canvas.Path("M-104-262C-110-350-40-378 6-372 70-368 110-330 104-262 80-300 30-318-20-310-60-304-90-290-104-262Z", hair);
        canvas.Circle(-36, -252, 11, hair);
        canvas.Circle(36, -252, 11, hair);
        canvas.Path("M-40-214Q0-182 40-214", Brush.Stroke(hair.Lighter(0.2f), 9));
        canvas.Circle(-62, -222, 14, new SKColor(0xF2, 0x8B, 0x82).Faded(0.6f));
        canvas.Circle(62, -222, 14, new SKColor(0xF2, 0x8B, 0x82).Faded(0.6f));
    });

    /// <summary>The default avatar's head and shoulders, cut as a drawn avatar's are.</summary>
    public static readonly Art defaultAvatarHalf = new(500, 300, canvas =>
    {
        // Moved down by 240, the part of the figure from -390 to -90 falls within the 300 of this
        // picture's height: the hair down to the shoulders.
        canvas.Translate(-50f / 3, 240);
        defaultAvatarSP.Paint(canvas);
    });

    /// <summary>The lit stage on which an avatar stands.</summary>
    public static readonly Art Spotlight = new(1000, 800, canvas =>
    {
        canvas.Box(0, 0, 1000, 800, 0, Brush.Vertical(Theme.Violet, Theme.Indigo));
        canvas.Art(WelcomeArt.Rays, 0, -60, 1300);
        canvas.Oval(10, 338, 460, 84, Brush.Radial(Theme.Iris.Lighter(0.3f), Theme.Iris.Faded(0.25f)));
    });

    public static readonly Art RewardBanner = Banner(200, 0xF2557A, 0x6B1FA8, canvas =>
    {
        // The disc is 178 across, so its upper edge is at 3 - 89 = -86 and the pointer at -79
        // overlaps it.
        canvas.Art(WheelArt.Disc, 0, 3, 178, degrees: 24);
        canvas.Art(Brand.Emblem, 0, 3, 46);
        canvas.Art(WheelArt.Pointer, 0, -79, 20);
        canvas.Placed(-122, 40, Coin, degrees: -14, scale: 0.62f);
        canvas.Placed(132, 34, Coin, degrees: 12, scale: 0.75f);
        canvas.Placed(128, -52, Coin, degrees: 24, scale: 0.36f);
        canvas.Sparkle(-135, -48, 22);
    });

    public static readonly Art WalletBanner = Banner(440, 0x1FBF8F, 0x0A4A62, canvas =>
    {
        canvas.Placed(-85, 85, c => Chips(c, Theme.Saffron, 5));
        canvas.Placed(80, 100, c => Chips(c, Theme.Iris, 9));
        canvas.Placed(-10, 115, Coin, degrees: -12);
        canvas.Placed(-95, -115, Coin, degrees: 18, scale: 0.6f);
        canvas.Sparkle(150, -160, 24);
    });

    public static readonly Art ReferralBanner = Banner(260, 0x22A7F0, 0x2B1F9E, canvas =>
    {
        canvas.Placed(-105, 78, c => Pawn(c, Red), scale: 0.72f);
        canvas.Placed(125, 78, c => Pawn(c, Green), scale: 0.72f);
        // Painted last, lower and larger than the other two, this pawn stands in front of them.
        canvas.Placed(10, 100, c => Pawn(c, Yellow), scale: 0.95f);
        canvas.Sparkle(165, -92, 20);
    });

    public static readonly Art GoldCoin = new(130, 130, Coin) { Bleed = 30 };

    /// <summary>
    /// The subject draws in the glow's coordinates, so its x = 0 lies 290 to the right of the
    /// banner's middle, away from the text.
    /// </summary>
    static Art Banner(float height, uint light, uint deep, Action<SKCanvas> subject) => new(Theme.Content, height, canvas =>
    {
        canvas.Box(0, 0, Theme.Content, height, 0, Rgb(deep));
        canvas.Placed(290, 0, glow =>
        {
            glow.Circle(0, 0, 760, Brush.Radial(Rgb(light), Rgb(light).Faded(0)));
            var beam = Brush.Radial(Theme.White.Faded(0.16f), Theme.White.Faded(0));
            // Ray starts are 20 degrees apart and each ray is 9 wide, so 18 of them go round once
            // with gaps of 11.
            for (var ray = 0; ray < 18; ray++) glow.Arc(0, 0, 560, ray * 20, 9, beam, wedge: true);
            subject(glow);
        });
    });
}
