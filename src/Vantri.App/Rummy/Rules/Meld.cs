namespace Vantri.Rummy;

/// <summary>What a group of cards amounts to.</summary>
public enum Meld
{
    PureSequence,
    ImpureSequence,
    PureSet,
    ImpureSet,
    Invalid,
    TooShort,
}

/// <summary>What keeps a hand from being declared; the first that applies.</summary>
public enum Shortfall
{
    None,
    PureSequence,
    SecondSequence,
    InvalidGroup,
}

/// <summary>The judgement of a whole hand by its groups.</summary>
public static class Melds
{
    const int MostPoints = 80;

    extension(Meld meld)
    {
        public bool IsValid => meld < Meld.Invalid;

        public bool IsSequence => meld is Meld.PureSequence or Meld.ImpureSequence;

        public string Text => meld switch
        {
            Meld.PureSequence => "PURE SEQUENCE",
            Meld.ImpureSequence => "IMPURE SEQUENCE",
            Meld.PureSet => "PURE SET",
            Meld.ImpureSet => "IMPURE SET",
            Meld.Invalid => "INVALID",
            _ => "INV.",
        };
    }

    public static Shortfall ShortfallOf(IEnumerable<IReadOnlyList<Card2>> groups)
    {
        var melds = groups.Where(group => group.Count > 0).Select(RummyCheckDeclaration.Judge).ToList();
        if (!melds.Contains(Meld.PureSequence)) return Shortfall.PureSequence;
        if (melds.Count(meld => meld.IsSequence) < 2) return Shortfall.SecondSequence;
        return melds.TrueForAll(meld => meld.IsValid) ? Shortfall.None : Shortfall.InvalidGroup;
    }

    /// <summary>Melded cards count nothing, but only in a hand that has a pure sequence.</summary>
    public static int Points(IEnumerable<CardGroup> groups)
    {
        var Is_Pure = groups.Any(group => group.Meld == Meld.PureSequence);
        var counted = groups.Where(group => !(Is_Pure && group.Meld.IsValid)).SelectMany(group => group.Cards);
        return Math.Min(MostPoints, counted.Sum(card => card.Points));
    }
}

/// <summary>A group of cards and what it amounts to.</summary>
public sealed record CardGroup(IReadOnlyList<Card2> Cards, Meld Meld)
{
    public static CardGroup Of(IReadOnlyList<Card2> cards) => new([.. cards], RummyCheckDeclaration.Judge(cards));
}
