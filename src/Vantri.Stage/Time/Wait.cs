namespace Vantri.Stage;

/// <summary>What a <see cref="Routine"/> waits for before it goes on.</summary>
public readonly struct Wait
{
    Wait(float delay, Func<bool>? condition)
    {
        Delay = delay;
        Condition = condition;
    }

    /// <summary>The next step of the clock.</summary>
    public static Wait Frame => default;

    internal float Delay { get; }

    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(seconds, null);

    /// <summary>A condition that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new(float.PositiveInfinity, condition);

    /// <summary>The condition or the time limit, whichever comes first.</summary>
    public static Wait Until(Func<bool> condition, float atMost) => new(atMost, condition);
}
