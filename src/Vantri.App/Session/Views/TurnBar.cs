namespace Vantri.Session;

/// <summary>The ring that shows how much of a turn is left: green, then orange, then red. Hidden outside a turn.</summary>
public sealed class TurnBar : Node
{
    readonly RadialFill ring;

    public TurnBar(float diameter, float thickness = 12) : base(diameter, diameter)
    {
        Active = false;
        Skin = new Skin(Theme.Night, Skin.Round) { Shadow = 12, ShadowColor = Theme.Gold.Faded(0.75f) };
        ring = Add(new RadialFill(diameter, thickness, Theme.Gain) { Track = Theme.White.Faded(0.18f) });
    }

    /// <param name="left">The share of the turn that is left; null hides the ring.</param>
    /// <param name="color">In place of the usual colours, as for bonus time.</param>
    /// <param name="fills">The ring grows with the time spent, in place of shrinking with the time left.</param>
    public void Show(float? left, SKColor? color = null, bool fills = false)
    {
        Active = left is not null;
        ring.Amount = fills ? 1 - (left ?? 1) : left ?? 0;
        ring.Color = color ?? left switch { > 0.5f => Theme.Gain, >= 0.25f and < 0.5f => Theme.Saffron, _ => Theme.Loss };
    }
}
