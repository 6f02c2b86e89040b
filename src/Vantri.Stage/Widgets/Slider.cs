/*
 * Value drives the whole display: its setter clamps the number, fills the track and moves the
 * knob. Presses and drags turn a point into a number and go through Choose, which alone calls
 * Changed. SetRange fits the present value into the new range without that call.
 */
namespace Vantri.Stage;

/// <summary>Chooses a whole number in a range by dragging a knob or tapping its track.</summary>
public sealed class Slider : Node
{
    readonly LinearFill track;
    readonly Node knob;

    public Slider(float width, SKColor color) : base(width, 88)
    {
        // The track is one knob narrower than the node, so the knob stays inside at both ends.
        track = Add(new LinearFill(width - 64, 16, color));
        knob = Add(new Node(64, 64, new Skin(SKColors.White, Skin.Round) { Shadow = 6 }.Outlined(color, 10)));
        // Brings track and knob into step, as a new fill starts at 1.
        Value = 0;
    }

    public int Min { get; private set; }

    public int Max { get; private set; } = 1;

    /// <summary>Setting it does not call <see cref="Changed"/>.</summary>
    public int Value
    {
        get;
        set
        {
            field = Math.Clamp(value, Min, Max);
            // A range of a single number shows a full track and avoids dividing by zero.
            track.Amount = Max > Min ? (field - Min) / (float)(Max - Min) : 1;
            knob.Position = new Vector2((track.Amount - 0.5f) * track.Width, 0);
        }
    }

    public Action<int>? Changed { get; set; }

    public override bool Interactive => true;

    public void SetRange(int min, int max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        Value = Value;
    }

    /// <summary>
    /// In a range of 10 to 20, a point 0.33 along the track gives 13.3, so 13; points beyond the
    /// ends are clamped by Value.
    /// </summary>
    protected internal override void OnPress(Vector2 point) =>
        Choose((int)MathF.Round(float.Lerp(Min, Max, ToLocal(point).X / track.Width + 0.5f)));

    protected internal override bool OnDragStart(Vector2 from, Vector2 to) => true;

    protected internal override void OnDrag(Vector2 point, Vector2 delta) => OnPress(point);

    protected override void OnPointerState() => knob.Scale = Hovered ? 1.1f : 1;

    void Choose(int value)
    {
        var before = Value;
        Value = value;
        // Compared after clamping, so dragging on past an end does not call back again.
        if (Value != before) Changed?.Invoke(Value);
    }
}
