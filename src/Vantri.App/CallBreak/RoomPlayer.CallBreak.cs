namespace Vantri.Session;

// The Call Break messages. Their bodies are in CallBreak_Handler.
public sealed partial class RoomPlayer
{
    /// <summary>The deal.</summary>
    /// <param name="listdata">Not read: the relay's draw for the call gives the deck.</param>
    public void Rpc_MyStaticRpc(string listdata) => Send([listdata]);

    /// <summary>Bidding is over and play begins.</summary>
    public void Rpc_StartGame() => Send([]);

    /// <summary>The sender's bid for this round; the last one before the bids are fixed counts.</summary>
    public void Rpc_Bid(int bid) => Send([bid]);

    /// <summary>Ends the bidding with each seat's bid, which every device checks against the bids it has seen.</summary>
    public void Rpc_FixBids(IEnumerable<int> bids) => Send([.. bids]);

    /// <param name="CardObj">The card's position in the hand of the seat to play.</param>
    /// <param name="cardsPlayed">How many cards of the game were played before this one.</param>
    public void RPC_SyncToOther(int CardObj, int cardsPlayed) => Send([CardObj, cardsPlayed]);
}
