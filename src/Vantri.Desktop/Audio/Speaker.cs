using Raylib_cs;
using Vantri.App;

namespace Vantri.Desktop;

/// <summary>Plays the synthesized clips. Until the audio device is open, and without one, it is silent.</summary>
sealed class Speaker : IAudio, IDisposable
{
    readonly Task<Dictionary<Clip, Sound>> sounds = Task.Run(Open);

    public void Play(Clip clip)
    {
        if (sounds.IsCompletedSuccessfully && sounds.Result.TryGetValue(clip, out var sound)) Raylib.PlaySound(sound);
    }

    public void Stop(Clip clip)
    {
        if (sounds.IsCompletedSuccessfully && sounds.Result.TryGetValue(clip, out var sound)) Raylib.StopSound(sound);
    }

    public void Dispose()
    {
        foreach (var sound in sounds.Result.Values) Raylib.UnloadSound(sound);
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }

    static Dictionary<Clip, Sound> Open()
    {
        // The sound libraries of a Linux machine with no sound card fill the terminal with complaints.
        var hasSound = Directory.Exists("/dev/snd") || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null;
        if (OperatingSystem.IsLinux() && !hasSound) return [];

        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? Enum.GetValues<Clip>().ToDictionary(clip => clip, Load) : [];
    }

    static unsafe Sound Load(Clip clip)
    {
        var samples = Synthesizer.Render(clip);
        fixed (float* data = samples)
        {
            return Raylib.LoadSoundFromWave(new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = Synthesizer.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            });
        }
    }
}
