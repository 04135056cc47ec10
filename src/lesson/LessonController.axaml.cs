namespace Tenaday.Lesson;

/// <summary>
/// One lesson on screen. While a question is in view the next one is already drawn and built, hidden behind it; answers go to
/// the engine, and the bar and the sounds follow.
/// </summary>
public partial class LessonController : Screen
{
    readonly Action<Action> playHeartAd;

    /// <summary>The screen that is built and waits for its turn; null when the last draw found no word.</summary>
    QuestionModeController? preloaded;

    /// <summary>Ends when the screen in view has slid in and its successor is built.</summary>
    Task preloading = Task.CompletedTask;

    LessonController(Action<Action> playHeartAd)
    {
        InitializeComponent();
        this.playHeartAd = playHeartAd;
    }

    public LessonEngine Engine { get; } = new();

    /// <summary>The question or new-word card in view.</summary>
    public QuestionModeController? Current { get; private set; }

    internal ProgressBarController Bar => progressBarController;

    static AudioManagerController Audio => DontDestroy.audioController;

    /// <summary>Opens the lesson of the recorded job behind its countdown. A job without words returns to the game.</summary>
    /// <param name="playHeartAd">Offers videos for hearts, and runs its argument when the learner has had enough.</param>
    public static void Begin(Action<Action> playHeartAd)
    {
        Words.PrepareWords();
        if (Words.exerciseWordList.Count == 0)
        {
            LessonRoutes.Game();
            return;
        }

        var lesson = new LessonController(playHeartAd);
        lesson.Open();
        lesson.PreloadNewQuestion();
        new CountdownPanel(lesson.CountdownFinished) { CanBeSkipped = true }.Open();
    }

    internal void AnswerIsCorrect(LessonWord word)
    {
        Engine.AnswerIsCorrect(word);
        Audio.CorrectAnswerSound();
        Bar.UpdateProgressBarData(Engine, isRewardPopupEnabled: !LessonEngine.IsHeartPractice);
    }

    internal void AnswerIsWrong(LessonWord word, bool isSkip = false)
    {
        Engine.AnswerIsWrong(word);
        if (!isSkip || !StudyJob.unlimitedMode) Audio.WrongAnswerSound();
        if (!StudyJob.unlimitedMode) Bar.UpdateHeartsInProgressBarData();
    }

    internal void RemoveWord(LessonWord word)
    {
        Engine.RemoveWord(word);
        Bar.DrawProgressBar(Engine);
        if (preloaded?.lessonWord.i != word.i) return;
        preloaded.Close();
        PreloadNewQuestion();
    }

    /// <summary>Whether the learner has the hearts to go on; if not, the panel that offers some opens.</summary>
    internal bool AskForHearts()
    {
        if (Hearts.Amount > 0 || StudyJob.unlimitedMode) return true;
        if (Player.Settings.isFreeRefillUsed) new HeartFinishSliderController(Bar, playHeartAd).Open();
        else new FreeRefillSliderController(Bar).Open();
        return false;
    }

    /// <summary>Goes on from an answer card.</summary>
    internal async Task ContinueAfterAnswer()
    {
        await preloading;
        if (Engine.IsLessonOver()) StopLesson();
        else PlayNewQuestion();
    }

    /// <summary>Goes on from a new-word card, which counts as the word's first right answer.</summary>
    internal async Task ContinueAfterNewWord(LessonWord word)
    {
        AnswerIsCorrect(word);
        // This draw only brings the next word into play a little sooner.
        Engine.GetNewWord();
        if (preloaded is null)
        {
            StopLesson();
            return;
        }
        await Wait(1);
        PlayNewQuestion();
    }

    void CountdownFinished()
    {
        var isGift = StudyJob.unlimitedMode && !LessonEngine.IsHeartPractice && !Hearts.isUnlimitedMode();
        if (isGift) new UnlimitedHeartsController(PlayNewQuestion).Open();
        else PlayNewQuestion();
    }

    void PreloadNewQuestion()
    {
        preloaded = null;
        if (Engine.GetNewWord() is not { } word) return;
        preloaded = word.IsNew ? new NewWordScreen(this, word) : QuestionScreen.Create(LessonEngine.DrawKind(word), this, word);
        LessonEngine.MarkSeen(word);
        questionsWrap.Add(preloaded);
    }

    void PlayNewQuestion()
    {
        if (Current is not null) Run(Current.RemoveOldQuestion());
        (Current, preloaded) = (preloaded!, null);
        Run(preloading = PlayAndPreload(Current));
    }

    async Task PlayAndPreload(QuestionModeController screen)
    {
        await screen.PlayNewQuestion();
        PreloadNewQuestion();
    }

    void StopLesson()
    {
        IsLeaving = true;
        if (LessonEngine.IsHeartPractice)
        {
            Run(Current!.RemoveOldQuestion());
            Hearts.Gain();
            new HeartExerciseController().Open();
        }
        else
        {
            var result = Engine.StopLesson();
            // A failed upload is not worth a word: the next lesson sends the whole profile again.
            Run(ServerRequests.SaveProfile(Lifetime));
            new LessonOverController(result).Open();
        }
    }
}
