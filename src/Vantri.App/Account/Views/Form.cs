namespace Vantri.Account;

/// <summary>The pieces from which the account screens are made.</summary>
static class Form
{
    public static readonly ButtonStyle Submit = Theme.Primary.Sized(Theme.Field.Width);

    public static Column Card(params IEnumerable<Node> rows) =>
        new Column(Theme.Wide, 56, skin: Theme.Panel, width: Theme.Content).With(rows);

    /// <summary>A headline above a line or two of explanation.</summary>
    public static Column Lead(string headline, Label explanation) => new(Theme.Snug)
    {
        new Label(headline, Theme.Title, Theme.Content),
        explanation,
    };

    public static Label Explanation(string text = "") => new(text, Theme.Body.In(Theme.Muted), 820, lines: 3);

    public static Column Captioned(string caption, Node control) => new(Theme.Snug, align: Align.Start)
    {
        new Label(caption, Theme.Caption.Bold),
        control,
    };

    /// <summary>The country's prefix beside a field for the ten digits.</summary>
    public static Column Mobile(out TextField field, Action submitted) => Captioned("MOBILE NUMBER", new Row(Theme.Snug)
    {
        new Node(144, Theme.Field.Height, Theme.Field.Skin) { new Label("+91", Theme.Body.Bold) },
        (field = new TextField("Mobile number", Theme.Field with { Width = 720 })
        {
            MaxLength = 10,
            Allows = char.IsAsciiDigit,
            Submitted = submitted,
        }),
    });

    /// <summary>A question and the link that answers it.</summary>
    public static Row Switch(string question, string link, Action follow) =>
    [
        new Label(question, Theme.Body.In(Theme.Muted)),
        new Button(link, Theme.Link.Sized(170)) { Tapped = follow },
    ];

    /// <summary>An icon on a glowing medal, to head a screen.</summary>
    public static Picture Medal(Art icon) => new(new Art(320, 320, canvas =>
    {
        canvas.Circle(0, 0, 170, Brush.Blur(Theme.Saffron.Faded(0.22f), 36));
        canvas.Circle(0, 0, 156, Brush.Stroke(Theme.Gold.Faded(0.25f), 3));
        canvas.Circle(0, 0, 130, Brush.Diagonal(Theme.Gold.Lighter(0.4f), Theme.Saffron.Darker(0.15f)));
        canvas.Circle(0, 0, 120, Brush.Lit(Theme.Iris, Theme.Indigo));
        canvas.Art(icon, 0, 0, 140);
        canvas.Star(150, -118, 26, Theme.Gold, points: 4, waist: 0.3f);
        canvas.Star(-168, 86, 17, Theme.White, points: 4, waist: 0.3f);
    })
    { Bleed = 130 });
}
