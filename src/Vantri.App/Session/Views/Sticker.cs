/*
 * Defines the quick-chat stickers as faces drawn in code. Each entry of All goes through Face,
 * which paints a lit disc, strokes the eyes and mouth given as path text, and then runs an
 * optional extra drawing.
 */
using static Vantri.Stage.Colors;

namespace Vantri.Session;

/// <summary>A quick-chat picture. Its index travels; its name is its text in a chat line.</summary>
public sealed record Sticker(int Index, string Name, Art Art)
{
    const string OpenEyes = "M-21-20v12M21-20v12", HappyEyes = "M-32-10q11-16 22 0M10-10q11-16 22 0";

    /// <summary>
    /// Stands before All because static initialisers run in textual order: a face drawn during
    /// All's initialiser would find unset colours if these came later.
    /// </summary>
    static readonly SKColor Line = Rgb(0x4A2500), Water = Rgb(0x4DB8FF);

    /// <summary>
    /// Each index equals the position in this list, so All[index] finds the sticker; keep the two
    /// in step. ChatPanel cuts the list into rows of four.
    /// </summary>
    public static readonly IReadOnlyList<Sticker> All =
    [
        Face(0, "Hello", OpenEyes + "M-28 18q28 28 56 0"),
        Face(1, "Haha", HappyEyes, canvas =>
        {
            canvas.Path("M-33 10h66a33 35 0 0 1-66 0z", Line);
            canvas.Oval(0, 36, 32, 14, Theme.Loss);
        }),
        Face(2, "Well played", "M-22 26q26 18 48-6", canvas =>
            canvas.Path("M-56-26H56v9l-7 3q-2 24-22 24T5-12H-5q-2 22-22 22t-22-24l-7-3z",
                Brush.Vertical(Rgb(0x3B3563), Theme.Night))),
        Face(3, "Love it", "M-24 24q24 22 48 0", canvas =>
        {
            foreach (var x in (float[])[-24, 24])
            {
                canvas.Placed(x, -12, c => c.Path("M0 18C-34-6-14-28 0-11 14-28 34-6 0 18z", Rgb(0xE8233F)));
            }
        }),
        Face(4, "Wow", OpenEyes + "M-33-35q10-9 20-5M33-35q-10-9-20-5", canvas => canvas.Oval(0, 27, 28, 36, Line)),
        Face(5, "Oh no", "M-33-14q11 12 22 0M11-14q11 12 22 0M-22 34q22-22 44 0", canvas =>
            canvas.Path("M-36-2q-16 24-7 31t16-1q4-8-9-30zM36-2q16 24 7 31t-16-1q-4-8 9-30z", Water)),
        Face(6, "Hurry up", "M-21-10v8M21-10v8M-36-28l24 11M36-28l-24 11M-20 32q20-14 40 0", skin: Rgb(0xFF6242)),
        Face(7, "Good luck", "M-21-20v12M10-10q11-12 22 0M-26 20q28 24 52-4",
            canvas => canvas.Star(50, -48, 24, Theme.White, points: 4, waist: 0.35f)),
    ];

    /// <summary>
    /// The extra drawing runs last and so covers the strokes. Faces whose extras form the eyes,
    /// such as "Love it", therefore pass only a mouth.
    /// </summary>
    static Sticker Face(int index, string name, string strokes, Action<SKCanvas>? more = null, SKColor? skin = null) =>
        new(index, name, new Art(150, 150, canvas =>
        {
            canvas.Circle(0, 0, 66, Brush.Lit(Theme.Gold.Lighter(0.3f), skin ?? Theme.Saffron));
            canvas.Path(strokes, Brush.Stroke(Line, 9));
            more?.Invoke(canvas);
        }));
}
