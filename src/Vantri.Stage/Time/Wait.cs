namespace Vantri.Stage;

/// <summary>What a <see cref="Routine"/> waits for before it goes on.</summary>
public readonly struct Wait
{
    Wait(float delay, Func<bool>? condition = null, IEnumerable<Wait>? steps = null)
    {
        Delay = delay;
        Condition = condition;
        Steps = steps;
    }

    /// <summary>The next step of the clock.</summary>
    public static Wait Frame => default;

    internal float Delay { get; }

    internal Func<bool>? Condition { get; }

    internal IEnumerable<Wait>? Steps { get; }

    public static Wait Seconds(float seconds) => new(seconds);

    /// <summary>A condition that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition, float atMost = float.PositiveInfinity) => new(atMost, condition);

    /// <summary>Runs the steps as part of the waiting routine, so that they stop with it.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(0, steps: steps);

    /// <summary>The end of another routine or of a tween.</summary>
    public static implicit operator Wait(Routine routine) => Until(() => !routine.Running);
}
