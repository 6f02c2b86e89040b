namespace Vantri.Protocol;

/// <summary>One HTTP request, free of any client or server library.</summary>
public sealed record WebRequest(string Method, Uri Url)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public string? ContentType { get; init; }

    public byte[] Body { get; init; } = [];

    /// <summary>A longer reply counts as no reply.</summary>
    public int MaxReplyBytes { get; init; } = 16 << 20;
}

/// <summary>The answer to a <see cref="WebRequest"/>.</summary>
public sealed record WebReply(int Status, byte[] Body, string ContentType = "text/plain")
{
    /// <summary>What a request gets when the connection fails.</summary>
    public static readonly WebReply None = new(0, []);
}
