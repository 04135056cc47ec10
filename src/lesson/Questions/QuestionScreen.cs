namespace Tenaday.Lesson;

/// <summary>Asks about a word, takes one answer or one skip, and then turns into the word's answer card.</summary>
public abstract class QuestionScreen : QuestionModeController
{
    const double VerdictSeconds = 0.6;

    readonly string titleKey;
    bool isAnswerBtnEnabled = true;

    protected QuestionScreen(int kind, string titleKey, LessonController lesson, LessonWord word) : base(lesson, word)
    {
        (Kind, this.titleKey) = (kind, titleKey);
        Card.Hide();
        Content = new Panel { Children = { View, Card } };
        if (IsListening)
        {
            View.ShowSound(Word);
            View.soundEnabled.Pronounce(word, sentenceId: null, AudioFolderPath);
        }
        else
        {
            View.ShowPicture(Word);
        }
    }

    public int Kind { get; }

    protected QuestionView View { get; } = new() { Name = "questionWrap" };

    protected bool IsListening => Kind is 2 or 3 or 5;

    public static QuestionScreen Create(int kind, LessonController lesson, LessonWord word) => kind switch
    {
        1 => new ChoiceQuestion(kind, "TITLE_CHOOSE", lesson, word),
        2 => new ChoiceQuestion(kind, "TITLE_LISTENWORD", lesson, word),
        3 or 4 => new YesNoQuestion(kind, "TITLE_DOYOU", lesson, word),
        5 => new ChoiceQuestion(kind, "TITLE_LISTENPHOTO", lesson, word),
        6 => new WritingQuestion(kind, "TITLE_FILL", lesson, word),
        7 => new WritingQuestion(kind, "TITLE_CREATE", lesson, word),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    public override async Task PlayNewQuestion()
    {
        await Enter(titleKey, Skip);
        if (IsListening && View.IsVisible) View.soundEnabled.Play();
        // Keys go on from the card that was here to the first answer.
        if (Stage.Current.IsKeyboardInUse && isAnswerBtnEnabled && View.answerList.Children.FirstOrDefault(answer => answer.IsEnabled) is { } first)
        {
            Stage.Current.FocusOn(first);
        }
    }

    /// <summary>Takes the screen's one answer; <paramref name="taken"/> runs first, unless there has been one.</summary>
    protected async Task Answer(bool isCorrect, Action? taken = null)
    {
        if (!TakeTurn()) return;
        taken?.Invoke();
        if (isCorrect) Lesson.AnswerIsCorrect(lessonWord);
        else Lesson.AnswerIsWrong(lessonWord);
        await Wait(VerdictSeconds);
        ShowAnswer(isCorrect ? AnswerType.Correct : AnswerType.Wrong);
    }

    /// <summary>
    /// Gives the hint button its steps. In an unlimited lesson a listening question's hint is free and takes them all at once;
    /// otherwise each press takes one, for a heart where hearts are spent.
    /// </summary>
    protected void OfferHint(params Action[] steps)
    {
        var left = new Queue<Action>(steps);
        var isFree = IsListening && StudyJob.unlimitedMode;
        if (!StudyJob.unlimitedMode) View.ShowHintPrice();
        View.hintBtn.IsSilent = !isFree;
        View.hintBtn.OnTap(() =>
        {
            if (!isFree) PayForHint();
            do left.Dequeue()();
            while (isFree && left.Count > 0);
            View.hintBtn.IsEnabled = left.Count > 0 && Hearts.Amount > 0;
        });
    }

    protected void RevealWord() => View.questionWordAlien.Text = Word.alien;

    void PayForHint()
    {
        DontDestroy.audioController.WrongAnswerSound();
        if (StudyJob.unlimitedMode) return;
        Hearts.Lose();
        Lesson.Bar.UpdateHeartsInProgressBarData();
    }

    void Skip()
    {
        if (!TakeTurn()) return;
        Lesson.AnswerIsWrong(lessonWord, isSkip: true);
        ShowAnswer(AnswerType.Skip);
    }

    bool TakeTurn()
    {
        if (!isAnswerBtnEnabled) return false;
        isAnswerBtnEnabled = false;
        Lesson.Bar.StopSkipAnimation();
        return true;
    }

    void ShowAnswer(AnswerType answerType)
    {
        View.IsVisible = false;
        Card.PopupAnswer(answerType, Lesson.Engine.IsLessonOver());
        Card.OnContinue(() =>
        {
            if (!Lesson.AskForHearts()) return;
            IsLeaving = true;
            Run(Lesson.ContinueAfterAnswer());
        });
    }
}
