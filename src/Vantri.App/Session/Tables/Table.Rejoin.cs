using Microsoft.Extensions.Logging;
using Vantri.Protocol;

namespace Vantri.Session;

// Catching up after a drop. The rejoiner asks everyone present at once, and each answers with the table as it stood at that
// request, which is the same place in the relay's order for all of them; the rejoiner takes that and then handles the events
// that followed the request. It takes a table on the word of two players who agree on it, or of the only one who was there to
// answer, so that no single changed client can hand it a table of its own making. Both messages end in a serial number that
// pairs them.
public abstract partial class Table
{
    const float RejoinSeconds = 15;

    /// <summary>The first argument of a rejoin request, which asks every player present.</summary>
    const int Everyone = -1;

    // The players who have come back since they last left, with the last request of theirs that was answered here.
    readonly HashSet<int> returned = [];
    readonly Dictionary<int, int> answered = [];

    Routine? asking;
    Question? question;

    // Whether nobody else was present when the connection dropped, so that nobody can have seen more of the table.
    bool heldWholeTable;

    // When the relay took the last message handled here. A snapshot tells as of when it was taken, so that one taken before
    // what this device saw last, and sent again, is known for what it is.
    double handledAt;
    int requests;
    bool outOfStep;
    bool weighing;

    /// <summary>The arguments of the snapshot message after the rejoiner's seat. Taken between two events.</summary>
    protected abstract object[] Snapshot(int rejoiner);

    /// <summary>
    /// What a snapshot says of the table itself, so that two players' answers can be compared: it leaves out what each device
    /// times on its own clock and whatever depends on the seat of the one who sent it.
    /// </summary>
    protected virtual string Gist(object[] snapshot) => string.Join('\u241f', snapshot);

    /// <summary>
    /// Names the body of the snapshot message, which takes the sender's seat and then what <see cref="Snapshot"/> gave. It
    /// checks the snapshot, calls <see cref="Checked"/>, and then rebuilds the whole table from it and starts the flow of its
    /// phase.
    /// </summary>
    protected void OnSnapshot(Delegate body) => On(calls.Snapshot, body);

    /// <summary>
    /// Called by the body of the snapshot message once it has found the snapshot fit and before it changes anything. While the
    /// rejoiner only weighs an answer, the body ends here.
    /// </summary>
    protected void Checked()
    {
        if (weighing) throw new Weighed();
    }

    /// <summary>Whether this device has no copy of its own to check a snapshot against, as after the app was started again.</summary>
    protected bool HasNoCopy { get; private set; }

    /// <summary>
    /// While the body of the snapshot message runs, how long ago the snapshot came: an answer may wait for another to agree
    /// with it, and the clocks that it carries have gone on meanwhile.
    /// </summary>
    protected float SnapshotAge { get; private set; }

    /// <summary>What giving the own seat up cost when the app was closed, if its play had set it; read as the table begins.</summary>
    protected int? KeptForfeit { get; private set; }

    void ITable.Reopen(TableEntry entry, string room, IReadOnlyList<Seat> seats, int ownSeat, double startedAt,
        PlayerInfo reply, int? forfeit)
    {
        ITable table = this;
        table.Open(entry, room, seats, ownSeat, present: [ownSeat], startedAt);
        table.Suspend();
        (HasNoCopy, KeptForfeit) = (true, forfeit);
        table.EntryAccepted(reply);
    }

    void ITable.Suspend()
    {
        heldWholeTable = Present.All(seat => seat == Own_No);
        outOfStep = true;
        asking?.Stop();
        question = null;
        inbox.Clear();
    }

    void ForgetReturns()
    {
        (HasNoCopy, KeptForfeit) = (false, null);
        returned.Clear();
        answered.Clear();
        question = null;
    }

    void ITable.Rejoin() => asking = Run(AskAround());

    IEnumerable<Wait> AskAround()
    {
        var runner = Session.networkRunner;
        var deadline = Clock.Now + RejoinSeconds;
        question = null;
        while (Clock.Now < deadline)
        {
            if (IsAlone(runner) && heldWholeTable && !HasNoCopy && hold is not { Running: true })
            {
                PlayOn(runner);
                yield break;
            }

            if (question is null && !IsAlone(runner))
            {
                question = new Question(++requests);
                RoomPlayer.Local.Send([Everyone, Own_No, question.Serial], calls.RejoinRequest);
            }

            yield return Wait.Frame;
        }

        // What has come by now decides.
        yield return Wait.Until(() => hold is not { Running: true });
        if (question is not null) Decide(question, final: true);
        else GiveUp("nobody else is present");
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
        if (!Handle(own, bodies[calls.Snapshot])) Session.LoseGame("the table kept here no longer plays on");
    }

    void AnswerRejoin(int sender, int Activeplayer, int droppedplayer, int serial)
    {
        Require(sender == droppedplayer && Activeplayer == Everyone);
        Require(returned.Contains(sender) && serial > answered.GetValueOrDefault(sender));
        answered[sender] = serial;
        RoomPlayer.Local.Send([droppedplayer, .. Snapshot(droppedplayer), AsOf(handledAt), serial], calls.Snapshot);
    }

    /// <summary>Weighs the answers that have come to this device's request, and takes a table once they decide one.</summary>
    void TakeSnapshot()
    {
        if (question is null || hold is { Running: true }) return;
        Hear(question);
        Decide(question, final: false);
    }

    void Hear(Question question)
    {
        var request = inbox.FindIndex(tableEvent => IsRequest(tableEvent, question.Serial));
        if (request < 0) return;
        question.Asked ??= [.. inbox[request].Present.Where(seat => seat != Own_No)];
        var answers =
            inbox.Skip(request + 1).OfType<TableEvent.Call>().Where(call => IsAnswer(call, question.Serial)).ToList();
        inbox.RemoveAll(tableEvent => tableEvent is TableEvent.Call call && answers.Contains(call));

        // A player's first answer counts, and only from a player who was there to be asked.
        foreach (var answer in answers)
        {
            if (!question.Asked.Contains(answer.Sender) || !question.Heard.Add(answer.Sender)) continue;
            if (!HasNoCopy && (float)answer.Args[^2] < AsOf(handledAt))
            {
                Log.LogWarning("Dropped a snapshot from seat {Sender} taken before what this device saw last", answer.Sender);
            }
            else if (Weigh(Body(answer))) question.Fit.Add((answer, Gist(Body(answer).Args), Clock.Now));
        }
    }

    /// <summary>
    /// Takes the table that two fit answers agree on; once nobody else who was asked can still answer, also the only fit one,
    /// if it is the only answer. Answers that disagree, with none to settle it, give the seat up: this device cannot know
    /// which is the table.
    /// </summary>
    void Decide(Question question, bool final)
    {
        if (question.Fit.GroupBy(fit => fit.Gist).FirstOrDefault(same => same.Count() >= 2) is { } agreed)
        {
            Take(question, agreed.Last());
            return;
        }

        var present = Session.networkRunner.ActivePlayers;
        var awaited = question.Asked?.Any(seat =>
            !question.Heard.Contains(seat) && present.Contains(seat) && !IsAsking(question, seat)) ?? true;
        if (awaited && !final) return;
        switch (question.Fit)
        {
            // Another answer that this device's copy rules out may come from a player whom a changed client gave a table of
            // its own; the one that fits may be that client's.
            case [var only] when question.Heard.Count > 1:
                GiveUp($"seat {only.Answer.Sender} sent the only table that fits, and {question.Heard.Count - 1} others did not");
                break;
            case [var only]:
                Take(question, only);
                break;
            case [_, _, ..]:
                var seats = string.Join(" and ", question.Fit.Select(fit => fit.Answer.Sender));
                GiveUp($"seats {seats} sent tables that disagree");
                break;
            case [] when final:
                GiveUp($"nobody answered; {present.Count - 1} other players are present");
                break;
            default:
                this.question = null;
                break;
        }
    }

    /// <summary>
    /// Whether the player has asked for the table since this device's request was taken: it had none to give when it came to
    /// that request, or has answered it already.
    /// </summary>
    bool IsAsking(Question question, int seat) =>
        inbox.SkipWhile(tableEvent => !IsRequest(tableEvent, question.Serial)).Any(tableEvent =>
            tableEvent is TableEvent.Call { Args: [Everyone, int dropped, int] } call && call.Name == calls.RejoinRequest
            && call.Sender == seat && dropped == seat);

    void Take(Question question, (TableEvent.Call Answer, string Gist, double HeardAt) fit)
    {
        var (answer, request) = (fit.Answer, inbox.FindIndex(tableEvent => IsRequest(tableEvent, question.Serial)));
        flow?.Stop();
        Present = inbox[request].Present;
        SnapshotAge = (float)(Clock.Now - fit.HeardAt);

        // An app started again learns from the answer's stamp how long the table has run.
        if (HasNoCopy) OpenedAt = fit.HeardAt - (answer.At - StartedAt);
        var taken = Handle(Body(answer), bodies[calls.Snapshot]);
        SnapshotAge = 0;
        if (!taken)
        {
            question.Fit.Remove(fit);
            return;
        }

        Log.LogInformation("Rejoined the table with the state of seat {Sender}", answer.Sender);
        HasNoCopy = false;
        asking?.Stop();
        this.question = null;
        outOfStep = Ui.loadingCanvas.Active = false;
        var covered = Math.Min(inbox.Count, request + 1);

        // The snapshot holds the table as of the request, but who has come back since leaving is this device's own to follow.
        foreach (var tableEvent in inbox.Take(covered))
        {
            if (tableEvent is TableEvent.Joined joined) returned.Add(joined.Seat);
            else if (tableEvent is TableEvent.Left left) returned.Remove(left.Seat);
        }

        inbox.RemoveRange(0, covered);
    }

    void GiveUp(string why)
    {
        asking?.Stop();
        question = null;
        Session.LoseGame($"no table to rejoin, as {why}");
    }

    /// <summary>Whether this device's copy of the table allows the snapshot. Nothing changes.</summary>
    bool Weigh(TableEvent.Call snapshot)
    {
        var (sentAt, draw) = (SentAt, drawn);
        weighing = true;
        try
        {
            return Handle(snapshot, bodies[calls.Snapshot]);
        }
        finally
        {
            (weighing, SentAt, drawn) = (false, sentAt, draw);
        }
    }

    /// <summary>The snapshot in an answer, as the body of the snapshot message takes it.</summary>
    static TableEvent.Call Body(TableEvent.Call answer) => answer with { Args = answer.Args[1..^2] };

    /// <summary>Seconds from the start to a time on the relay's clock, small enough for a float to hold exactly enough.</summary>
    float AsOf(double at) => (float)(at - StartedAt);

    bool IsAnswer(TableEvent.Call call, int serial) =>
        call is { Args: [int seat, .., float, int answering] } && call.Name == calls.Snapshot && seat == Own_No
        && answering == serial && call.Sender != Own_No;

    bool IsRequest(TableEvent tableEvent, int serial) =>
        tableEvent is TableEvent.Call call && call.Name == calls.RejoinRequest && call.Sender == Own_No
        && call.Args.SequenceEqual([Everyone, Own_No, serial]);

    /// <summary>A rejoin request of this device, with the answers that it has had.</summary>
    sealed class Question(int serial)
    {
        public int Serial => serial;

        /// <summary>The other players present when the relay took the request; null until it has come back.</summary>
        public List<int>? Asked { get; set; }

        public HashSet<int> Heard { get; } = [];

        /// <summary>The answers that this device's copy of the table allows, as they came, with what each says of it.
        /// </summary>
        public List<(TableEvent.Call Answer, string Gist, double HeardAt)> Fit { get; } = [];
    }

    sealed class Weighed() : Exception("weighed only");
}
