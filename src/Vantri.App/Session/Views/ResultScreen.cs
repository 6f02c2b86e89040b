using Vantri.Lobby;

namespace Vantri.Session;

/// <summary>An upright screen for the end of a game. Its two ways on, and Escape, come a moment after the result.</summary>
public abstract class ResultScreen(Action playAgain, Action exit) : Backdrop
{
    public void ShowResultButtons()
    {
        Back = exit;
        Add(new Row(Theme.Gap)
        {
            new Button("Lobby", Theme.Quiet.Sized(400)) { Tapped = exit },
            new Button("Play again", Theme.Primary) { Tapped = playAgain },
        }.At(0, -800)).PopIn();
    }
}
