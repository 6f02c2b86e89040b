namespace Vantri.Lobby;

/// <summary>Somebody's picture, cropped into a round frame.</summary>
public sealed class Portrait : Node
{
    /// <summary>Stands in for a picture that is missing or could not be downloaded.</summary>
    public static readonly Art dummyPic = new(200, 200, canvas =>
    {
        canvas.Box(0, 0, 200, 200, 0, Brush.Vertical(Theme.Iris.Lighter(0.15f), Theme.Violet));
        canvas.Circle(0, -20, 38, Theme.White.Faded(0.9f));
        canvas.Oval(0, 92, 140, 128, Theme.White.Faded(0.9f));
    });

    readonly Picture picture;

    public Portrait(float side, SKColor? ring = null) : base(side, side)
    {
        Ring = ring ?? Theme.White;
        picture = Add(new Picture(dummyPic, side - 2 * Math.Max(4, side / 30)) { Crop = Skin.Round });
        picture.Skin = new Skin(Brush.Vertical(Theme.Iris.Lighter(0.3f), Theme.Violet), Skin.Round);
    }

    public Art Art { get => picture.Art!; set => picture.Art = value; }

    public SKColor Ring { set => Skin = new Skin(value, Skin.Round) { Shadow = 4 }; }
}
