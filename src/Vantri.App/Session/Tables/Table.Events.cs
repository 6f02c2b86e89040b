using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;

namespace Vantri.Session;

// The inbox: events wait here, in order, until the table is ready for them.
public abstract partial class Table
{
    readonly List<TableEvent> inbox = [];
    readonly Dictionary<string, Delegate> bodies = [];
    Routine? hold;
    byte[] drawn = [];
    bool begun;

    bool IsListening => begun && !outOfStep && hold is not { Running: true };

    /// <summary>Raised once the body of a call has taken it, so that a watcher can hold the table to what it took.</summary>
    public event Action<TableEvent.Call>? Took;

    void ITable.Receive(TableEvent tableEvent)
    {
        if (tableEvent is TableEvent.Call call && call.Name == calls.Chat) Handle(call, Chat, inOrder: false);
        else if (IsOpen) inbox.Add(tableEvent);
    }

    /// <summary>Names the body of a remote call: a method that takes the sender's seat and then the call's arguments.</summary>
    protected void On(string call, Delegate body) => bodies.Add(call, body);

    /// <summary>Goes on with an event's body over time, as for an animation. Later events wait until it has ended.</summary>
    protected void Hold(IEnumerable<Wait> steps)
    {
        flow?.Stop();
        var earlier = hold;
        hold = Run(earlier is { Running: true } ? steps.Prepend(earlier) : steps);
    }

    /// <summary>
    /// Drops the message being handled, with a log line, unless the condition holds. Ask before changing anything.
    /// </summary>
    protected static void Require([DoesNotReturnIf(false)] bool condition,
        [CallerArgumentExpression(nameof(condition))] string text = "")
    {
        if (!condition) throw new UnfitMessage(text);
    }

    IEnumerable<Wait> HandleEvents()
    {
        while (IsOpen)
        {
            if (outOfStep) TakeSnapshot();
            while (IsListening && inbox.Count > 0)
            {
                var next = inbox[0];
                inbox.RemoveAt(0);
                Dispatch(next);
            }

            yield return Wait.Frame;
        }
    }

    void Dispatch(TableEvent tableEvent)
    {
        Present = tableEvent.Present;
        switch (tableEvent)
        {
            case TableEvent.Joined joined:
                returned.Add(joined.Seat);
                Scene.Guard(() => OnPlayerBack(joined.Seat));
                break;
            case TableEvent.Left left:
                returned.Remove(left.Seat);
                Scene.Guard(() => OnPlayerLeft(left.Seat, left.ForGood));
                break;
            case TableEvent.Call call when call.Name == calls.RejoinRequest: Handle(call, AnswerRejoin); break;
            case TableEvent.Call call when call.Name != calls.Snapshot: Handle(call, bodies.GetValueOrDefault(call.Name)); break;
        }

        if (tableEvent is TableEvent.Call { At: var at }) handledAt = Math.Max(handledAt, at);
    }

    /// <param name="inOrder">False for a message taken as it comes rather than in the table's order, which leaves
    /// <see cref="SentAt"/> as the table's own.</param>
    bool Handle(TableEvent.Call call, Delegate? body, bool inOrder = true)
    {
        try
        {
            object[] args = [call.Sender, .. call.Args];
            Require(body is not null, "a call of this game");
            var wanted = body.Method.GetParameters().Select(parameter => parameter.ParameterType);
            Require(wanted.SequenceEqual(args.Select(arg => arg.GetType())), "its arguments");
            if (inOrder) (SentAt, drawn) = (call.At, call.Draw ?? []);
            body.Method.Invoke(body.Target, BindingFlags.DoNotWrapExceptions, null, args, null);
            if (weighing) throw new InvalidOperationException("The snapshot's body went on past its checks while weighed");
            Took?.Invoke(call);
            return true;
        }
        catch (Weighed)
        {
            return true;
        }
        catch (UnfitMessage unfit)
        {
            Log.LogWarning("Dropped {Call} from seat {Sender}; it needs {Condition}", call.Name, call.Sender, unfit.Message);
        }
        catch (Exception failure)
        {
            Log.LogError(failure, "The body of {Call} failed", call.Name);
        }

        return false;
    }

    void Chat(int sender, int msgId, int pnum)
    {
        Require(pnum == sender && msgId >= 0 && msgId < Sticker.All.Count);
        if (begun) ShowSticker(Seats[pnum], Sticker.All[msgId]);
    }

    sealed class UnfitMessage(string condition) : Exception(condition);
}
