using Vantri.Cards;

namespace Vantri.CallBreak;

/// <summary>A suit on a white disc under a caption; hidden while there is no suit to show.</summary>
public sealed class SuitSign : Column
{
    static readonly Dictionary<Suit, Art> Discs = Enum.GetValues<Suit>().ToDictionary(suit => suit, Disc);

    readonly Picture disc = new(null, 76);

    public SuitSign(string caption, Suit? suit = null) : base(4, 12, skin: Theme.Well, width: 150)
    {
        this.With(new Label(caption, Theme.Caption.Bold.In(Theme.White)), disc);
        Show(suit);
    }

    public void Show(Suit? suit) => (Active, disc.Art) = (suit is not null, suit is { } shown ? Discs[shown] : null);

    static Art Disc(Suit suit) => new(76, 76, canvas =>
    {
        canvas.Circle(0, 0, 38, Theme.White);
        canvas.Pip(suit, 0, 0, 48);
    });
}
