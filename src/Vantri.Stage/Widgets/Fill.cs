/*
 * Draws a whole track and over it the part for the amount, both faded by the renderer's alpha; at
 * 0 only the track appears.
 */
namespace Vantri.Stage;

/// <summary>Shows an amount from 0 to 1 as a part of a track.</summary>
public abstract class Fill(float width, float height, SKColor color) : Node(width, height)
{
    /// <summary>
    /// Clamped before it is compared, so setting 1.2 after 1 asks for no redraw.
    /// </summary>
    public float Amount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public SKColor Color { get; set => Change(ref field, value); } = color;

    public SKColor Track { get; init; } = SKColors.Black.Faded(0.35f);
}

/// <summary>A bar that fills from the left.</summary>
public sealed class LinearFill(float width, float height, SKColor color) : Fill(width, height, color)
{
    protected internal override void Draw(Renderer renderer)
    {
        renderer.Canvas.Box(0, 0, Width, Height, Height, Track.Faded(renderer.Alpha));
        if (Amount > 0)
        {
            // Moves the centre to keep the left edge still: 200 wide at 0.25 gives a bar of 50
            // centred on -75.
            renderer.Canvas.Box((Amount - 1) * Width / 2, 0, Width * Amount, Height, Height, Color.Faded(renderer.Alpha));
        }
    }
}

/// <summary>A ring that empties clockwise from the top.</summary>
public sealed class RadialFill(float diameter, float thickness, SKColor color) : Fill(diameter, diameter, color)
{
    protected internal override void Draw(Renderer renderer)
    {
        // Half the stroke lies outside the radius: diameter 100 and thickness 10 give 45, so the
        // ring just reaches the edge.
        var radius = (Width - thickness) / 2;
        renderer.Canvas.Circle(0, 0, radius, Brush.Stroke(Track.Faded(renderer.Alpha), thickness));
        if (Amount > 0) renderer.Canvas.Arc(0, 0, radius, 0, -360 * Amount, Brush.Stroke(Color.Faded(renderer.Alpha), thickness));
    }
}
