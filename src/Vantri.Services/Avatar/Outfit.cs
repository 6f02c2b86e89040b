/*
 * Paints the clothes together with the limbs they cover. Draw picks one garment method by style,
 * and each of them calls Legs, Shoes, Arms, Torso and Neck in that order, with its own extras at
 * the point where they should overlap. Torso joins the shared shoulder line to the garment's lower
 * edge and adds the shading. Draw then puts the resting hand on top.
 */
using SkiaSharp;
using static Vantri.Services.Palette;

namespace Vantri.Services;

/// <summary>Dresses the body, from the shoes up.</summary>
sealed class Outfit(Pen pen, Palette colours)
{
    const string Shoulders = "M-86 350L-90 324Q-74 307-24 300H24Q74 307 90 324L86 350";
    const string RoundNeck = "C-22 330 22 330 24 300", ScoopNeck = "L-38 305C-34 352 34 352 38 305L24 300";

    readonly Body body = new(pen, colours);

    SKColor Cloth => colours.Cloth;

    public void Draw(string style)
    {
        // A style with no case here gets the T-shirt.
        Action draw = style switch
        {
            "Hoodie" => Hoodie,
            "Kurta" => Kurta,
            "Blazer" => Blazer,
            "Dress" => Dress,
            "Sari" => Sari,
            _ => TShirt,
        };
        draw();
        body.RestingHand();
    }

    void TShirt()
    {
        body.Legs(Denim, 48);
        body.Shoes(Cloth, White);
        body.Arms(Cloth, toWrist: false);
        Torso(Cloth, "Q72 440 80 556Q0 574-80 556Q-72 440-86 350", () =>
        {
            pen.Dot(White, 0, 420, 39);
            // The star is in the shirt's own colour, so it looks cut out of the white disc.
            pen.Fill(Cloth, "M0 392l8 18 20 2-15 14 4 19-17-10-17 10 4-19-15-14 20-2Z");
        });
        pen.Line(White, 15, "M-23 305C-19 329 19 329 23 305");
        body.Neck(RoundNeck);
    }

    void Hoodie()
    {
        body.Legs(Slate, 46);
        body.Shoes(White, Cloth);
        body.Arms(Cloth, toWrist: true);
        // The hem band goes down before the torso, which covers all but its lower edge.
        pen.Fill(Darker(Cloth), "M-76 540H76V570Q0 586-76 570Z");
        Torso(Cloth, "Q78 440 86 530Q86 552 70 554Q0 566-70 554Q-86 552-86 530Q-78 440-86 350",
            () => pen.Fill(Darker(Cloth, 0.12f), "M-36 468H36L56 508V530H-56V508Z"));
        // The hood follows the torso to lie over the shoulders, and precedes the neck, which shows
        // in its opening.
        pen.Fill(Darker(Cloth), "M0 352C-60 340-84 300-54 276H54C84 300 60 340 0 352Z");
        body.Neck("L0 332L24 300");
        pen.BothSides(() => pen.Line(White, 5, "M16 344Q22 376 18 406"));
    }

    void Kurta()
    {
        body.Legs(Cream, 42);
        body.Shoes(Leather, Gold);
        body.Arms(Cloth, toWrist: true);
        Torso(Cloth, "Q70 450 94 664Q0 686-94 664Q-70 450-86 350", () =>
        {
            pen.Line(Gold, 9, "M-100 646Q0 668 100 646");
            pen.Line(Darker(Cloth), 18, "M0 320V428");
            // The buttons fall at y 346, 371, 396 and 421, on the strip that ends at 428.
            for (var y = 346; y < 430; y += 25)
                pen.Dot(Gold, 0, y, 5);
        });
        body.Neck(RoundNeck);
        pen.BothSides(() => pen.Line(Gold, 11, "M26 297Q22 316 6 321"));
    }

    void Blazer()
    {
        body.Legs(Slate, 48);
        body.Shoes(Leather, Darker(Leather, 0.5f));
        body.Arms(Cloth, toWrist: true);
        Torso(Cloth, "Q70 450 84 572Q30 590 0 546Q-30 590-84 572Q-70 450-86 350", () =>
        {
            // Shirt, tie and lapels are stacked in this order, so that the lapels cover the
            // shirt's edges.
            pen.Fill(White, "M-32 300H32L0 456Z");
            pen.Fill(Ink, "M-9 326H9L5 344L12 410L0 456L-12 410L-5 344Z");
            pen.BothSides(() => pen.Fill(Darker(Cloth, 0.24f), "M30 300L56 342L42 352L52 366L0 462Z"));
            pen.Fill(White, "M-68 398l8-13 6 7 6-7 5 13Z");
            pen.Dot(Gold, 0, 480, 5.5f);
            pen.Dot(Gold, 0, 514, 5.5f);
        });
        body.Neck("L0 326L24 300");
        // The collar comes after the neck because its points overlap the skin there.
        pen.BothSides(() => pen.Fill(White, "M25 294L33 306L18 340L0 326Z"));
    }

    void Dress()
    {
        // With a width of 0, Legs returns before it uses the colour.
        body.Legs(colours.Skin, 0);
        body.Shoes(Cloth, Darker(Cloth));
        body.Arms(Cloth, toWrist: false);
        Torso(Cloth, "Q72 410 58 466Q108 560 132 682Q0 728-132 682Q-108 560-58 466Q-72 410-86 350", () =>
        {
            for (var row = 0; row < 5; row++)
            {
                // Odd rows start 22 further right, half the spacing, which staggers the dots: even
                // rows have 7, from -132 to 132, and odd rows 6, from -110 to 110.
                for (var x = -132 + row % 2 * 22; x <= 132; x += 44)
                    pen.Dot(White, x, 508 + row * 37, 6);
            }
            pen.Line(White, 19, "M-70 462Q0 474 70 462");
        });
        body.Neck(ScoopNeck);
    }

    void Sari()
    {
        var blouse = Darker(Cloth, 0.35f);
        body.Legs(colours.Skin, 0);
        body.Shoes(Gold, Leather);
        body.Arms(blouse, toWrist: false);
        // The bangles sit on the forearm that the short sleeves leave bare, and must follow Arms,
        // which paints its skin.
        pen.Line(Gold, 36, "M-184 348L-186 343M-188 339L-190 334", SKStrokeCap.Butt);
        // The blouse has no details, but Torso still shades its side. It ends at y 480, below the
        // skirt's top at 462, so the skirt hides its hem.
        Torso(blouse, "Q72 410 64 480H-64Q-72 410-86 350", () => { });
        body.Neck(ScoopNeck);
        pen.Fill(Cloth, "M-64 462H64C92 560 78 700 100 820Q0 842-100 820C-78 700-92 560-64 462Z", () =>
        {
            pen.Line(Darker(Cloth), 4, "M-6 600L-24 820M10 600V824M26 590L44 820");
            pen.Line(Gold, 18, "M-104 806Q0 828 104 806");
            pen.Fill(Shadow, "M50 460C70 560 56 700 72 840H110V460Z");
        });
        // The drape comes last because it crosses the blouse, the neck's edge and the skirt on its
        // way from the shoulder to the far hip.
        pen.Fill(Lighter(Cloth, 0.14f), "M38 302L80 318C92 440 44 570-82 624Q-84 530-66 462C-20 430 22 370 38 302Z", () =>
        {
            pen.Line(Gold, 20, "M38 298C22 370-20 430-70 464M82 316C92 440 44 570-84 625");
            pen.Line(Cloth, 4, "M58 330C50 420 0 490-72 522M66 390C50 470 0 540-76 572");
        });
    }

    /// <summary>
    /// Shoulders ends at (86, 350), so the lower edge must start from there and lead back to (-86,
    /// 350), where the outline began.
    /// </summary>
    void Torso(SKColor colour, string belowShoulders, Action details) => pen.Fill(colour, Shoulders + belowShoulders + "Z", () =>
    {
        details();
        // The shadow follows the details so that it darkens them along with the cloth.
        pen.Fill(Shadow, "M88 352Q54 400 52 460Q58 580 104 730H150V352Z");
    });
}
