/*
 * Tests the computer player from its run finders up to full deals. Model builds a bot's hand from
 * text with twos wild: runs as given, loose cards in one list per suit, and the joker count passed
 * separately. The small tests ask a RummyBot about one pick or one discard. The last two tests let
 * bots play a RummyTable against one another, with seeded randomness, in the order pick, move,
 * remove, discard, pass.
 */
using Vantri.App;
using Vantri.Cards;
using Vantri.Harness;
using Vantri.Rummy;
using Vantri.Session;
using static Vantri.Tests.Rummy.Hands;

namespace Vantri.Tests.Rummy;

/// <summary>The run finder, and a bot's picks, discards and declarations.</summary>
public class RummyBotTests
{
    /// <summary>
    /// The runs and the flag are separate results: AH 2H QH KH sets the flag yet proposes no run. A
    /// stretch of six gives just its first four cards.
    /// </summary>
    [Theory]
    [InlineData("5H 6H 7H 8H 9H 10H", 2, "5H 6H 7H 8H", true)]
    [InlineData("2H 3H 4H 8H 9H 10H", 5, "2H 3H 4H / 8H 9H 10H", true)]
    [InlineData("AH QH KH", 5, "AH QH KH", true)]
    [InlineData("AH 5H QH KH", 7, "", false)]
    [InlineData("AH 2H QH KH", 5, "", true)]
    public void ThePureSearchProposesRuns(string suit, int wild, string runs, bool found)
    {
        var search = RummyCheckDeclarationOfflineAI.CheckPureSequence(Held(suit, wild));
        Assert.Equal((runs, found), (Text(search.Runs), search.Found));
    }

    [Theory]
    [InlineData("5H 6H 8H", "9P", "5H 6H 9P")]
    [InlineData("5H 6H", "9P", "")]
    [InlineData("4H 5H 7H 9H", "", "4H 5H 9H 7H")]
    [InlineData("5H 8H 9H", "", "")]
    [InlineData("5C 7C *", "", "5C * 7C")]
    [InlineData("AH QH KH 9H", "", "AH QH KH")]
    [InlineData("3H 4H 5H 6H 8H", "9P", "3H 4H 5H 6H")]
    public void TheImpureSearchBridgesOneGap(string suit, string outside, string runs) =>
        Assert.Equal(runs, Text(RummyCheckDeclarationOfflineAI.CheckImpureSequence(Held(suit, 9), Held(outside, 9)).Runs));

    /// <summary>
    /// 7H is taken when it completes 5H 6H, or when one joker helps it beside 8H. A run is
    /// lengthened by 7P but not by a second 3P. An open joker is taken with two in hand and refused
    /// with three.
    /// </summary>
    [Theory]
    [InlineData("", "5H 6H", 0, "7H", true)]
    [InlineData("", "8H KH", 1, "7H", true)]
    [InlineData("", "8H KH", 0, "7H", false)]
    [InlineData("", "5H 5H 6H", 0, "7H", false)]
    [InlineData("", "6H", 1, "7H", false)]
    [InlineData("", "", 2, "*", true)]
    [InlineData("", "", 3, "*", false)]
    [InlineData("4P 5P 6P", "", 0, "7P", true)]
    [InlineData("3P 4P 2P", "", 0, "3P", false)]
    public void ABotTakesTheOpenCardThatFits(string runs, string loose, int jokers, string open, bool takes) =>
        Assert.Equal(takes, new RummyBot(Model(runs, loose, jokers)).CheckAINeedDropCard(Held(open, 2)[0]));

    /// <summary>
    /// Declaring needs 13 cards in valid groups and one to put down. The spare may be loose, like
    /// KH, or the end of a run that stays long enough, like 9D. Thirteen hearts in a single run do
    /// not suffice, so 2D goes without a declaration.
    /// </summary>
    [Theory]
    [InlineData("", "3H 3H 9H", "3H", false)]
    [InlineData("", "4H 9H", "4H", false)]
    [InlineData("", "2H 9H", "9H", false)]
    [InlineData("", "4H 5H 9D 10D", "10D", false)]
    [InlineData("3H 4H 5H / 3P 4P 5P / 6D 7D 8D 9D / 6C 7C 8C 9C", "", "9D", true)]
    [InlineData("3H 4H 5H / 3P 4P 5P / 6D 7D 8D / 6C 7C 8C 9C", "KH", "KH", true)]
    [InlineData("3H 4H 2D / 3P 4P 2C / 6D 7D * / JC QC KC 2P", "5H", "KC", false)]
    [InlineData("3H 4H 5H 6H 7H 8H 9H 10H JH QH KH / 3P 4P 5P", "", "KH", true)]
    [InlineData("AH 2H 3H 4H 5H 6H 7H 8H 9H 10H JH QH KH", "2D", "2D", false)]
    public void ABotEndsItsTurn(string runs, string loose, string card, bool declares)
    {
        // The order of suits is fixed so that the card chosen is definite; the long test below
        // shuffles it.
        var move = new RummyBot(Model(runs, loose, jokers: 1)).DropAiCard(One("10D"), suits: [1, 2, 0, 3]);
        Assert.Equal((card, declares), (Text([move.Card]), move.Declares));
    }

    /// <summary>
    /// With the pick these hands hold 14 cards. In the first, the loose 2D joins a run and KH is
    /// left to put down; in the last, QD lengthens 10D JD 2D, but three clubs stay loose.
    /// </summary>
    [Theory]
    [InlineData("3H 4H 5H / 6P 7P 8P / 9D 10D JD / 4C 5C 6C", "2D", "KH", "3H 4H 5H 2D / 6P 7P 8P / 9D 10D JD / 4C 5C 6C / KH")]
    [InlineData("3H 4H 5H / 6P 7P 8P / 9D 10D JD QD", "QC KC 2D", "5H", "3H 4H 5H / 6P 7P 8P / 9D 10D JD QD / QC KC 2D / 5H")]
    [InlineData("3H 4H 5H / 6P 7P 8P 9P / 10D JD 2D", "AC 6C 9C", "QD", "3H 4H 5H / 6P 7P 8P 9P / 10D JD 2D QD / AC 6C 9C")]
    public void AKeptJokerOrAPickThatFitsARunIsPlacedSoThatTheWholeHandCanBeDeclared(string runs, string loose, string picked,
        string groups)
    {
        var model = Model(runs, loose, jokers: 1);
        model.Take(Held(picked, 2)[0]);
        Assert.Equal(groups, Text(model.Groups().Select(group => group.Cards)));
        // With several loose cards the grouping alone is checked; otherwise the picked card must
        // be the one put down with the declaration.
        if (model.Loose.Count() > 1) return;
        var move = new RummyBot(model).DropAiCard(One(picked), suits: [0, 1, 2, 3]);
        Assert.Equal((picked, true), (Text([move.Card]), move.Declares));
    }

    [Fact]
    public void ACardThatFitsTwoRunsJoinsOneAndABrokenRunIsLooseAgain()
    {
        var model = Model("4P 5P 6P / 8P 9P 10P / JH QH *", "", jokers: 1);
        model.Take(Held("7P", 2)[0]);
        // Without QH, the jack and the joker are too few for a run, so they come back as a loose
        // group. 7P fitted after 6P and before 8P, and went to the first run.
        model.Remove(model.sequenceCardClasses[2][1]);
        Assert.Equal("4P 5P 6P 7P / 8P 9P 10P / JH *", Text(model.Groups().Select(group => group.Cards)));
        // The single run holds a joker, so there is no pure one and the whole hand counts:
        // 5+6+0+10 = 21.
        Assert.Equal(21, Melds.Points(Model("5H 6H *", "KD", jokers: 1).Groups()));
    }

    /// <summary>
    /// In the second case no run is pure, so the star leaves the four hearts, which stand without
    /// it, and joins QC KC. In the third, 3H 4H 5H is pure already and the star stays with 7D 8D.
    /// </summary>
    [Theory]
    [InlineData("7H 8H * / 6C 7C 8C", "AP 5P 9P 10P QH KH 8D", "5C", "7H 8H * / 5C 6C 7C 8C")]
    [InlineData("3H 4H 5H 6H * / 7D 8D *", "KC", "QC", "3H 4H 5H 6H / 7D 8D * / QC KC *")]
    [InlineData("3H 4H 5H / 7D 8D *", "KC", "QC", "3H 4H 5H / 7D 8D *")]
    public void APickLengthensARunAndAHandWithNoPureRunFreesTheStandInsOfOne(string runs, string loose, string picked,
        string groups)
    {
        // The runs here hold no twos, so counting stars gives the number of jokers in them.
        var model = Model(runs, loose, jokers: runs.Count(letter => letter == '*'));
        model.Take(Held(picked, 2)[0]);
        // Loose cards are left out of the comparison; just the sequences are stated.
        Assert.Equal(groups, Text(model.Groups().Where(group => group.Meld.IsSequence).Select(group => group.Cards)));
    }

    /// <summary>
    /// Deals that went on for ever: bots that handed an open card back and forth (162), runs that all held stand-ins (1272,
    /// 1399, 1798), and both at once.
    /// </summary>
    [Theory]
    [InlineData(2, 74)]
    [InlineData(2, 162)]
    [InlineData(2, 171)]
    [InlineData(2, 1272)]
    [InlineData(2, 1399)]
    [InlineData(2, 1798)]
    [InlineData(6, 68)]
    [InlineData(6, 375)]
    public void BotsAmongThemselvesEndTheDeal(int seats, int seed)
    {
        // One seed fixes both the pack and the wild rank, so a deal can be repeated. Next(1, 14)
        // yields 1 to 13, ace to king.
        var random = new Random(seed);
        var table = new RummyTable(World.Table(gameType.pointsrummy, seats), Enumerable.Repeat(true, seats));
        table.Deal(random.Shuffled(RummyDeck.Pack(seats)), (Value)random.Next(1, 14), first: 0);
        for (var turn = 0; turn < 300; turn++, table.PassTurn())
        {
            table.Pick(table.BotsPile);
            // Read once, after the pick, because the card and the wish to declare belong to the
            // same decision.
            var move = table.BotsMove;
            if (move.Declares) return;
            // The bot's sorted hand and the table are told of the discard separately; leaving out
            // one would let them disagree.
            table.Mover.Model.Remove(move.Card);
            table.Discard(move.Card.Card);
        }

        Assert.Fail($"seed {seed} is still dealing");
    }

    /// <summary>
    /// Six bots play each of 60 seeded deals, and the table must be whole after every discard, not
    /// just at the end.
    /// </summary>
    [Fact]
    public void BotsAmongThemselvesKeepEveryCardAndDeclareOnlyWholeHands()
    {
        var declared = 0;
        for (var seed = 0; seed < 60; seed++)
        {
            var random = new Random(seed);
            var table = new RummyTable(World.Table(gameType.pointsrummy, 6), Enumerable.Repeat(true, 6));
            table.Deal(random.Shuffled(RummyDeck.Pack(6)), (Value)random.Next(1, 14), first: 0);
            for (var turn = 0; turn < 300; turn++, table.PassTurn())
            {
                table.Pick(table.BotsPile);
                var model = table.Mover.Model;
                // This draws from the same Random as the pack, so the seed settles the discards as
                // well.
                var suits = random.Shuffled(model.forDropSelecrColorRandomIndex);
                var move = new RummyBot(model).DropAiCard(table.autoDropCard!.Value, suits);
                model.Remove(move.Card);
                table.Discard(move.Card.Card);
                Assert.True(table.IsWhole, $"seed {seed}");
                if (!move.Declares) continue;
                // The final card has already been removed, so this judges the 13 cards that would
                // be shown.
                Assert.Equal(Shortfall.None, Melds.ShortfallOf(model.Groups().Select(group => group.Cards)));
                // A snapshot taken at the declaration must be accepted again by the table it came
                // from.
                Assert.NotNull(RummySnapshot.Of(table).Unpack(table));
                declared++;
                break;
            }
        }

        // A deal may run out of turns without failing, so at least ten declarations are demanded;
        // otherwise the checks on declared hands might hardly have run.
        Assert.InRange(declared, 10, 60);
    }

    /// <summary>Twos are wild.</summary>
    static CardHandlForAI Model(string runs, string loose, int jokers) => new()
    {
        sequenceCardClasses = Groups(runs, 2),
        aICards = [.. Enum.GetValues<Suit>().Select(suit => Held(loose, 2).FindAll(card => card.suit == suit))],
        totalJakeCount = jokers,
    };
}
