/*
 * Shows a star, a title and a description above one button, which is registered to close the
 * dialog before it becomes the content.
 */
namespace Tenaday.Study;

/// <summary>Says that there is no mistake to practise.</summary>
public sealed class PopupAllMistakesDoneController : Dialog
{
    public PopupAllMistakesDoneController()
    {
        var closeBtn = new ActionButton { Name = "closeBtn", Classes = { "primary" }, Text = Texts.Get("COMMON_OK") };
        CloseOn(closeBtn);
        (Art, Title, Description) = (Look.Art("star"), Texts.Get("MISTAKES_NONE_TITLE"), Texts.Get("MISTAKES_NONE_DESC"));
        Content = closeBtn;
    }
}
