using Vantri.Cards;
using Vantri.Rummy;
using Vantri.Session;
using static Vantri.Tests.Rummy.Hands;

namespace Vantri.Tests.Rummy;

/// <summary>The deal, the piles, the turn order and each game's settlement, on the table's rules alone.</summary>
public class SettlementTests
{
    static readonly TableEntry Points = new(gameType.pointsrummy, 4, 40) { rummyPointValue = 0.5m };
    static readonly TableEntry Pool = new(gameType.poolrummy, 4, 10) { Pool_DealNo = 51 };
    static readonly TableEntry Deals = new(gameType.rummydeals, 4, 25) { dealNo = 2 };

    [Fact]
    public void SeatsThatAreOutGetNeitherCardsNorTheTurn()
    {
        var table = Table(Pool);
        (table.PlayerdetailsVar[0].status, table.PlayerdetailsVar[2].status) = (SeatStatus.LOST, SeatStatus.DROP);
        table.Deal(RummyDeck.Pack(4), Value.Two, first: 0);

        Assert.Equal([0, 13, 0, 13], table.PlayerdetailsVar.Select(player => player.Cards.Count));
        Assert.Equal(Plain("AC 4C 6C"), table.PlayerdetailsVar[1].Cards.Take(3));
        Assert.Equal((One("2C"), One("2H"), 1), (table.WildCard, table.OpenPile.Single(), table.Turn_No));
        table.PassTurn();
        Assert.Equal(3, table.Turn_No);
        table.PassTurn();
        Assert.Equal(1, table.Turn_No);
    }

    [Fact]
    public void TheSeventhOpenCardGoesUnderTheStockAndOnlyTheStockIsRefilled()
    {
        var table = Table(Points);
        (table.Stock, table.OpenPile) = (Plain("2P"), Plain("AH 2H 3H 4H 5H 6H"));
        table.Discard(One("7H"));
        Assert.Equal(Plain("AH 2P"), table.Stock);
        table.Pick(Pile.deck);
        table.Pick(Pile.deck);
        Assert.Equal((One("AH"), 0), (table.autoDropCard, table.OpenPile.Count));
        Assert.Equal(Plain("2H 3H 4H 5H 6H 7H"), table.Stock);

        table.Discard(One("AH"));
        table.Pick(Pile.opencard);
        Assert.Equal((0, 6), (table.OpenPile.Count, table.Stock.Count));
    }

    [Fact]
    public void ThePointsWinnerCollectsFromLosersDropsAndBots()
    {
        var table = Table(Points, bots: 1);
        table.PlayerdetailsVar[3].Model = CardHandlForAI.Dealt(Held("2H 3H 4H KD QP", 9));
        table.PlayerdetailsVar[2].Is_FirstTime = true;
        table.Drop(2);
        Settle(table, null, "QP 2D");

        Assert.Equal(
            [(0, Verdict.WON, 0, 36), (1, Verdict.LOST, 12, 6), (3, Verdict.LOST, 20, 10), (2, Verdict.DROP, 40, 20m)],
            ResultLine.Of(table, []).Select(line => (line.Seat, line.Verdict, line.Points, line.Amount)));
    }

    [Fact]
    public void APoolSeatIsOutAtTheLimitAndDoesNotHoldUpAWalkover()
    {
        var table = Table(Pool);
        Settle(table, null, "KP KD QP QH 8P 3D", "KP KD QP QH 8P 2D", "3D");
        Assert.Equal(RummyPhase.Settled, table.Phase);
        Assert.Equal([0, 2, 3], table.Playing.Select(player => player.player_No));
        table.Drop(0);
        table.Drop(2);
        Assert.Equal((3, 40, 50), (table.Winners.Single(), table.winningAmount, table.WalkoverScore));
    }

    [Fact]
    public void TheLowestTotalsShareTheDealsPotInWholeRupees()
    {
        var table = Table(Deals with { dealNo = 1 });
        table.PlayerdetailsVar[0].Deal_Total = 10;
        Settle(table, null, "KP", "KP 5D", "QD");
        Assert.Equal([0, 1, 3], table.Winners);
        Assert.Equal(33, table.winningAmount);
    }

    [Fact]
    public void APointsLoserWhoHasShownItsHandWinsNoWalkover()
    {
        var table = Table(Points with { max_Players = 2 });
        table.Declare(table.Mover.Cards[0]);
        table.resultList.Add(new DeclarationRecord(1, [CardGroup.Of(Held("KP", 9))], IsDeclarer: false));
        table.Drop(0);
        table.SettleIfComplete(_ => true);
        Assert.Equal((RummyPhase.Over, 0), (table.Phase, table.Winners.Count));
    }

    [Fact]
    public void ASnapshotThatMakesNoWholeTableIsRefused()
    {
        var table = Table(Pool, bots: 2);
        var sound = RummySnapshot.Of(table);
        Assert.NotNull(sound.Unpack(table));
        RummySnapshot[] spoilt =
        [
            sound with { _TurnNo = 4 }, sound with { middlCard = "" }, sound with { middlCard = sound.middlCard + "Ace X," },
            sound with { player_cards = "" }, sound with { Is_Status = "GONE,,,," }, sound with { rest = "{}" },
        ];
        Assert.All(spoilt, snapshot => Assert.Null(snapshot.Unpack(table)));
    }

    [Fact]
    public void ATableFollowsOnlyWhereTheMovesSinceCanHaveMovedItsCards()
    {
        var earlier = Table(Points);
        var played = Copy(earlier);
        played.Pick(Pile.deck);
        played.Discard(played.Mover.Cards[0]);
        played.PassTurn();
        Assert.True(played.FollowsFrom(earlier, seat: 3));

        // Two hands trade a card with no move between, and a hand takes a card from the bottom of the stock.
        var traded = Copy(earlier);
        var (one, two) = (traded.PlayerdetailsVar[1].Cards, traded.PlayerdetailsVar[2].Cards);
        (one[0], two[0]) = (two[0], one[0]);
        var stacked = Copy(played);
        (stacked.PlayerdetailsVar[1].Cards[0], stacked.Stock[0]) = (stacked.Stock[0], stacked.PlayerdetailsVar[1].Cards[0]);
        Assert.False(traded.FollowsFrom(earlier, seat: 3));
        Assert.False(stacked.FollowsFrom(earlier, seat: 3));
    }

    static RummyTable Copy(RummyTable table) => RummySnapshot.Of(table).Unpack(table)!;

    static RummyTable Table(TableEntry entry, int bots = 0)
    {
        var table =
            new RummyTable(entry, Enumerable.Range(0, entry.max_Players).Select(seat => seat >= entry.max_Players - bots));
        table.Deal(RummyDeck.Pack(entry.max_Players), Value.Nine, first: 0);
        return table;
    }

    /// <summary>Seat 0 declares, and each seat shows a pure run beside these loose cards.</summary>
    static void Settle(RummyTable table, params string?[] loose)
    {
        table.Declare(table.Mover.Cards[0]);
        foreach (var (seat, cards) in loose.Index())
        {
            Assert.Equal(RummyPhase.Declaring, table.Phase);
            table.resultList.Add(new DeclarationRecord(seat, Groups($"2H 3H 4H/{cards}", 9).ConvertAll(CardGroup.Of), seat == 0));
            table.SettleIfComplete(_ => true);
        }
    }
}
