using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.CallBreak;

/// <summary>The controller of the Call Break table: the start, the clock and the rejoin.</summary>
public sealed partial class CallBreak_Handler : Table
{
    const float Leeway = 3;

    CallBreakScreen screen = null!;

    /// <summary>When the present phase began, or during play the present turn.</summary>
    double since;

    public CallBreak_Handler() : base(new TableCalls("RPC_CallBSendmessage", "Rpc_SendRequest", "Rpc_ReciveData_OnDropPlayer"))
    {
        On(nameof(RoomPlayer.Rpc_MyStaticRpc), OnDeal);
        On(nameof(RoomPlayer.Rpc_StartGame), Start_Game_CallBreak);
        On(nameof(RoomPlayer.Rpc_Bid), OnBid);
        On(nameof(RoomPlayer.Rpc_FixBids), OnBidsFixed);
        On(nameof(RoomPlayer.RPC_SyncToOther), OnCardPlayed);
        OnSnapshot(Restore);
    }

    public CallBreakGame Game { get; private set; } = new();

    float Elapsed { get => (float)(Clock.Now - since); set => since = Clock.Now - value; }

    protected override void Begin(PlayerInfo entry)
    {
        Game = new CallBreakGame();
        var controls = new CallBreakControls(SelectBid, Onclick, AskToLeave, SendSticker);
        screen = Ui.TableLayer.Add(new CallBreakScreen(Entry, Seats, Own_No, controls));
        Resume();
    }

    protected override void Clear()
    {
        screen?.Destroy();
        screen = null!;
    }

    protected override void ShowSticker(Seat from, Sticker sticker) => screen.ShowSticker(from, sticker);

    protected override void OnPlayerLeft(int seat, bool forGood) => screen.ShowPresence(IsPresent);

    protected override void OnPlayerBack(int seat) => screen.ShowPresence(IsPresent);

    protected override object[] Snapshot(int rejoiner) =>
    [
        Game.Turn_No,
        WireJson.Write(CardParents_Satte_List.Of(Game) with { Fillbarvalue = progress, PhaseSeconds = Elapsed, MovedAt = MovedAt }),
        WireJson.Write(DropableCardDetails.Of(Game.Trick)),
        Game.round,
        Game.Phase >= RoundPhase.Playing,
    ];

    protected override string Gist(object[] snapshot)
    {
        var game = WireJson.Read<CardParents_Satte_List>((string)snapshot[1])! with { Fillbarvalue = 0, PhaseSeconds = 0 };
        return base.Gist([snapshot[0], WireJson.Write(game), .. snapshot[2..]]);
    }

    void Restore(int sender, int Turn_No_Sync, string data, string Droplist, int round, bool Is_gameplay_start)
    {
        var (snapshot, slots) = (WireJson.Read<CardParents_Satte_List>(data), WireJson.Read<List<DropableCardDetails>>(Droplist));
        Require(snapshot is { Fillbarvalue: >= 0 and <= 1, PhaseSeconds: >= 0 } && slots is not null);
        var game = snapshot.ToGame(Turn_No_Sync, round, slots);
        Require(game is not null && Is_gameplay_start == game.Phase >= RoundPhase.Playing && game.FollowsFrom(Game));
        Checked();

        Game = game;
        var elapsed = game.Phase == RoundPhase.Playing ? (1 - snapshot.Fillbarvalue) * TurnSeconds : snapshot.PhaseSeconds;
        Elapsed = elapsed + SnapshotAge;

        // A bid sent just before the drop may have been lost.
        var bid = bidRound == round ? chosenBid : 0;
        if (game.BidsSent[Own_No] == bid) screen.BidPanel.ShowChoice(Math.Max(bid, Bids.Lowest));
        else SelectBid(bid);
        Resume();

        // The table stood still as long for the others as it did for the device that answered.
        MovedAt = snapshot.MovedAt ?? "";
    }

    /// <summary>Shows the table and starts the flow of its phase.</summary>
    void Resume()
    {
        Moved();
        screen.ShowPresence(IsPresent);
        screen.Show(Game);
        Flow(Game.Phase switch
        {
            RoundPhase.Shuffling => [Speak(0, CardArrange)],
            RoundPhase.Bidding => DealAndBid(),
            RoundPhase.Playing => Turn(),
            _ => Celebratation(),
        });
    }

    Wait UntilElapsed(float seconds) => Wait.Until(() => Elapsed >= seconds);

    /// <summary>
    /// Goes on with a message when this device's clock, which may trail the sender's, is within a few seconds of its time, so
    /// that a message sent early takes effect no earlier and one from a device that is ahead is not refused.
    /// </summary>
    void WhenDue(float seconds, Action apply)
    {
        if (IsDue()) apply();
        else Hold(Later());

        bool IsDue() => Elapsed >= seconds - Leeway;

        IEnumerable<Wait> Later()
        {
            yield return Wait.Until(IsDue);
            apply();
        }
    }
}
