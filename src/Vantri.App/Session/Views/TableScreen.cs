using Vantri.Lobby;

namespace Vantri.Session;

/// <summary>
/// The base of every game's canvas, made for one table and destroyed after it. It brings the controls that all tables have;
/// the game places them.
/// </summary>
public abstract class TableScreen : Backdrop
{
    readonly ChatPanel chat;

    /// <param name="leave">What the leave button and Escape do.</param>
    protected TableScreen(Action leave, Action<Sticker> sendSticker, bool landscape = false) : base(landscape)
    {
        var sound = SoundManager.inst;
        Back = leave;
        chat = Add(new ChatPanel(sendSticker));
        LeaveButton = new IconButton("Leave", Icons.Exit) { Tapped = () => Back?.Invoke() };
        StickerButton = new IconButton("Stickers", Icons.Smile) { Tapped = chat.ShowChatPanel };
        SoundSwitch =
            Switch("Sound", sound.IsSoundOn, Icons.SoundOn, Icons.SoundOff, () => sound.Sound(sound.IsSoundOn.Value ? 0 : 1));
        ChatSwitch = Switch("Chat", sound.isChatOn, Icons.ChatOn, Icons.ChatOff, sound.ChatCheck);
    }

    protected Button LeaveButton { get; }

    protected Button StickerButton { get; }

    protected Button SoundSwitch { get; }

    protected Button ChatSwitch { get; }

    /// <summary>A button that opens the picker of a theme. The theme is shown now and at each confirmed choice.</summary>
    protected Button ThemeButton(ThemeChoice choice, Action<Art> show, Art? icon = null)
    {
        show(choice.Current);
        return new IconButton(choice.Title, icon ?? Icons.Palette) { Tapped = Add(new ThemePicker(choice, show)).Open };
    }

    static IconButton Switch(string name, Watched<bool> isOn, Art on, Art off, Action flip)
    {
        var button = new IconButton(name, isOn.Value ? on : off);
        button.Tapped = () =>
        {
            flip();
            button.Icon = isOn.Value ? on : off;
        };
        return button;
    }
}
