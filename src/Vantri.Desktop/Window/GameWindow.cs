using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vantri.App;
using Vantri.Stage;

namespace Vantri.Desktop;

/// <summary>The native window: it steps a scene in real time, feeds it input, and draws it when something has changed.</summary>
public sealed class GameWindow : IDisposable
{
    const double FrameSeconds = 1 / 60.0;

    // After a stall the scene loses the time rather than leap over its animations.
    const float LongestStep = 0.25f;

    readonly WindowSurface surface;
    readonly WindowInput input = new();
    readonly HeapTrimmer heap = new();
    readonly Renderer renderer = new() { Surround = Brand.Ground };
    readonly Dictionary<bool, Vector2> given = [];
    Viewport drawn;
    bool focused;

    /// <param name="height">In pixels; by default as much as fits the display.</param>
    public GameWindow(string title, int? height = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);

        // Other systems measure windows in true pixels already.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | density);
        Raylib.InitWindow(540, 960, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        var (size, corner) = WindowShape.Opening(Device.Portrait, height ?? Monitor.Y * 0.89f, MonitorCorner, Monitor);
        Place(Device.Portrait, size, corner);
        SetIcon();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        surface = new WindowSurface();
    }

    static Vector2 Monitor =>
        new(Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));

    static Vector2 MonitorCorner => Raylib.GetMonitorPosition(Raylib.GetCurrentMonitor());

    static Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Runs until the window is closed or the token is cancelled.</summary>
    public void Run(Scene scene, CancellationToken stop)
    {
        var watch = Stopwatch.StartNew();
        for (var (last, released) = (0.0, 0.0); !Raylib.WindowShouldClose() && !stop.IsCancellationRequested;)
        {
            var now = watch.Elapsed.TotalSeconds;
            scene.Step(Math.Min((float)(now - last), LongestStep));
            last = now;
            Frame(scene);
            if (now - released > 1)
            {
                renderer.ReleaseUnused();
                surface.ReleaseUnused();
                released = now;
            }

            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, now + FrameSeconds - watch.Elapsed.TotalSeconds)));
        }
    }

    /// <summary>Feeds the scene what the player did and draws it if needed; says whether it drew.</summary>
    public bool Frame(Scene scene, bool forceDrawing = false)
    {
        if (drawn != default && drawn.Canvas != scene.Root.Size) Turn(drawn.Canvas, scene.Root.Size);

        var viewport = new Viewport(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), scene.Root.Size);
        input.Feed(scene, viewport);
        scene.Arrange();
        var exposed = viewport != drawn || focused != Raylib.IsWindowFocused();
        if (Raylib.IsWindowMinimized() || !(scene.NeedsDrawing || exposed || forceDrawing))
        {
            Raylib.PollInputEvents();
            return false;
        }

        (drawn, focused) = (viewport, Raylib.IsWindowFocused());
        surface.Present(viewport.Pixels, canvas => renderer.Draw(scene, canvas, viewport, Theme.Night));
        return true;
    }

    public void Dispose()
    {
        heap.Dispose();
        renderer.Dispose();
        surface.Dispose();
        Raylib.CloseWindow();
    }

    static bool IsWide(Vector2 canvas) => canvas.X > canvas.Y;

    /// <summary>Remembers the size that the player left for the last shape, and takes up the one for the new shape.</summary>
    void Turn(Vector2 from, Vector2 to)
    {
        if (Raylib.IsWindowMaximized()) return;
        given[IsWide(from)] = Size;
        Vector2? known = given.TryGetValue(IsWide(to), out var size) ? size : null;
        var (turned, corner) = WindowShape.Turned(to, Size, Raylib.GetWindowPosition(), known, MonitorCorner, Monitor);
        Place(to, turned, corner);
    }

    static void Place(Vector2 canvas, Vector2 size, Vector2 corner)
    {
        var smallest = WindowShape.Smallest(canvas, Monitor);
        Raylib.SetWindowMinSize((int)smallest.X, (int)smallest.Y);
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    static void SetIcon()
    {
        var icon = Raylib.LoadImageFromMemory(".png", Brand.Emblem.ToPng(0.4f));
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
