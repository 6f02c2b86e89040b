namespace Vantri.Poker;

/// <summary>The categories of five cards, worst first.</summary>
public enum HandRank
{
    HighCard,
    OnePair,
    TwoPair,
    ThreeOfAKind,
    Straight,
    Flush,
    FullHouse,
    FourOfAKind,
    StraightFlush,
    RoyalFlush,
}

/// <summary>The worth of five cards as a high hand. The higher score wins; equal scores tie.</summary>
public readonly record struct HandValue(int Score)
{
    const int RankBits = 4, Places = 5;

    public HandRank Category => (HandRank)(Score >> RankBits * Places);

    /// <param name="ranks">The ranks that decide within the category, in the order in which they do.</param>
    public static HandValue Of(HandRank category, params ReadOnlySpan<int> ranks)
    {
        var score = (int)category;
        for (var place = 0; place < Places; place++) score = score << RankBits | (place < ranks.Length ? ranks[place] : 0);
        return new HandValue(score);
    }

    /// <summary>The rank that decides first (place 0), second and so on.</summary>
    public int RankAt(int place) => Score >> RankBits * (Places - 1 - place) & 0xF;
}
