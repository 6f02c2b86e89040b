/*
 * Shows a carousel of three slides over a picture of rays, with a dot for each panel and two
 * buttons below. AutoScroll steps the carousel, whose PanelChanged callback then turns the rays
 * and redraws the dots. The panel starts inactive, and FadeIn brings it up.
 */
namespace Vantri.Lobby;

/// <summary>Three pictures of what Vantri offers, which pass by on their own, above the two ways in.</summary>
public sealed class WelcomePanel : Node
{
    const float CarouselY = 210, PictureY = 460, LastPanelX = -1700, TurnPerPanel = 30;

    static readonly Skin LitDot = new(Theme.Gold, Skin.Round), DimDot = new(Theme.White.Faded(0.25f), Skin.Round);

    readonly Picture bgImageRotate = new Picture(WelcomeArt.Rays, 1300).At(0, PictureY);
    readonly Row dots = new Row(Theme.Snug).At(0, -500);
    readonly Carousel scrollSnap;
    float rotateValue;

    public WelcomePanel()
    {
        Active = false;
        scrollSnap = new Carousel(Device.Portrait.X, 1500,
            Slide(WelcomeArt.Ludo, "Race them home", "Timer Ludo and Strategy Ludo, for two players or four."),
            Slide(WelcomeArt.Cards, "Take a seat at the table", "Rummy, poker and Call Break, dealt day and night."),
            Slide(WelcomeArt.Wheel, "A free spin every day", "Top up your wallet on the wheel. It is all play money."))
        {
            PanelChanged = RotateSplashBg,
        };
        this.With(bgImageRotate, scrollSnap.At(0, CarouselY), dots, new Column(Theme.Gap)
        {
            SignUpButton,
            LogInButton,
            new Label("Play money only. Nothing is paid in or out.", Theme.Caption),
        }.At(0, -730));
        ShowDots();
        WhileShown(AutoScroll);
    }

    public Button SignUpButton { get; } = new("Sign up", Theme.Primary.Sized(880));

    public Button LogInButton { get; } = new("Log in", Theme.Quiet.Sized(880));

    public void FadeIn()
    {
        (Alpha, Active) = (0, true);
        this.FadeTo(1, 0.3f);
    }

    /// <summary>
    /// Heights are given for the whole panel and CarouselY is taken off, because the carousel
    /// itself sits there: 460 - 210 puts the picture at 250 in the slide, level with the rays.
    /// </summary>
    static Node Slide(Art picture, string headline, string caption) =>
    [
        new Picture(picture).At(0, PictureY - CarouselY),
        new Column(Theme.Snug)
        {
            new Label(headline, Theme.Title, Theme.Content),
            new Label(caption, Theme.Body.In(Theme.Muted), Theme.Content),
        }.At(0, -360 - CarouselY),
    ];

    IEnumerable<Wait> AutoScroll()
    {
        // The two seconds before the first step begin with the logo's move, which takes one of them.
        yield return Wait.Seconds(1);
        while (true)
        {
            // While the carousel is held this step is skipped, and the next try comes two seconds
            // later. Once ContentX is down to -1700, the loop goes back to panel 0.
            if (!scrollSnap.IsHeld) scrollSnap.GoTo(scrollSnap.ContentX > LastPanelX ? scrollSnap.Selected + 1 : 0);
            yield return Wait.Seconds(2);
        }
    }

    void RotateSplashBg()
    {
        rotateValue += scrollSnap.MovedForward ? -TurnPerPanel : TurnPerPanel;
        bgImageRotate.RotateTo(rotateValue, 0.5f);
        // The turn for panel 0 has already been started with the old total, so the reset only
        // makes the next change count from zero, to 30 or -30.
        if (scrollSnap.Selected == 0) rotateValue = 0;
        ShowDots();
    }

    void ShowDots()
    {
        dots.Clear();
        dots.With(Enumerable.Range(0, scrollSnap.Count)
            .Select(panel => panel == scrollSnap.Selected ? new Node(52, 16, LitDot) : new Node(16, 16, DimDot)));
    }
}
