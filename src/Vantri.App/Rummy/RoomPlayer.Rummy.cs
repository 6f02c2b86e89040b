namespace Vantri.Session;

// The Rummy messages. Their bodies are in RummyManager.
public sealed partial class RoomPlayer
{
    /// <param name="listdata">Not read: the relay's draw for the call gives the deck.</param>
    /// <param name="jake">Not read: the same draw gives the wild rank.</param>
    public void Rpc_RummyshuffleRpc(string listdata, int jake) => Send([listdata, jake]);

    public void Rpc_RummyTurnChange(int num, bool status) => Send([num, status]);

    public void Rpc_RummyBonusTime(int seat) => Send([seat]);

    public void Rpc_PickCard(int childIndex, string parentName) => Send([childIndex, parentName]);

    public void Rpc_DropCardToOpen(string cardValue, string cardSuit) => Send([cardValue, cardSuit]);

    public void Rpc_AutoDropCardRummy(string cardValue, string cardType, int playerturn) =>
        Send([cardValue, cardType, playerturn]);

    /// <param name="groups">The groups of the other cards, as a declaration record writes them.</param>
    public void Rpc_DeclareRpc(int index, string cardValue, string cardSuit, string groups) =>
        Send([index, cardValue, cardSuit, groups]);

    public void Rpc_ShowDeclareCardAndPoint(string aa, int Bot_WinorNOt) => Send([aa, Bot_WinorNOt]);

    public void Rpc_RummyRemovePlayer(int Player_No, int amount) => Send([Player_No, amount]);

    public void Rpc_BotMoveCard(
        string cardname, string cardtag, int ii, int jj, string IsAICardListOrSquence, bool IsAlllistRemoveorNOt) =>
        Send([cardname, cardtag, ii, jj, IsAICardListOrSquence, IsAlllistRemoveorNOt]);

    public void Rpc_AiDeclareFinalCard(string cardname, string cardtag) => Send([cardname, cardtag]);
}
