/*
 * Lists the backend's questions as folding cards above a button that opens the contact form. Show
 * replaces the whole list; after that, a tap on a card calls ToggleObject, which keeps at most one
 * answer open. The cards don't fold themselves, since only the panel knows which other card is
 * open.
 */
using Vantri.Protocol;

namespace Vantri.Lobby;

/// <summary>The backend's questions, of which one at a time shows its answer.</summary>
public sealed class HelpPanel : Page
{
    readonly ScrollList list;
    readonly Node empty = new Notice(LobbyIcons.Question, "No questions yet", "Write to us, and we will help.");
    /// <summary>
    /// Null while every answer is folded.
    /// </summary>
    Helpexpand? currentlyExpandedObject;

    public HelpPanel(UiHandler ui) : base("Help")
    {
        list = new ScrollList(Width, 1560, Theme.Snug, Theme.Tight);
        Body(list, new Button("Contact us", Theme.Secondary.Sized(Theme.Content), LobbyIcons.Mail)
        {
            Tapped = () => ui.contactUsPanel.Open(),
        });
        Add(empty);
    }

    public void Show(IReadOnlyList<HelpData> entries)
    {
        (currentlyExpandedObject, empty.Active) = (null, entries.Count == 0);
        // The old cards go away here, so the reference to the open one was dropped just before.
        list.Content.Clear();
        list.Content.With(entries.Select(entry => new Helpexpand(entry, ToggleObject)));
        list.ScrollToTop();
    }

    void ToggleObject(Helpexpand question)
    {
        currentlyExpandedObject?.Expanded = false;
        // Tapping the open card leaves null, so it stays folded; tapping B while A is open folds A
        // and opens B.
        currentlyExpandedObject = question == currentlyExpandedObject ? null : question;
        currentlyExpandedObject?.Expanded = true;
    }

    /// <summary>A question with its answer folded under it.</summary>
    sealed class Helpexpand : Column
    {
        static readonly ButtonStyle Line = new(new Skin(Theme.White.Faded(0), 36), Theme.Body, Theme.Content, 120);

        readonly Picture arrow = new Picture(LobbyIcons.Unfold, 44) { Tint = Theme.Gold }.At(440, 0);
        readonly Column answer;

        public Helpexpand(HelpData entry, Action<Helpexpand> toggle) : base(skin: Theme.Panel)
        {
            // The button's own name isn't drawn, so the label shows the question.
            Add(new Button(entry.question, Line, iconOnly: true) { Tapped = () => toggle(this) })
                .With(new Label(entry.question, Theme.Body.Bold.Left, 850, lines: 2).At(-35, 0), arrow);
            answer = Add(new Column
            {
                new Label(entry.answer, Theme.Body.Left.In(Theme.Muted), 920, lines: 0),
                new Node(0, 36),
            }.Hidden());
        }

        /// <summary>
        /// The answer's column includes its bottom margin, so hiding it leaves no gap.
        /// </summary>
        public bool Expanded { set => (answer.Active, arrow.Rotation) = (value, value ? 180 : 0); }
    }
}
