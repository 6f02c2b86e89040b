using Vantri.Lobby;
using Vantri.Session;
using static Vantri.Session.NetworkRunnerHandler;

namespace Vantri.Harness;

/// <summary>A person's stay at one table: from the lobby through the waiting room and the game back to the lobby.</summary>
public sealed class SimPlayer(Phone phone, GameDriver driver, TableEntry entry, double arrivesAt)
{
    double nextLook = arrivesAt;
    bool entered;

    public Phone Phone => phone;

    /// <summary>The session whose game this player started; null before that.</summary>
    public string? Session { get; private set; }

    /// <summary>Does nothing at the table until this time.</summary>
    public double IdleUntil { get; set; }

    public bool WantsOut { get; set; }

    public bool IsDone { get; private set; }

    public void Step()
    {
        var world = phone.World;
        if (IsDone || world.Now < nextLook) return;
        nextLook = world.Now + (entered ? 0.2 + world.Random.NextDouble() : 0);
        var phase = phone.Session.Phase;
        if (phase == Phases.Running) Session ??= phone.Session.networkRunner.Admission?.Session;

        if (phone.Get<UiHandler>().PopupPanel.Active && phone.TryTap(phone.Button("OK"))) return;
        if (!entered) entered = phone.IsInLobby && phone.TryEnter(entry);
        else if (phone.IsInLobby) IsDone = true;
        else if (phase == Phases.Idle) driver.Dismiss(phone);
        else if (!phone.Shown<TableScreen>().Any()) phone.TryTap(WantsOut ? phone.Button("Leave") : null);
        else if (WantsOut) driver.Quit(phone);
        else if (world.Now >= IdleUntil) driver.Play(phone);
    }
}
