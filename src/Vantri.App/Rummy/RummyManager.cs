/*
 * Runs a rummy table on this device: it builds the board, the hand and the screen, deals, keeps
 * the clock and takes over the state after a rejoin. The constructor ties the incoming calls to
 * their handlers, which rely on the Board and screen that Begin creates. OnDeck fills the Board,
 * takes up the own hand and plays the deal, after which StartTurn opens the play. Snapshot packs
 * the Board for a rejoining device, and Restore puts such a pack in place of the present Board.
 * Meanwhile LerpUp counts progress down.
 */
using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Rummy;

/// <summary>The controller of the three Rummy games: the start, the deal, the clock and the rejoin.</summary>
public sealed partial class RummyManager : Table
{
    /// <summary>
    /// No time put into progress may exceed timeRemaining, which is a constant: Restore requires a
    /// received clock to lie within 0 to 20, and LerpUp divides by it to get a share of at most 1.
    /// </summary>
    const float timeRemaining = 20, BonusSeconds = 10, DeclareSeconds = 20, Leeway = 3;

    RummyScreen screen = null!;

    /// <summary>The seconds left of the turn, of the declaration countdown or of the pause between two deals.</summary>
    float progress;

    public RummyManager()
        : base(new TableCalls("RPC_RummySendmessage", "Rpc_RummySendRequest", "Rpc_Rummy_ReciveData_OnDropPlayer"))
    {
        On(nameof(RoomPlayer.Rpc_RummyshuffleRpc), OnDeck);
        On(nameof(RoomPlayer.Rpc_RummyTurnChange), Turnchange);
        On(nameof(RoomPlayer.Rpc_RummyBonusTime), OnBonusTime);
        On(nameof(RoomPlayer.Rpc_PickCard), PickCard);
        On(nameof(RoomPlayer.Rpc_DropCardToOpen), DropCardToOpenRpc);
        On(nameof(RoomPlayer.Rpc_AutoDropCardRummy), AutoDropCardToOpen);
        On(nameof(RoomPlayer.Rpc_BotMoveCard), MoveCardRpcCalling);
        On(nameof(RoomPlayer.Rpc_DeclareRpc), DeclareCard);
        On(nameof(RoomPlayer.Rpc_AiDeclareFinalCard), AiDeclareFinalCard);
        On(nameof(RoomPlayer.Rpc_ShowDeclareCardAndPoint), ShowDeclareCardAndPoint);
        On(nameof(RoomPlayer.Rpc_RummyRemovePlayer), CallfromOtherwhenexit);
        OnSnapshot(Restore);
    }

    public static RummyManager inst => Device.Current.Get<RummyManager>();

    public RummyTable Board { get; private set; } = null!;

    public OwnHand Hand { get; private set; } = new();

    /// <summary>
    /// Looked up in the Board at each use, so it stays right when Restore puts another Board in
    /// place.
    /// </summary>
    Playerdetails Own => Board.PlayerdetailsVar[Own_No];

    protected override void Begin(PlayerInfo entry)
    {
        (Board, Hand) = (new RummyTable(Entry, Seats.Select(seat => seat.IsBot)), new OwnHand());
        (Own.Is_FirstTime, forfeitKept) = (KeptForfeit is not null, KeptForfeit);
        (progress, submitted, reported, leaving, leavesWithHand) = (0, false, false, null, false);
        Device.IsLandscape = true;
        var controls = new RummyControls(
            OnClickCard, Select, Move, Discard, Declare, Sort, CreateNewGroup, DeclareButtonClick, DropGamePopup, SendSticker);
        screen = Ui.TableLayer.Add(new RummyScreen(Entry, Seats, Own_No, Hand, entry.data.wallet_balance, controls));
        Run(LerpUp());
        Resume();
    }

    protected override void Clear()
    {
        // There is no screen to take down before the first Begin or after an earlier Clear.
        if (screen is null) return;
        if (Board.IsPoints) ReclaimStake();
        screen.Destroy();
        screen = null!;
    }

    protected override void ShowSticker(Seat from, Sticker sticker) => screen.ShowSticker(from, sticker);

    protected override object[] Snapshot(int rejoiner)
    {
        var packed = RummySnapshot.Of(Board);
        // The order must match Restore's parameters after the sender, and Gist picks entries by
        // position, so a new entry has to be fitted into all three.
        return
        [
            packed._TurnNo, progress, packed.player_cards, packed.middlCard,
            isDeclaraer, false, Board.Phase == RummyPhase.Declaring,
            packed.deckCards, packed.isfirstTime, packed.usedBonusTime, packed.Is_Status, packed.rest, MovedAt,
        ];
    }

    // The turn's clock and whether the sender itself has declared are the sender's own.
    protected override string Gist(object[] snapshot) => base.Gist([snapshot[0], .. snapshot[2..4], .. snapshot[5..]]);

    void Restore(int sender, int _TurnNo, float fillamount, string player_cards, string middlCard, bool IsDeclare,
        bool IsdeclationDone, bool IsDeclarationStart, string deckCards, string isfirstTime, string usedBonusTime,
        string Is_Status, string rest, string movedAt)
    {
        var packed = new RummySnapshot(_TurnNo, player_cards, middlCard, deckCards, isfirstTime, usedBonusTime, Is_Status, rest);
        var table = packed.Unpack(Board);
        // Stands before the assignments below, so that the Board gives way only to a table that
        // unpacked and follows from it.
        Require(table is not null && fillamount is >= 0 and <= timeRemaining && table.FollowsFrom(Board, Own_No));
        Checked();
        forfeitKept = null;
        // Both are read from the old Board, which the next line replaces. That line also takes the
        // snapshot's age off the clock: 12 seconds sent 3 seconds ago leave 9, and 2 leave 0.
        var (isNewDeal, total) = (table.DealNo != Board.DealNo, Own.Deal_Total);
        (Board, progress) = (table, Math.Max(0, fillamount - SnapshotAge));
        if (isNewDeal) TakeUpHand();
        Hand.Follow(Own.Cards);
        Hand.Offered = null;
        if (Own.status == SeatStatus.DROP) OnExitClickedRummy(Board.IsPoints ? Own.DropPenalty : total);
        else Resume();

        // The table stood still as long for the others as it did for the device that answered.
        MovedAt = movedAt;
    }

    /// <summary>Asks for the deal, whose wild rank and order every device takes alike from the relay's draw.</summary>
    void Gamestart_Rummy() => RoomPlayer.Local.Rpc_RummyshuffleRpc("", 0);

    /// <summary>
    /// The message only sets off the deal: listdata and jake are not read.
    /// </summary>
    void OnDeck(int sender, string listdata, int jake)
    {
        Require(SpeaksFor(sender, null) && Board.Phase is RummyPhase.Starting or RummyPhase.Settled);
        var (wild, deck) = RummyDeck.Drawn(Drawn, Entry.max_Players);
        Board.Deal(deck, wild, first: Host);
        // Must follow Board.Deal, since it reads the own cards and the wild rank from the Board.
        TakeUpHand();
        Hold(DistributeCard());
    }

    void TakeUpHand()
    {
        Hand.CardArrange(Own.Cards, Board.jake);
        submitted = false;
    }

    IEnumerable<Wait> DistributeCard()
    {
        // Locked whatever Access would say, so the hand cannot be rearranged while it is dealt.
        // StartTurn waits for the end of ShowDeal.
        screen.Show(Board, HandAccess.Locked, IsPresent);
        yield return Wait.For(screen.ShowDeal(Board, () => Play(Clip.cardClip)));
        StartTurn();
    }

    IEnumerable<Wait> LerpUp()
    {
        while (IsOpen)
        {
            yield return Wait.Frame;
            // Stops at 0 and sets off nothing there. With 5 seconds left the share drawn is 5 / 20
            // = 0.25.
            progress = Math.Max(0, progress - Clock.Delta);
            screen.ShowClock(Board, progress, progress / timeRemaining);
        }
    }

    void Show() => screen.Show(Board, Access, IsPresent);
}
