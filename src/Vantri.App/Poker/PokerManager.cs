using Vantri.Cards;

namespace Vantri.Poker;

/// <summary>The Texas hold'em table: the best five of two hole cards and the board.</summary>
public sealed class PokerManager() : PokerTable(new PokerCalls("Rpc_PokershuffleRpc", "Rpc_StartGame_Poker"))
{
    protected override int Distribute_CardNo => 2;

    protected override Holding Rank(Card[] hole, Card[] board) => new(Evaluator.GetBestHand([.. board, .. hole]));
}
