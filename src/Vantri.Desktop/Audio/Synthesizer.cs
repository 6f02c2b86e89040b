/*
 * Computes each clip's samples from formulas, with no sound files. Score lists a clip's voices,
 * each with a start, a length and a wave function; Render shapes them with a common envelope, adds
 * them into one buffer and limits the sum. Arpeggio and Knock combine the basic voices Bell, Blip
 * and Puff.
 */
using Vantri.App;

namespace Vantri.Desktop;

/// <summary>Makes every clip from three voices: a bell, a gliding blip and a puff of soft noise.</summary>
public static class Synthesizer
{
    public const int SampleRate = 44_100;

    // Semitones above the C at 523 Hz.
    const int C = 0, E = 4, G = 7, A = 9, Octave = 12;

    /// <summary>Mono samples between -1 and 1.</summary>
    public static float[] Render(Clip clip)
    {
        var voices = Score(clip).ToList();
        // Long enough for the voice that ends last; the extra sample leaves room for rounding.
        var samples = new float[(int)(voices.Max(voice => voice.Start + voice.Length) * SampleRate) + 1];
        foreach (var voice in voices)
        {
            for (var i = 0; i < (int)(voice.Length * SampleRate); i++)
            {
                var time = (float)i / SampleRate;
                // Rises over 3 milliseconds and then falls by a cube to nothing, so that a voice
                // neither starts nor ends with a crack. Halfway through, an eighth of the level is
                // left.
                var envelope = Math.Min(1, time / 0.003f) * MathF.Pow(1 - time / voice.Length, 3);
                samples[(int)(voice.Start * SampleRate) + i] += voice.Wave(time) * envelope;
            }
        }

        // Overlapping voices can add up beyond 1. Tanh bends a sum of 2 to about 0.96 and leaves
        // quiet samples almost unchanged.
        return [.. samples.Select(MathF.Tanh)];
    }

    /// <summary>
    /// Times are in seconds. The dice knocks drift apart, the second at 0.052 and the last at
    /// 0.658. The wheel's knocks follow a half cosine over 4 seconds: sparse at first, densest near
    /// 2 and sparse again; 45 is the last count that Acos could take.
    /// </summary>
    static IEnumerable<Voice> Score(Clip clip) => clip switch
    {
        Clip.click => [Blip(0, 0.05f, 900, 600, 0.25f)],
        Clip.pawnMoveClip => [Blip(0, 0.09f, 420, 760, 0.4f)],
        Clip.pawnKillClip => [Blip(0, 0.5f, 820, 140, 0.45f), Puff(0, 0.12f, 0.2f)],
        Clip.pawnHomeClip => Arpeggio(0.08f, C, E, G, C + Octave),
        Clip.diceClickClip => Enumerable.Range(0, 8).SelectMany(i => Knock(i * (0.045f + i * 0.007f), 520 + i * 370 % 300)),
        Clip.ludoPopClip => [Blip(0, 0.16f, 220, 660, 0.45f), Bell(0.12f, G)],
        Clip.resultPanelClip => Arpeggio(0.12f, G - Octave, C, E, G),
        Clip.cardClip => [Puff(0, 0.11f, 0.55f), Blip(0.03f, 0.04f, 260, 170, 0.2f)],
        Clip.turnNotifClip => Arpeggio(0.13f, E, A),
        Clip.logoPopClip => [Blip(0, 0.3f, 130, 390, 0.4f), .. Arpeggio(0.09f, C, G, C + Octave, E + Octave)],
        Clip.spinWheelClip => Enumerable.Range(1, 44).SelectMany(i => Knock(4 * MathF.Acos(1 - i / 22.5f) / MathF.PI, 1100)),
        Clip.winFanfare => Arpeggio(0.11f, G, G, C + Octave, G, C + Octave, E + Octave, G + Octave)
            .Select(voice => voice with { Start = voice.Start + 0.55f }),
        _ => throw new ArgumentOutOfRangeException(nameof(clip)),
    };

    static IEnumerable<Voice> Arpeggio(float spacing, params int[] notes) => notes.Select((note, i) => Bell(i * spacing, note));

    static Voice[] Knock(float start, float pitch) => [Blip(start, 0.035f, pitch, pitch * 0.7f, 0.28f), Puff(start, 0.02f, 0.3f)];

    static Voice Bell(float start, int note)
    {
        // Twelve semitones double the pitch. Dividing by 12f matters, as whole-number division
        // would turn E into C.
        var turns = MathF.Tau * 523.25f * MathF.Pow(2, note / 12f);
        return new Voice(start, 0.8f, t => 0.26f * MathF.Sin(turns * t) + 0.08f * MathF.Sin(2 * turns * t) * MathF.Exp(-7 * t));
    }

    /// <summary>
    /// The phase is the integral of a steadily gliding pitch, hence the halving. Without it, a
    /// glide from 900 to 600 would end at 300.
    /// </summary>
    static Voice Blip(float start, float length, float from, float to, float level) =>
        new(start, length, t => level * MathF.Sin(MathF.Tau * t * (from + (to - from) * t / length / 2)));

    /// <summary>
    /// Each sample moves 35 percent of the way to fresh noise, which softens the hiss. The wave
    /// ignores the time and carries state, so it must be called once per sample, in order. The
    /// fixed seed makes each rendering alike.
    /// </summary>
    static Voice Puff(float start, float length, float level)
    {
        var (noise, smoothed) = (new Random(1), 0f);
        return new Voice(start, length, _ => level * (smoothed += 0.35f * (2 * noise.NextSingle() - 1 - smoothed)));
    }

    sealed record Voice(float Start, float Length, Func<float, float> Wave);
}
