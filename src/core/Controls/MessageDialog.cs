namespace Tenaday.Core;

/// <summary>A popup that tells or asks something, with a column of buttons, each of which closes it.</summary>
public sealed class MessageDialog : Dialog
{
    readonly StackPanel buttons = new() { Classes = { "actions" } };

    public MessageDialog(string name, Icons icon, string title, string description) =>
        (Name, Icon, Title, Description, Content) = (name, icon, title, description, buttons);

    /// <summary>Shows it with one button, which only closes it.</summary>
    public void Tell() => With("closeBtn", Texts.Get("COMMON_OK"), "primary").ShowPopup();

    /// <summary>Shows it with a button that acts and one that cancels.</summary>
    /// <param name="look">The acting button's class: "bad" for an action that cannot be undone.</param>
    public void Ask(string confirmText, Action confirmed, string look = "primary") =>
        With("saveBtn", confirmText, look, confirmed).With("cancelBtn", Texts.Get("COMMON_CANCEL"), "quiet").ShowPopup();

    /// <summary>Adds a button.</summary>
    public MessageDialog With(string name, string text, string look, Action? action = null)
    {
        // Escape cancels, or closes a popup that only tells something.
        var button = new ActionButton { Name = name, Text = text, Classes = { look }, IsCancel = name is "cancelBtn" or "closeBtn" };
        CloseOn(button, action);
        buttons.Children.Add(button);
        return this;
    }
}
