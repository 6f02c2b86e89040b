/*
 * Paints the legs, shoes, arms and neck that the outfits have in common, in the colours they pass
 * in. Outfit calls Legs, Shoes and Arms before the garment's torso, which covers the tops of the
 * limbs, and Neck after it. RestingHand comes last, to lie on top of the finished clothes.
 */
using SkiaSharp;
using static Vantri.Services.Palette;

namespace Vantri.Services;

/// <summary>Draws the limbs that every outfit shares: one hand waves and the other rests on the hip.</summary>
sealed class Body(Pen pen, Palette colours)
{
    const string WavingArm = "M-72 340L-150 420L-196 322", RestingArm = "M72 340L146 440L88 520";

    /// <summary>
    /// The width is that of a trouser leg at the hem, and 0 leaves the legs bare. An even width
    /// keeps the halves whole in the path text: 46 gives a hem from x 23 to x 69.
    /// </summary>
    public void Legs(SKColor colour, float width)
    {
        pen.Oval(new SKColor(0x30000000), 0, 856, 140, 17);
        pen.BothSides(() => pen.Line(colours.Skin, 32, "M40 600L46 826"));
        if (width == 0)
            return;
        pen.Fill(colour, "M-76 520H76L60 610H-60Z");
        pen.BothSides(() =>
        {
            pen.Fill(colour, $"M76 520C82 620 {50 + width / 2} 720 {46 + width / 2} 806H{46 - width / 2}L2 590V520Z");
            pen.Line(Lighter(colour, 0.25f), 13, $"M{44 - width / 2} 802H{48 + width / 2}", SKStrokeCap.Butt);
        });
    }

    public void Shoes(SKColor upper, SKColor sole) => pen.BothSides(() =>
    {
        pen.Fill(upper, "M24 820Q46 828 66 816C78 826 104 828 106 850H21Z");
        pen.Line(sole, 11, "M25 852H103");
    });

    public void Arms(SKColor sleeve, bool toWrist)
    {
        pen.Line(colours.Skin, 33, WavingArm + RestingArm);
        pen.Oval(colours.Skin, -203, 302, 23, 25);
        pen.Line(colours.Skin, 12.5f,
            "M-219 298L-236 270M-210 290L-221 256M-199 288L-203 254M-189 292L-185 262M-190 312L-168 296");
        if (toWrist)
        {
            // The cuff goes down before the wider sleeve, so that only its end beyond the sleeve
            // shows.
            pen.Line(Darker(sleeve), 42, "M-180 356L-191 332M116 481L102 501", SKStrokeCap.Butt);
            pen.Line(sleeve, 47, "M-72 340L-150 420L-185 345M72 340L146 440L110 490", SKStrokeCap.Butt);
        }
        else
        {
            pen.Line(sleeve, 50, "M-72 340L-120 389M72 340L113 395", SKStrokeCap.Butt);
        }
        // Half the sleeve's stroke width, to round off the flat butt end at the shoulder.
        pen.BothSides(() => pen.Dot(sleeve, 72, 340, toWrist ? 23.5f : 25));
    }

    /// <summary>
    /// The neckline must run on from (-24, 300) and end at (24, 300), where the line up the other
    /// side begins.
    /// </summary>
    public void Neck(string neckline) => pen.Fill(colours.Skin, "M-24 260V300" + neckline + "V260Z",
        () => pen.Oval(Shadow, 0, 270, 44, 27));

    public void RestingHand()
    {
        pen.Oval(colours.Skin, 83, 522, 21, 19);
        pen.Line(colours.Skin, 12, "M80 512L58 520M80 522L57 532M84 530L64 542");
    }
}
