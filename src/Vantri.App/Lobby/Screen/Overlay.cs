namespace Vantri.Lobby;

/// <summary>Dims the whole canvas, upright or turned, and takes all input. It starts hidden.</summary>
public class Overlay : Node
{
    public Overlay() : base(1920, 1920, Theme.Scrim)
    {
        Active = false;
        Modal = true;
    }
}
