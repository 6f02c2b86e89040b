namespace Vantri.Ludo;

// Timing by the relay's clock. Every device reads the same stamp on a message, so whether it came in time is judged alike
// everywhere; a device's own clock only decides when it sends.
public sealed partial class LudoManager
{
    /// <summary>How long a full turn bar lasts.</summary>
    const float TurnSeconds = 1 / BarDrainPerSecond;

    /// <summary>How long after its start a turn may be played by another device when the mover's stays silent.</summary>
    const float StandInAfter = TurnSeconds + 6;

    /// <summary>How long the start holds the board before the game clock runs.</summary>
    const float StartSeconds = 1.5f;

    /// <summary>When the relay took the message that began this turn.</summary>
    double turnSentAt;

    float ClockSeconds => Entry.max_Players == 2 ? 480 : 600;

    /// <summary>The device that plays a turn whose mover's device stays silent: the first present one but the mover's own.</summary>
    int StandIn => Present.FirstOrDefault(seat => seat != ActorFor(Board.PlayerTurnInd), -1);

    bool IsPastTheClock => SentAt - StartedAt >= StartSeconds + ClockSeconds;

    bool HasRunOutOfTime => SentAt - turnSentAt >= TurnSeconds - 0.5f;

    bool SpeaksForMover(int sender) =>
        sender == ActorFor(Board.PlayerTurnInd) || (sender == StandIn && SentAt - turnSentAt >= StandInAfter);

    /// <summary>The last wait of a flow: the mover's speaker sends, or the stand-in once the turn is long overdue.</summary>
    Wait Speak(Action send) => ActWhen(
        () => ActorFor(Board.PlayerTurnInd) == Own_No || (StandIn == Own_No && RelayClock - turnSentAt >= StandInAfter + 0.5),
        send);
}
