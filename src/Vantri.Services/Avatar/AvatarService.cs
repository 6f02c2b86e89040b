/*
 * Turns a request for a full-body avatar picture into a PNG reply. Handle refuses an unknown scene
 * or model with status 400, reduces the blend shapes to a smile and a mouth opening, and hands
 * them to Draw. Draw paints back to front on one canvas, so the order of its calls decides what
 * covers what.
 */
using SkiaSharp;

namespace Vantri.Services;

/// <summary>Draws the full-body picture of an avatar model.</summary>
static class AvatarService
{
    // The app's half-body cut spans rows 60 to 360 and is centred on this column, a little right of the middle.
    const float Spine = 316;

    public static WebReply Handle(WebRequest request)
    {
        if (request.Json<AvatarRenderRequest>() is not { scene: AvatarRenderRequest.FullBodyScene } render)
            return Plain.Text(400, "The request names no scene that can be drawn.");
        if (AvatarModel.FromAddress(render.model) is not { } model)
            return Plain.Text(400, "The model address is not known.");

        // An absent shape weighs 0 and a weight outside 0 to 1 is clamped, which bounds the mouth
        // that Face builds from it.
        float Weight(string shape) => Math.Clamp(render.blendShapes.GetValueOrDefault(shape), 0, 1);
        return new WebReply(200, Draw(model, Weight("mouthSmile"), (Weight("viseme_aa") + Weight("jawOpen")) / 2), "image/png");
    }

    static byte[] Draw(AvatarModel model, float smile, float open)
    {
        using var bitmap = new SKBitmap(AvatarRenderRequest.Width, AvatarRenderRequest.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // From here x 0 is the figure's midline, on which the drawing classes base their
        // coordinates; y still counts from the top.
        canvas.Translate(Spine, 0);
        using var pen = new Pen(canvas);
        var colours = new Palette(model);
        var hair = new Hair(pen, colours, AvatarModel.Hairs[model.Hair]);

        hair.DrawBack();
        new Outfit(pen, colours).Draw(AvatarModel.Outfits[model.Clothes]);
        new Face(pen, colours).Draw(AvatarModel.Faces[model.Face], smile, open);
        hair.DrawFront();

        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 2))!;
        return png.ToArray();
    }
}
