using System.Text;
using System.Text.RegularExpressions;

namespace Vantri.Stage;

/// <summary>A text with coloured stretches.</summary>
public sealed partial record Markup(string Text, IReadOnlyList<(int Start, int End, SKColor Color)> Runs)
{
    /// <summary>
    /// Reads <c>&lt;color=yellow&gt;…&lt;/color&gt;</c> runs, by name or as #RRGGBB, in the template alone. Each {0} then
    /// takes the value as it stands, so that text from a player or a server is never read as markup.
    /// </summary>
    public static Markup Of(string template, string value = "")
    {
        var text = new StringBuilder();
        List<(int, int, SKColor)> runs = [];
        var done = 0;
        foreach (Match tag in ColorTag().Matches(template))
        {
            var start = text.Append(template[done..tag.Index].Replace("{0}", value)).Length;
            runs.Add((start, text.Append(tag.Groups[2].Value.Replace("{0}", value)).Length, ColorOf(tag.Groups[1].Value)));
            done = tag.Index + tag.Length;
        }

        return new Markup(text.Append(template[done..].Replace("{0}", value)).ToString(), runs);
    }

    static SKColor ColorOf(string name)
    {
        var color = System.Drawing.Color.FromName(name);
        return color.IsKnownColor ? new SKColor((uint)color.ToArgb()) : SKColor.Parse(name);
    }

    [GeneratedRegex("<color=([#\\w]+)>(.*?)</color>", RegexOptions.Singleline)]
    private static partial Regex ColorTag();
}
