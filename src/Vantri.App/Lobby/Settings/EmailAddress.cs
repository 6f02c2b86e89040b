using System.Text.RegularExpressions;

namespace Vantri.Lobby;

/// <summary>Tells an email address from other text, in time proportional to its length.</summary>
public static class EmailAddress
{
    const string Octet = "([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])";
    const string MatchEmailPattern = @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@"
        + $@"(({Octet}\.{Octet}\.{Octet}\.{Octet})" + @"{1}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})$";

    static readonly Regex Pattern = new(MatchEmailPattern, RegexOptions.NonBacktracking);

    // The pattern's end also matches before a last line break.
    public static bool IsEmail(string? email) => email is not null && !email.EndsWith('\n') && Pattern.IsMatch(email);
}
