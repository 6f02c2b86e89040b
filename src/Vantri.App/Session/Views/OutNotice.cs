namespace Vantri.Session;

/// <summary>Says over the table why the game has ended for this player before its result.</summary>
public sealed class OutNotice : Column
{
    public OutNotice(string why) : base(Theme.Snug, Theme.Wide, skin: Theme.Dialog.Outlined(Theme.Loss, 4), width: 860)
    {
        Solid = true;
        this.With(
            new Label("You are out of this game", Theme.Heading.In(Theme.Loss), width: 760),
            new Label(why, Theme.Body, width: 760, lines: 2));
    }
}
