using Vantri.Cards;

namespace Vantri.Poker;

/// <summary>The Omaha hi-lo table: the best low, if there is one, takes half of the pot.</summary>
public sealed class Hilo_Poker() : PokerTable(new PokerCalls("Rpc_Poker_Hilo_shuffleRpc", "Rpc_StartGame_Poker_Hilo"))
{
    protected override int Distribute_CardNo => 4;

    protected override Holding Rank(Card[] hole, Card[] board) =>
        new(Omaha.BestHand(hole, board), Omaha.GetBestLowHand(hole, board));
}
