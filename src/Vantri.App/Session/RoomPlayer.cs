using System.Runtime.CompilerServices;
using Vantri.Protocol;

namespace Vantri.Session;

/// <summary>
/// A seated player's replicated object. Every message between devices is one of its remote calls; each game adds its own.
/// </summary>
public sealed partial class RoomPlayer(SessionRunner runner, int owner, PlayerFields fields)
{
    /// <summary>The local player's object, until the next one is spawned.</summary>
    public static RoomPlayer Local =>
        NetworkRunnerHandler.instance.LocalPlayer ?? throw new InvalidOperationException("No table was joined.");

    /// <summary>Every player object on this device, in spawn order.</summary>
    public static IReadOnlyList<RoomPlayer> Players => NetworkRunnerHandler.instance.networkRunner.Players;

    /// <summary>The seat: the owner's id in the session.</summary>
    public int playerNum => owner;

    public string Username => fields.Username;

    public string playerUrl => fields.playerUrl;

    public int Bid_Value { get => fields.Bid_Value; set => runner.SetField(this, nameof(Bid_Value), value); }

    /// <summary>The start of the table, with the bot names of the master, from whom every device takes them.</summary>
    public void StartGameRPC(string jsonBotData) => Send([jsonBotData]);

    public void RPC_SendDataOfBot(string jsonBotData) => Send([jsonBotData]);

    /// <summary>Sends the remote call that bears the calling method's name.</summary>
    internal void Send(object[] args, [CallerMemberName] string name = "") => runner.Call(this, name, args);

    internal void Write(string field, object value) => fields = fields.With(field, value) ?? fields;
}
