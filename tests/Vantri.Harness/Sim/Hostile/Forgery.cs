namespace Vantri.Harness;

/// <summary>
/// A well-formed remote call that a changed client sends straight to the relay, through its own object unless it names another
/// player's (only a chat call may).
/// </summary>
public sealed record Forgery(string Name, object[] Args, int? Through = null)
{
    public override string ToString() => $"{Name}({string.Join(", ", Args.Select(arg => arg is string text ? Short(text) : arg))})"
        + (Through is { } through ? $" through {through}" : "");

    static string Short(string text) => text.Length <= 40 ? $"\"{text}\"" : $"\"{text[..37]}...\"";
}
