using System.Globalization;

namespace Vantri.Session;

// Playing on for a present player whose device has gone silent. The relay's stamps tell every device alike how long the
// table has waited since it last moved on, so all agree on when another device may speak for that player.
public abstract partial class Table
{
    /// <summary>When the relay took the last message that moved the table on.</summary>
    double movedAt;

    /// <summary>Seconds after which the first other device speaks for a seat whose own device stays silent.</summary>
    protected virtual float StandInSeconds => 45;

    /// <summary>Since when the table has stood still; a new table, since its start.</summary>
    double Since => Math.Max(movedAt, StartedAt);

    /// <summary>The relay's clock as this device reckons it from the start message, which came soon after it was sent.</summary>
    protected double RelayClock => StartedAt + (Clock.Now - OpenedAt);

    /// <summary><see cref="movedAt"/> as a snapshot carries it, so that a rejoiner judges stand-ins as the others do.</summary>
    protected string MovedAt
    {
        get => Since.ToString("R", CultureInfo.InvariantCulture);
        set => movedAt = double.TryParse(value, CultureInfo.InvariantCulture, out var at) ? Math.Min(at, SentAt) : SentAt;
    }

    /// <summary>Notes that the message being handled has moved the table on.</summary>
    protected void Moved() => movedAt = SentAt;

    /// <summary>Whether the sender speaks for the seat (null: the host's part): its own device, or the stand-in once the table has
    /// long stood still.</summary>
    protected bool SpeaksFor(int sender, int? seat) =>
        sender == ActorFor(seat ?? Host) || (sender == StandInFor(seat) && SentAt - Since >= StandInSeconds);

    /// <summary>The last wait of a flow, as <see cref="Act"/>, in which the stand-in also sends once the table has stood still.
    /// </summary>
    protected Wait Speak(int? seat, Action send) => ActWhen(
        () => ActorFor(seat ?? Host) == Own_No || (StandInFor(seat) == Own_No && RelayClock - Since >= StandInSeconds + 0.5),
        send);

    /// <summary>The first present device other than the one that speaks for the seat.</summary>
    int StandInFor(int? seat) => Present.FirstOrDefault(other => other != ActorFor(seat ?? Host), -1);
}
