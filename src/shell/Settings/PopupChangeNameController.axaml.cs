/*
 * Edits a copy of the name in the text field; only the save button writes it to the profile,
 * stores that and then tells the caller.
 */
namespace Tenaday.Shell;

/// <summary>Takes the learner's name, and stores it as it is typed.</summary>
public partial class PopupChangeNameController : Dialog
{
    public PopupChangeNameController(Action changed)
    {
        InitializeComponent();
        userNameInputField.Text = Player.profile.name;
        // A control cannot take the focus before it is in the visual tree.
        userNameInputField.Loaded += (_, _) =>
        {
            userNameInputField.Focus();
            userNameInputField.SelectAll();
        };
        CloseOn(cancelBtn);
        CloseOn(saveBtn, () =>
        {
            Player.profile.name = userNameInputField.Text ?? "";
            Player.SaveProfileDataOnLocal();
            changed();
        });
    }
}
