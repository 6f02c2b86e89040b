namespace Vantri.Lobby;

/// <summary>A message with OK, or a question with Yes and No. Each question asks before something is lost, so No leads.</summary>
public sealed class Popup : Overlay
{
    readonly Column box;
    readonly Label popupMsg;
    readonly Button Ok_Btn, No_Btn, Yes_Btn;
    Action? onYes;

    public Popup()
    {
        Back = Close;
        box = Add(new Column(Theme.Wide, Theme.Loose, skin: Theme.Dialog)
        {
            new Node(132, 132, new Skin(Brush.Lit(Theme.Gold, Theme.Saffron), Skin.Round) { Shadow = 8 })
            {
                new Picture(Icons.Info, 84) { Tint = Theme.Ink },
            },
            (popupMsg = new Label(style: Theme.Heading, width: 740, lines: 5)),
            new Row(Theme.Gap)
            {
                (Yes_Btn = new Button("Yes", Theme.GivingUp.Sized(350)) { Tapped = Confirm }),
                (No_Btn = new Button("No", Theme.Primary.Sized(350)) { Tapped = Close }),
                (Ok_Btn = new Button("OK", Theme.Primary.Sized(420)) { Tapped = Close }),
            },
        });
    }

    public void Show(string message, bool asks, Action? yes)
    {
        (popupMsg.Text, onYes) = (message, yes);
        Ok_Btn.Active = !asks;
        No_Btn.Active = Yes_Btn.Active = asks;
        Active = true;
        box.PopIn(1, Ease.OutBounce);
    }

    /// <summary>Takes back a question that no longer applies; a message stays.</summary>
    public void Withdraw() => Active &= Ok_Btn.Active;

    void Close() => Active = false;

    void Confirm()
    {
        Close();
        onYes?.Invoke();
    }
}
