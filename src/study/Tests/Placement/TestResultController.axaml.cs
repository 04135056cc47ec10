/*
 * Turns the level into a stem of text keys, whose _UCFIRST and _LOWER variants fill title and
 * description, and hands learning and repeating back to the test it was given.
 */
namespace Tenaday.Study;

/// <summary>Names the level that the placement test found.</summary>
public partial class TestResultController : Showcase
{
    public TestResultController(TestController test, string level)
    {
        InitializeComponent();
        // B2 and any other code get the advanced texts, while levelCode still shows the code
        // itself.
        var key = level switch
        {
            "A1" => "TEST_BEGINNER",
            "A2" => "TEST_ELEMENTARY",
            "B1" => "TEST_INTERMEDIATE",
            _ => "TEST_ADVANCED",
        };
        levelCode.Text = level;
        Title = Texts.Get(key + "_UCFIRST");
        Description = Texts.Get("TEST_RESULT_DESC", ("level", Texts.Get(key + "_LOWER")));
        startStudyBtn.OnTap(test.StartLearning);
        showAnswersBtn.OnTap(() => new TestAnswersController(test.Data).Open());
        repeatTestBtn.OnTap(test.RepeatTest);
    }

    protected override void OnShown() => Utility.EnableSlowNavigation(this);
}
