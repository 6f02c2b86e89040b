namespace Vantri.Lobby;

/// <summary>Plays the app's sounds behind one stored switch, and holds the chat switch.</summary>
public sealed class SoundManager : Manager
{
    Clip? playing;

    public SoundManager()
    {
        Sound(Store.Number("Sound", absent: 1));
        Scene.ButtonPressed = PlayClickSound;
    }

    public static SoundManager inst => Device.Current.Get<SoundManager>();

    public Watched<bool> IsSoundOn { get; } = new(true);

    public Watched<bool> isChatOn { get; } = new(true);

    /// <summary>Plays a game sound, cutting off the one before it.</summary>
    public void PlayGameSound(Clip clip)
    {
        if (!IsSoundOn.Value) return;
        if (playing is { } previous) Device.Platform.Audio.Stop(previous);
        PlayAlongside(clip);
        playing = clip;
    }

    /// <summary>Plays a sound that neither cuts off a game sound nor is cut off by one.</summary>
    public void PlayAlongside(Clip clip)
    {
        if (IsSoundOn.Value) Device.Platform.Audio.Play(clip);
    }

    public void PlayClickSound() => PlayAlongside(Clip.click);

    /// <param name="VolStatus">1 turns the sound on, any other value off.</param>
    public void Sound(int VolStatus)
    {
        IsSoundOn.Value = VolStatus == 1;
        Store.Set("Sound", IsSoundOn.Value ? 1 : 0);
    }

    public void ChatCheck() => isChatOn.Value = !isChatOn.Value;
}
