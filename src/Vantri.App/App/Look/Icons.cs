/*
 * Builds small pictures from SVG path strings written in plain grid coordinates, with (0, 0) at
 * the top left and y running down. Line and Solid differ in the brush they choose, and both go
 * through On24Grid, which centres the grid. Icons that share an outline append their details to a
 * constant. Such a detail must begin with an absolute M, so that it lands in the same place
 * wherever the outline's path ended.
 */
namespace Vantri.App;

/// <summary>White line icons on a 24-unit grid. A picture's tint or a button's text colour colours them.</summary>
public static class Icons
{
    /// <summary>
    /// A circle of radius 9 about (12, 12). The arc stops 0.01 short of its start because SVG drops
    /// an arc whose two ends coincide; z closes the gap.
    /// </summary>
    const string Ring = "M12 3a9 9 0 1 0 .01 0z";
    /// <summary>
    /// Spans x from 3.5 to 12, which leaves the right half of the grid to the waves or the cross.
    /// </summary>
    const string Speaker = "M3.5 9.5h3.5l5-4.5v14l-5-4.5h-3.5z";
    /// <summary>
    /// The body without its tail is centred on (12, 10.5), so the dots and the cross added to it
    /// are centred there too.
    /// </summary>
    const string Bubble = "M6 4.5h12a3 3 0 0 1 3 3v6a3 3 0 0 1-3 3h-6l-4.5 4v-4h-1.5a3 3 0 0 1-3-3v-6a3 3 0 0 1 3-3z";

    public static readonly Art Back = Line("M20 12H4.5M11 5l-7 7 7 7");
    public static readonly Art Previous = Line("M15 5l-7 7 7 7");
    public static readonly Art Next = Line("M9 5l7 7-7 7");
    public static readonly Art Close = Line("M6 6l12 12M18 6L6 18");
    public static readonly Art Check = Line("M4.5 12.5l5 5 10-11");
    public static readonly Art Plus = Line("M12 5v14M5 12h14");
    public static readonly Art Info = Line(Ring + "M12 11v5.5M12 7.6v.1");
    public static readonly Art Clock = Line(Ring + "M12 7v5.2l3.4 2");
    public static readonly Art Exit = Line("M13 4H6.5a2 2 0 0 0-2 2v12a2 2 0 0 0 2 2H13M10 12h11M17 8l4 4-4 4");
    public static readonly Art SoundOn = Line(Speaker + "M15.5 9a4.2 4.2 0 0 1 0 6M18.3 6.2a8.2 8.2 0 0 1 0 11.6");
    public static readonly Art SoundOff = Line(Speaker + "M16 9.5l5 5M21 9.5l-5 5");
    public static readonly Art ChatOn = Line(Bubble + "M8 10.5h.1M12 10.5h.1M16 10.5h.1");
    public static readonly Art ChatOff = Line(Bubble + "M9.7 8.2l4.6 4.6M14.3 8.2l-4.6 4.6");
    public static readonly Art Smile = Line(Ring + "M8 14a4.6 4.6 0 0 0 8 0M9 9.3v.6M15 9.3v.6");
    public static readonly Art User = Line("M12 4a4 4 0 1 0 .01 0zM4.5 20.5c.6-4 3.6-5.5 7.5-5.5s6.9 1.5 7.5 5.5");
    public static readonly Art Home = Line("M3.5 11.5L12 4l8.5 7.5M6 10v10h4.2v-5.5h3.6V20H18V10");
    public static readonly Art Heart = Solid(
        "M12 21C5 15.5 2 12.3 2 8.5a5.3 5.3 0 0 1 10-2.4 5.3 5.3 0 0 1 10 2.4c0 3.8-3 7-10 12.5z");
    public static readonly Art Crown = Solid("M2 7l5.5 4.5L12 3.5l4.5 8L22 7l-2 11H4zM4 19.3h16v2H4z");

    public static readonly Art Shield = Line(
        "M12 3l7.5 3v5.5c0 4.6-3 7.8-7.5 9.7-4.5-1.9-7.5-5.1-7.5-9.7V6zM8.6 12l2.5 2.5 4.4-5");

    public static readonly Art Users = Line(
        "M9 5a3.4 3.4 0 1 0 .01 0zM2.5 19.5c.5-3.3 3-4.7 6.5-4.7s6 1.4 6.5 4.7"
        + "M15.5 5.3a3.3 3.3 0 0 1 0 6.2M18 15.3c2 .6 3.2 2 3.5 4.2");

    public static readonly Art Palette = Line(
        "M12 3a9 9 0 0 0 0 18c2.4 0 2.3-2 1.7-3.2-.7-1.5.2-2.8 2-2.8H18a3 3 0 0 0 3-3c0-5-4-9-9-9z"
        + "M7.5 12h.1M9.5 8h.1M14.5 7.7h.1");

    public static readonly Art Wallet = Line(
        "M5.5 7h13a2 2 0 0 1 2 2v9a2 2 0 0 1-2 2h-13a2 2 0 0 1-2-2V6a2 2 0 0 1 2-2H17M3.5 6a1.5 1 0 0 0 2 1M16.2 13.5h.1");

    public static readonly Art Trophy = Line(
        "M7 4h10v5.5a5 5 0 0 1-10 0zM7 6H3.5c0 3.2 1.3 5 4 5.3M17 6h3.5c0 3.2-1.3 5-4 5.3M12 14.5V20M8 20h8");

    public static readonly Art Gift = Line(
        "M3.5 8h17v4h-17zM5 12v8.5h14V12M12 8v12.5M12 8C9 8 7 7 7.5 5S11.5 3.5 12 8c.5-4.5 4-5 4.5-3S15 8 12 8");

    /// <summary>
    /// The gaps in the lines match the knobs: the upper circle, of radius 2.5 about (14.5, 7),
    /// fills x from 12 to 17, and the lower one, about (9.5, 17), fills 7 to 12. Move a knob and
    /// its gap together.
    /// </summary>
    public static readonly Art Settings = Line(
        "M4 7h8M17 7h3M4 17h3M12 17h8M14.5 4.5a2.5 2.5 0 1 0 .01 0zM9.5 14.5a2.5 2.5 0 1 0 .01 0z");

    public static readonly Art Offline = Line(
        "M2.5 9a14.5 14.5 0 0 1 19 0M5.7 12.6a9.7 9.7 0 0 1 12.6 0M9 16a4.8 4.8 0 0 1 6 0M12 19.5v.1M4 3.5l16 17");

    /// <summary>An icon from SVG path data, stroked.</summary>
    public static Art Line(string path) => On24Grid(path, Brush.Stroke(SKColors.White, 2.1f));

    /// <summary>An icon from SVG path data, filled.</summary>
    public static Art Solid(string path) => On24Grid(path, SKColors.White);

    /// <summary>
    /// Art is drawn about its centre, so the shift by -12 brings the grid's middle, (12, 12), to
    /// the origin.
    /// </summary>
    static Art On24Grid(string path, Brush brush) =>
        new(24, 24, canvas => canvas.Placed(-12, -12, grid => grid.Path(path, brush)));
}
