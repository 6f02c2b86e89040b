/*
 * Lays out a game's button in one of two ways, chosen once in the constructor from its
 * proportions: picture above caption, or, from three times as wide as high, picture left and
 * caption right.
 */
namespace Vantri.Session;

/// <summary>A game's illustrated button on the home screen. Its caption is below the picture, or beside it on a strip.</summary>
public sealed class GameTile : Button
{
    const float CaptionHeight = 96, Rim = 8, StripPicture = 472;

    public GameTile(gameType game, string blurb, float width, float height)
        : base(game.Title, new ButtonStyle(Theme.Panel, Theme.Body, width, height), iconOnly: true)
    {
        var picture = Add(new Picture(GameArt.Of(game), 0) { Crop = 30 });
        if (width < 3 * height)
        {
            // Leaves Rim free above and CaptionHeight below. At a height of 350 the picture is 246
            // high and centred 44 above the middle, ending 8 from the top and 96 from the bottom.
            picture.Sized(width - 2 * Rim, height - CaptionHeight - Rim).At(0, (CaptionHeight - Rim) / 2);
            Add(new Column(-4)
            {
                new Label(game.Title, Theme.Body.Bold, width - Theme.Gap),
                new Label(blurb, Theme.Caption, width - Theme.Gap),
            }.At(0, (CaptionHeight - height) / 2 + 2));
        }
        else
        {
            picture.Sized(StripPicture, height - 2 * Rim).At((StripPicture - width) / 2 + Rim, 0);
            Add(new Column(Theme.Tight)
            {
                new Label(game.Title, Theme.Heading),
                new Label(blurb, Theme.Caption, width - StripPicture - Theme.Loose, lines: 2),
            }.At(StripPicture / 2, 0));
        }
    }
}
