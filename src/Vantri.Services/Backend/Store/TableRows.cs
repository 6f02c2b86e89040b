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

    /// <summary>The seats that no player took, whose fees the house paid in.</summary>
    public int HouseSeats { get; set; }

    /// <summary>What the house took back once the table was settled: its share, a bot's win and what nobody was paid.</summary>
    public long ToHouse { get; set; }

    public TableOutcome Outcome { get; set; }

    /// <summary>When its first player entered; for a table of an earlier file, when the file was brought up to date.</summary>
    public DateTime? OpenedAt { get; set; }

    /// <summary>When its first report came.</summary>
    public DateTime? FirstReport { get; set; }

    /// <summary>
    /// A minute after the first report of a whole result: when the table settles without the reports of players who are
    /// away from it.
    /// </summary>
    public DateTime? SettleBy { get; set; }

    public List<GameEntry> Entries { get; } = [];

    /// <summary>What the table may still pay: its prize in the part that its seats have paid for, less what it has paid.</summary>
    public long Left => (long)((decimal)PaidIn * Prize / (Seats * Fee)) - PaidOut;
}

/// <summary>Where a table's money stands. A poker table stays open, as it settles hand by hand. The numbers are stored.</summary>
enum TableOutcome
{
    Open = 0,
    Paid = 1,
    Voided = 2,
}

/// <summary>Why the backend refused or cut a claim on a table. The numbers are stored.</summary>
enum TableLineKind
{
    EntryRefused = 0,
    ReportRefused = 1,
    Cut = 2,

    /// <summary>A report of a table whose reports did not agree, kept whole for the operator.</summary>
    Disputed = 3,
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

/// <summary>Why the house's balance changed. The numbers are stored.</summary>
enum HouseKind
{
    SeatsPaid = 0,
    TableRest = 1,
    FeesReturned = 2,
}

/// <summary>
/// One change of the house's balance, which pays the fees of the seats that bots play and takes what tables do not pay out.
/// It may go below zero. A debit is negative; amounts are in paise.
/// </summary>
sealed class HouseLine
{
    public long Id { get; set; }
    public DateTime At { get; set; }
    public required string Session { get; set; }
    public HouseKind Kind { get; set; }
    public required string Game { get; set; }
    public long Amount { get; set; }
}
