namespace Vantri.Cards;

/// <summary>A card's outline that goes from yellow to blue and back once a second while it is shown.</summary>
sealed class ColorLerp : Node
{
    const float duration = 0.5f, Thickness = 7;

    static readonly SKColor color1 = Colors.Rgb(0xFFEB04), color2 = Colors.Rgb(0x0000FF);

    SKColor color = color1;

    public ColorLerp() => WhileShown(Pulse);

    protected override void Draw(Renderer renderer) => renderer.Canvas.Box(
        0, 0, Width, Height, Width * CardArt.Corner / CardArt.Width, Brush.Stroke(color.Faded(renderer.Alpha), Thickness));

    IEnumerable<Wait> Pulse()
    {
        for (var lerpTime = 0f; ; lerpTime += Clock.Delta / duration)
        {
            Change(ref color, color1.Mix(color2, 1 - Math.Abs(lerpTime % 2 - 1)));
            yield return Wait.Frame;
        }
    }
}
