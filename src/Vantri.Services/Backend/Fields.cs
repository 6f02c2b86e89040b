using System.Globalization;

namespace Vantri.Services;

/// <summary>The values of a request's body. Asking for one that is not well formed refuses the request.</summary>
sealed class Fields(IReadOnlyDictionary<string, string> values)
{
    public static readonly Fields None = new(new Dictionary<string, string>());

    /// <summary>An absent value is the empty text.</summary>
    public string this[string name] => values.GetValueOrDefault(name, "");

    public string Mobile() => this["mobile_number"] is { Length: 10 } number && number.All(char.IsAsciiDigit)
        ? number
        : throw new Refusal("Please enter a mobile number of ten digits.");

    public string Text(string name, int maxLength, bool optional = false, bool multiline = false)
    {
        var text = this[name].Trim();
        if (text.Length > maxLength)
            throw new Refusal($"The {Words(name)} may have {maxLength} characters at most.");
        if (text == "" && !optional || text.Any(letter => char.IsControl(letter) && !(multiline && char.IsWhiteSpace(letter))))
            throw Invalid(name);
        return text;
    }

    /// <summary>A name to show to other players, stripped of what could make it pose as another's.</summary>
    public string Name(string name, int maxLength)
    {
        var text = PlayerName.Clean(this[name]);
        if (text.Length > maxLength)
            throw new Refusal($"The {Words(name)} may have {maxLength} characters at most.");
        return text == "" ? throw Invalid(name) : text;
    }

    public int Whole(string name, int min, int max) =>
        int.TryParse(this[name], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        && number >= min && number <= max
            ? number
            : throw Invalid(name);

    /// <summary>An amount of rupees in a float's text form, as paise.</summary>
    public long Paise(string name)
    {
        const NumberStyles style = NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;
        return decimal.TryParse(this[name], style, CultureInfo.InvariantCulture, out var rupees) && rupees <= Money.MaxRupees
            ? Money.Paise(rupees)
            : throw Invalid(name);
    }

    public string OneOf(string name, params IEnumerable<string> choices) =>
        choices.Contains(this[name]) ? this[name] : throw Invalid(name);

    static Refusal Invalid(string name) => new($"The {Words(name)} is not valid.");

    static string Words(string name) => name.Replace('_', ' ');
}
