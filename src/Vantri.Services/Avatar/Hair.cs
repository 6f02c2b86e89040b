/*
 * Paints the hair in two passes around the rest of the figure: DrawBack before the body and
 * DrawFront after the face. Both switch on the same style, so a style with hair behind the head
 * needs a case in DrawBack as well. A style without one there gets nothing behind, and a style
 * without one in DrawFront, such as Bun, gets the parted cap.
 */
using SkiaSharp;
using static Vantri.Services.Palette;

namespace Vantri.Services;

/// <summary>Draws a hair style in two layers: behind the body, and over the face.</summary>
sealed class Hair(Pen pen, Palette colours, string style)
{
    const string Parted = "M-84 204C-104 120-60 84 0 84S104 120 84 204C72 172 30 168 0 126C-30 168-72 172-84 204Z";

    public void DrawBack()
    {
        var back = Darker(colours.Hair, 0.25f);
        switch (style)
        {
            case "Curls":
                Ring(back, radius: 84, size: 29, fromDegrees: -16, count: 10);
                break;
            case "Long":
                pen.Fill(back, "M0 84C-84 84-108 140-106 220C-104 270-130 300-118 346Q-100 392 0 380Q100 392 118 346"
                    + "C130 300 104 270 106 220C108 140 84 84 0 84Z");
                break;
            case "Bun":
                pen.Oval(back, 0, 90, 42, 28);
                pen.Line(Gold, 7, "M-34 90Q0 76 34 90");
                break;
            case "Braid":
                pen.Fill(back, "M0 170V276H70Q98 240 88 170Z");
                break;
        }
    }

    public void DrawFront()
    {
        var (hair, shine) = (colours.Hair, Lighter(colours.Hair, 0.22f));
        switch (style)
        {
            case "Quiff":
                pen.Fill(hair, "M-80 198C-96 160-94 118-68 104C-62 72-10 62 30 72Q56 78 72 68Q80 86 72 102C96 120 94 162 80 198"
                    + "Q70 180 66 146C30 160-24 150-56 136Q-72 160-80 198Z");
                pen.Line(shine, 6, "M-44 104Q-20 82 22 92M-16 120Q14 106 48 114");
                break;
            case "Curls":
                // The oval fills the crown beneath the ring of curls, and the two dots below add
                // curls over the forehead.
                pen.Oval(hair, 0, 122, 66, 30);
                Ring(hair, radius: 70, size: 25, fromDegrees: 14, count: 8);
                pen.Dot(hair, -24, 134, 22);
                pen.Dot(hair, 18, 134, 23);
                pen.Line(shine, 4.5f,
                    "M-66 134q2-15 17-14M-30 108q8-12 21-6M22 106q13-6 21 6M-6 136q10-12 22-4M54 132q13 0 16 13");
                break;
            case "Long":
                pen.Fill(hair, "M-82 236C-116 130-70 82 0 82S116 130 82 236C82 180 54 162 32 128C10 156-44 160-68 174"
                    + "Q-80 196-82 236Z");
                pen.Line(shine, 6, "M-66 136Q-44 102 0 102M54 114Q72 130 78 152");
                break;
            case "Turban":
                Turban();
                break;
            default:
                // Braid has no case of its own in front because it wears the parted cap too, with
                // the plait added.
                if (style == "Braid")
                    Braid();
                pen.Fill(hair, Parted);
                pen.BothSides(() => pen.Line(shine, 5.5f, "M24 106Q56 112 70 144"));
                break;
        }
    }

    void Braid()
    {
        // The tail goes down first, so that the lowest knot and the gold band lie over its top.
        pen.Fill(colours.Hair, "M62 404Q38 436 62 458Q84 436 62 404Z");
        // Counting down paints the plait from the bottom up, so that each knot overlaps the one
        // beneath it.
        for (var knot = 5; knot >= 0; knot--)
        {
            // Odd knots shift 6 to the left for the zigzag, while the plait drifts left and
            // narrows as it falls: knot 0 is at (74, 268) with size 19, and knot 5 at (58, 393)
            // with size 14.
            var (x, y) = (74 - knot * 2 + knot % 2 * -6, 268 + knot * 25);
            pen.Oval(Darker(colours.Hair, 0.3f), x, y + 3, 19 - knot, 19);
            pen.Oval(colours.Hair, x, y, 19 - knot, 18);
        }
        pen.Line(Gold, 8, "M52 412H70");
    }

    void Turban()
    {
        // The outfit uses the same cloth colour, so the turban matches the clothes.
        var cloth = colours.Cloth;
        const string outline = "M-82 208C-116 150-92 84-20 68Q0 62 20 68C92 84 116 150 82 208Q60 156 0 136Q-60 156-82 208Z";
        // The darker wrap and its folds come first, and the lighter wrap then crosses over them
        // with folds of its own.
        pen.Fill(Darker(cloth), outline, () =>
        {
            pen.Line(Darker(cloth, 0.34f), 4, "M100 180Q70 126 0 110M104 146Q70 100 10 88");
            pen.Fill(cloth, "M-84 212Q-58 156 0 137Q46 116 66 80L20 50L-120 80Z");
            pen.Line(Darker(cloth), 4, "M-100 192Q-70 138-10 116Q32 100 48 70M-104 156Q-70 112-20 96Q10 86 24 64");
        });
    }

    /// <summary>An arch of curls over the crown.</summary>
    void Ring(SKColor colour, float radius, float size, float fromDegrees, int count)
    {
        for (var curl = 0; curl < count; curl++)
        {
            // Spreads the curls evenly and symmetrically: 8 curls from 14 degrees reach 166 in
            // steps of about 21.7. The count must be at least 2, or this divides 0 by 0.
            var degrees = float.Lerp(fromDegrees, 180 - fromDegrees, curl / (count - 1f));
            var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
            // The sine is subtracted because y grows downwards. A negative first angle carries the
            // ends of the arch below its centre: -16 degrees at radius 84 gives y of about 201.
            pen.Dot(colour, radius * cos, 178 - radius * sin, size);
        }
    }
}
