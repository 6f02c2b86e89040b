using System.Text.RegularExpressions;

namespace Vantri.Lobby;

/// <summary>Strips the tags from a page's text.</summary>
static class HtmlTagRemover
{
    static readonly Regex Tag = new("<.*?>", RegexOptions.NonBacktracking);

    public static string RemoveHTMLTags(string input) => Tag.Replace(input, "");
}
