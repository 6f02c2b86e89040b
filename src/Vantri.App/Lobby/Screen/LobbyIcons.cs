/*
 * Keeps the lobby's line icons as path strings in SVG syntax, which Line turns into art when the
 * class is first used. Icons that show something framed put their own strokes after the shared
 * Frame.
 */
using static Vantri.App.Icons;

namespace Vantri.Lobby;

/// <summary>The icons that only the lobby's pages use.</summary>
static class LobbyIcons
{
    /// <summary>
    /// A rounded box from 3.5 to 20.5 across and 4.5 to 19.5 down. Its z closes the outline, so
    /// what an icon adds begins with its own M.
    /// </summary>
    const string Frame = "M5.5 4.5h13a2 2 0 0 1 2 2v11a2 2 0 0 1-2 2h-13a2 2 0 0 1-2-2v-11a2 2 0 0 1 2-2z";

    public static readonly Art Up = Line("M12 20V4.5M5 11l7-7 7 7");
    public static readonly Art Down = Line("M12 4v15.5M5 13l7 7 7-7");
    public static readonly Art Unfold = Line("M5 9l7 7 7-7");
    public static readonly Art Pencil = Line("M4 20l1-4.5L16.5 4 20 7.5 8.5 19zM14 6.5l3.5 3.5");
    public static readonly Art Copy = Line("M9 9h11v11.5H9zM15 5.5v-2H4V15h1.5");
    public static readonly Art Share = Line("M12 15V3.5M8 7l4-4 4 4M7 11H5v9.5h14V11h-2");
    public static readonly Art Folder = Line("M3 18.5v-13h6l2.5 3H21v10z");
    public static readonly Art Image = Line(Frame + "M4 17l5-5 4 4 2.5-2.5 4.5 4M15.5 9h.1");
    /// <summary>
    /// SVG draws no arc between two equal points, so the lens ends 0.01 beside its start, which
    /// gives an all but full circle.
    /// </summary>
    public static readonly Art Camera = Line("M3 19V8h4l1.5-3h7L17 8h4v11zM12 9.8a3.2 3.2 0 1 0 .01 0z");
    public static readonly Art Mail = Line(Frame + "M4 7.5l8 6 8-6");
    public static readonly Art Document = Line("M5.5 3h9l4 4v14h-13zM9 12h6M9 16h6");
    public static readonly Art Receipt = Line("M5.5 3h13v18l-3.2-2-3.3 2-3.3-2-3.2 2zM9 8.5h6M9 13h6");
    public static readonly Art Lock = Line("M5 10.5h14v10H5zM8 10.5v-3a4 4 0 0 1 8 0v3M12 14.5v2");
    /// <summary>
    /// The last stroke, only 0.1 long, is the question mark's dot.
    /// </summary>
    public static readonly Art Question = Line("M12 3a9 9 0 1 0 .01 0zM9.3 9.7a2.7 2.7 0 1 1 4 2.3c-.9.5-1.3 1-1.3 1.8M12 17v.1");
    public static readonly Art Bin = Line("M4 6.5h16M9 6V3.5h6V6M6 6.5l1 14h10l1-14M10 11v5.5M14 11v5.5");
    public static readonly Art Send = Line("M21 3.5L3 10.5l7 3.5 3.5 7zM10 14l5-4.7");
    public static readonly Art Video = Line(Frame + "M10 9l5 3-5 3z");
    public static readonly Art BankCard = Line(Frame + "M3.5 9.5h17M7 15.5h4");
}
