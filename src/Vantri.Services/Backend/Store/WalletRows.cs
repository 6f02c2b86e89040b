namespace Vantri.Services;

/// <summary>Why a balance changed. The numbers are stored.</summary>
enum LedgerKind
{
    Welcome = 0,
    Reward = 1,
    EntryFee = 2,
    Winnings = 3,
    StakeReturned = 4,
    FeeReturned = 5,
}

/// <summary>One change of a balance; a debit is negative.</summary>
sealed class LedgerLine
{
    public long Id { get; set; }
    public required Account Account { get; set; }
    public int AccountId { get; set; }
    public DateTime At { get; set; }
    public LedgerKind Kind { get; set; }
    public long Amount { get; set; }
    public string? Game { get; set; }
}

/// <summary>A paid seat at a table. It counts as a loss of its fee until a report says otherwise.</summary>
sealed class GameEntry
{
    public long Id { get; set; }
    public required Account Account { get; set; }
    public int AccountId { get; set; }
    public required string Game { get; set; }
    public GameTable? Table { get; set; }
    public long? TableId { get; set; }

    /// <summary>The relay's id of the seat that the account held when it entered; a table's results name seats by it.</summary>
    public int? SeatId { get; set; }

    public int Seats { get; set; }
    public long Fee { get; set; }
    public bool IsOpen { get; set; }
    public bool IsWin { get; set; }
    public int Rank { get; set; }
    public long Won { get; set; }
    public long Lost { get; set; }
    public List<GameReport> Reports { get; } = [];
}

/// <summary>A result as a device reported it. One that came after its entry had closed is kept, but not accepted.</summary>
sealed record GameReport(long GameEntryId, bool IsWin, int Rank, int Score, long Amount, bool Accepted)
{
    public long Id { get; set; }

    /// <summary>The whole result as the device's copy held it, as the report gave it; null when it gave only its own.</summary>
    public string? Standings { get; init; }

    /// <summary>The poker hand that the report is of.</summary>
    public int? Hand { get; init; }
}

/// <summary>What one kind of ledger line adds up to for one account. The database keeps it as lines are added.</summary>
sealed class LedgerTotal
{
    public int AccountId { get; set; }
    public LedgerKind Kind { get; set; }
    public long Amount { get; set; }
}

/// <summary>One account's entries at one game: how many, how many were won, and the winnings. The database keeps it.</summary>
sealed class GameTally
{
    public int AccountId { get; set; }
    public required string Game { get; set; }
    public int Played { get; set; }
    public int Wins { get; set; }
    public long Won { get; set; }
}
