namespace Tenaday.Study;

/// <summary>Counts the learner's mistakes by the kind of question, and offers the lesson that fixes them.</summary>
public partial class MistakeListController : Subpage
{
    public MistakeListController()
    {
        InitializeComponent();
        mistakeTranslation.Text = $"{Count(MistakeType.translation)}";
        mistakeAudio.Text = $"{Count(MistakeType.audio)}";
        mistakePhoto.Text = $"{Count(MistakeType.foto)}";
        totalMistakes.Text = Texts.Get("MISTAKES_TOTAL", ("amount", Enum.GetValues<MistakeType>().Sum(Count)));
        fixMistakesBtn.OnTap(FixMistakes);
    }

    /// <summary>The lesson costs no hearts, so the hearts rule does not apply.</summary>
    public static void StartMistakeLesson()
    {
        Words.StartFixMistakesLesson();
        FakeLessonCountdownController.StartLesson();
    }

    static int Count(MistakeType type) => Player.Settings.mistakes.list.Count(mistake => mistake.questionMode == (int)type);

    void FixMistakes() =>
        new MessageDialog("popupFixMistakesLesson", Icons.BullseyeArrow, totalMistakes.Text!, Texts.Get("MISTAKES_LESSON_DESC"))
            .With("startLesson_btn", Texts.Get("EXERCISES_START"), "primary", StartMistakeLesson)
            .With("cancelBtn", Texts.Get("COMMON_CANCEL"), "quiet")
            .ShowPopup();
}
