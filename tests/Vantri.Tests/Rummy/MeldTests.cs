/*
 * Checks how groups of cards are judged, scored, rearranged, recorded and laid out. Hands supplies
 * cards from text, with the wild rank given by number. Dealt and Regroup drive an OwnHand the way
 * a player would, by selecting cards and making a group of them, and the tests then compare its
 * groups as text, so the order of groups and cards counts too.
 */
using Vantri.Cards;
using Vantri.Rummy;
using static Vantri.Tests.Rummy.Hands;

namespace Vantri.Tests.Rummy;

/// <summary>Melds, points, the own hand's groups and the declaration record.</summary>
public class MeldTests
{
    /// <summary>
    /// The number is the wild rank. A wild card lying in its own place keeps a run pure, as in 8H
    /// 9H 10H with nines wild, and an ace goes below the two or above the king, but KH AH 2H does
    /// not wrap round.
    /// </summary>
    [Theory]
    [InlineData(Meld.PureSequence, 9, "5H 6H 7H / AH 2H 3H / QH KH AH / JH QH KH AH / 8H 9H 10H")]
    [InlineData(Meld.PureSequence, 2, "6H 7H 8H 9H 10H JH QH KH / AH 2H 3H")]
    [InlineData(Meld.ImpureSequence, 4, "4D 5H 6H 7H / 2H 4H 4H 5H / AH 2H 3H 4H 5H 7H *")]
    [InlineData(Meld.ImpureSequence, 9, "5H 7H 9P / 5H 6H 7H * / 3D 4D 5D 9P / AH KH * / AH QH * / 8C 9C 10C *")]
    [InlineData(Meld.ImpureSequence, 2, "AH 2H KH")]

    // Here the Two does not lie in its own place: it stands in for the Jack or the Ten, so the run is impure, not pure.
    [InlineData(Meld.ImpureSequence, 2, "AH 2H QH KH / AH 2H JH QH KH")]
    [InlineData(Meld.ImpureSequence, 8, "5H 6H 8H / 7D 8D 8D 9D 10D QD / 8D 5H 6H 7H")]
    [InlineData(Meld.PureSet, 9, "5H 5P 5D / 5H 5P 5D 5C / 9H 9P 9D")]
    [InlineData(Meld.ImpureSet, 9, "5H 5P 9D / 5H 5P * / 5H 5P 5D 9C / 9H 9P * / 9H 9H 9D")]
    [InlineData(Meld.ImpureSet, 9, "9H 9H 9D 9D / 9H 9D 9H 9D / 9P 9P 9C 9C / 9H 9D 9P *")]
    [InlineData(Meld.Invalid, 9, "KH AH 2H / 5H 8H 9P / 3D 4D 5D 9P 9H / 2H 3H 9P 9D / AH JH * / AH 2H QH * / 5H 5H 6H *")]
    [InlineData(Meld.Invalid, 9, "5H 5H 5D / 5H 5P 5D 5C 5H / 5H 5P 9D 9C / 5H 5P 9D * / 5H * * / 9H 9H 9H / 9H 9H *")]
    [InlineData(Meld.Invalid, 9, "9H 9H 9D *")]
    [InlineData(Meld.Invalid, 7, "4H 5H 7H 8H")]
    [InlineData(Meld.Invalid, 6, "QH 6P 6H")]
    [InlineData(Meld.Invalid, 2, "AH 2H KH * / AH 2H 2P JH")]
    [InlineData(Meld.TooShort, 9, "5H / 5H 6H")]
    public void AGroupIsJudgedAlikeInAnyOrder(Meld expected, int wild, string groups) => Assert.All(Groups(groups, wild), group =>
    {
        // A group of n cards gives its n rotations, not all permutations: 5H 6H 7H is also tried
        // as 6H 7H 5H and 7H 5H 6H.
        var orders = group.Select((_, shift) => group.Skip(shift).Concat(group.Take(shift)).ToList());
        Assert.All(orders, order => Assert.Equal(expected, RummyCheckDeclaration.Judge(order)));
    });

    /// <summary>
    /// Nines are wild and count nothing, aces and court cards count 10. Without a pure run the
    /// whole hand counts: 2+3+0, 5+6+0 and 30 make 46. With one, valid groups are free, so AP 9P 8D
    /// alone gives 10+0+8 = 18. The last hand adds up to 95 and is capped at 80.
    /// </summary>
    [Theory]
    [InlineData("2H 3H 4H / 5P 6P 9D / KH KP KD / 7H 7P 7D 7C", Shortfall.None, 0)]
    [InlineData("2H 3H * / 5P 6P 9D / KH KP KD", Shortfall.PureSequence, 46)]
    [InlineData("2H 3H 4H / KH KP KD / AP 9P 8D", Shortfall.SecondSequence, 18)]
    [InlineData("2H 3H 4H / 5P 6P 7P / JD", Shortfall.InvalidGroup, 10)]
    [InlineData("KH KP KD / QH QP QD / JH JP JD / 5C", Shortfall.PureSequence, 80)]
    public void AHandHasItsShortfallAndPoints(string hand, Shortfall shortfall, int points)
    {
        var groups = Groups(hand, wild: 9);
        Assert.Equal((shortfall, points), (Melds.ShortfallOf(groups), Melds.Points(groups.Select(CardGroup.Of))));
    }

    [Fact]
    public void ThePointsFollowTheGroupsWhenThePureRunIsBrokenUp()
    {
        var hand = Dealt("4P 2H KC 3H 4H * KD KP");
        // The deal is sorted by suit, with the printed joker beside the first group.
        Assert.Equal("KC * / KD / 2H 3H 4H / 4P KP", Text(hand.Groups.Select(group => group.Cards)));
        Regroup(hand, "KC KD KP");
        // The pure run makes itself and the kings free, which leaves 4P.
        Assert.Equal(4, hand.Points);
        Regroup(hand, "4H 4P");
        // Taking 4H breaks the only pure run, so the kings count again: 2+3+30+4+4 = 43. The new
        // group goes last, and groups left empty disappear.
        Assert.Equal(("* / 2H 3H / KC KD KP / 4H 4P", 43), (Text(hand.Groups.Select(group => group.Cards)), hand.Points));
    }

    /// <summary>
    /// Follow receives plain cards, which do not tell which of two equal ones has gone, so the hand
    /// has to choose.
    /// </summary>
    [Fact]
    public void OfTwinsTheOfferedOrElseThePickedOneLeaves()
    {
        var hand = Dealt("2H 3H 4H 9P");
        var first = hand.Cards.First();
        // The second 2H is the picked one and leaves again in the next step, so the first keeps
        // its place.
        hand.Follow(Plain("2H 3H 4H 9P 2H"));
        hand.Follow(Plain("3H 4H 9P 2H"));
        Assert.Contains(first, hand.Cards);

        hand.Follow(Plain("2H 3H 4H 9P 2H"));
        // Offering the first 2H reverses the choice: the later one remains beside 9P, and the
        // offer is cleared once it is used.
        hand.Offered = first;
        hand.Follow(Plain("3H 4H 9P 2H"));
        Assert.Equal(("3H 4H / 9P 2H", null), (Text(hand.Groups.Select(group => group.Cards)), hand.Offered));
    }

    /// <summary>
    /// The text holds the cards, the melds, a fixed word, the declarer flag, the verdict, the
    /// points and the seat. Cards are rank-suit, with commas inside a group and underscores between
    /// groups. QP 2D is no meld and costs 10+2 = 12, while a loser whose cards are all melded still
    /// has 2.
    /// </summary>
    [Theory]
    [InlineData("2H 3H 4H / 5P 5D *", true, "2-H,3-H,4-H_5-P,5-D,17-C@PURE SEQUENCE_IMPURE SET@RummyManager@True@WON@0@3")]
    [InlineData("2H 3H 4H", false, "2-H,3-H,4-H@PURE SEQUENCE@RummyManager@False@LOST@2@3")]
    [InlineData("2H 3H 4H / QP 2D", true, "2-H,3-H,4-H_12-P,2-D@PURE SEQUENCE_INV.@RummyManager@True@LOST@12@3")]
    public void ARecordIsWrittenAndReadBackUnlessItLies(string hand, bool isDeclarer, string text)
    {
        Assert.Equal(text, $"{new DeclarationRecord(3, Groups(hand, wild: 9).ConvertAll(CardGroup.Of), isDeclarer)}");
        Assert.Equal(Plain(hand), DeclarationRecord.Parse(text, Value.Nine)!.Cards);
        // 2-H, 3-H, 7-H no longer bears out the PURE SEQUENCE the text claims, so parsing must
        // give null.
        Assert.Null(DeclarationRecord.Parse(text.Replace("4-H", "7-H"), Value.Nine));
    }

    [Fact]
    public void AnyNumberOfGroupsFitsTheRoomAndSevenKeepTheirSize()
    {
        for (var groups = 1; groups <= 14; groups++)
        {
            // One large group and otherwise single cards, 14 in total: three groups are 12, 1 and
            // 1.
            int[] sizes = [15 - groups, .. Enumerable.Repeat(1, groups - 1)];
            var layout = new HandLayout(sizes, 1840, HandView.CardWidth, 24, 0.33f, 0.5f);
            // Positions run from the middle, so the right edge of the last group may reach half of
            // 1840, with 0.1 allowed for rounding.
            Assert.InRange((layout.Centre(groups - 1) + layout.Width(groups - 1) / 2) * layout.Scale, 0, 920.1f);
            Assert.True(groups > 7 || layout.Scale > 0.999f);
        }
    }

    static OwnHand Dealt(string cards)
    {
        var hand = new OwnHand();
        hand.CardArrange(Plain(cards), Value.Eight);
        return hand;
    }

    static void Regroup(OwnHand hand, string cards)
    {
        // Of two equal cards the earlier is selected, and a card that is not held makes First
        // throw.
        foreach (var card in Plain(cards)) hand.ToggleSelection(hand.Cards.First(held => held.Card == card));
        hand.CreateNewGroup();
    }
}
