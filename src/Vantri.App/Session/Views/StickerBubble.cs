/*
 * Fills the same picture and label for each sticker, and keeps the pending hide timer so that a
 * newer sticker can cancel it.
 */
namespace Vantri.Session;

/// <summary>Shows a sticker for two seconds, alone or with a line of text.</summary>
public sealed class StickerBubble : Row
{
    readonly Picture picture;
    readonly Label line;
    Routine? hiding;

    public StickerBubble(float side = 130) : base(Theme.Snug, Theme.Snug, skin: new Skin(Theme.White, 40) { Shadow = 10 })
    {
        Active = false;
        picture = Add(new Picture(null, side));
        line = Add(new Label(style: Theme.Body.Bold.In(Theme.Night), width: 620) { Hugs = true });
    }

    public Art? Art => picture.Art;

    public void Show(Sticker sticker, string text = "")
    {
        (picture.Art, line.Text, line.Active) = (sticker.Art, text, text != "");
        this.PopIn();
        // Otherwise a sticker shown 1.5 seconds after another would vanish after 0.5 seconds, on
        // the older timer.
        hiding?.Stop();
        hiding = After(2, () => Active = false);
    }
}
