namespace Vantri.Stage;

/// <summary>A scene's time. Stepping it advances the running routines and nothing else.</summary>
public sealed class Clock
{
    readonly List<Routine> routines = [];

    /// <summary>Seconds since the scene was made.</summary>
    public double Now { get; private set; }

    /// <summary>The length of the current step in seconds.</summary>
    public float Delta { get; private set; }

    public int RoutineCount => routines.Count(routine => routine.Running);

    internal Routine Start(Routine routine)
    {
        routines.Add(routine);
        routine.Advance(Now);
        return routine;
    }

    /// <summary>Moves the time on, delivers what has arrived, then advances the routines that were already waiting.</summary>
    internal void Step(float seconds, Action deliver)
    {
        Now += seconds;
        Delta = seconds;
        var waiting = routines.Count;
        deliver();
        for (var i = 0; i < waiting; i++) routines[i].Advance(Now);
        routines.RemoveAll(static routine => !routine.Running);
    }
}
