/*
 * Shows one word with its sentences, sounds, transcriptions and picture, and lets the learner
 * translate, report, reset or remove it. The constructor fills the card and wires its buttons, but
 * the continue button gets its action only from OnContinue. After an answer PopupAnswer shows the
 * card, plays the word and dresses the button to suit. Changes to the word's study state go
 * through the lesson controller and its engine, not through the card.
 */
using Avalonia.Animation.Easings;

namespace Tenaday.Lesson;

public enum AnswerType { Correct, Wrong, Skip }

/// <summary>The word card: everything about one word. It presents a new word, and follows every answer.</summary>
public partial class NewWordModeController : Screen
{
    static readonly Timing appear = new(1, new CircularEaseOut());

    readonly LessonController lessonController;
    readonly LessonWord lessonWord;
    readonly VocabularyWord word;
    /// <summary>
    /// Handed to every report popup this card opens, so a kind already sent stays disabled when the
    /// popup is opened again.
    /// </summary>
    readonly HashSet<string> reported = [];
    /// <summary>
    /// The continue button's action, kept so that removing the word can move on in the same way. It
    /// is null until OnContinue runs.
    /// </summary>
    Action? next;
    bool isTranslated;

    public NewWordModeController(LessonController lessonController, LessonWord lessonWord, string audioFolderPath)
    {
        InitializeComponent();
        (this.lessonController, this.lessonWord, word) = (lessonController, lessonWord, Vocabulary.list[lessonWord.i]);
        DrawHeader();
        DrawExplanations();
        // Has to come before PlayWordAudio, since it sets what the button plays. If sound is off
        // at this moment nothing is set, and PlayWordAudio stays silent.
        soundEnabled.Pronounce(lessonWord, null, audioFolderPath);
        soundEnabledSentence1.Pronounce(lessonWord, 0, audioFolderPath);
        soundEnabledSentence2.Pronounce(lessonWord, 1, audioFolderPath);

        // The translation of the card is offered only to learners with one of these two native
        // languages.
        translateBtn.IsVisible = Player.profile.native is "ru" or "uk";
        translateBtn.OnTap(TranslateCard);
        extraDontStudyWordBtn.OnTap(ShowPopupRemoveWord);
        extraResetWordStatsBtn.OnTap(ShowPopupResetWord);
        // After a report the keys go on to Continue: back on the report button, Enter would only open the report again.
        extraReportContentBtn.OnTap(() =>
            new PopupReportController(word, reported, () => Stage.Current.FocusOn(nextQuestionBtn)).ShowPopup());
    }

    /// <summary>Brings the continue button to life, under the Enter key too.</summary>
    public void OnContinue(Action action)
    {
        nextQuestionBtn.OnTap(next = action);
        Stage.Current.FocusOn(nextQuestionBtn);
    }

    public void PlayWordAudio() => soundEnabled.Play();

    /// <summary>Opens the card after an answer, in that answer's colours.</summary>
    public void PopupAnswer(AnswerType answerType, bool isLessonFinished)
    {
        Show();
        PlayWordAudio();
        wrap.SetOpacity(0.3);
        wrap.Fade(1, appear);

        // The end of the lesson outranks the answer, so the last card shows the finish button and
        // no verdict. A skip matches no branch and leaves button and verdict as they were.
        if (isLessonFinished)
        {
            DrawContinue("good", "NEWQUESTIONMODE_FINISH");
        }
        else if (answerType == AnswerType.Correct)
        {
            DrawContinue("good", "NEWQUESTIONMODE_GREAT");
            DrawVerdict("🥳", Cheerups.ForRightAnswer());
        }
        else if (answerType == AnswerType.Wrong)
        {
            DrawContinue("bad", "NEWQUESTIONMODE_STUDY");
            DrawVerdict("🤔", Cheerups.ForWrongAnswer());
            FirstMistakeSliderController.ShowOnce(lessonController.Bar);
        }
    }

    void DrawHeader()
    {
        wordPic.Show(word);
        (wordAlien.Text, wordNative.Text, level.Text) = (word.alien, word.native, word.lv);
        (transcriptionGB.Text, transcriptionUS.Text) = ($"/{word.scr_gb}/", $"/{word.scr_us}/");
        transcriptionFlagGB.ShowLanguage(Words.suffix);
        transcriptionFlagUS.ShowCountry("US");
        // Only English has a second transcription; for other languages the first stands alone
        // beside the flag of the language learned.
        transcriptionUS.IsVisible = transcriptionFlagUS.IsVisible = Words.suffix == "en";
    }

    void DrawExplanations()
    {
        // Marks exact, case-sensitive matches, also inside longer words: for "run", "running" gets
        // its first three letters marked and "Run" none. Only the untranslated sentences pass
        // through it.
        string Stress(string sentence) => sentence.Replace(word.alien, $"<b><i>{word.alien}</i></b>");

        (type.Text, interpretation.Text, sentence1.Text, sentence2.Text) = isTranslated
            ? (word.typeNative, word.meanNative, word.exp1Native, word.exp2Native)
            : (word.type, word.mean, Stress(word.exp1), Stress(word.exp2));
    }

    void TranslateCard()
    {
        isTranslated = !isTranslated;
        DrawExplanations();
    }

    void DrawContinue(string look, string textKey)
    {
        // Replaces the whole set of style classes, so "good" and "bad" never apply together.
        nextQuestionBtn.Classes.Replace([look]);
        nextQuestionBtn.Text = Texts.Get(textKey);
    }

    void DrawVerdict(string face, string line) => (verdict.IsVisible, emoji.Text, cheerup.Text) = (true, face, line);

    void ShowPopupRemoveWord() =>
        new MessageDialog("popupRemoveWord", Icons.EyeOffOutline, Texts.Get("CARD_REMOVE_TITLE"), Texts.Get("CARD_REMOVE_DESC"))
            .Ask(Texts.Get("CARD_REMOVE"), RemoveWord, look: "bad");

    /// <summary>
    /// Unlike removal, a reset does not move on: the card stays until the learner continues.
    /// </summary>
    void ShowPopupResetWord() =>
        new MessageDialog("popupResetWord", Icons.Restore, Texts.Get("CARD_RESET_TITLE"), Texts.Get("CARD_RESET_DESC"))
            .Ask(Texts.Get("CARD_RESET"), () => lessonController.Engine.ResetWordStats(lessonWord));

    void RemoveWord()
    {
        // The word goes first, so that the step onward already finds it removed.
        lessonController.RemoveWord(lessonWord);
        next?.Invoke();
    }
}
