namespace Vantri.App;

/// <summary>The sounds of the app.</summary>
public enum Clip
{
    click,
    pawnMoveClip,
    pawnKillClip,
    pawnHomeClip,
    diceClickClip,
    ludoPopClip,
    resultPanelClip,
    cardClip,
    turnNotifClip,
    logoPopClip,
    spinWheelClip,
    winFanfare,
}

/// <summary>The loudspeaker.</summary>
public interface IAudio
{
    /// <summary>Plays the clip from its start.</summary>
    void Play(Clip clip);

    void Stop(Clip clip);
}
