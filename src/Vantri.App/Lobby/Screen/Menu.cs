/*
 * Stacks lines of one size, each with a Heading on its left and an end piece placed by its
 * distance from the line's middle. The lines with an arrow or a switch are buttons with a clear
 * skin; a line with a figure is a plain node and takes no action.
 */
namespace Vantri.Lobby;

/// <summary>A card of lines, each an icon and a name with an arrow, a switch or a figure at its end.</summary>
sealed class Menu() : Column(padding: Theme.Snug, skin: Theme.Panel)
{
    const float LineWidth = Theme.Content - 2 * Theme.Snug, LineHeight = 108;

    static readonly ButtonStyle Tappable = new(new Skin(Theme.White.Faded(0), 24), Theme.Body, LineWidth, LineHeight);
    static readonly Art On = SwitchArt(Theme.Gain.Darker(0.15f), knobX: 24), Off = SwitchArt(Theme.Night.Faded(0.7f), knobX: -24);

    public void Add(Art icon, string name, Action open) => Add(new Button(name, Tappable, iconOnly: true) { Tapped = open })
        .With(Heading(icon, name), new Picture(Icons.Next, 40) { Tint = Theme.Muted }.At(440, 0));

    public void Add(Art icon, string name, Watched<bool> isOn, Action flip)
    {
        // A tap only calls flip; the switch changes when isOn reports a new value.
        var state = new Picture(Off).At(404, 0);
        isOn.Watch(on => state.Art = on ? On : Off);
        Add(new Button(name, Tappable, iconOnly: true) { Tapped = flip }).With(Heading(icon, name), state);
    }

    /// <summary>
    /// The figure's box ends at 460 whatever its width: one 200 wide is centred at 360.
    /// </summary>
    public void Add(Art icon, string name, Label figure) =>
        Add(new Node(LineWidth, LineHeight) { Heading(icon, name), figure.At(460 - figure.MaxWidth / 2, 0) });

    static Row Heading(Art icon, string name) => new(Theme.Gap, Theme.Snug, width: LineWidth, justify: Align.Start)
    {
        new Emblem(icon, Theme.Gold, 76),
        new Label(name, Theme.Body.Bold),
    };

    static Art SwitchArt(SKColor track, float knobX) => new(112, 64, canvas =>
    {
        canvas.Box(0, 0, 112, 64, 32, track);
        // The knob keeps 7 from the track's end: 56 - 24 - 25.
        canvas.Circle(knobX, 0, 25, Theme.White);
    });
}
