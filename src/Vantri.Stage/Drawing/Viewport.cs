namespace Vantri.Stage;

/// <summary>The canvas fitted into the middle of a surface of some pixel size.</summary>
public readonly record struct Viewport(Vector2 Pixels, Vector2 Canvas)
{
    public float Scale => Math.Min(Pixels.X / Canvas.X, Pixels.Y / Canvas.Y);

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - Pixels / 2) / Scale * new Vector2(1, -1);

    public Vector2 ToPixel(Vector2 point) => point * new Vector2(1, -1) * Scale + Pixels / 2;
}
