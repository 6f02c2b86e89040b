using Vantri.Lobby;

namespace Vantri.Session;

/// <summary>The stickers from which a player picks one to send.</summary>
public sealed class ChatPanel : Sheet
{
    public ChatPanel(Action<Sticker> send) : base("Quick chat") =>
        Box.With(Sticker.All.Chunk(4).Select(stickers => new Row(Theme.Snug).With(stickers.Select(sticker =>
            new Button(sticker.Name, new ButtonStyle(Theme.Well, Theme.Caption, 198, 220), sticker.Art, iconOnly: true)
            {
                TintsIcon = false,
                Tapped = () =>
                {
                    Close();
                    send(sticker);
                },
            }.With(new Label(sticker.Name, Theme.Caption, width: 186).At(0, -84))))));

    /// <summary>Opens the panel, if the chat switch allows it.</summary>
    public void ShowChatPanel()
    {
        if (SoundManager.inst.isChatOn.Value) Open();
        else Toast.Show("You have disabled the chat.");
    }
}
