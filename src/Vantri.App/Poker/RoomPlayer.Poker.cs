namespace Vantri.Session;

// The messages that all three poker tables spell alike; PokerCalls names the others. Their bodies are in PokerTable.
public sealed partial class RoomPlayer
{
    public void Rpc_Poker_Action(string actionname, int bet_amount, int turnSerial, bool timedOut) =>
        Send([actionname, bet_amount, turnSerial, timedOut]);

    public void Rpc_Poker_BonusTime(int turnSerial) => Send([turnSerial]);

    public void Rpc_Poker_ResetData() => Send([]);

    public void Rpc_PokerRemovePlayer(int p_no) => Send([p_no]);
}
