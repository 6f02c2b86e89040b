/*
 * Describes a fill, stroke or gradient as a small value that becomes a Skia paint when a shape is
 * drawn. Stroke and Blur return changed copies, so they can be combined. ToPaint fits the gradient
 * to the shape's bounds, so one brush serves shapes of different sizes.
 */
namespace Vantri.Stage;

/// <summary>
/// How a shape is painted: a colour or a gradient across the shape's bounds, filled or stroked, sharp or blurred.
/// </summary>
public readonly record struct Brush(SKColor From, SKColor To, Brush.Blend Kind = Brush.Blend.Flat)
{
    public enum Blend
    {
        Flat,
        Vertical,
        Diagonal,
        Radial,
        Lit,
    }

    float StrokeWidth { get; init; }

    float BlurRadius { get; init; }

    public static implicit operator Brush(SKColor color) => new(color, color);

    public static Brush Vertical(SKColor top, SKColor bottom) => new(top, bottom, Blend.Vertical);

    public static Brush Diagonal(SKColor topLeft, SKColor bottomRight) => new(topLeft, bottomRight, Blend.Diagonal);

    public static Brush Radial(SKColor centre, SKColor edge) => new(centre, edge, Blend.Radial);

    /// <summary>A ball lit from the upper left.</summary>
    public static Brush Lit(SKColor light, SKColor shade) => new(light, shade, Blend.Lit);

    /// <summary>
    /// Half the stroke falls outside the outline, which is why Skin shrinks its border box by the
    /// border's width.
    /// </summary>
    public static Brush Stroke(Brush brush, float width) => brush with { StrokeWidth = width };

    public static Brush Blur(Brush brush, float radius) => brush with { BlurRadius = radius };

    /// <summary>
    /// The caller must dispose the paint, which keeps its own native references to the shader and
    /// blur released here.
    /// </summary>
    internal SKPaint ToPaint(SKRect bounds)
    {
        using var shader = Shader(bounds);
        using var blur = BlurRadius > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, BlurRadius) : null;
        // A paint's alpha multiplies its shader's, so opaque black leaves the gradient's own alpha
        // as it is.
        return new SKPaint
        {
            IsAntialias = true,
            IsDither = shader is not null,
            Color = shader is null ? From : SKColors.Black,
            Shader = shader,
            MaskFilter = blur,
            IsStroke = StrokeWidth > 0,
            StrokeWidth = StrokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
    }

    SKShader? Shader(SKRect r) => Kind switch
    {
        Blend.Vertical => Linear(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom)),
        Blend.Diagonal => Linear(r.Location, new SKPoint(r.Right, r.Bottom)),
        Blend.Radial => Round(r, 0, 1),
        Blend.Lit => Round(r, -0.35f, 1.5f),
        _ => null,
    };

    SKShader Linear(SKPoint start, SKPoint end) => SKShader.CreateLinearGradient(start, end, [From, To], SKShaderTileMode.Clamp);

    /// <summary>
    /// Lays the gradient out in a unit circle, then stretches it to the bounds. For Lit on a 100 by
    /// 100 shape, the centre moves 17.5 left and up and the radius is 75.
    /// </summary>
    SKShader Round(SKRect r, float offset, float radius) => SKShader.CreateRadialGradient(
        new SKPoint(offset, offset), radius, [From, To], null, SKShaderTileMode.Clamp,
        SKMatrix.CreateScaleTranslation(r.Width / 2, r.Height / 2, r.MidX, r.MidY));
}
