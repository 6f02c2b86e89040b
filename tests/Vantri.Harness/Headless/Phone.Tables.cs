using Vantri.Lobby;
using Vantri.Session;

namespace Vantri.Harness;

// The way to a table and back.
public sealed partial class Phone
{
    public NetworkRunnerHandler Session => Get<NetworkRunnerHandler>();

    /// <summary>Whether the lobby shows, with no table and no overlay above it, and a table could be entered.</summary>
    public bool IsInLobby => Session is { Phase: NetworkRunnerHandler.Phases.Idle, networkRunner.InLobby: true }
        && Get<UiHandler>() is { mainCanvas.Active: true, loadingCanvas.Active: false, PopupPanel.Active: false } ui
        && !ui.Internet_Canvas.Active && !ui.TableLayer.Children.Any(node => node.Active) && !Device.IsLandscape;

    /// <summary>Whether the lobby is back on its home screen, and not on the list that a table was chosen from.</summary>
    public bool IsBackHome => IsHome && !Shown<TableList>().Any();

    /// <summary>Waits for the lobby, then finds the table in its list and taps it.</summary>
    public void Enter(TableEntry entry) => World.RunUntil(() => IsInLobby && TryEnter(entry), what: $"{Name} to enter {entry}");

    /// <summary>Takes one step through the lobby towards a table; true once the waiting room has opened.</summary>
    public bool TryEnter(TableEntry entry)
    {
        var list = Shown<TableList>().FirstOrDefault();
        var target = list is null
            ? Shown<GameTile>().First(tile => tile.Text == entry.Game.Title)
            : Shown<TableRow>().FirstOrDefault(row => row.Entry == entry)?.Play;
        if (list is not null && list.Title != entry.Game.Title) Press(Key.Escape);
        else if (!TryTap(target)) Scroll();
        return Session.Phase != NetworkRunnerHandler.Phases.Idle;

        // Down the list; from its end, back to its top.
        void Scroll()
        {
            var view = Shown<ScrollView>().Last();
            var before = view.Offset;
            Device.Pointer.Move(view.WorldPosition);
            Device.Pointer.Wheel(-3);
            if (view.Offset == before) Device.Pointer.Wheel(100);
        }
    }
}
