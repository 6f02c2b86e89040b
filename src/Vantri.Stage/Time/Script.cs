namespace Vantri.Stage;

/// <summary>Something that lives in a scene and owns routines: a manager, a controller or a node.</summary>
public abstract class Script
{
    public Scene Scene { get; } = Scene.Current;

    public Clock Clock => Scene.Clock;

    internal int Generation { get; private set; }

    /// <summary>Starts a routine; its first step runs at once.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Clock.Start(new Routine(this, steps));

    public Routine After(float seconds, Action action) => Run([Wait.Seconds(seconds)]).Then(action);

    /// <summary>Calls the action after <paramref name="first"/> seconds (0: at once) and then at every interval.</summary>
    public Routine Every(float interval, Action action, float first = 0)
    {
        return Run(Repeat());

        IEnumerable<Wait> Repeat()
        {
            if (first > 0) yield return Wait.Seconds(first);
            while (true)
            {
                action();
                yield return Wait.Seconds(interval);
            }
        }
    }

    /// <summary>Stops every routine, delayed call and tween that this script has started.</summary>
    public void StopRoutines() => Generation++;
}
