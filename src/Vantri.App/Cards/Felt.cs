/*
 * Paints the card tables and offers them as a theme choice. Choice looks up the set of arts for a
 * size, and Tables makes that set on first use, one art for each entry in Cloths. Paint then
 * builds a table from the outside in with nested rings, and Weave prints the suits on the cloth.
 */
using System.Collections.Concurrent;
using Vantri.Session;
using static Vantri.Stage.Colors;

namespace Vantri.Cards;

/// <summary>The cloths of the card tables, each inside a padded rail.</summary>
public static class Felt
{
    /// <summary>From the table's edge to the cloth.</summary>
    public const float Rail = 46;

    static readonly (string Name, uint Cloth, uint Leather)[] Cloths =
    [
        ("Emerald", 0x1B9459, 0x5A3320),
        ("Sapphire", 0x1F6FC4, 0x2B2F45),
        ("Ruby", 0xB02442, 0x3D2420),
        ("Amethyst", 0x7440BE, 0x2C2340),
        ("Slate", 0x4A6470, 0x6E4524),
    ];

    /// <summary>
    /// Keyed by exact size, so choices of equal size share their arts whatever their setting key.
    /// Entries stay for the life of the process.
    /// </summary>
    static readonly ConcurrentDictionary<Vector2, (string, Art)[]> BySize = new();

    public static ThemeChoice Choice(string key, Vector2 size, bool announces = true) =>
        new("Table", key, BySize.GetOrAdd(size, Tables), announces) { Crops = false };

    static (string, Art)[] Tables(Vector2 size) => Array.ConvertAll(Cloths, cloth => (cloth.Name,
        new Art(size.X, size.Y, canvas => Paint(canvas, size, Rgb(cloth.Cloth), Rgb(cloth.Leather))) { Bleed = 60 }));

    static void Paint(SKCanvas canvas, Vector2 size, SKColor cloth, SKColor leather)
    {
        // A wide table gets fully round ends: 1600 by 800 gives 400, but 800 by 1600 gives 288.
        // The innermost ring is inset by 102, so the corner must be larger than that.
        var corner = Math.Min(size.X, size.Y) * (size.X > size.Y ? 0.5f : 0.36f);
        var sheen = Brush.Vertical(leather.Lighter(0.28f), leather.Lighter(0.06f));
        Ring(0, Brush.Blur(SKColors.Black.Faded(0.55f), 16), drop: 14);
        Ring(0, Brush.Vertical(leather.Darker(0.15f), leather.Darker(0.5f)));
        Ring(Rail * 0.42f, Brush.Blur(Brush.Stroke(sheen, Rail * 0.36f), 5));
        Ring(2, Brush.Stroke(leather.Darker(0.6f), 4));
        Ring(Rail, Brush.Radial(cloth, cloth.Darker(0.42f)));
        Weave(canvas, size - new Vector2(2 * Rail), corner - Rail);
        Ring(Rail + 6, Brush.Blur(Brush.Stroke(SKColors.Black.Faded(0.45f), 14), 8));
        // The 5-unit stroke spans insets 41.5 to 46.5 and so covers the seam where the cloth
        // begins at 46.
        Ring(Rail - 2, Brush.Stroke(Brush.Diagonal(Theme.Gold, Theme.Saffron.Darker(0.35f)), 5));
        Ring(Rail + 56, Brush.Stroke(Theme.White.Faded(0.1f), 3));

        // The corner shrinks by the same inset as the sides, which keeps the rings parallel round
        // the bends.
        void Ring(float inset, Brush brush, float drop = 0) =>
            canvas.Box(0, drop, size.X - 2 * inset, size.Y - 2 * inset, corner - inset, brush);
    }

    /// <summary>A faint pattern of the four suits.</summary>
    static void Weave(SKCanvas canvas, Vector2 size, float corner)
    {
        const float Pitch = 64;
        using var cloth = new SKRoundRect(SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y), corner);
        var (columns, rows) = ((int)(size.X / Pitch / 2) + 1, (int)(size.Y / Pitch / 2) + 1);
        canvas.Save();
        canvas.ClipRoundRect(cloth, antialias: true);
        for (var row = -rows; row <= rows; row++)
        {
            for (var column = -columns; column <= columns; column++)
            {
                // The mask keeps negative sums within 0 to 3, where a remainder would go below
                // zero: -1 gives 3.
                var suit = (Suit)((column + 2 * row) & 3);
                canvas.Pip(suit, (column + (row & 1) / 2f) * Pitch, row * Pitch, 24, SKColors.Black.Faded(0.055f));
            }
        }

        canvas.Restore();
    }
}
