using System.Globalization;

namespace Vantri.CallBreak;

/// <summary>The scores of the finished rounds, in exact tenths.</summary>
public sealed class ScoreSheet
{
    /// <summary>For each round, the scores by seat.</summary>
    public List<decimal[]> Rounds { get; } = [];

    /// <summary>The seats that share the highest total, lowest first.</summary>
    public List<int> Leaders
    {
        get
        {
            var seats = Enumerable.Range(0, CallBreakGame.SeatCount).ToList();
            return seats.FindAll(seat => Total(seat) == seats.Max(Total));
        }
    }

    public static decimal RoundScore(int bid, int tricks) => tricks < bid ? 0 : bid + (tricks - bid) / 10m;

    public static string Text(decimal score) => score.ToString("0.#", CultureInfo.InvariantCulture);

    public decimal Total(int seat) => Rounds.Sum(scores => scores[seat]);

    /// <summary>Each leader's part of the prize, in whole paise.</summary>
    public decimal Share(decimal prize) => decimal.Round(prize / Leaders.Count, 2, MidpointRounding.ToZero);
}
