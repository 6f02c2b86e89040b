namespace Vantri.Stage;

/// <summary>A run of steps with waits between them, advanced by the <see cref="Clock"/>.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> stack = new();
    readonly Script owner;
    readonly int generation;
    Func<bool>? condition;
    double due;
    Action? completed;
    bool ended;
    bool finished;

    internal Routine(Script owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        generation = owner.Generation;
        stack.Push(steps.GetEnumerator());
    }

    public bool Running => !ended && generation == owner.Generation;

    public void Stop() => ended = true;

    /// <summary>Calls back when the last step has run; never when the routine is stopped or fails.</summary>
    public Routine Then(Action action)
    {
        if (finished) action();
        else completed += action;
        return this;
    }

    internal void Advance(double now)
    {
        try
        {
            while (Running && (now >= due || condition?.Invoke() == true))
            {
                if (!RunToNextWait(now) || condition is null) return;
            }
        }
        catch (Exception failure)
        {
            ended = true;
            owner.Scene.Report(failure);
        }
    }

    bool RunToNextWait(double now)
    {
        while (Running && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext()) stack.Pop();
            else if (steps.Current.Steps is { } inner) stack.Push(inner.GetEnumerator());
            else
            {
                // The slack keeps a sum of frame times from missing its mark by a rounding error.
                due = now + steps.Current.Delay - 1e-5;
                condition = steps.Current.Condition;
                return true;
            }
        }

        if (!Running) return false;
        ended = finished = true;
        completed?.Invoke();
        return false;
    }
}
