namespace Tenaday.Study;

/// <summary>A word of a dictionary, with a bar that fills as the learner masters it.</summary>
public partial class WordProgressController : Panel
{
    public WordProgressController(int wordId)
    {
        InitializeComponent();
        var word = Vocabulary.list[wordId];
        var rating = Player.profile.userWords.list.Find(own => own.i == wordId)?.r ?? 0;
        (wordAlien.Text, wordNative.Text) = (word.alien, word.native);
        sliderTongue.Fill = Math.Clamp((double)rating / Words.masteredWordRatio, 0, 1);
    }
}
