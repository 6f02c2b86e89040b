/*
 * Checks the turning coin by its squeeze, the cosine of its angle.
 */
using Vantri.Lobby;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>The coin on the reward screen.</summary>
public sealed class RotateTests : StageTest
{
    [Fact]
    public void It_turns_a_hundred_degrees_a_second_for_as_long_as_it_is_shown_and_goes_on_from_there()
    {
        // After 1.8 seconds the coin is at 180 degrees, and after 5.4 at 540, both -1. The hidden
        // 2 seconds do not count, so 0.9 more gives 630 degrees and 0.
        var coin = Root.Add(new Rotate(new Art(10, 10, _ => { }), 10));
        Run(1.8f);
        Assert.Equal(-1, coin.Squeeze, 0.01f);
        Run(3.6f);
        Assert.Equal(-1, coin.Squeeze, 0.01f);

        coin.Active = false;
        Run(2);
        coin.Active = true;
        Run(0.9f);
        Assert.Equal(0, coin.Squeeze, 0.01f);
    }
}
