using System.Numerics;
using Vantri.Harness;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>A test with an empty scene.</summary>
public abstract class StageTest
{
    protected StageTest() => Scene = new Scene(new Vector2(1000, 1000), Journal.CreateLogger("stage"), new MemoryClipboard());

    protected Journal Journal { get; } = new(() => 0);

    protected Scene Scene { get; }

    /// <summary>The root, with the scene made the current one on this thread.</summary>
    protected Node Root
    {
        get
        {
            Scene.Enter();
            return Scene.Root;
        }
    }

    protected void Run(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds * 10); frame++) Scene.Step(0.1f);
    }

    protected void Drag(Vector2 from, Vector2 to)
    {
        Scene.Pointer.Press(from);
        Scene.Pointer.Move(to);
        Scene.Pointer.Release(to);
    }

    protected void Tap(Vector2 point) => Drag(point, point);
}
