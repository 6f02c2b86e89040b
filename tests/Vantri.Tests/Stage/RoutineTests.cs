/*
 * Runs routines and tweens on a clock that moves only when Run steps the scene, by 0.1 seconds a
 * step. Results are therefore exact in steps and need no real waiting. The tests cover when waits
 * end, what a failure stops, who can stop a routine, and how one tween takes over from another.
 */
using System.Numerics;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>Routines and tweens on the scene's clock.</summary>
public sealed class RoutineTests : StageTest
{
    [Fact]
    public void Each_kind_of_wait_ends_on_its_step()
    {
        List<double> times = [];
        Root.Run(Steps());
        Run(5);

        // Each time is noted before its wait begins: the first at 0, before any step, and a
        // condition that already holds costs no step, hence 1.1 twice. The last wait leaves no
        // entry.
        Assert.Equal([0, 0.1, 1.1, 1.1, 2, 2.5], times);

        IEnumerable<Wait> Steps()
        {
            Wait[] waits =
            [
                Wait.Frame, Wait.Seconds(1), Wait.Until(() => true), Wait.Until(() => Scene.Clock.Now > 1.95),
                Wait.For([Wait.Until(() => false, atMost: 0.5f)]), Wait.Frame,
            ];
            foreach (var wait in waits)
            {
                times.Add(Math.Round(Scene.Clock.Now, 1));
                yield return wait;
            }
        }
    }

    [Fact]
    public void A_failure_is_logged_with_its_stack_and_ends_that_routine_only()
    {
        var (ticks, finished) = (0, false);
        var failing = Root.Every(0.1f, Fail, first: 0.3f).Then(() => finished = true);
        Root.Every(0.1f, () => ticks++, first: 0.1f);
        Run(1);

        Assert.Equal((10, false, false), (ticks, failing.Running, finished));
        // The default message of the exception does not name Fail, so the name can only come from
        // the stack.
        Assert.Contains(nameof(Fail), Assert.Single(Journal.Errors));

        static void Fail() => throw new InvalidOperationException();
    }

    [Fact]
    public void Routines_stop_by_handle_by_owner_and_with_a_destroyed_parent()
    {
        var (owner, parent) = (Root.Add(new Node()), Root.Add(new Node()));
        List<string> ran = [];
        Root.After(1, () => ran.Add("handle")).Stop();
        owner.After(1, () => ran.Add("owner"));
        parent.Add(new Node()).After(1, () => ran.Add("child"));
        Root.After(1, () => ran.Add("bystander"));

        owner.StopRoutines();
        parent.Destroy();
        // StopRoutines ends what the owner has at that moment and does not bar it from starting
        // more.
        owner.After(1, () => ran.Add("started afterwards"));
        Run(2);

        Assert.Equal(["bystander", "started afterwards"], ran);
        Assert.Equal(0, Scene.Clock.RoutineCount);
    }

    [Fact]
    public void A_new_tween_replaces_the_running_one_and_ends_exactly()
    {
        var (node, arrived) = (Root.Add(new Node()), false);
        node.MoveTo(new Vector2(100, 0), 2).Then(() => arrived = true);
        Run(0.5f);
        // 0.75 is no multiple of the step, so the tween must land on its target and not overshoot.
        // The run of 3 seconds also outlasts the first tween, whose Then must stay silent.
        node.MoveTo(new Vector2(0, 64), 0.75f, Ease.OutBounce);
        Run(3);

        Assert.Equal((new Vector2(0, 64), false), (node.Position, arrived));
    }
}
