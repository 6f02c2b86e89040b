/*
 * Supplies the colours an avatar is drawn with. Skin, hair and clothes are looked up at every
 * read, by the index the model holds, while the named colours are the same for all avatars. Darker
 * and Lighter derive further shades through Mix.
 */
using SkiaSharp;

namespace Vantri.Services;

/// <summary>An avatar's chosen colours, and the fixed ones that go with any of them.</summary>
sealed class Palette(AvatarModel model)
{
    public static readonly SKColor Ink = new(0xFF2A1B2E), White = new(0xFFFFFBF4), Cream = new(0xFFF1E3C8),
        Gold = new(0xFFFFD05A), Denim = new(0xFF4867A8), Slate = new(0xFF4A5068), Leather = new(0xFF9A5632);

    /// <summary>Laid over any colour to shade it.</summary>
    public static readonly SKColor Shadow = new(0x26401030);

    public SKColor Skin => AvatarModel.Skins[model.Skin];
    public SKColor Hair => AvatarModel.HairColours[model.HairColour];
    public SKColor Cloth => AvatarModel.ClothesColours[model.ClothesColour];

    public static SKColor Darker(SKColor colour, float amount = 0.18f) => Mix(colour, new SKColor(0xFF401030), amount);

    public static SKColor Lighter(SKColor colour, float amount = 0.18f) => Mix(colour, White, amount);

    /// <summary>
    /// Drops the fraction of each channel and gives an opaque colour. Darker takes a red of 200
    /// 0.18 of the way to 64, which is 175.52, so 175.
    /// </summary>
    static SKColor Mix(SKColor from, SKColor to, float amount) => new(
        (byte)float.Lerp(from.Red, to.Red, amount),
        (byte)float.Lerp(from.Green, to.Green, amount),
        (byte)float.Lerp(from.Blue, to.Blue, amount));
}
