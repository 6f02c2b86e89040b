namespace Vantri.Stage;

/// <summary>Shows art in its rectangle, never stretched: whole, or with a corner radius, cropped to fill that frame.</summary>
public class Picture(Art? art, float width, float height) : Node(width, height)
{
    /// <summary>At the art's own size.</summary>
    public Picture(Art art) : this(art, art.Width, art.Height)
    {
    }

    public Picture(Art? art, float side) : this(art, side, side)
    {
    }

    public Art? Art { get; set => Change(ref field, value); } = art;

    /// <summary>When set, the art fills the frame and is cropped to it with this corner radius.</summary>
    public float? Crop { get; set => Change(ref field, value); }

    /// <summary>Multiplies the art's colours; white art takes this colour.</summary>
    public SKColor? Tint { get; set => Change(ref field, value); }

    protected internal override void Draw(Renderer renderer)
    {
        if (Art is not null) renderer.Stamp(new Framed(Art, Crop, Tint), Size);
    }

    sealed record Framed(Art Art, float? Crop, SKColor? Tint) : IStamp
    {
        public float Margin(Vector2 size) => Crop is null ? Art.Bleed * Zoom(size) : 0;

        public void Paint(SKCanvas canvas, Vector2 size)
        {
            if (Crop is { } corner)
            {
                using var frame =
                    new SKRoundRect(Shapes.Centred(0, 0, size.X, size.Y), Math.Min(corner, Math.Min(size.X, size.Y) / 2));
                canvas.ClipRoundRect(frame, antialias: corner > 0);
            }

            using var filter = Tint is { } tint ? SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) : null;
            using var layer = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(layer);
            canvas.Art(Art, 0, 0, Art.Width * Zoom(size));
            canvas.Restore();
        }

        float Zoom(Vector2 size) => Crop is null
            ? Math.Min(size.X / Art.Width, size.Y / Art.Height)
            : Math.Max(size.X / Art.Width, size.Y / Art.Height);
    }
}
