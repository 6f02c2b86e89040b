namespace Vantri.Services;

/// <summary>
/// One table as the backend keeps its money: the relay's session it was played in, what it is, and the sums that its
/// seats paid in and were paid out, which never exceed the share of its prize that was paid for.
/// </summary>
sealed class GameTable
{
    public long Id { get; set; }
    public required string Session { get; set; }
    public required string Game { get; set; }
    public int Seats { get; set; }
    public long Fee { get; set; }
    public long Prize { get; set; }
    public long PaidIn { get; set; }
    public long PaidOut { get; set; }
    public List<GameEntry> Entries { get; } = [];

    /// <summary>What the table may still pay: its prize in the part that its seats have paid for, less what it has paid.</summary>
    public long Left => (long)((decimal)PaidIn * Prize / (Seats * Fee)) - PaidOut;
}

/// <summary>Why the backend refused or cut a claim on a table. The numbers are stored.</summary>
enum TableLineKind
{
    EntryRefused = 0,
    ReportRefused = 1,
    Cut = 2,
}

/// <summary>A refusal or a cut, for the operator to see. Amounts are in paise.</summary>
sealed class TableLine
{
    public long Id { get; set; }
    public DateTime At { get; set; }
    public required string Session { get; set; }
    public int AccountId { get; set; }
    public TableLineKind Kind { get; set; }
    public required string Game { get; set; }
    public long Claimed { get; set; }
    public long Paid { get; set; }
    public required string Reason { get; set; }
}
