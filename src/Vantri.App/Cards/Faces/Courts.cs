/*
 * Draws a court card's figure from fixed path data, in layers where later shapes cover the edges
 * of earlier ones, so the order of calls is part of the picture. Paint fills and clips the frame,
 * draws the half figure through BothWays and lays a sash across the join, while PaintSmall draws a
 * head alone. Both go through Head, which picks King, Queen or Jack, and these three share Face
 * and Band. Dress gives the colours for the suit. Inked, Line and the public colours serve the
 * joker as well.
 */
using static Vantri.Stage.Colors;

namespace Vantri.Cards;

/// <summary>The double-headed Jacks, Queens and Kings in their suit's colours, in a frame that spares the indices.</summary>
static class Courts
{
    /// <summary>
    /// The outline maps onto itself under a half turn and leaves two corners free: above y -25 it
    /// starts at x -45 instead of -86, and below y 25 it ends at x 45 instead of 86.
    /// </summary>
    const string Frame = "M-45-126H80a6 6 0 0 1 6 6V25H45V126H-80a6 6 0 0 1-6-6V-25H-45Z";
    const string Petal = "M0 0Q-11-12 0-17 11-12 0 0Z";

    public static readonly SKColor Gold = Rgb(0xF2B632), Complexion = Rgb(0xFCE0C2), Emerald = Rgb(0x14895A);

    static readonly SKColor Crimson = Rgb(0xCF2038), Royal = Rgb(0x2450B8), Steel = Rgb(0xD5DDEA);

    public static void Paint(SKCanvas canvas, Card card)
    {
        var (robe, trim, _) = Dress(card.Suit);
        using var frame = SKPath.ParseSvgPathData(Frame);
        canvas.Path(frame, robe.Lighter(0.88f));
        canvas.Save();
        // The clip trims what overruns the frame, such as the sash, which reaches x 95 where the
        // frame ends at 86.
        canvas.ClipPath(frame, antialias: true);
        canvas.BothWays(half =>
        {
            Robe(half, card, robe, trim);
            half.Placed(4, -72, c => Head(c, card), scale: 1.08f);
            // With the hand at y -30, the King's sword ends at -120 and the Jack's halberd at
            // -122, just inside the frame's top at -126.
            half.Placed(65, -30, c => Emblem(c, card.Value, robe));
        });
        canvas.Placed(0, 0, sash => Sash(sash, card.Suit, trim), degrees: -8);
        canvas.Restore();
        // Stroked after Restore, because the clip would cut off the outer half of the line.
        canvas.Path(frame, Brush.Stroke(robe.Darker(0.25f), 2));
    }

    public static void PaintSmall(SKCanvas canvas, Card card) => canvas.Placed(38, 72, head => Head(head, card), scale: 1.4f);

    /// <summary>A filled shape with the engraver's outline.</summary>
    public static void Inked(this SKCanvas canvas, string path, SKColor color) =>
        canvas.Path(path, color, Brush.Stroke(Pips.Black, 1.5f));

    public static void Line(this SKCanvas canvas, string path, float width = 1.3f) =>
        canvas.Path(path, Brush.Stroke(Pips.Black, width));

    /// <summary>
    /// The last arm takes the remaining suit and any undefined value, so a lookup here does not
    /// throw.
    /// </summary>
    static (SKColor Robe, SKColor Trim, SKColor Hair) Dress(Suit suit) => suit switch
    {
        Suit.P => (Royal, Crimson, Rgb(0x3B3550)),
        Suit.H => (Crimson, Royal, Rgb(0xD9952B)),
        Suit.D => (Rgb(0xE8641B), Rgb(0x8E1B4A), Rgb(0x8A4A22)),
        _ => (Emerald, Rgb(0x32307A), Rgb(0x5A3A26)),
    };

    /// <summary>
    /// Whatever is not a King or a Queen is drawn as a Jack, so callers must pass a court card. The
    /// trim becomes the King's velvet and the Queen's veil, but the Jack's cap takes the robe's
    /// colour.
    /// </summary>
    static void Head(SKCanvas canvas, Card card)
    {
        var (robe, trim, hair) = Dress(card.Suit);
        if (card.Value == Value.King) King(canvas, hair, trim);
        else if (card.Value == Value.Queen) Queen(canvas, hair, trim);
        else Jack(canvas, hair, robe);
    }

    static void Robe(SKCanvas canvas, Card card, SKColor robe, SKColor trim)
    {
        canvas.Inked("M-70 10C-68-30-44-42-14-50H22C56-44 80-34 84-12Z", robe);
        canvas.Inked("M-14-48H22L26-3-18 3Z", trim);
        canvas.Path("M-12-22 4-14 20-24M-12-13 4-5 20-15", Brush.Stroke(Gold, 2.5f));
        // Kings get a white lapel with black spade marks, the others a gold one with diamonds in
        // the trim colour; the loop below makes the same choice.
        var lapel = card.Value == Value.King ? Theme.White : Gold;
        canvas.Inked("M-16-50-34-44Q-36-18-28 4L-13 2Q-20-22-16-50ZM24-50 42-45Q44-24 36-5L21-3Q28-24 24-50Z", lapel);
        foreach (var (x, y) in new[] { (-26, -36), (-25, -22), (-23, -9), (34, -38), (33, -25), (31, -14) })
        {
            canvas.Pip(card.Value == Value.King ? Suit.P : Suit.D, x, y, 8, card.Value == Value.King ? Pips.Black : trim);
        }

        foreach (var (x, y) in new[] { (-44, -24), (-54, -10), (-41, -9), (51, -29), (48, -18) })
        {
            canvas.Star(x, y, 4.5f, Gold, points: 4);
        }
    }

    static void Sash(SKCanvas canvas, Suit suit, SKColor trim)
    {
        canvas.Inked("M-95-7H95V7H-95Z", Gold);
        // Runs from -84 to 84 in steps of 12. The medallion drawn next hides the pip at 0 and most
        // of those at -12 and 12.
        for (var x = -84; x <= 84; x += 12) canvas.Pip(Suit.D, x, 0, 9, trim);
        canvas.Circle(0, 0, 15, Pips.Black);
        canvas.Circle(0, 0, 13.5f, Theme.White);
        // Turned by 8 degrees to cancel the sash's tilt of -8, so the sign stands upright.
        canvas.Pip(suit, 0, 0, 18, degrees: 8);
    }

    static void King(SKCanvas canvas, SKColor hair, SKColor velvet)
    {
        // The hair goes behind the face and the beard over it; the moustache comes after the
        // mouth, to overlap its upper edge.
        canvas.Inked("M-21-18C-30-4-26 6-31 14c-2 12 14 14 16 4H15c2 10 18 8 16-4C26 6 30-4 21-18Z", hair);
        Face(canvas);
        canvas.Inked("M-18 2C-21 24-10 36 0 42 10 36 21 24 18 2 14 14 8 11 0 11S-14 14-18 2Z", hair.Lighter(0.2f));
        canvas.Line("M-9 21Q-8 29-4 33M0 23V36M9 21Q8 29 4 33", 1);
        canvas.Oval(0, 16, 9, 4, Crimson);
        canvas.Inked("M0 9Q-9 7-16 15-6 17 0 12 6 17 16 15 9 7 0 9Z", hair);
        // The velvet dome rises to y -40 and shows between the crown's points, whose valleys lie
        // near -31. Band comes last and covers the lower edges of both.
        canvas.Inked("M-22-22C-24-46 24-46 22-22Z", velvet);
        canvas.Inked("M-22-20-29-42-15-30-12-42-6-31 0-45 6-31 12-42 15-30 29-42 22-20Z", Gold);
        Band(canvas, velvet);
    }

    static void Queen(SKCanvas canvas, SKColor hair, SKColor veil)
    {
        canvas.Inked("M-20-24C-36-10-32 12-40 30Q0 20 40 30C32 12 36-10 20-24Z", veil);
        canvas.Inked("M-19-18C-30 0-20 12-27 28Q0 36 27 28C20 12 30 0 19-18Z", hair);
        canvas.Inked("M-7 14V24L-16 29Q0 50 16 29L7 24V14Z", Complexion);
        // The square makes the string sag: the outer pearls sit at y 28, the next at 32.5 and the
        // middle one at 34.
        for (var pearl = -2; pearl <= 2; pearl++) canvas.Circle(pearl * 4.6f, 34 - pearl * pearl * 1.5f, 2.3f, veil);
        Face(canvas);
        // A second piece of hair, parted over the forehead; the first lies behind the face and
        // cannot cover it.
        canvas.Inked("M0-17Q-8-8-19-3L-20-18H20L19-3Q8-8 0-17Z", hair);
        canvas.Path("M-5.5 13Q-2 10 0 12 2 10 5.5 13 0 19-5.5 13Z", Crimson);
        foreach (var x in new[] { -1, 1 })
        {
            canvas.Circle(x * 11, 7, 3.6f, Crimson.Faded(0.22f));
            canvas.Circle(x * 19, 11, 3, Gold);
        }

        canvas.Inked("M-20-20-24-34Q-15-27-12-37-6-28 0-42 6-28 12-37 15-27 24-34L20-20Z", Gold);
        // One jewel on each point of the crown, centred a unit above its tip.
        foreach (var (x, y) in new[] { (-24, -35), (-12, -38), (0, -43), (12, -38), (24, -35) }) canvas.Circle(x, y, 3, veil);
        Band(canvas, Theme.White);
    }

    static void Jack(SKCanvas canvas, SKColor hair, SKColor cap)
    {
        canvas.Inked("M-20-18C-28-4-24 4-28 10c-2 10 10 12 14 6H14c4 6 16 4 14-6C24 4 28-4 20-18Z", hair);
        // The collar comes before the face so that the chin overlaps it.
        canvas.Inked("M-12 16-22 30-9 29 0 38 9 29 22 30 12 16Z", Theme.White);
        Face(canvas);
        canvas.Path("M-5 13Q0 16.5 6 12", Brush.Stroke(Crimson, 2));
        canvas.Inked("M-22-15C-44-24-28-40 0-38 24-38 36-26 22-15Z", cap);
        canvas.Inked("M10-24C10-44 30-50 44-42 34-40 34-26 10-24Z", Theme.White);
        canvas.Line("M10-24Q22-42 38-43", 1);
        Band(canvas, cap);
    }

    static void Face(SKCanvas canvas)
    {
        canvas.Inked("M-18-18V0C-18 13-8 22 0 22S18 13 18 0V-18Z", Complexion);
        canvas.Line("M-13-7Q-8-10-3-7M3-7Q8-10 13-7M1-3-2 7H2");
        foreach (var x in new[] { -8, 8 })
        {
            canvas.Placed(x, -2, eye => eye.Path("M-5 0Q0-4.5 5 0 0 3.5-5 0Z", Theme.White, Brush.Stroke(Pips.Black, 1)));
            // Both pupils move one unit the same way, to -9 and 7, which turns the gaze aside;
            // mirroring the offset would make the eyes squint.
            canvas.Circle(x - 1, -2.2f, 2, Pips.Black);
        }
    }

    static void Band(SKCanvas canvas, SKColor jewel)
    {
        canvas.Inked("M-22-14V-22Q0-26 22-22V-14Q0-18-22-14Z", Gold);
        // The jewels follow the curve of the band: the middle one sits at y -19.5, the outer ones
        // at about -18.4.
        for (var x = -16; x <= 16; x += 8) canvas.Circle(x, -19.5f + Math.Abs(x) / 14f, 2.2f, jewel);
    }

    /// <summary>What the figure holds, with the hand at the origin: a sword, a flower or a halberd.</summary>
    static void Emblem(SKCanvas canvas, Value rank, SKColor color)
    {
        if (rank == Value.King)
        {
            canvas.Inked("M-6-14V-76L0-90 6-76V-14Z", Steel);
            canvas.Line("M0-76V-14", 1);
            canvas.Inked("M-15-18Q0-12 15-18V-11Q0-6-15-11ZM-3-8H3V12H-3Z", Gold);
        }
        else if (rank == Value.Queen)
        {
            canvas.Path("M0 10Q-4-30 0-56", Brush.Stroke(Emerald.Darker(0.2f), 3));
            canvas.Inked("M-1-18Q2-36 15-36 13-22-1-18ZM-2-28Q-14-30-14-44-4-42-2-28Z", Emerald);
            // Six petals at 60 degrees each close the circle; the gold disc after them covers the
            // point where they meet.
            for (var petal = 0; petal < 6; petal++) canvas.Placed(0, -66, c => c.Inked(Petal, color), petal * 60);
            canvas.Circle(0, -66, 4.5f, Gold);
        }
        else
        {
            canvas.Inked("M-2.5-70H2.5V14H-2.5Z", Gold);
            canvas.Inked("M0-92 5-76 0-68-5-76ZM2-62Q10-62 13-70 21-55 13-40 10-48 2-48ZM-2-60-13-55-2-50Z", Steel);
        }

        // The hand is drawn last so that the fingers close over the shaft or stem.
        canvas.Inked("M-7-6Q0-9 7-6 10 0 7 7 0 9-7 7-10 0-7-6Z", Complexion);
        canvas.Line("M-8-2H2M-8 3H2", 1);
    }
}
