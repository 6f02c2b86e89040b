namespace Vantri.Protocol;

/// <summary>Who may send a remote call, and where and when its body runs.</summary>
public enum CallRule
{
    /// <summary>
    /// Through the sender's own object. It comes back to the sender too, so that every device runs the bodies in the relay's
    /// order and two calls that cross cannot split a table.
    /// </summary>
    Table,

    /// <summary>Through the sender's own object, to the other devices only.</summary>
    Others,

    /// <summary>Through any player's object; the sender runs the body at once.</summary>
    Chat,

    /// <summary>Tied to no object; delivered like <see cref="Table"/>.</summary>
    SessionWide,
}

/// <summary>Every remote call that the relay carries.</summary>
public static class RemoteCalls
{
    public static readonly IReadOnlyDictionary<string, CallRule> Rules = new[]
    {
        Calls(CallRule.Table, "StartGameRPC"),
        Calls(CallRule.Others, "RPC_SendDataOfBot"),
        Calls(CallRule.Chat, "RPC_Sendmessage", "RPC_CallBSendmessage", "RPC_RummySendmessage", "RPC_PokerSendmessage"),

        // Ludo
        Calls(CallRule.Table, "ChangePlayerTurnLudo_Rpc", "RPC_ShowDiceOutcomeAll", "RPC_NumberOfPlayer", "RPC_SetMissedTurn",
            "RPC_ReduceLife_InAllPlayerList", "ResetPlayerDataRPC", "SyncInputNumber_RPC", "RPC_ShowResultInAll",
            "Rpc_RemovePlayer", "RPC_SendRequestTLudo"),
        Calls(CallRule.Others, "RPC_StopMissedTurnCo"),
        Calls(CallRule.SessionWide, "RPC_ReciveData_OnDropPlayerTLudo"),

        // Call Break
        Calls(CallRule.Table, "Rpc_MyStaticRpc", "Rpc_StartGame", "Rpc_Bid", "Rpc_FixBids", "RPC_SyncToOther", "Rpc_SendRequest"),
        Calls(CallRule.SessionWide, "Rpc_ReciveData_OnDropPlayer"),

        // Rummy
        Calls(CallRule.Table, "Rpc_RummyshuffleRpc", "Rpc_RummyTurnChange", "Rpc_RummyBonusTime", "Rpc_PickCard",
            "Rpc_DropCardToOpen", "Rpc_AutoDropCardRummy", "Rpc_DeclareRpc", "Rpc_ShowDeclareCardAndPoint",
            "Rpc_RummyRemovePlayer", "Rpc_BotMoveCard", "Rpc_AiDeclareFinalCard", "Rpc_RummySendRequest"),
        Calls(CallRule.SessionWide, "Rpc_Rummy_ReciveData_OnDropPlayer"),

        // Poker
        Calls(CallRule.Table, "Rpc_PokershuffleRpc", "Rpc_ploPokershuffleRpc", "Rpc_Poker_Hilo_shuffleRpc", "Rpc_StartGame_Poker",
            "Rpc_ploStartGame_Poker", "Rpc_StartGame_Poker_Hilo", "Rpc_Poker_Action", "Rpc_ploPoker_Action",
            "Rpc_Poker_BonusTime", "Rpc_Poker_ResetData", "Rpc_PokerRemovePlayer", "RPC_SendRequestTPoker"),
        Calls(CallRule.SessionWide, "Rpc_ReciveData_OnDropPlayer_Poker"),
    }.SelectMany(calls => calls).ToDictionary();

    /// <summary>Whether the call is known and its arguments are whole numbers, floats, booleans and texts.</summary>
    public static bool IsWellFormed(string? name, object[]? args) =>
        name is not null && Rules.ContainsKey(name) && args is not null && args.All(arg => arg is int or float or bool or string);

    public static bool ReturnsToSender(this CallRule rule) => rule is CallRule.Table or CallRule.SessionWide;

    static IEnumerable<(string, CallRule)> Calls(CallRule rule, params string[] names) => names.Select(name => (name, rule));
}
