namespace Vantri.Stage;

/// <summary>A control that is on or off, with a picture for each state.</summary>
public sealed class Toggle : Picture
{
    readonly Art on, off;

    public Toggle(Art on, Art off) : base(off) => (this.on, this.off) = (on, off);

    /// <summary>Setting it does not call <see cref="Changed"/>.</summary>
    public bool IsOn { get => Art == on; set => Art = value ? on : off; }

    public Action<bool>? Changed { get; set; }

    public override bool Interactive => true;

    protected internal override void OnTap()
    {
        Scene.ButtonPressed?.Invoke();
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }

    protected override void OnPointerState() => Scale = Pressed ? 0.94f : Hovered ? 1.06f : 1;
}
