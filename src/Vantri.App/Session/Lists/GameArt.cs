/*
 * Draws one poster per game in code, around an origin in the middle of a 1000 by 460 canvas. Of
 * looks the poster up in a fixed table, whose entries pair two background colours with a callback
 * that paints the subject. Poster lays down the backdrop and then runs the callback, so the
 * subject lies on top. The card games go through Hand or Holding, which both start with Fan and
 * then put a badge or chips over the cards.
 */
using Vantri.Cards;
using static Vantri.App.Playthings;
using static Vantri.Stage.Colors;

namespace Vantri.Session;

/// <summary>The illustration of each game. Its subject keeps to the middle, so that a tile or a banner can crop it.</summary>
public static class GameArt
{
    /// <summary>
    /// Needs an entry for each game that is passed to Of, as the lookup throws on a missing key.
    /// </summary>
    static readonly Dictionary<gameType, Art> All = new()
    {
        [gameType.t_ludo] = Poster(0x22A7F0, 0x1238A8, canvas =>
        {
            canvas.Placed(0, -50, Stopwatch, degrees: 8);
            canvas.Placed(-175, 140, c => Pawn(c, Red), scale: 1.1f);
            canvas.Placed(180, 140, c => Pawn(c, Yellow), scale: 1.1f);
            canvas.Placed(10, 110, Die, degrees: -10, scale: 0.85f);
        }),
        [gameType.s_ludo] = Poster(0xFF9D2E, 0xC92A4A, canvas =>
        {
            canvas.Placed(-165, 110, c => Pawn(c, Green));
            canvas.Placed(0, 165, c => Pawn(c, Blue), scale: 1.35f);
            canvas.Placed(0, -146, Crown, degrees: 6);
            canvas.Placed(175, 70, Die, degrees: 14, scale: 0.85f);
        }),
        [gameType.pointsrummy] = Poster(0x1FBF8F, 0x075A52, canvas => Hand(canvas, "7-H,8-H,9-H,", Coin)),
        [gameType.poolrummy] = Poster(0x19AFC7, 0x0B4777, canvas => Hand(canvas, "11-D,12-D,13-D,", c => Medal(c, "101"))),
        [gameType.rummydeals] = Poster(0x7CC23A, 0x17663A, canvas => Hand(canvas, "1-C,2-C,3-C,", c => Medal(c, "×3"))),
        [gameType.callbreak] = Poster(0xA95CF5, 0x43169C, canvas => Hand(canvas, "11-P,12-P,13-P,1-P,", c => Medal(c, "13"))),
        [gameType.Texas_Hold_Em] = Poster(0xF2475B, 0x700F30, canvas => Holding(canvas, "1-H,1-P,")),
        [gameType.Pot_Limit_Omaha] = Poster(0x5667F2, 0x1C1B78, canvas => Holding(canvas, "13-C,13-D,1-H,1-P,")),
        [gameType.Omaha_Hi_Lo] = Poster(0xE857B5, 0x5F1277, canvas => Holding(canvas, "1-P,2-H,13-C,13-D,")),
    };

    public static Art Of(gameType game) => All[game];

    static Art Poster(uint light, uint deep, Action<SKCanvas> subject) => new(1000, 460, canvas =>
    {
        canvas.Box(0, 0, 1000, 460, 0, Rgb(deep));
        canvas.Oval(0, 0, 1150, 900, Brush.Radial(Rgb(light), Rgb(light).Faded(0)));
        var beam = Brush.Radial(Theme.White.Faded(0.16f), Theme.White.Faded(0));
        // Sixteen rays 22.5 degrees apart close the full circle; each is 10 degrees wide, which
        // leaves 12.5 degrees of plain background between them.
        for (var ray = 0; ray < 16; ray++) canvas.Arc(0, 0, 620, ray * 22.5f, 10, beam, wedge: true);
        (float, float, float)[] sparkles = [(-400, 90, 26), (-230, -160, 20), (235, -150, 28), (390, 60, 20)];
        foreach (var (x, y, radius) in sparkles) canvas.Sparkle(x, y, radius);
        subject(canvas);
    });

    static void Hand(SKCanvas canvas, string cards, Action<SKCanvas> badge)
    {
        Fan(canvas, cards);
        canvas.Placed(150, 115, badge, degrees: 8);
    }

    static void Holding(SKCanvas canvas, string cards)
    {
        Fan(canvas, cards);
        canvas.Placed(-135, 150, c => Chips(c, Blue, 3), scale: 0.8f);
        canvas.Placed(135, 150, c => Chips(c, Green, 5), scale: 0.8f);
    }

    /// <summary>
    /// The codes are number and suit, each followed by a comma, and must be readable by DeckText: a
    /// null result is not handled here.
    /// </summary>
    static void Fan(SKCanvas canvas, string codes)
    {
        var cards = DeckText.Read(codes)!;
        foreach (var (index, card) in cards.Index())
        {
            // Spreads the cards evenly about the upright. Three cards stand at -13, 0 and 13
            // degrees, four at -19.5, -6.5, 6.5 and 19.5, and a pair, with its wider step, at -10
            // and 10.
            var degrees = (index - (cards.Count - 1) / 2f) * (cards.Count > 2 ? 13 : 20);
            // Every card turns about one point below the middle, (0, 230), and sits 250 above it,
            // so the cards open like a hand held at the bottom; an upright card is centred at y =
            // -20.
            canvas.Placed(0, 230, pivot => pivot.Art(CardArt.Face(card), 0, -250, 200), degrees);
        }
    }

    static void Medal(SKCanvas canvas, string text)
    {
        // The shadow is drawn first and slightly off centre, so that the star covers all but its
        // edge.
        canvas.Circle(3, 8, 66, Brush.Blur(SKColors.Black.Faded(0.4f), 8));
        canvas.Star(0, 0, 72, Brush.Lit(Theme.Gold.Lighter(0.4f), Theme.Saffron), points: 14, waist: 0.86f);
        canvas.Text(text, 0, 0, 52, Theme.Ink, Weight.Heavy);
    }

    static void Crown(SKCanvas canvas) => canvas.Path("M-44 26-56-26-24 0 0-42 24 0 56-26 44 26Z",
        Brush.Stroke(Theme.Saffron.Darker(0.3f), 8), Brush.Vertical(Theme.White, Theme.Gold));

    static void Stopwatch(SKCanvas canvas)
    {
        canvas.Box(0, -128, 58, 30, 10, Theme.Gold);
        canvas.Circle(4, 12, 116, Brush.Blur(SKColors.Black.Faded(0.4f), 12));
        canvas.Circle(0, 0, 116, Brush.Lit(Theme.Gold.Lighter(0.4f), Theme.Saffron));
        canvas.Circle(0, 0, 96, Theme.White);
        canvas.Arc(0, 0, 96, 0, 110, Red.Faded(0.3f), wedge: true);
        // Each mark is drawn at the top of the dial and turned about the centre; 12 steps of 30
        // degrees make the full round.
        for (var mark = 0; mark < 12; mark++) canvas.Placed(0, 0, c => c.Box(0, -82, 6, 14, 3, Theme.Indigo), mark * 30);
        canvas.Path("M0-62V0L56 20", Brush.Stroke(Theme.Indigo, 10));
    }
}
