/*
 * Shapes text at one fixed size and stores the glyph positions for size 1, so Measure only
 * multiplies by the wanted size. Wrap takes its line ends from LineEnd, which measures word by
 * word and turns to Fitting for a word that is too long; all of this comes down to Shape.
 * ShapeRuns splits a line by font, as chosen by FaceFor, and shapes each run. Gate guards the
 * caches, so ShapeRuns and FaceFor must only run while it is held, as Shape sees to.
 */
using System.Text;
using SkiaSharp.HarfBuzz;

namespace Vantri.Stage;

/// <summary>
/// Turns text into glyphs, with a fallback font for each script. It remembers its answers and has no other state.
/// </summary>
internal static class Typesetter
{
    /// <summary>From the middle of a line down to its baseline, as a share of the text size.</summary>
    public const float HalfCapHeight = 0.364f;

    const int RememberedLines = 4096;
    const float ShapingSize = 512;

    static readonly string[] Families = ["Inter", "Noto Sans", "Segoe UI", "Helvetica Neue"];
    static readonly Lock Gate = new();
    static readonly Dictionary<(string, Weight), ShapedLine> Lines = [];
    static readonly Dictionary<(Rune, Weight), SKTypeface> Faces = [];
    static readonly Dictionary<SKTypeface, SKShaper> Shapers = [];

    public static ShapedLine Shape(string text, Weight weight)
    {
        lock (Gate)
        {
            if (Lines.TryGetValue((text, weight), out var line)) return line;
            // A full cache is dropped whole; lines already handed out stay usable, since clearing
            // only forgets them.
            if (Lines.Count >= RememberedLines) Lines.Clear();
            return Lines[(text, weight)] = ShapeRuns(text, weight);
        }
    }

    public static float Measure(string text, TextStyle style) => Shape(text, style.Weight).Width * style.Size;

    /// <summary>Breaks a text into lines at line breaks, at spaces and, for a word too long, between letters.</summary>
    public static List<Range> Wrap(string text, TextStyle style, float width)
    {
        List<Range> lines = [];
        foreach (var paragraph in text.AsSpan().Split('\n'))
        {
            // The loop below runs at least once, so an empty paragraph still gives a line:
            // "a\n\nb" becomes 0..1, 2..2 and 3..4.
            var (start, end) = (paragraph.Start.Value, paragraph.End.Value);
            do
            {
                var stop = LineEnd(text, start, end, style, width);
                lines.Add(start..stop);
                start = stop;
            }
            while (start < end);
        }

        return lines;
    }

    /// <summary>The length of the longest start of the text that fits, never splitting a letter.</summary>
    public static int Fitting(string text, TextStyle style, float width)
    {
        var starts = System.Globalization.StringInfo.ParseCombiningCharacters(text);
        var (low, high) = (0, starts.Length);
        while (low < high)
        {
            // Rounded up so that `low = count` makes progress: between 0 and 1 it tries 1, where
            // trying 0 would repeat for ever.
            var count = (low + high + 1) / 2;
            if (Measure(text[..End(count)], style) <= width) low = count;
            else high = count - 1;
        }

        return End(low);

        int End(int letters) => letters < starts.Length ? starts[letters] : text.Length;
    }

    static int LineEnd(string text, int start, int end, TextStyle style, float width)
    {
        var (stop, used) = (start, 0f);
        while (stop < end)
        {
            var space = text.IndexOf(' ', stop, end - stop);
            var word = text[stop..(space < 0 ? end : space)];
            used += Measure(word, style);
            // `used` holds the spaces before this word but not the one after it: words of 6 and 3
            // with a space of 1 just fit a width of 10.
            if (used > width && stop > start) break;
            // At least 1, or Wrap would get its own start back and never end.
            if (used > width) return start + Math.Max(1, Fitting(word, style, width));
            used += Measure(" ", style);
            stop = space < 0 ? end : space + 1;
        }

        return stop;
    }

    static ShapedLine ShapeRuns(string text, Weight weight)
    {
        List<GlyphRun> runs = [];
        var pending = new StringBuilder();
        SKTypeface? face = null;
        var x = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var next = face is not null && JoinsPrevious(rune) ? face : FaceFor(rune, weight);
            // The pending runes belong to the old font, so they are flushed before `face` changes.
            if (next != face) Flush();
            face = next;
            pending.Append(Rune.IsControl(rune) ? " " : rune.ToString());
        }

        Flush();
        return new ShapedLine(runs, x);

        void Flush()
        {
            if (face is null || pending.Length == 0) return;
            if (!Shapers.TryGetValue(face, out var shaper)) Shapers[face] = shaper = new SKShaper(face);
            using var font = new SKFont(face, ShapingSize);
            var shaped = shaper.Shape(pending.ToString(), font);
            runs.Add(new GlyphRun(face, [.. shaped.Codepoints.Select(glyph => (ushort)glyph)],
                [.. shaped.Points.Select(point => new SKPoint(x + point.X / ShapingSize, point.Y / ShapingSize))]));
            // The next run starts where this one ends.
            x += shaped.Width / ShapingSize;
            pending.Clear();
        }
    }

    // Joiners and variation selectors belong to the letter before them.
    static bool JoinsPrevious(Rune rune) => rune.Value is 0x200C or 0x200D or (>= 0xFE00 and <= 0xFE0F);

    static SKTypeface FaceFor(Rune rune, Weight weight)
    {
        if (Faces.TryGetValue((rune, weight), out var face)) return face;
        using var style = new SKFontStyle((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        // The space stands for the base font of a weight: every other rune starts from that face,
        // and one that it lacks goes to the system's fallback below.
        face = rune.Value == ' '
            ? Families.Select(family => SKFontManager.Default.MatchFamily(family, style))
                .FirstOrDefault(found => found is not null)
            : FaceFor(new Rune(' '), weight);
        face ??= SKTypeface.Default;
        if (!Rune.IsControl(rune) && !face.ContainsGlyph(rune.Value))
        {
            face = SKFontManager.Default.MatchCharacter("Noto Sans", style, [], rune.Value) ?? face;
        }

        return Faces[(rune, weight)] = face;
    }
}
