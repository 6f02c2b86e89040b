/*
 * Paints the head over the neck and clothes already on the canvas. Draw fixes the order, in which
 * later features cover earlier ones: the beard must come before the mouth that sits in it, and the
 * eyes before any glasses. The style changes the brows, beard or eyes, and a name that is not
 * tested for gives the plain face.
 */
using SkiaSharp;
using static Vantri.Services.Palette;

namespace Vantri.Services;

/// <summary>Draws the head and its features.</summary>
sealed class Face(Pen pen, Palette colours)
{
    const string Head = "M-80 180C-80 120-46 100 0 100S80 120 80 180V204C80 252 42 282 0 282S-80 252-80 204Z";

    public void Draw(string style, float smile, float open)
    {
        // The ears come first so that the head, whose edge is at x 80, covers their inner part.
        pen.BothSides(() =>
        {
            pen.Oval(colours.Skin, 82, 206, 15, 19);
            pen.Oval(Shadow, 84, 206, 7, 11);
        });
        pen.Fill(colours.Skin, Head, () => pen.Fill(Shadow.WithAlpha(20), "M50 100C78 160 82 250 0 284H90V100Z"));
        pen.BothSides(() => pen.Oval(new SKColor(0x38F0504A), 51, 228, 16, 10));
        if (style == "Beard")
            Beard();
        pen.BothSides(() => pen.Line(Darker(colours.Hair, 0.3f), style == "Lashes" ? 4.5f : 6.5f, "M21 174Q35 165 50 173"));
        pen.Line(Darker(colours.Skin, 0.3f), 4, "M-8 221Q0 229 8 221");
        Mouth(smile, open);
        Eyes(style);
    }

    void Eyes(string style)
    {
        Eye(-34);
        if (style == "Wink")
            pen.Line(Ink, 5.5f, "M22 202Q35 189 48 202");
        else
            Eye(34);

        switch (style)
        {
            case "Lashes":
                pen.BothSides(() =>
                {
                    pen.Line(Ink, 4, "M22 194Q34 180 47 193L54 189M45 189L50 183");
                    pen.Dot(Gold, 85, 229, 7);
                });
                break;
            case "Glasses":
                // Each rim is two half arcs, because an arc that ends where it starts draws
                // nothing.
                pen.BothSides(() =>
                    pen.Line(Ink, 4.5f, "M10 200a25 23 0 1 0 50 0a25 23 0 1 0-50 0M0 194Q6 194 10 197M60 196L79 191"));
                break;
            case "Shades":
                pen.BothSides(() =>
                {
                    pen.Fill(Ink, "M7 186Q36 178 66 184Q68 222 38 222Q10 222 7 186Z");
                    pen.Line(Ink, 6, "M0 191H10M62 188L79 189");
                });
                // The glints are given for both lenses here, outside BothSides, because they slant
                // the same way on each.
                pen.Line(White.WithAlpha(110), 4, "M-52 205L-40 190M-41 208L-33 198M21 205L33 190M32 208L40 198");
                break;
        }
    }

    void Eye(float x)
    {
        pen.Oval(White, x, 200, 13, 14);
        // The factor draws the pupil in towards the nose, from 34 to 32.64. The highlight sits 3
        // to the left of it in both eyes, so the eyes are not mirror images.
        pen.Oval(Ink, x * 0.96f, 200, 9.5f, 11.5f);
        pen.Dot(White, x * 0.96f - 3, 195, 3.5f);
    }

    void Mouth(float smile, float open)
    {
        // The casts keep a decimal separator out of the path text. A smile of 1 and an opening of
        // 0.5 give a half width of 30, corners at y 236 and a depth of 269.
        var (half, corner, depth) = ((int)(15 + 15 * smile), (int)(244 - 8 * smile), (int)(252 + 34 * open));
        var lips = $"M-{half} {corner}Q0 244 {half} {corner}C{half - 4} {depth + 2} {4 - half} {depth + 2}-{half} {corner}Z";
        pen.Fill(new SKColor(0xFF6E1F33), lips, () =>
        {
            pen.Oval(new SKColor(0xFFF07882), 0, depth - 3, 15, 9);
            pen.Oval(White, 0, 238, 28, 10);
        });
    }

    void Beard()
    {
        pen.Fill(colours.Hair, "M-81 190C-86 262-46 298 0 298S86 262 81 190H74C72 226 58 238 42 236Q22 222 0 231Q-22 222-42 236"
            + "C-58 238-72 226-74 190Z");
        // Clears a patch of skin in the beard for the mouth, which Draw paints later.
        pen.Fill(colours.Skin, "M-32 238Q0 238 32 238C28 275-28 275-32 238Z");
    }
}
