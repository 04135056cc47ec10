namespace Tenaday.Lesson;

/// <summary>The layout of every question: a prompt, by picture or by sound, a hint button and a place for the answers.</summary>
public partial class QuestionView : UserControl
{
    public QuestionView() => InitializeComponent();

    /// <summary>Asks by the picture and the translation.</summary>
    public void ShowPicture(VocabularyWord word)
    {
        picturePrompt.IsVisible = true;
        questionWordPic.Show(word);
        questionWordNative.Text = word.native;
    }

    /// <summary>Asks by the pronunciation, with the word spelt out unless the learner has switched that off.</summary>
    public void ShowSound(VocabularyWord word)
    {
        soundPrompt.IsVisible = true;
        questionWordAlien.Text = Player.Settings.showQuestionWord ? word.alien : "****";
    }

    public void ShowHintPrice() => hintPrice.IsVisible = true;
}
