using Vantri.Cards;

namespace Vantri.Poker;

/// <summary>The Omaha table: four hole cards, a quicker deal and half the time for a turn.</summary>
public sealed class PLO_Poker()
    : PokerTable(new PokerCalls("Rpc_ploPokershuffleRpc", "Rpc_ploStartGame_Poker", "Rpc_ploPoker_Action"))
{
    protected override int Distribute_CardNo => 4;

    protected override float CardFlightSeconds => 0.25f;

    protected override float BarDrainPerSecond => 0.1f;

    protected override string DealtText => "Game Starts  ";

    protected override Holding Rank(Card[] hole, Card[] board) => new(Omaha.BestHand(hole, board));
}
