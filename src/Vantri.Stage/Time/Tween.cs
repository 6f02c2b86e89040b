namespace Vantri.Stage;

/// <summary>Routines that change a value over time. A new tween of a node's property replaces the running one.</summary>
public static class Tween
{
    /// <summary>Calls <paramref name="apply"/> every frame with the eased share of the way, last with exactly 1.</summary>
    public static Routine Animate(this Script owner, float seconds, Action<float> apply, Easing? ease = null) =>
        owner.Run(Steps(owner.Clock, seconds, apply, ease ?? Ease.OutQuad));

    public static Routine MoveTo(this Node node, Vector2 to, float seconds, Easing? ease = null)
    {
        var from = node.Position;
        return Replace(ref node.Moving, node.Animate(seconds, t => node.Position = Vector2.Lerp(from, to, t), ease));
    }

    public static Routine ScaleTo(this Node node, float to, float seconds, Easing? ease = null)
    {
        var from = node.Scale;
        return Replace(ref node.Scaling, node.Animate(seconds, t => node.Scale = float.Lerp(from, to, t), ease));
    }

    public static Routine RotateTo(this Node node, float degrees, float seconds, Easing? ease = null)
    {
        var from = node.Rotation;
        return Replace(ref node.Turning, node.Animate(seconds, t => node.Rotation = float.Lerp(from, degrees, t), ease));
    }

    public static Routine FadeTo(this Node node, float alpha, float seconds)
    {
        var from = node.Alpha;
        return Replace(ref node.Fading, node.Animate(seconds, t => node.Alpha = float.Lerp(from, alpha, t), Ease.Linear));
    }

    /// <summary>Shows the node, growing from <paramref name="from"/> to its full size.</summary>
    public static Routine PopIn(this Node node, float seconds = 0.3f, Easing? ease = null, float from = 0)
    {
        node.Scale = from;
        node.Active = true;
        return node.ScaleTo(1, seconds, ease ?? Ease.OutBack);
    }

    static Routine Replace(ref Routine? running, Routine next)
    {
        running?.Stop();
        return running = next;
    }

    static IEnumerable<Wait> Steps(Clock clock, float seconds, Action<float> apply, Easing ease)
    {
        for (var elapsed = 0f; elapsed < seconds - 1e-5f; elapsed += clock.Delta)
        {
            apply(ease(elapsed / seconds));
            yield return Wait.Frame;
        }

        apply(1);
    }
}
