namespace Vantri.Poker;

/// <summary>What a seat can do on its turn. It travels as its name.</summary>
public enum PokerAction
{
    Call,
    Fold,
    Raise,
    Check,
}

/// <summary>A seat's part in one hand.</summary>
public sealed record Playerdetails(int player_No)
{
    /// <summary>Every seat starts every hand with this many chips.</summary>
    public const int StartingStack = 1000;

    /// <summary>False for a seat that was empty at the deal and sits this hand out.</summary>
    public bool IsDealtIn { get; init; }

    /// <summary>Whether the player has left the table for good.</summary>
    public bool HasLeft { get; set; }

    /// <summary>The last action in this hand; a blind counts as a call.</summary>
    public PokerAction? Poker_Action { get; set; }

    /// <summary>Whether that action was in this street.</summary>
    public bool HasActed { get; set; }

    /// <summary>What the seat has put in during this street.</summary>
    public int bet_value { get; set; }

    /// <summary>What the seat has put in during this hand.</summary>
    public int Total_Amount { get; set; }

    public bool isSB { get; set; }

    public bool isBB { get; set; }

    public int Stack => StartingStack - Total_Amount;

    public bool HasFolded => Poker_Action == PokerAction.Fold;

    public bool IsIn => IsDealtIn && !HasFolded;

    /// <summary>Records a blind: it counts as a call, but the player has not acted in the street yet.</summary>
    public void Post(int chips)
    {
        Take(PokerAction.Call, chips);
        HasActed = false;
    }

    /// <summary>Records an action that moves so many chips from the stack to the pot.</summary>
    public void Take(PokerAction action, int chips = 0)
    {
        (Poker_Action, HasActed) = (action, true);
        bet_value += chips;
        Total_Amount += chips;
    }
}
