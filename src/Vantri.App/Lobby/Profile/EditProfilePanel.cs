/*
 * A form for name and mobile number, with the picture buttons above it. Show fills the fields, and
 * the Save button and submitting a field lead to the same handler, which checks both values before
 * it calls ApiHandler.
 */
using Vantri.Account;
using Vantri.Backend;

namespace Vantri.Lobby;

/// <summary>Changes the player's name, mobile number and picture.</summary>
public sealed class EditProfilePanel : Page
{
    readonly TextField editNameField, editMobileField;

    public EditProfilePanel() : base("Edit profile")
    {
        Action save = OnEditProfileSaveBtnClicked;
        editNameField = new TextField("Username", Theme.Field) { MaxLength = 32, Submitted = save };
        Add(new Column(Theme.Loose)
        {
            new OwnPortrait(340),
            new PictureButtons(Theme.Field.Width),
            Form.Card(
                Form.Captioned("USERNAME", editNameField),
                Form.Mobile(out editMobileField, save),
                new Button("Save", Form.Submit) { Tapped = save }),
        }.At(0, 90));
    }

    public void Show(string name, string mobile) => (editNameField.Text, editMobileField.Text) = (name, mobile);

    /// <summary>
    /// Unsaved edits are dropped, so whoever opens the page must call Show to fill it.
    /// </summary>
    protected override void OnHidden() => Show("", "");

    void OnEditProfileSaveBtnClicked()
    {
        // The checks stop at the first failure, so one toast shows at a time and nothing is sent.
        if (editNameField.Text == "") Toast.Show("Please enter username", Toast.Place.bottom);
        else if (editMobileField.Text.Length != 10) Toast.Show("Please check mobile number", Toast.Place.bottom);
        else ApiHandler.inst.EditProfileApi(editNameField.Text, editMobileField.Text);
    }
}
