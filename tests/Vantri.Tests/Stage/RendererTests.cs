/*
 * Draws a red and a blue node, hides the red one, and follows StampBytes to see when its stamp
 * goes. No time passes between the calls, so age is counted in calls of ReleaseUnused: four keep
 * the red stamp and the fifth frees it.
 */
using System.Numerics;
using SkiaSharp;
using Vantri.Stage;

namespace Vantri.Tests;

/// <summary>What the renderer keeps between frames.</summary>
public sealed class RendererTests : StageTest
{
    [Fact]
    public void Stamps_that_no_frame_draws_are_let_go_but_a_screen_at_rest_keeps_its_own()
    {
        using var surface = SKSurface.Create(new SKImageInfo(200, 200));
        using var renderer = new Renderer();
        var viewport = new Viewport(new Vector2(200), Scene.Root.Size);
        var gone = Root.Add(new Node(400, 400, new Skin(SKColors.Red, 20)));
        Root.Add(new Node(100, 100, new Skin(SKColors.Blue, 10)));
        renderer.Draw(Scene, surface.Canvas, viewport, SKColors.Black);
        var both = renderer.StampBytes;

        gone.Active = false;
        for (var second = 0; second < 4; second++)
        {
            renderer.Draw(Scene, surface.Canvas, viewport, SKColors.Black);
            renderer.ReleaseUnused();
        }

        Assert.Equal(both, renderer.StampBytes);
        renderer.ReleaseUnused();
        var left = renderer.StampBytes;
        // The lower bound proves that the blue stamp is still held, the upper one that the larger
        // red stamp is gone.
        Assert.InRange(left, 1, both / 4);

        // Nothing more is drawn: what the last frame drew stays however long the screen rests.
        for (var second = 0; second < 20; second++) renderer.ReleaseUnused();
        Assert.Equal(left, renderer.StampBytes);
    }
}
