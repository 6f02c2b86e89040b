using Microsoft.Extensions.Logging;

namespace Vantri.Stage;

/// <summary>A tree of nodes with its own clock and input. Its canvas has the origin at the centre and y up.</summary>
public class Scene
{
    [ThreadStatic]
    static Scene? current;

    readonly Action deliver;

    public Scene(Vector2 size, ILogger log, IClipboard clipboard)
    {
        current = this;
        // Made once: a scene is stepped every frame.
        Action delivery = Deliver;
        deliver = () => Guard(delivery);
        Log = log;
        Clipboard = clipboard;
        Root = Node.Root(size);
        Pointer = new Pointer(this);
        Keyboard = new Keyboard(this);
        Holds = new Keeper();
    }

    /// <summary>The scene that this thread is building, stepping or feeding with input.</summary>
    public static Scene Current => current ?? throw new InvalidOperationException("No scene has been entered on this thread.");

    public Clock Clock { get; } = new();

    public Node Root { get; }

    public Pointer Pointer { get; }

    public Keyboard Keyboard { get; }

    public IClipboard Clipboard { get; }

    public ILogger Log { get; }

    /// <summary>Whether anything visible has changed since the scene was last drawn.</summary>
    public bool NeedsDrawing { get; internal set; } = true;

    /// <summary>Called for every press of a button; the place for a click sound.</summary>
    public Action? ButtonPressed { get; set; }

    /// <summary>The control whose tap or Enter is being handled; null at any other time.</summary>
    public Node? Acting { get; private set; }

    internal bool NeedsLayout { get; set; }

    /// <summary>Owns the routines that end holds, which nothing else stops.</summary>
    internal Script Holds { get; }

    /// <summary>Makes this the <see cref="Current"/> scene.</summary>
    public void Enter() => current = this;

    public void Step(float seconds)
    {
        Enter();
        Clock.Step(seconds, deliver);
    }

    /// <summary>Brings the sizes and positions of rows, columns and labels up to date.</summary>
    public void Arrange()
    {
        Enter();
        if (!NeedsLayout) return;
        Root.Arrange();
        NeedsLayout = false;
    }

    /// <summary>Runs a handler; a failure in it is logged and ends that handler only.</summary>
    public void Guard(Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    /// <summary>Runs what a control does, as that control.</summary>
    internal void Act(Node control, Action action)
    {
        var outer = Acting;
        Acting = control;
        try
        {
            action();
        }
        finally
        {
            Acting = outer;
        }
    }

    /// <summary>Hands over what has arrived from outside, at the start of each step.</summary>
    protected virtual void Deliver()
    {
    }

    internal void Report(Exception failure) => Log.LogError(failure, "A routine or handler failed");

    sealed class Keeper : Script;
}
