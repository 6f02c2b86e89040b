using SkiaSharp;
using Vantri.Ludo;

namespace Vantri.Harness;

/// <summary>Plays Ludo in a real window by what its pixels show.</summary>
public static class RealLudo
{
    static readonly Vector2[] Around = [new(-28, -20), new(28, -20), new(-42, -16), new(42, -16)];

    /// <summary>Rolls if the own dice is ringed, and clicks the pawns that stand in a golden glow.</summary>
    /// <param name="twin">A phone at a Ludo table, which tells where the dice and the board are.</param>
    public static void PlayLudo(this RealWindow window, Phone twin)
    {
        var (dice, board) = (twin.Shown<LudoScreen>().Single().diceButton.WorldPosition, twin.Shown<BoardView>().Single());
        using var seen = window.Screenshot();
        var viewport = new Viewport(new Vector2(seen.Width, seen.Height), Device.Portrait);
        if (At(dice + new Vector2(-6, 111)) is { Red: < 200, Green: < 150 }) return;

        window.Click(dice);
        var glowing = Enumerable.Range(0, Track.Home).Select(square => board.ToWorld(BoardLayout.Square(0, square)))
            .Where(square => Around.Any(offset => IsGolden(At(square + offset))));
        foreach (var square in glowing) window.Click(square);

        SKColor At(Vector2 point) => seen.GetPixel((int)viewport.ToPixel(point).X, (int)viewport.ToPixel(point).Y);

        static bool IsGolden(SKColor color) => color.Red > 170 && color.Green > 140 && color.Red - color.Blue > 50;
    }
}
