using Vantri.Backend;
using Vantri.Lobby;
using Vantri.Protocol;

namespace Vantri.Session;

/// <summary>The names of the remote calls that every game has in its own spelling.</summary>
public sealed record TableCalls(string Chat, string RejoinRequest, string Snapshot);

/// <summary>
/// The base of every game's controller. A table changes only in the bodies of its events, which all devices run in one order,
/// so they cannot disagree; taps and timers only send messages. What must be sent once is sent through <see cref="Act"/>, which
/// passes to the next device when one goes, so they cannot hang.
/// </summary>
public abstract partial class Table(TableCalls calls) : Manager, ITable
{
    const float RetrySeconds = 0.5f;

    Routine? flow;

    public TableEntry Entry { get; private set; } = null!;

    /// <summary>The names of this game's chat, rejoin request and snapshot messages.</summary>
    public TableCalls Calls => calls;

    /// <summary>The relay's name of the session that the table is played in.</summary>
    public string Room { get; private set; } = "";

    public IReadOnlyList<Seat> Seats { get; private set; } = [];

    /// <summary>This device's seat.</summary>
    public int Own_No { get; private set; }

    /// <summary>Whether the table takes events: from the start message until it is over for this device.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>When the start message came, on this device's clock. Every device saw it at about the same moment.</summary>
    protected double OpenedAt { get; private set; }

    /// <summary>When the relay took the start message, on the relay's clock.</summary>
    protected double StartedAt { get; private set; }

    /// <summary>
    /// When the relay took the message being handled, on its clock. All devices read the same figure, so a body may judge by it
    /// whether the message came in time without any two devices judging differently.
    /// </summary>
    protected double SentAt { get; private set; }

    /// <summary>
    /// The relay's draw for the message being handled, which all devices read alike: whatever the message leaves to chance is
    /// read from it, never taken from the sender. Each read starts the draw from its beginning, so a body reads it once.
    /// </summary>
    protected Draw Drawn => new(drawn);

    /// <summary>The players in the session as of the event last handled, longest there first.</summary>
    public IReadOnlyList<int> Present { get; private set; } = [];

    /// <summary>The seat of the device that takes the once-only decisions and plays for bots and absent players.</summary>
    public int Host => Present[0];

    /// <summary>Whether every event so far has been handled and nothing sent from here is under way. A tap needs this.</summary>
    public bool CanAct => IsOpen && IsListening && inbox.Count == 0 && Session.networkRunner.IsSettled;

    protected static NetworkRunnerHandler Session => NetworkRunnerHandler.instance;

    protected static UiHandler Ui => UiHandler.inst;

    /// <summary>Whether leaving a table that has begun ends on the home screen rather than on the game's list.</summary>
    public virtual bool LeavesToHome => false;

    public bool IsPresent(int seat) => Present.Contains(seat);

    /// <summary>The device that speaks for a seat: its player's if present, else the host's.</summary>
    public int ActorFor(int seat) => IsPresent(seat) ? seat : Host;

    public virtual void LeaveWaitingRoom()
    {
        Session.Abandon("the player left the waiting room");
        Ui.ShowLoadingPanel(3);
    }

    void ITable.Open(TableEntry entry, string room, IReadOnlyList<Seat> seats, int ownSeat, IReadOnlyList<int> present,
        double startedAt)
    {
        Abort();
        (Entry, Room, Seats, Own_No, Present, IsOpen) = (entry, room, seats, ownSeat, present, true);
        (OpenedAt, StartedAt, SentAt, handledAt) = (Clock.Now, startedAt, startedAt, startedAt);
    }

    void ITable.EntryAccepted(PlayerInfo reply)
    {
        begun = true;
        Begin(reply);
        Run(HandleEvents());
    }

    public void Abort()
    {
        (IsOpen, begun, outOfStep) = (false, false, false);
        inbox.Clear();
        ForgetReturns();
        StopRoutines();
        Clear();
    }

    /// <summary>The entry is paid: shows the table and starts the game. Events wait for this and for what it holds.</summary>
    protected abstract void Begin(PlayerInfo entry);

    /// <summary>Removes the table from the screen and forgets its game. Also called when there is none.</summary>
    protected abstract void Clear();

    /// <summary>Shows a quick-chat sticker for two seconds.</summary>
    protected abstract void ShowSticker(Seat from, Sticker sticker);

    protected virtual void OnPlayerLeft(int seat, bool forGood)
    {
    }

    protected virtual void OnPlayerBack(int seat)
    {
    }

    /// <summary>Replaces the routine that times the table's present phase and sends what ends it.</summary>
    protected void Flow(IEnumerable<Wait> steps)
    {
        flow?.Stop();
        flow = Run(steps);
    }

    /// <summary>
    /// The last wait of a <see cref="Flow"/>. Every device runs it; whichever speaks for the seat (null: the host) sends, and
    /// goes on doing so until an accepted message replaces the flow.
    /// </summary>
    protected Wait Act(int? seat, Action send) => ActWhen(() => ActorFor(seat ?? Host) == Own_No, send);

    /// <summary>The same, for a game that says itself whether this device speaks now.</summary>
    protected Wait ActWhen(Func<bool> speaks, Action send)
    {
        return Wait.For(Repeat());

        IEnumerable<Wait> Repeat()
        {
            while (true)
            {
                yield return Wait.Until(() => CanAct && speaks());
                send();
                yield return Wait.Seconds(RetrySeconds);
            }
        }
    }

    /// <summary>The game is over for this device. Its screen stays, and its seat is kept until the session is left.</summary>
    protected void Close()
    {
        IsOpen = false;
        inbox.Clear();
        flow?.Stop();
        asking?.Stop();
        if (outOfStep) Ui.loadingCanvas.Active = false;
        Session.EndTable();
    }

    /// <summary>Clears the table and shows the lobby.</summary>
    protected void ReturnToLobby()
    {
        Abort();
        Session.ShowLobby(LeavesToHome);
    }

    /// <summary>Tells the player, a second after the table has gone, that the game is lost.</summary>
    protected static void ShowPopupWithDelay() => Ui.After(1, () => Ui.ShowPopup(NetworkRunnerHandler.LostGame));

    /// <summary>
    /// Reports the own result, with the whole result as this device's copy holds it where it has one. A device that is
    /// offline reports once it is back, since its table pays on the reports of its players.
    /// </summary>
    /// <param name="paid">
    /// Told what the wallet has gained by the report once the table has settled. Where the table paid less than the rules
    /// give this seat, a toast has said why.
    /// </param>
    protected void Report(int rank, int score, decimal amount, bool won, TableStandings? standings = null,
        Action<decimal>? paid = null)
    {
        var (game, room) = (Entry.Game.BackendName, Room);
        if (Ui.InternetReachable()) Send();
        else Ui.Run([Wait.Until(Ui.InternetReachable)]).Then(Send);

        void Send() => ApiHandler.inst.WinGameApi(game, rank, score, amount, won ? "win" : "loss", room, standings, Settled);

        void Settled(decimal rupees, PlayerInfo reply)
        {
            if (reply.type is Settlement.Cut or Settlement.Void) Toast.Show(reply.message, time: Toast.Time.threeSecond);
            paid?.Invoke(rupees);
        }
    }

    /// <summary>A result in which each seat, bots' included, has its rank and what the rules pay it.</summary>
    protected static TableStandings Standings(IEnumerable<(int Seat, int Rank, decimal Amount)> seats, int? hand = null) =>
        new() { hand = hand, seats = [.. seats.Select(seat => new SeatStanding(seat.Seat, seat.Rank, seat.Amount))] };

    protected void SendSticker(Sticker sticker) => RoomPlayer.Local.Send([sticker.Index, Own_No], calls.Chat);

    protected static void AskBeforeQuitting(Action quit) => Ui.ShowPopup(WaitingRoom.QuitWarning, 1, quit);

    protected static void Play(Clip clip) => SoundManager.inst.PlayGameSound(clip);
}
