using System.Globalization;
using System.Text;

namespace Vantri.Protocol;

/// <summary>
/// Makes a name safe to show beside others: one name must not be able to pose as another by characters that show nothing or
/// that turn the text around. The joiners stay where a script shapes its letters with them, as Devanagari does after a virama.
/// </summary>
public static class PlayerName
{
    const char ZeroWidthNonJoiner = '\u200C', ZeroWidthJoiner = '\u200D';

    /// <summary>
    /// The name without control, format and other invisible characters, with every run of spaces made one space and none at
    /// either end.
    /// </summary>
    public static string Clean(string? name)
    {
        var kept = new List<Rune>();
        foreach (var rune in (name ?? "").EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune)) kept.Add(new Rune(' '));
            else if (!IsInvisible(rune)) kept.Add(rune);
        }

        var cleaned = new StringBuilder();
        for (var i = 0; i < kept.Count; i++)
        {
            var rune = kept[i];
            if (rune.Value == ' ' && (cleaned.Length == 0 || cleaned[^1] == ' ')) continue;
            if (IsJoiner(rune) && !(i > 0 && i + 1 < kept.Count && Shapes(kept[i - 1]) && Shapes(kept[i + 1]))) continue;
            cleaned.Append(rune.ToString());
        }

        return cleaned.ToString().TrimEnd(' ');
    }

    static bool IsJoiner(Rune rune) => rune.Value is ZeroWidthNonJoiner or ZeroWidthJoiner;

    // Letters of scripts that join, their marks (the virama among them) and pictographs, which a joiner combines into one.
    static bool Shapes(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.OtherLetter
        or UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.OtherSymbol;

    static bool IsInvisible(Rune rune)
    {
        if (IsJoiner(rune)) return false;
        return Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned
            || rune.Value is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or (>= 0x180B and <= 0x180F) or 0x2800 or 0x3164
                or 0xFFA0 or (>= 0xFFF0 and <= 0xFFF8) or (>= 0x1BCA0 and <= 0x1BCA3);
    }
}
