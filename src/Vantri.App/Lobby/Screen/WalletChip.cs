namespace Vantri.Lobby;

/// <summary>The wallet's balance, kept up to date. Make one for a screen that lives as long as the app.</summary>
public sealed class WalletChip : Button
{
    static readonly ButtonStyle Look = new(Theme.Pill, Theme.Body.Bold.In(Theme.Gold), 290, 84);

    public WalletChip() : base("", Look, Icons.Wallet) => UiHandler.inst.WalletText.Watch(text => Text = text);

    public override bool Interactive => Tapped is not null;
}
