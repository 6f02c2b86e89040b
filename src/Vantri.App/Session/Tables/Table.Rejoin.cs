using Microsoft.Extensions.Logging;
using Vantri.Protocol;

namespace Vantri.Session;

// Catching up after a drop. A present player answers a request with the table as it stood at that request; the rejoiner takes
// that and then handles the events that followed the request. Both messages end in a serial number that pairs them.
public abstract partial class Table
{
    const float AnswerSeconds = 5, RejoinSeconds = 15;

    // The players who have come back since they last left, with the last request of theirs that was answered here.
    readonly HashSet<int> returned = [];
    readonly Dictionary<int, int> answered = [];

    Routine? asking;

    // Whether nobody else was present when the connection dropped, so that nobody can have seen more of the table.
    bool heldWholeTable;

    // When the relay took the last message handled here. A snapshot tells as of when it was taken, so that one taken before
    // what this device saw last, and sent again, is known for what it is.
    double handledAt;
    int requests;
    bool outOfStep;

    /// <summary>The arguments of the snapshot message after the rejoiner's seat. Taken between two events.</summary>
    protected abstract object[] Snapshot(int rejoiner);

    /// <summary>
    /// Names the body of the snapshot message, which takes the sender's seat and then what <see cref="Snapshot"/> gave. It
    /// rebuilds the whole table from them and starts the flow of its phase.
    /// </summary>
    protected void OnSnapshot(Delegate body) => On(calls.Snapshot, body);

    /// <summary>Whether this device has no copy of its own to check a snapshot against, as after the app was started again.</summary>
    protected bool HasNoCopy { get; private set; }

    void ITable.Reopen(TableEntry entry, string room, IReadOnlyList<Seat> seats, int ownSeat, double startedAt,
        PlayerInfo reply)
    {
        ITable table = this;
        table.Open(entry, room, seats, ownSeat, present: [ownSeat], startedAt);
        table.Suspend();
        HasNoCopy = true;
        table.EntryAccepted(reply);
    }

    void ITable.Suspend()
    {
        heldWholeTable = Present.All(seat => seat == Own_No);
        outOfStep = true;
        asking?.Stop();
        inbox.Clear();
    }

    void ForgetReturns()
    {
        HasNoCopy = false;
        returned.Clear();
        answered.Clear();
    }

    void ITable.Rejoin() => asking = Run(AskAround());

    IEnumerable<Wait> AskAround()
    {
        var runner = Session.networkRunner;
        var deadline = Clock.Now + RejoinSeconds;
        List<int> asked = [Own_No];
        while (Clock.Now < deadline)
        {
            if (IsAlone(runner) && heldWholeTable && !HasNoCopy && hold is not { Running: true })
            {
                PlayOn(runner);
                yield break;
            }

            var target = runner.ActivePlayers.Except(asked).FirstOrDefault(-1);
            if (target < 0)
            {
                yield return Wait.Frame;
                continue;
            }

            asked.Add(target);
            RoomPlayer.Local.Send([target, Own_No, ++requests], calls.RejoinRequest);
            var patience = Math.Min(AnswerSeconds, (float)(deadline - Clock.Now));
            yield return Wait.Until(() => !runner.ActivePlayers.Contains(target), patience);
        }

        Log.LogInformation("Nobody answered the rejoin; {Count} other players are present", runner.ActivePlayers.Count - 1);
        Session.LoseGame();
    }

    bool IsAlone(SessionRunner runner) => runner.ActivePlayers.All(id => id == Own_No);

    /// <summary>
    /// Nobody else was at the table when this device dropped, nor is now, so its copy is the whole table: it goes on from where
    /// it stood.
    /// </summary>
    void PlayOn(SessionRunner runner)
    {
        Log.LogInformation("Back at the table, where nobody else is present");
        Present = runner.ActivePlayers;

        // Taken in as if another device had sent it, so that the screen and the flow start afresh from the table. A table
        // that has not begun here yet begins as usual once its entry is accepted.
        outOfStep = Ui.loadingCanvas.Active = false;
        if (!begun) return;
        flow?.Stop();
        var own = new TableEvent.Call(calls.Snapshot, Own_No, Snapshot(Own_No), Present, SentAt);
        if (!Handle(own, bodies[calls.Snapshot])) Session.LoseGame();
    }

    void AnswerRejoin(int sender, int Activeplayer, int droppedplayer, int serial)
    {
        Require(sender == droppedplayer);
        if (Activeplayer != Own_No) return;
        Require(returned.Contains(sender) && serial > answered.GetValueOrDefault(sender));
        answered[sender] = serial;
        RoomPlayer.Local.Send([droppedplayer, .. Snapshot(droppedplayer), AsOf(handledAt), serial], calls.Snapshot);
    }

    void TakeSnapshot()
    {
        if (hold is { Running: true }) return;
        if (inbox.Find(IsAnswer) is not TableEvent.Call answer) return;
        inbox.Remove(answer);
        var request = inbox.FindIndex(earlier => IsRequestFor(answer, earlier));
        if (request < 0) return;

        if (!HasNoCopy && (float)answer.Args[^2] < AsOf(handledAt))
        {
            Log.LogWarning("Dropped a snapshot from seat {Sender} taken before what this device saw last", answer.Sender);
            return;
        }

        flow?.Stop();
        Present = inbox[request].Present;
        if (!Handle(answer with { Args = answer.Args[1..^2] }, bodies[calls.Snapshot])) return;
        Log.LogInformation("Rejoined the table with the state of seat {Sender}", answer.Sender);
        HasNoCopy = false;
        asking?.Stop();
        outOfStep = Ui.loadingCanvas.Active = false;
        inbox.RemoveRange(0, Math.Min(inbox.Count, request + 1));
    }

    /// <summary>Seconds from the start to a time on the relay's clock, small enough for a float to hold exactly enough.</summary>
    float AsOf(double at) => (float)(at - StartedAt);

    bool IsAnswer(TableEvent tableEvent) =>
        tableEvent is TableEvent.Call { Args: [int seat, .., float, int] } call && call.Name == calls.Snapshot && seat == Own_No;

    bool IsRequestFor(TableEvent.Call answer, TableEvent tableEvent) =>
        tableEvent is TableEvent.Call call && call.Name == calls.RejoinRequest && call.Sender == Own_No
        && call.Args.SequenceEqual([answer.Sender, Own_No, answer.Args[^1]]);
}
