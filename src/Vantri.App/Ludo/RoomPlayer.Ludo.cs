namespace Vantri.Session;

// The Ludo messages. Their bodies are in LudoManager.
public sealed partial class RoomPlayer
{
    public void ChangePlayerTurnLudo_Rpc(int turn, int pnum) => Send([turn, pnum]);

    /// <param name="OC_Value">Not read: the relay's draw for the call gives the face.</param>
    public void RPC_ShowDiceOutcomeAll(int OC_Value) => Send([OC_Value]);

    public void RPC_NumberOfPlayer(int pawnInd, int diceSteps) => Send([pawnInd, diceSteps]);

    public void RPC_SetMissedTurn(int curTurnInd) => Send([curTurnInd]);

    public void RPC_ReduceLife_InAllPlayerList(int playerInd) => Send([playerInd]);

    public void RPC_StopMissedTurnCo() => Send([]);

    public void ResetPlayerDataRPC(int pNum) => Send([pNum]);

    public void SyncInputNumber_RPC(int turn, int availableTurns) => Send([turn, availableTurns]);

    public void RPC_ShowResultInAll() => Send([]);

    public void Rpc_RemovePlayer(int pNum) => Send([pNum]);
}
