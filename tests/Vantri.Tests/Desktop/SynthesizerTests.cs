using Vantri.App;
using Vantri.Desktop;

namespace Vantri.Tests;

/// <summary>The sounds, which a machine without an audio device never makes.</summary>
public sealed class SynthesizerTests
{
    [Fact]
    public void Every_clip_is_audible_does_not_clip_and_ends_without_a_click() => Assert.All(Enum.GetValues<Clip>(), clip =>
    {
        var samples = Synthesizer.Render(clip);
        Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.9f);
        Assert.InRange(samples[^8..].Max(Math.Abs), 0, 0.01f);
    });
}
