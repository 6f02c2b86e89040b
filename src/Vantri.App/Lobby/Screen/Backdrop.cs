namespace Vantri.Lobby;

/// <summary>A whole screen: a ground that fills the canvas and keeps the pointer and the keys from all behind it.</summary>
public class Backdrop : Picture
{
    public Backdrop(bool landscape = false) : base(Brand.Ground, 0)
    {
        Size = landscape ? Device.Landscape : Device.Portrait;
        Crop = 0;
        Opaque = Modal = true;
    }
}
