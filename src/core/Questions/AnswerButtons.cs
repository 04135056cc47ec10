/*
 * Builds the buttons of a choice question: the base class ties each to its word and later marks
 * the verdict through style classes, while the subclasses supply the content, numbered text or a
 * captioned picture.
 */
namespace Tenaday.Core;

/// <summary>One of the four answers of a choice question. It has no click: the verdict is its sound.</summary>
public abstract class AnswerButton : ActionButton
{
    protected AnswerButton(VocabularyWord word, string text)
    {
        Word = word;
        IsSilent = true;
        Classes.Add("answer");
        // The subclasses' content is a panel, not a string, so assistive technology gets the
        // answer's text from here.
        Avalonia.Automation.AutomationProperties.SetName(this, text);
    }

    public VocabularyWord Word { get; }

    /// <summary>
    /// Nothing removes the class again, so call this once per button.
    /// </summary>
    public void ShowAnswer(bool isCorrect) => Classes.Add(isCorrect ? "right" : "wrong");
}

/// <summary>A numbered, written answer.</summary>
public sealed class BtnWordAnswerController : AnswerButton
{
    /// <param name="place">From 0.</param>
    public BtnWordAnswerController(int place, VocabularyWord word, string text) : base(word, text)
    {
        Classes.Add("written");
        // The numeral docks left by default; place 0 shows "1.".
        Content = new DockPanel
        {
            Children =
            {
                new Caption { Name = "id", Classes = { "numeral" }, Text = $"{place + 1}." },
                new Caption { Name = "word", Classes = { "lead" }, Text = text, MaxLines = 2 },
            },
        };
    }
}

/// <summary>A word's picture over its translation.</summary>
public sealed class BtnPicAnswerController : AnswerButton
{
    public BtnPicAnswerController(VocabularyWord word) : base(word, word.native)
    {
        var picture = new WordPicture { Name = "PicAnswer" };
        picture.Show(word);
        var caption = new Caption { Name = "wordTxt", Classes = { "strong", "centered" }, Text = word.native, Height = 104 };
        DockPanel.SetDock(caption, Dock.Bottom);
        Classes.Add("pictured");
        // The last child fills what is left, so the picture must follow the caption.
        Content = new DockPanel { Children = { caption, picture } };
    }
}
