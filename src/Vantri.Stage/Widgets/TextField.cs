/*
 * Keeps the text, the caret and the selection, and changes them as keys, typing and the pointer
 * ask. Typed and pasted text passes through Insert, which filters and shortens it; edits by the
 * user end in ReplaceSelection, which reports them through Changed. Caret moves end in Select,
 * which also restarts the blinking and so the drawing. The anchor is the end of the selection that
 * stays put while the caret extends it.
 */
using System.Globalization;

namespace Vantri.Stage;

/// <summary>The look of a text field.</summary>
public sealed record FieldStyle(Skin Skin, Skin Focused, TextStyle Text, SKColor Hint, SKColor Accent, float Width, float Height);

/// <summary>An editable text with a caret and a selection, on one line or wrapped over several.</summary>
public sealed partial class TextField : Node
{
    readonly FieldStyle style;
    readonly bool multiline;
    string text = "";
    /// <summary>
    /// Both are indexes from 0 to text.Length, and they are equal when nothing is selected. The
    /// caret may be on either side of the anchor.
    /// </summary>
    int caret, anchor;

    /// <param name="hint">Shown while the field is empty.</param>
    public TextField(string hint, FieldStyle style, int lines = 1)
        : base(style.Width, style.Height + (lines - 1) * style.Text.LineHeight, style.Skin)
    {
        (Hint, this.style, multiline) = (hint, style, lines > 1);
    }

    public string Hint { get; }

    /// <summary>Setting it puts the caret at the end and does not call <see cref="Changed"/>.</summary>
    public string Text
    {
        get => text;
        set
        {
            // Neither Allows nor MaxLength is applied here, so a text set by code can be longer
            // than typing would permit.
            text = value;
            Select(value.Length, extend: false);
        }
    }

    public int MaxLength { get; init; } = 200;

    /// <summary>Which characters can be typed or pasted; all, if not set.</summary>
    public Predicate<char>? Allows { get; init; }

    public Action? Changed { get; set; }

    /// <summary>What Enter does; without it, Enter moves to the next field.</summary>
    public Action? Submitted { get; set; }

    public override bool Interactive => true;

    Range Selection => Math.Min(caret, anchor)..Math.Max(caret, anchor);

    internal void Insert(string typed)
    {
        var accepted = string.Concat(typed.Where(Takes));
        // The selected letters are about to go, so their room counts as free: with a limit of 200,
        // 198 letters and 3 of them selected, 5 more fit. The lower bound of 0 covers a text
        // already over the limit.
        var room = Math.Clamp(MaxLength - text.Length + text[Selection].Length, 0, accepted.Length);
        // Cutting between the halves of a surrogate pair would leave a broken character, so the
        // first half is dropped too.
        if (room > 0 && char.IsHighSurrogate(accepted[room - 1])) room--;
        if (room > 0) ReplaceSelection(accepted[..room]);
    }

    internal void Press(Key key, bool shift)
    {
        var selected = caret != anchor;
        switch (key)
        {
            // Without Shift, a selection collapses to its near end instead of the caret moving by
            // a letter: 3..7 gives 3 here and 7 for Right.
            case Key.Left: Select(selected && !shift ? Selection.Start.Value : LetterBefore(), shift); break;
            case Key.Right: Select(selected && !shift ? Selection.End.Value : LetterAfter(), shift); break;
            case Key.Up or Key.Down: Select(LinesAway(key == Key.Up ? -1 : 1), shift); break;
            case Key.Home: Select(0, shift); break;
            case Key.End: Select(text.Length, shift); break;
            case Key.SelectAll: anchor = 0; Select(text.Length, extend: true); break;
            case Key.Copy when selected: Scene.Clipboard.Text = text[Selection]; break;
            case Key.Cut when selected: Scene.Clipboard.Text = text[Selection]; ReplaceSelection(""); break;
            case Key.Paste: Insert(Scene.Clipboard.Text); break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the neighbouring letter becomes the selection, so that
                // one path does the deleting.
                if (!selected) anchor = key == Key.Backspace ? LetterBefore() : LetterAfter();
                ReplaceSelection("");
                break;
            case Key.Enter when multiline: Insert("\n"); break;
            // While busy, the key is used up here and does not move the focus.
            case Key.Enter when Submitted is not null: if (!Busy) Scene.Act(this, Submitted); break;
            case Key.Enter: Scene.Keyboard.MoveFocus(1); break;
        }
    }

    protected internal override void OnPress(Vector2 point) => Select(IndexAt(ToText(point)), extend: false);

    protected internal override bool OnDragStart(Vector2 from, Vector2 to) => true;

    protected internal override void OnDrag(Vector2 point, Vector2 delta) => Select(IndexAt(ToText(point)), extend: true);

    protected override void OnHidden()
    {
        if (HasFocus) Scene.Keyboard.Focus(null);
    }

    /// <summary>
    /// Steps by text elements, so a letter and its combining accent go together: with starts 0 and
    /// 2, a caret at 2 goes to 0. A caret at 0 finds none and gets the default, 0.
    /// </summary>
    int LetterBefore() => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    int LetterAfter() => caret + StringInfo.GetNextTextElementLength(text, caret);

    int LinesAway(int lines) => IndexAt(PlaceOf(caret) + new Vector2(0, lines * Pitch));

    bool Takes(char letter) => (!char.IsControl(letter) || (multiline && letter == '\n')) && Allows?.Invoke(letter) != false;

    void ReplaceSelection(string replacement)
    {
        var start = Selection.Start.Value;
        text = text[..start] + replacement + text[Selection.End..];
        Select(start + replacement.Length, extend: false);
        // Called last, so that the listener finds the new text and caret in place.
        Changed?.Invoke();
    }

    void Select(int index, bool extend)
    {
        caret = index;
        if (!extend) anchor = index;
        RestartBlink();
    }
}
