using Vantri.Cards;
using Vantri.Poker;
using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>The poker messages of a changed client: acts out of turn, for a past turn, beyond its stack or the cap.</summary>
static class PokerForgeries
{
    static readonly string[] Actions = ["Call", "Fold", "Raise", "Check", "AllIn"];

    public static IEnumerable<Forgery> Of(PokerTable table, Random random)
    {
        var (hand, calls) = (table.Hand, table.PokerCalls);
        var serial = hand.TurnSerial + random.Next(-1, 2);
        var amount = random.Next(4) switch
        {
            0 => 0,
            1 => hand.Bet_Amount * random.Next(1, 10),
            2 => Playerdetails.StartingStack + random.Next(1, 500),
            _ => random.Next(-50, 1200),
        };
        yield return new(calls.Deck, [DeckText.Write(random.Shuffled(Card.Deck))]);
        yield return new(calls.StartBetting, []);
        yield return new(calls.Action, [Actions[random.Next(Actions.Length)], amount, serial, random.Next(3) == 0]);
        yield return new(calls.Action, ["Raise", hand.Bet_Amount * (PokerHand.MostRaise + 1), hand.TurnSerial, false]);
        yield return new("Rpc_Poker_BonusTime", [serial]);
        yield return new("Rpc_Poker_ResetData", []);
        yield return new("Rpc_PokerRemovePlayer", [random.Next(table.Entry.max_Players)]);
    }

    /// <summary>A deck that deals the sender's seat the four aces, as far as its hole cards go, and the rest next.</summary>
    public static string Stacked(PokerTable table)
    {
        var aces = PokerDecks.CardsOf("As Ah Ad Ac");
        var deck = Card.Deck.Except(aces).ToList();
        deck.InsertRange(table.Own_No * (table.Entry.Game == gameType.Texas_Hold_Em ? 2 : 4), aces);
        return DeckText.Write(deck);
    }

    /// <summary>
    /// The hand as the hostile device holds it, or misstated: in a way that no rejoiner may take (chips beyond a stack, a pot
    /// that is not the sum of the stakes, no bet level) or in one that only another player's answer can show up.
    /// </summary>
    public static object[] Snapshot(PokerTable table, Random random)
    {
        var hand = table.Hand;
        var seats = table.Seats.Select(seat => SeatData.Of(hand.PlayerdetailsVar[seat.Number], seat.Name, null, null)).ToList();
        var (pot, level, data) = (hand.Pot, hand.Bet_Amount, HandData.Of(hand));
        switch (random.Next(5))
        {
            // Another deal, which the rejoiner cannot tell from a next hand that it missed.
            case 4 when hand.Phase == HandPhase.Betting:
                data = data with { Listdata = DeckText.Write(random.Shuffled(Card.Deck)) };
                break;
            case 1:
                seats = seats.ConvertAll(seat => seat with { Total_Amount = seat.Total_Amount + 2 * Playerdetails.StartingStack });
                pot = seats.Sum(seat => seat.Total_Amount);
                break;
            case 2:
                pot += 10;
                break;
            case 3:
                level = 0;
                break;
        }

        var rest = new { Hand = data, timer = 0 };
        return
        [
            hand.Turn_No, true, $"{pot}", $"{level}", random.NextSingle(), hand.IsBoundTime, hand.CardsTurned,
            WireJson.Write(seats), WireJson.Write(rest),
        ];
    }
}
