namespace Vantri.Session;

// The Call Break messages. Their bodies are in CallBreak_Handler.
public sealed partial class RoomPlayer
{
    /// <summary>The deal.</summary>
    public void Rpc_MyStaticRpc(string listdata) => Send([listdata]);

    /// <summary>Bidding is over and play begins.</summary>
    public void Rpc_StartGame() => Send([]);

    /// <summary>Each seat's <see cref="Bid_Value"/> as the host has it, so that all devices fix the same bids.</summary>
    public void Rpc_FixBids(IEnumerable<int> bids) => Send([.. bids]);

    /// <param name="CardObj">The card's position in the hand of the seat to play.</param>
    /// <param name="cardsPlayed">How many cards of the game were played before this one.</param>
    public void RPC_SyncToOther(int CardObj, int cardsPlayed) => Send([CardObj, cardsPlayed]);
}
