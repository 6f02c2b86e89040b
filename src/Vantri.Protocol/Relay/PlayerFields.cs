using MessagePack;

namespace Vantri.Protocol;

/// <summary>The replicated fields of a player object. Its seat is its owner's id, which the relay alone gives out.</summary>
[MessagePackObject(true)]
public sealed record PlayerFields(string Username, string playerUrl, int Bid_Value = 0)
{
    public const int MaxName = 32, MaxUrl = 128;

    [IgnoreMember]
    public bool Fits => Username is { Length: <= MaxName } && playerUrl is { Length: <= MaxUrl };

    /// <summary>The fields with one of them written; null when there is no such field or the value does not fit it.</summary>
    public PlayerFields? With(string field, object value) => (field, value) switch
    {
        (nameof(Username), string { Length: <= MaxName } name) => this with { Username = name },
        (nameof(playerUrl), string { Length: <= MaxUrl } url) => this with { playerUrl = url },
        (nameof(Bid_Value), int bid) => this with { Bid_Value = bid },
        _ => null,
    };
}
