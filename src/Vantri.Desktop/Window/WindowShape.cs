using System.Numerics;

namespace Vantri.Desktop;

/// <summary>
/// The size and place of the window for a canvas of some shape. The window keeps the size that the player gave it for
/// that shape, and turns about its own centre; it stays on the display and never gets so small that text is unreadable.
/// </summary>
public static class WindowShape
{
    /// <summary>At half the canvas's size the smallest text is still readable.</summary>
    public const float SmallestScale = 0.5f;

    /// <summary>The smallest window for the canvas, unless the display is smaller.</summary>
    public static Vector2 Smallest(Vector2 canvas, Vector2 display) => Vector2.Min(canvas * SmallestScale, display);

    /// <summary>A window that opens: the canvas's shape, as large as wanted and as the display allows, in the middle.</summary>
    public static (Vector2 Size, Vector2 Corner) Opening(Vector2 canvas, float longSide, Vector2 displayCorner, Vector2 display)
    {
        var room = display * 0.96f;
        var size = canvas * Math.Min(longSide / Math.Max(canvas.X, canvas.Y), Math.Min(room.X / canvas.X, room.Y / canvas.Y));
        size = Vector2.Max(size, Smallest(canvas, display));
        return (Vector2.Round(size), Vector2.Round(displayCorner + (display - size) / 2));
    }

    /// <summary>The window after the canvas has turned.</summary>
    /// <param name="given">The size that the player last gave the window for the new shape, if any.</param>
    public static (Vector2 Size, Vector2 Corner) Turned(
        Vector2 canvas, Vector2 size, Vector2 corner, Vector2? given, Vector2 displayCorner, Vector2 display)
    {
        var wanted = given ?? (IsWide(size) == IsWide(canvas) ? size : new Vector2(size.Y, size.X));
        wanted *= Math.Min(1, Math.Min(display.X / wanted.X, display.Y / wanted.Y));
        wanted = Vector2.Round(Vector2.Max(wanted, Smallest(canvas, display)));
        var centre = corner + size / 2;
        var placed = Vector2.Clamp(centre - wanted / 2, displayCorner, displayCorner + Vector2.Max(display - wanted, Vector2.Zero));
        return (wanted, Vector2.Round(placed));
    }

    static bool IsWide(Vector2 size) => size.X > size.Y;
}
