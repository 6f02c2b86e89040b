/*
 * Shows the own points, a prompt and the buttons for grouping, sorting and dropping, whose taps go
 * straight to the controls. Show decides from the table's phase, the hand and its access which of
 * them appear, while Prompt sets the text separately, so each can be called without the other.
 */
using Vantri.Session;

namespace Vantri.Rummy;

/// <summary>The strip below the hand: the own points, what to do now, and the hand's buttons.</summary>
public sealed class OwnBar : Node
{
    static readonly Art SortIcon = Icons.Line("M4 6h16M4 12h11M4 18h6"), GroupIcon = Icons.Line("M4 8h10v12H4zM9 8V4h11v12h-6");
    static readonly ButtonStyle GroupStyle = Theme.Primary.Sized(220, 96) with { Text = Theme.Body.Bold.In(Theme.Ink) };

    readonly Label Scoretxt_Display = new(style: Theme.Title.In(Theme.Gold), width: 110);
    readonly Label Deal_Ownplayer_Score_txt = new(style: Theme.Caption.Bold.In(Theme.Gold).Left, width: 190);
    readonly Label prompt = new(style: Theme.Body.Bold, width: 620, lines: 2);
    readonly Button sort, createNewGroupButtonObj, drop;

    public OwnBar(Seat own, RummyControls controls) => this.With(
        new Column { new Label(own.Name, Theme.Body.Bold.Left, width: 190), Deal_Ownplayer_Score_txt }.At(-680, 0),
        new Column(-14, Theme.Tight, skin: Theme.Pill with { Corner = 24 }, width: 140)
        {
            new Label("Points", Theme.Caption), Scoretxt_Display,
        }.At(-500, 0),
        prompt.At(-100, 0),
        createNewGroupButtonObj = new Button("Group", GroupStyle, GroupIcon) { Tapped = controls.CreateNewGroup }.At(340, 0),
        sort = new Button("Sort", Theme.Secondary.Sized(180, 96), SortIcon) { Tapped = controls.Sort }.At(556, 0),
        drop = new Button("Drop", Theme.Danger.Sized(150, 96)) { Tapped = controls.Drop }.At(737, 0));

    public void Show(RummyTable table, Playerdetails own, OwnHand hand, HandAccess access)
    {
        // A locked hand, as during the deal, shows a dash for its points and a disabled Sort,
        // unless a card is on offer or the declaration is running.
        var isDealt = access != HandAccess.Locked || hand.Offered is not null || table.Phase == RummyPhase.Declaring;
        (Scoretxt_Display.Text, sort.Enabled) = (isDealt ? $"{hand.Points}" : "–", isDealt);
        (Deal_Ownplayer_Score_txt.Active, Deal_Ownplayer_Score_txt.Text) = (!table.IsPoints, $"Score : {own.Deal_Total}");
        drop.Active = table.Phase != RummyPhase.Declaring;
        // During a declaration Drop goes, but Sort stays for a player who may still arrange cards.
        sort.Active = drop.Active || access != HandAccess.Locked;
        // Appears from two selected cards on, and only while the hand is not locked.
        createNewGroupButtonObj.Active = access != HandAccess.Locked && hand.Selected.Count > 1;
    }

    public void Prompt(string text, bool isUrgent = false) =>
        (prompt.Text, prompt.Color) = (text, isUrgent ? Theme.Gold : Theme.Muted);
}
