using System.Text.Json.Serialization;

namespace Vantri.Protocol;

/// <summary>The envelope of every backend reply. Members of reply records carry their names on the wire.</summary>
public record Reply
{
    [JsonPropertyOrder(-1)]
    public int code { get; init; }

    [JsonPropertyOrder(-1)]
    public string message { get; init; } = "";
}

/// <summary>An envelope with its payload.</summary>
public record Reply<TData> : Reply where TData : new()
{
    public TData data { get; init; } = new();
}

/// <summary>The values of <see cref="Reply.code"/>.</summary>
public static class ReplyCode
{
    public const int SessionEnded = -1;
    public const int Refused = 0;
    public const int Success = 1;
    public const int UnknownNumber = 2;
    public const int NeedsCode = 4;
    public const int NeedsIdentity = 5;
    public const int NeedsProfile = 6;
}
