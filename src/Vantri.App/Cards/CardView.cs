using static Vantri.Stage.Colors;

namespace Vantri.Cards;

/// <summary>A card on a table. Its look follows its size, so it can be resized as well as scaled.</summary>
public class CardView : Draggable
{
    public const float Aspect = CardArt.Height / CardArt.Width;

    const float FlipSeconds = 0.24f, SmallBelow = 100;

    static readonly Art Veil = Overlay(canvas =>
        canvas.Box(0, 0, CardArt.Width, CardArt.Height, CardArt.Corner, Theme.Night.Faded(0.5f)));

    static readonly Art Outline = Overlay(canvas =>
    {
        canvas.Box(0, 0, CardArt.Width + 6, CardArt.Height + 6, CardArt.Corner + 3, Brush.Blur(Brush.Stroke(Theme.Gold, 8), 5));
        canvas.Box(0, 0, CardArt.Width, CardArt.Height, CardArt.Corner, Brush.Stroke(Theme.Gold.Mix(Theme.Saffron, 0.4f), 8));
    });

    static readonly Art JokerBadge = Overlay(canvas => canvas.Placed(-70, 106, badge =>
    {
        badge.Circle(0, 0, 26, Brush.Lit(Theme.Iris, Theme.Violet));
        badge.Path("M-14 10Q-14-2-19-5-8-10-5 2-6-10 0-16 6-10 5 2 8-10 19-5 14-2 14 10ZM-14 12H14V16H-14Z", Theme.Gold);
        foreach (var (x, y) in new[] { (-18, -5), (0, -17), (18, -5) }) badge.Circle(x, y, 3.5f, Theme.White);
    }));

    readonly Picture picture, veil, outline, badge;
    readonly ColorLerp pulse;
    Routine? flipping;

    public CardView(Card card, float width, bool faceUp = true) : base(width, width * Aspect)
    {
        picture = Add(new Picture(null, Width, Height));
        badge = Add(new Picture(JokerBadge, Width, Height).Hidden());
        veil = Add(new Picture(Veil, Width, Height).Hidden());
        outline = Add(new Picture(Outline, Width, Height).Hidden());
        pulse = Add(new ColorLerp { Size = Size }.Hidden());
        (Card, FaceUp) = (card, faceUp);
    }

    public Card Card
    {
        get;
        set
        {
            field = value;
            ShowSide();
        }
    }

    /// <summary>Setting it turns the card at once and ends a flip.</summary>
    public bool FaceUp
    {
        get;
        set
        {
            flipping?.Stop();
            (field, Squeeze) = (value, 1);
            ShowSide();
        }
    }

    public bool Dimmed { get => veil.Active; set => veil.Active = value; }

    /// <summary>A steady gold outline.</summary>
    public bool Highlighted { get => outline.Active; set => outline.Active = value; }

    /// <summary>An outline that goes from yellow to blue and back.</summary>
    public bool Pulsing { get => pulse.Active; set => pulse.Active = value; }

    /// <summary>A jester's cap in the lower left corner of the face, for a card that is wild.</summary>
    public bool JokerMark
    {
        get;
        set
        {
            field = value;
            badge.Active = value && FaceUp;
        }
    }

    /// <summary>Turns the card over. <see cref="FaceUp"/> changes at once, the picture halfway.</summary>
    public Routine Flip(bool faceUp)
    {
        var (before, turns) = (picture.Art, faceUp != FaceUp);
        FaceUp = faceUp;
        return flipping = this.Animate(turns ? FlipSeconds : 0, t =>
        {
            Squeeze = Math.Max(0.02f, Math.Abs(1 - 2 * t));
            if (t < 0.5f) (picture.Art, badge.Active) = (before, false);
            else ShowSide();
        }, Ease.Linear);
    }

    protected override void Layout()
    {
        if (picture.Size == Size) return;
        picture.Size = badge.Size = veil.Size = outline.Size = pulse.Size = Size;
        ShowSide();
    }

    static Art Overlay(Action<SKCanvas> paint) => new(CardArt.Width, CardArt.Height, paint) { Bleed = 22 };

    void ShowSide()
    {
        picture.Art = !FaceUp ? CardArt.Back : Width < SmallBelow ? CardArt.SmallFace(Card) : CardArt.Face(Card);
        badge.Active = JokerMark && FaceUp;
    }
}
