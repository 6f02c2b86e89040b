/*
 * Shows an invented count of players, labelled as simulated, and redraws it at intervals while the
 * row is shown. Each new figure sets off PlayAnim, which reverses the direction of the hop. The
 * static methods work out a separate figure from a table's entry fee and need no row.
 */
using System.Globalization;

namespace Vantri.Lobby;

/// <summary>A figure of players online that the device makes up, and says so. Three small heads hop at each new figure.</summary>
public sealed class DisplayDummyOnlinePlayers : Row
{
    public const float RefreshSeconds = 20;

    /// <summary>
    /// Groups three digits, then twos: 250000 reads 2,50,000.
    /// </summary>
    static readonly NumberFormatInfo indianCulture = new() { NumberGroupSizes = [3, 2] };
    static readonly SKColor[] Rings = [Theme.Gain, Theme.Gold, Theme.Loss];

    readonly Label players = new(style: Theme.Caption.Bold.In(Theme.Gain));
    readonly Portrait[] heads = [.. Rings.Select((ring, index) => new Portrait(44, ring).At(30 * (index - 1), 0))];
    bool hopsFromTheLeft;

    /// <param name="below">The upper bound, which is never drawn.</param>
    public DisplayDummyOnlinePlayers(int least, int below) : base(Theme.Tight)
    {
        this.With(new Node(112, 44).With(heads), players, new Label("online (simulated)", Theme.Caption));
        WhileShown(DisplayRandPlayers);

        IEnumerable<Wait> DisplayRandPlayers()
        {
            while (true)
            {
                // The second draw adds -150 to 149, so bounds of 200,000 and 300,000 can show
                // 199,850 to 300,148. The first bound must not exceed the second, or Next throws.
                players.Text = Math.Abs(Chance.Next(least, below) + Chance.Next(-150, 150)).ToString("n0", indianCulture);
                PlayAnim();
                yield return Wait.Seconds(RefreshSeconds);
            }
        }
    }

    static Random Chance => Device.Current.Platform.ShowRandom;

    /// <summary>
    /// Two falling lines that nearly meet at 200: that fee gives 300 and 201 gives 299. A fee of
    /// 10,000 gives 20, and far above that the result stops at zero.
    /// </summary>
    public static int CalculatePlayersOnline(int entryFee) => entryFee <= 200
        ? (int)(entryFee * -3.684f + 1036.84f)
        : Math.Max(0, (int)(entryFee * -0.02857f + 305.714f));

    /// <summary>A fresh figure for a table of this fee.</summary>
    public static int AtTable(int entryFee) => Math.Abs(CalculatePlayersOnline(entryFee) + Chance.Next(-50, 50));

    void PlayAnim()
    {
        hopsFromTheLeft = !hopsFromTheLeft;
        this.Animate(0.45f, ease: Ease.Linear, apply: t =>
        {
            foreach (var (index, head) in heads.Index())
            {
                var turn = hopsFromTheLeft ? index : heads.Length - 1 - index;
                // The hops overlap: as t runs from 0 to 1, the first head moves until 0.5, the
                // second from 0.25 to 0.75 and the third from 0.5. The height peaks at 10 and
                // returns to 0.
                var hop = Math.Clamp(2 * t - turn / 2f, 0, 1);
                head.Position = head.Position with { Y = 40 * hop * (1 - hop) };
            }
        });
    }
}
