using System.Numerics;
using Vantri.Desktop;

namespace Vantri.Tests;

/// <summary>How large the window is, and where, as the canvas turns.</summary>
public sealed class WindowShapeTests
{
    static readonly Vector2 Portrait = new(1080, 1920), Landscape = new(1920, 1080), Display = new(1920, 1200);

    [Theory]
    // A tall window turns about its centre.
    [InlineData(1920, 1080, 540, 960, 400, 100, null, null, 960, 540, 190, 310)]
    // A wide one already has the shape of a wide canvas, and keeps its size and place.
    [InlineData(1920, 1080, 1920, 1080, 0, 60, null, null, 1920, 1080, 0, 60)]
    // Back in the lobby it takes the size that the player gave it there.
    [InlineData(1080, 1920, 1600, 900, 100, 100, 648f, 1152f, 648, 1152, 576, 0)]
    // A turned size that the display cannot hold shrinks to fit it, and stays on the display.
    [InlineData(1080, 1920, 1900, 1100, 10, 50, null, null, 695, 1200, 612, 0)]
    // Never below half the canvas, where the smallest text is still readable.
    [InlineData(1920, 1080, 300, 500, 0, 0, null, null, 960, 540, 0, 0)]
    public void A_turn_keeps_the_players_size_and_place(
        float canvasX, float canvasY, float sizeX, float sizeY, float cornerX, float cornerY, float? givenX, float? givenY,
        float wantX, float wantY, float wantCornerX, float wantCornerY)
    {
        Vector2? given = givenX is { } x ? new Vector2(x, givenY!.Value) : null;
        var (size, corner) = WindowShape.Turned(new(canvasX, canvasY), new(sizeX, sizeY), new(cornerX, cornerY), given,
            Vector2.Zero, Display);
        Assert.Equal((new Vector2(wantX, wantY), new Vector2(wantCornerX, wantCornerY)), (size, corner));
    }

    [Fact]
    public void A_window_opens_in_the_middle_no_smaller_than_readable()
    {
        Assert.Equal((new Vector2(601, 1068), new Vector2(660, 66)), WindowShape.Opening(Portrait, 1068, Vector2.Zero, Display));
        Assert.Equal((new Vector2(540, 960), new Vector2(690, 120)), WindowShape.Opening(Portrait, 300, Vector2.Zero, Display));
        Assert.Equal(new Vector2(960, 540), WindowShape.Smallest(Landscape, Display));
        Assert.Equal(new Vector2(540, 768), WindowShape.Smallest(Portrait, new Vector2(1366, 768)));
    }
}
