/*
 * Draws the card faces, backs and table cloths straight onto canvases, with no world or phone. It
 * therefore goes through Save and not Shot.
 */
using SkiaSharp;
using Vantri.Cards;

namespace Vantri.Harness;

/// <summary>The whole deck on one sheet, fanned at the sizes of a hand and of a result row, and the cloths.</summary>
sealed class DeckShots : ShotScript
{
    protected override void Play()
    {
        Save("deck", new Art(3020, 1240, Sheet).ToPng(0.65f));
        Save("deck-fans", new Art(1920, 1080, Fans).ToPng(0.5f));
    }

    static void Sheet(SKCanvas canvas)
    {
        canvas.Clear(Colors.Rgb(0x14683F));
        foreach (var (i, card) in Card.Deck.Index()) Place(CardArt.Face(card), i % 13, i / 13);
        Place(CardArt.Face(Card.Joker), 13, 0);
        Place(CardArt.Back, 13, 1);

        // Centres 14 columns and 4 rows on the origin: columns run from -1384.5 to 1384.5, rows
        // from -450 to 450. Card 14 lands in column 1, row 1.
        void Place(Art art, int column, int row) => canvas.Art(art, (column - 6.5f) * 213, (row - 1.5f) * 300, CardArt.Width);
    }

    static void Fans(SKCanvas canvas)
    {
        canvas.Clear(Theme.Indigo);
        var cloths = Felt.Choice("", new Vector2(1800, 800)).Options;
        canvas.Art(cloths[0].Art, 0, -120, 1800);
        foreach (var (i, cloth) in cloths.Skip(1).Index()) canvas.Art(cloth.Art, (i - 1.5f) * 460, 420, 430);
        // Every third of 52 cards is 18, and the joker makes 19, so i - 9 runs from -9 to 9 and
        // centres both fans.
        foreach (var (i, card) in Card.Deck.Where((_, i) => i % 3 == 0).Append(Card.Joker).Index())
        {
            canvas.Art(CardArt.Face(card), (i - 9) * 60, -240, 180);
            canvas.Art(CardArt.SmallFace(card), (i - 9) * 34, 40, 70);
        }
    }
}
