/*
 * Carries an avatar's look as a short text of six list indexes and reads it back. Address writes
 * the indexes in a fixed order; FromAddress checks the form, parses them in that same order and
 * refuses an index past the end of its list.
 */
using System.Text.RegularExpressions;

namespace Vantri.Protocol;

/// <summary>The choices made in the avatar maker, each an index into its list of options.</summary>
public sealed partial record AvatarModel(
    int Face = 0, int Skin = 1, int Hair = 0, int HairColour = 0, int Clothes = 0, int ClothesColour = 0)
{
    /// <summary>
    /// Addresses hold positions, so reordering a list changes the look that an existing address
    /// names, and an eleventh entry would not fit the pattern's single digits.
    /// </summary>
    public static readonly IReadOnlyList<string> Faces = ["Cheerful", "Lashes", "Wink", "Glasses", "Beard", "Shades"];
    public static readonly IReadOnlyList<string> Hairs = ["Quiff", "Curls", "Long", "Bun", "Braid", "Turban"];
    public static readonly IReadOnlyList<string> Outfits = ["T-shirt", "Hoodie", "Kurta", "Blazer", "Dress", "Sari"];

    // Colours are 0xAARRGGBB.
    public static readonly IReadOnlyList<uint> Skins = [0xFFFBD9BC, 0xFFF0BE94, 0xFFDDA273, 0xFFC18455, 0xFF9C6540, 0xFF74482D];

    public static readonly IReadOnlyList<uint> HairColours =
        [0xFF33262B, 0xFF5C3824, 0xFFA24A26, 0xFFDDA845, 0xFFB9BCC8, 0xFF8E4BC4];

    public static readonly IReadOnlyList<uint> ClothesColours =
        [0xFFFF9A2E, 0xFFE5484D, 0xFF22B07D, 0xFF3C8DF0, 0xFF9A6BF2, 0xFFF06AA8];

    /// <summary>The model address that the avatar service draws.</summary>
    public string Address => $"avatar:{Face}-{Skin}-{Hair}-{HairColour}-{Clothes}-{ClothesColour}";

    /// <summary>
    /// Tests upper bounds only; the pattern lets no minus sign through to FromAddress.
    /// </summary>
    bool IsOffered =>
        Face < Faces.Count && Skin < Skins.Count && Hair < Hairs.Count && HairColour < HairColours.Count
        && Clothes < Outfits.Count && ClothesColour < ClothesColours.Count;

    /// <summary>Gives null for an address that names no model.</summary>
    public static AvatarModel? FromAddress(string address)
    {
        if (!AddressPattern().IsMatch(address))
            return null;
        // The pattern has ensured six single ASCII digits, so parsing cannot fail or overflow.
        var choices = address["avatar:".Length..].Split('-').Select(int.Parse).ToArray();
        var model = new AvatarModel(choices[0], choices[1], choices[2], choices[3], choices[4], choices[5]);
        // "avatar:0-1-0-0-0-6" has the right form but gives null, as ClothesColours ends at index
        // 5.
        return model.IsOffered ? model : null;
    }

    [GeneratedRegex(@"^avatar:[0-9](-[0-9]){5}\z")]
    private static partial Regex AddressPattern();
}
