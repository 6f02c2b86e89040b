/*
 * Covers or uncovers the wheel by moving one tall panel between two heights. Each change goes
 * through Aim, which sets the button, the star and togglePos for the coming state and returns the
 * position; SpinWheelLoad then jumps there, while Slide glides there.
 */
namespace Vantri.Lobby;

/// <summary>The panel that covers the lower half of the wheel until its button slides it away.</summary>
public sealed class SpinWheelObjectSlide : Column
{
    const float duration = 0.1f, CoverSeconds = 1.5f, PanelHeight = 1200;

    /// <summary>
    /// These place the panel's centre, so taking off half its height makes 85 and -520 the heights
    /// of its upper edge; covering, the centre is at 85 - 600 = -515.
    /// </summary>
    static readonly Vector2 Origanlpos = new(0, 85 - PanelHeight / 2), targetPosition = new(0, -520 - PanelHeight / 2);

    readonly Button btn;
    readonly Rotate star = new(LobbyArt.GoldCoin, 150);
    Routine? moving, autoCover;
    bool togglePos = true;

    public SpinWheelObjectSlide(Node days, Node explanation)
        : base(Theme.Wide, Theme.Wide, skin: Theme.Dialog, width: Device.Portrait.X, height: PanelHeight)
    {
        Solid = true;
        btn = new Button("", Theme.Primary.Sized(Theme.Content)) { Tapped = MoveObject };
        this.With(btn, days, new Node(0, Theme.Wide), star, explanation);
        SpinWheelLoad();
    }

    /// <summary>Puts the panel over the wheel at once.</summary>
    public void SpinWheelLoad()
    {
        StopRoutines();
        Position = Aim(covering: true);
    }

    public void AutoCover() => autoCover = After(CoverSeconds, () => Slide(covering: true));

    void MoveObject()
    {
        // A tap during a slide is dropped, so togglePos can't flip while the panel is halfway.
        if (moving is not { Running: true }) Slide(!togglePos);
    }

    void Slide(bool covering)
    {
        // A cover still waiting to run would undo the slide that starts here.
        autoCover?.Stop();
        moving = this.MoveTo(Aim(covering), duration);
    }

    Vector2 Aim(bool covering)
    {
        star.Active = togglePos = covering;
        (btn.Text, btn.Style) = covering ? ("Open the wheel", Theme.Primary) : ("Cover the wheel", Theme.Quiet);
        return covering ? Origanlpos : targetPosition;
    }
}
