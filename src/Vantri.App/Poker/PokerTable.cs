using Vantri.Cards;
using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Poker;

/// <summary>The names of the remote calls that each poker table has in its own spelling.</summary>
public sealed record PokerCalls(string Deck, string StartBetting, string Action = nameof(RoomPlayer.Rpc_Poker_Action));

/// <summary>The controller of the three poker games: hand after hand, until the player leaves or is left alone.</summary>
public abstract partial class PokerTable : Table
{
    readonly PokerCalls calls;
    PokerScreen screen = null!;

    protected PokerTable(PokerCalls calls)
        : base(new TableCalls("RPC_PokerSendmessage", "RPC_SendRequestTPoker", "Rpc_ReciveData_OnDropPlayer_Poker"))
    {
        this.calls = calls;
        On(calls.Deck, OnDeck);
        On(calls.StartBetting, OnStartBetting);
        On(nameof(RoomPlayer.Rpc_Poker_Action), Action_Poker);
        if (calls.Action != nameof(RoomPlayer.Rpc_Poker_Action)) On(calls.Action, Action_Poker);
        On(nameof(RoomPlayer.Rpc_Poker_BonusTime), OnBonusTime);
        On(nameof(RoomPlayer.Rpc_Poker_ResetData), OnResetData);
        On(nameof(RoomPlayer.Rpc_PokerRemovePlayer), OnQuit);
        OnSnapshot(Restore);
    }

    /// <summary>The names of the messages that this table spells in its own way.</summary>
    public PokerCalls PokerCalls => calls;

    /// <summary>The hand in play; between two hands, the earlier one.</summary>
    public PokerHand Hand { get; private set; } = null!;

    /// <summary>The hole cards of each seat.</summary>
    protected abstract int Distribute_CardNo { get; }

    protected virtual float CardFlightSeconds => 0.4f;

    protected virtual float BarDrainPerSecond => 0.05f;

    /// <summary>Shown between the deal and the blinds.</summary>
    protected virtual string DealtText => " Start Game ";

    protected abstract Holding Rank(Card[] hole, Card[] board);

    protected override void Begin(PlayerInfo entry)
    {
        Hand = PokerHand.None(Distribute_CardNo, Entry.max_Players);
        (lastHand, LastResult, timer, reportedTurn) = (null, null, 0, 0);
        dueBack.Clear();
        var controls = new PokerControls(Call_Any, Check, Fold, Raise, AskToQuit, SendSticker);
        screen = Ui.TableLayer.Add(new PokerScreen(Entry, Seats, Own_No, controls));
        Resume();
    }

    protected override void Clear()
    {
        screen?.Destroy();
        screen = null!;
    }

    protected override void ShowSticker(Seat from, Sticker sticker) =>
        screen.ShowSticker(sticker, $"{from.Name} : {sticker.Name}");

    /// <summary>Shows the table and starts the flow of its phase.</summary>
    void Resume()
    {
        Moved();
        ShowSeats();
        screen.ShowTurn(Hand, offersActions: IsAskedToAct);
        if (Hand.Phase == HandPhase.Settled) Result();
        Flow(Hand.Phase switch
        {
            HandPhase.Dealing => AwaitBetting(),
            HandPhase.Betting => PlayTurn(),
            HandPhase.Settled => [Speak(null, () => RoomPlayer.Local.Rpc_Poker_ResetData())],
            _ => ResetAndNewRoundPoker(),
        });
    }

    void ShowSeats() => screen.ShowSeats(Hand, IsPresent);
}
