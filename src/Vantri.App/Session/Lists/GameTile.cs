namespace Vantri.Session;

/// <summary>A game's illustrated button on the home screen.</summary>
public sealed class GameTile : Button
{
    const float CaptionHeight = 100;

    public GameTile(gameType game, string blurb, float width, float height)
        : base(game.Title, new ButtonStyle(Theme.Panel, Theme.Body, width, height), Icons.Next, iconOnly: true)
    {
        Add(new Picture(GameArt.Of(game), width - 16, height - CaptionHeight - 8) { Crop = 30 }.At(0, CaptionHeight / 2 - 4));
        Add(new Column(-4)
        {
            new Label(game.Title, Theme.Body.Bold, width - 24),
            new Label(blurb, Theme.Caption, width - 24),
        }.At(0, (CaptionHeight - height) / 2));
    }
}
