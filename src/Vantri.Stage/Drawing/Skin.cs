namespace Vantri.Stage;

/// <summary>A rounded panel of any size.</summary>
public sealed record Skin(Brush Fill, float Corner = 0) : IStamp
{
    /// <summary>A corner radius that makes a pill or a circle.</summary>
    public const float Round = 10_000;

    public Brush Border { get; init; }

    public float BorderWidth { get; init; }

    /// <summary>The blur of a soft shadow below the panel.</summary>
    public float Shadow { get; init; }

    public SKColor ShadowColor { get; init; } = SKColors.Black.Faded(0.4f);

    /// <summary>The height of a darker edge along the bottom, which makes the panel look raised.</summary>
    public float Lip { get; init; }

    float IStamp.Margin(Vector2 size) => Shadow * 3;

    internal bool IsPlain => Fill.Kind == Brush.Blend.Flat && Corner == 0 && BorderWidth == 0 && Shadow == 0 && Lip == 0;

    public Skin Outlined(Brush border, float width = 2) => this with { Border = border, BorderWidth = width };

    /// <summary>The same panel with every colour of its fill changed.</summary>
    public Skin Shaded(Func<SKColor, SKColor> shade) =>
        this with { Fill = Fill with { From = shade(Fill.From), To = shade(Fill.To) } };

    void IStamp.Paint(SKCanvas canvas, Vector2 size)
    {
        var (width, height) = (size.X, size.Y);
        if (Shadow > 0) canvas.Box(0, Shadow / 2, width, height, Corner, Brush.Blur(ShadowColor, Shadow));
        if (Lip > 0) canvas.Box(0, Lip / 2, width, height - Lip, Corner, Fill.To.Darker(0.3f));
        canvas.Box(0, -Lip / 2, width, height - Lip, Corner, Fill);
        if (BorderWidth > 0)
        {
            canvas.Box(0, -Lip / 2, width - BorderWidth, height - Lip - BorderWidth, Corner - BorderWidth / 2,
                Brush.Stroke(Border, BorderWidth));
        }
    }
}
