using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Ludo;

/// <summary>The controller of both Ludo games: the start, the clocks and the rejoin.</summary>
public sealed partial class LudoManager : Table
{
    const float BarDrainPerSecond = 0.075f;

    /// <summary>How far a rejoiner's game clock may be from the one it is sent. Each counts from the start message.</summary>
    const float ClockTolerance = 5;

    LudoScreen screen = null!;
    BotDifficulty botDiff;
    float timeRemaining, progress;

    public LudoManager() : base(new TableCalls("RPC_Sendmessage", "RPC_SendRequestTLudo", "RPC_ReciveData_OnDropPlayerTLudo"))
    {
        On(nameof(RoomPlayer.ChangePlayerTurnLudo_Rpc), OnTurnChange);
        On(nameof(RoomPlayer.RPC_ShowDiceOutcomeAll), OnDice);
        On(nameof(RoomPlayer.RPC_NumberOfPlayer), OnPawnChosen);
        On(nameof(RoomPlayer.RPC_SetMissedTurn), OnMissedTurn);
        On(nameof(RoomPlayer.RPC_ReduceLife_InAllPlayerList), OnLifeLost);
        On(nameof(RoomPlayer.RPC_StopMissedTurnCo), OnMissedTurnTaken);
        On(nameof(RoomPlayer.ResetPlayerDataRPC), OnOutOfLives);
        On(nameof(RoomPlayer.SyncInputNumber_RPC), OnMoveSpent);
        On(nameof(RoomPlayer.RPC_ShowResultInAll), OnGameOver);
        On(nameof(RoomPlayer.Rpc_RemovePlayer), OnQuit);
        OnSnapshot(Restore);
    }

    public static LudoManager inst => Device.Current.Get<LudoManager>();

    public UserBehaviours Board { get; private set; } = null!;

    bool IfTimerLudo => Entry.Game == gameType.t_ludo;

    protected override void Begin(PlayerInfo entry)
    {
        // The fee is paid, so a strength that cannot be read must not keep the game from starting.
        if (!Enum.TryParse(entry.type, out botDiff) || !Enum.IsDefined(botDiff)) botDiff = BotDifficulty.Easy;
        Board = IfTimerLudo ? new UserBehaviours_Timer(Entry.max_Players) : new UserBehaviours_StrategyLudo(Entry.max_Players);
        (timeRemaining, progress, ResultScoreDetails) = (ClockSeconds - (float)(Clock.Now - OpenedAt), 0, null);
        turnSentAt = StartedAt;
        var controls = new LudoControls(OnDiceButtonClicked, PawnsManage, AskToQuit, SendSticker);
        screen = Ui.TableLayer.Add(new LudoScreen(Entry, Seats, Own_No, Board, controls));
        Play(Clip.ludoPopClip);
        Hold(StartGameLudo());
    }

    protected override void Clear()
    {
        screen?.Destroy();
        screen = null!;
    }

    protected override void ShowSticker(Seat from, Sticker sticker) => screen.ShowSticker(from.Number, sticker);

    protected override object[] Snapshot(int rejoiner)
    {
        var data = DataClass.Of(Board, Own_No, rejoiner) with
        {
            timeRemaining = timeRemaining,
            currentTurnProg = progress,
            turnSentAt = turnSentAt,
        };
        return [WireJson.Write(data)];
    }

    protected override string Gist(object[] snapshot) =>
        WireJson.Write(WireJson.Read<DataClass>((string)snapshot[0])!.Plain(Board));

    void Restore(int sender, string json)
    {
        var data = WireJson.Read<DataClass>(json);
        Require(data is not null && data.Suits(Board));

        // An app started again has nothing of its own to hold the table to.
        Require(HasNoCopy || data.CouldFollow(Board, Own_No));
        Require(!IfTimerLudo || HasNoCopy || MathF.Abs(data.timeRemaining - SnapshotAge - timeRemaining) <= ClockTolerance);
        Require(data.turnSentAt >= StartedAt && data.turnSentAt <= SentAt);
        Checked();

        // The game clock, which went on here, stays as it is; an app started again counts it from the start by the relay's
        // stamps, as every device does.
        if (HasNoCopy) timeRemaining = Math.Max(0, ClockSeconds - (float)(Clock.Now - OpenedAt));
        data.CopyTo(Board);
        (progress, turnSentAt) = (Math.Max(0, data.currentTurnProg - BarDrainPerSecond * SnapshotAge), data.turnSentAt);
        screen.ShowPawns();
        if (Board.Players[Own_No].IsOut) ExitWithoutLives();
        else Resume();
    }

    IEnumerable<Wait> StartGameLudo()
    {
        ShowClocks();
        yield return Wait.Seconds(1.2f);
        screen.ShowPawns();
        yield return Wait.Seconds(0.3f);
        Run(RunClocks());
        Resume();
    }

    IEnumerable<Wait> RunClocks()
    {
        while (IsOpen)
        {
            yield return Wait.Frame;
            timeRemaining = Math.Max(0, timeRemaining - Clock.Delta);
            progress = Math.Max(0, progress - BarDrainPerSecond * Clock.Delta);
            ShowClocks();
        }
    }

    void ShowClocks()
    {
        if (IfTimerLudo) screen.ShowTime((int)MathF.Ceiling(timeRemaining));
        screen.ShowTurnBar(progress);
    }
}
