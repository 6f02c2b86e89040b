namespace Vantri.Stage;

/// <summary>A picture that runs through its frames again and again while it is shown.</summary>
public sealed class FrameAnimation : Picture
{
    public FrameAnimation(IReadOnlyList<Art> frames, float side, float framesPerSecond) : base(frames[0], side)
    {
        WhileShown(Play);

        IEnumerable<Wait> Play()
        {
            for (var frame = 0; ; frame = (frame + 1) % frames.Count)
            {
                Art = frames[frame];
                yield return Wait.Seconds(1 / framesPerSecond);
            }
        }
    }
}
