namespace Vantri.Protocol;

/// <summary>The identity check's reply, in plain JSON.</summary>
public sealed record Kycs
{
    public string status { get; init; } = "";
    public string kycStatus { get; init; } = "";
    public string message { get; init; } = "";
    public string responseKey { get; init; } = "";
    public string requestTimestamp { get; init; } = "";
    public string responseTimestamp { get; init; } = "";
    public string kycTxnId { get; init; } = "";
    public KycData kycResult { get; init; } = new();
}

/// <summary>What the identity check found out about a PAN.</summary>
public sealed record KycData
{
    public string idNumber { get; init; } = "";
    public string idStatus { get; init; } = "";
    public string name { get; init; } = "";
}
