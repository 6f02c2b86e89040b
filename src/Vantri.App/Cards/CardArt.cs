using static Vantri.Stage.Colors;

namespace Vantri.Cards;

/// <summary>The pictures of the deck. An index fits into the left three tenths of a card, so that a fan can be read.</summary>
public static class CardArt
{
    public const float Width = 200, Height = 280, Corner = 16;

    public static readonly Art Back = OnPaper(Backs.Paint);

    static readonly Dictionary<Card, Art> Faces = Pack(Paint), SmallFaces = Pack(PaintSmall);

    public static Art Face(Card card) => Faces[card];

    /// <summary>A plainer face for a card too small for pips; its index fills the left half.</summary>
    public static Art SmallFace(Card card) => SmallFaces[card];

    /// <summary>Draws once as it is and once turned by half a circle.</summary>
    internal static void BothWays(this SKCanvas canvas, Action<SKCanvas> draw)
    {
        canvas.Placed(0, 0, draw);
        canvas.Placed(0, 0, draw, degrees: 180);
    }

    static Dictionary<Card, Art> Pack(Action<SKCanvas, Card> paint) =>
        Card.Deck.Append(Card.Joker).ToDictionary(card => card, card => OnPaper(canvas => paint(canvas, card)));

    static Art OnPaper(Action<SKCanvas> print) => new(Width, Height, canvas =>
    {
        canvas.Box(-2, 3, Width, Height, Corner, Brush.Blur(SKColors.Black.Faded(0.38f), 4));
        canvas.Box(0, 0, Width, Height, Corner, Brush.Diagonal(Theme.White, Rgb(0xF5F1E8)));
        canvas.Box(0, 0, Width - 1.5f, Height - 1.5f, Corner, Brush.Stroke(Rgb(0xB9B4AC), 1.5f));
        print(canvas);
    })
    { Bleed = 14 };

    static void Paint(SKCanvas canvas, Card card)
    {
        if (card.Value == Value.joker)
        {
            Jester.Paint(canvas);
            return;
        }

        if (card.Value == Value.Ace) Aces.Paint(canvas, card.Suit);
        else if (card.Value >= Value.Jack) Courts.Paint(canvas, card);
        else Pips.Paint(canvas, card);
        canvas.BothWays(corner => corner.Placed(-72, -105, index => Index(index, card, pip: 37)));
    }

    static void PaintSmall(SKCanvas canvas, Card card)
    {
        if (card.Value == Value.joker)
        {
            Jester.PaintSmall(canvas);
            return;
        }

        if (card.Value >= Value.Jack) Courts.PaintSmall(canvas, card);
        else canvas.Pip(card.Suit, 44, 76, 92);
        canvas.Placed(-52, -84, index => Index(index, card, pip: 44), scale: 1.68f);
    }

    static void Index(SKCanvas canvas, Card card, float pip)
    {
        var rank = card.Value is Value.Ace or >= Value.Jack ? card.Value.ToString()[..1] : $"{(int)card.Value}";
        canvas.Pip(card.Suit, 0, 32 + pip / 2, pip);
        canvas.Scale(card.Value == Value.Ten ? 0.68f : 0.94f, 1);
        canvas.Text(rank, 0, 0, 60, card.Suit.Ink());
    }
}
