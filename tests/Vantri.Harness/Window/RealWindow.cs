using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vantri.Harness;

/// <summary>
/// The real app in a process of its own, worked by mouse and keys and seen by its pixels. A headless <see cref="Phone"/> on
/// the same screen tells where things are and how they should look.
/// </summary>
public sealed class RealWindow
{
    readonly VirtualDisplay display;
    readonly Process app;
    readonly ConcurrentQueue<string> output = [];
    string id = "";

    internal RealWindow(VirtualDisplay display, int left, string[] arguments)
    {
        (this.display, Left) = (display, left);
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        app = display.Start(dotnet, [Path.Combine(AppContext.BaseDirectory, "vantri.dll"), .. arguments]);
        app.OutputDataReceived += Keep;
        app.ErrorDataReceived += Keep;
        app.BeginOutputReadLine();
        app.BeginErrorReadLine();

        void Keep(object sender, DataReceivedEventArgs line) => output.Enqueue(line.Data ?? "");
    }

    public bool IsOpen => !app.HasExited;

    /// <summary>All that the app has written to its terminal.</summary>
    public string Log => string.Join('\n', output);

    internal int Left { get; }

    internal Process Process => app;

    /// <summary>The bytes of memory that the app's process holds now.</summary>
    internal long Resident
    {
        get
        {
            app.Refresh();
            return app.WorkingSet64;
        }
    }

    /// <summary>Whether anything has been drawn in the middle of the display, where the window opens.</summary>
    internal bool HasFirstFrame
    {
        get
        {
            using var middle = display.Capture(SKRectI.Create(display.Width / 2, 300, 1, 1));
            return middle.GetPixel(0, 0) != SKColors.Black;
        }
    }

    /// <summary>Clicks at a point of the canvas. A slow frame can lose the click; see <see cref="ClickUntil"/>.</summary>
    public void Click(Vector2 point)
    {
        var pixel = Viewport().ToPixel(point);
        display.Xdotool("windowfocus", id, "mousemove", Left + (int)pixel.X, (int)pixel.Y,
            "mousedown", 1, "sleep", 0.1, "mouseup", 1, "sleep", 0.06);
    }

    /// <summary>Clicks again every few seconds until the click has had its effect.</summary>
    public void ClickUntil(Vector2 point, Func<bool> effect, [CallerArgumentExpression(nameof(effect))] string what = "") =>
        WaitUntil(what: what, condition: () =>
        {
            Click(point);
            return Patiently.Within(4, effect);
        });

    /// <summary>A line break presses Enter. The window takes in 16 keys a frame at most.</summary>
    public void Type(string text) => display.Xdotool("windowfocus", id, "type", "--delay", 40, "--", text.Replace('\n', '\r'));

    public SKBitmap Screenshot()
    {
        var size = Viewport().Pixels;
        return display.Capture(SKRectI.Create(Left, 0, (int)size.X, (int)size.Y));
    }

    /// <summary>Whether, in the rectangle of a headless phone's node, the window looks as that phone does.</summary>
    public bool Shows(Node node)
    {
        using var look = Look(node);
        return Shows(look);
    }

    /// <summary>How the window should look in the rectangle of a headless phone's node, kept apart from that phone.</summary>
    public Look Look(Node node)
    {
        // A window turns to the shape of its canvas, so a look at a canvas of the other shape is for the turned window.
        var (size, shape) = (Viewport().Pixels, node.Scene.Root.Size);
        if (size.X > size.Y != shape.X > shape.Y) size = new Vector2(size.Y, size.X);
        var viewport = new Viewport(size, shape);
        var expected = new SKBitmap((int)size.X, (int)size.Y);
        using var canvas = new SKCanvas(expected);
        using var renderer = new Renderer();
        renderer.Draw(node.Scene, canvas, viewport, Theme.Night);
        var (a, b) = (viewport.ToPixel(node.ToWorld(-node.Size / 2)), viewport.ToPixel(node.ToWorld(node.Size / 2)));
        return new Look(expected, SKRectI.Intersect(expected.Info.Rect, SKRectI.Round(new SKRect(a.X, a.Y, b.X, b.Y).Standardized)));
    }

    public bool Shows(Look look)
    {
        using var seen = Screenshot();
        if (seen.Width != look.Expected.Width || seen.Height != look.Expected.Height) return false;
        var area = look.Area;
        var unlike = Enumerable.Range(area.Top, area.Height).Sum(y =>
            Enumerable.Range(area.Left, area.Width).Count(x => Differ(seen.GetPixel(x, y), look.Expected.GetPixel(x, y))));
        return unlike < area.Width * area.Height / 100f;
    }

    /// <exception cref="TimeoutException"/>
    /// <exception cref="InvalidOperationException">The app has ended.</exception>
    public void WaitUntil(Func<bool> condition, double seconds = 180,
        [CallerArgumentExpression(nameof(condition))] string what = "") => Patiently.Until(
        () => IsOpen ? condition() : throw new InvalidOperationException($"The app ended:\n{Log}"), seconds, what);

    /// <summary>Kills the app.</summary>
    public void Close()
    {
        app.Kill();
        app.WaitForExit();
    }

    internal void WaitToAppear()
    {
        WaitUntil(() => (id = display.Xdotool("search", "--onlyvisible", "--pid", app.Id)) != "", what: "the window");
        Viewport();
    }

    // Loose enough for the edges of letters, which OpenGL and the raster surface smooth differently.
    static bool Differ(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 120;

    /// <summary>Also puts the window into its slot, which it leaves whenever it turns.</summary>
    Viewport Viewport()
    {
        var geometry = display.Xdotool("windowmove", id, Left, 0, "getwindowgeometry", "--shell", id)
            .Split('\n').Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        var size = new Vector2(geometry["WIDTH"], geometry["HEIGHT"]);
        return new Viewport(size, size.X > size.Y ? Device.Landscape : Device.Portrait);
    }
}
