using Tenaday.Study;

namespace Tenaday.Shell;

/// <summary>Asks the learner to guess their level. The placement test that follows has the last word.</summary>
public partial class SelectLevelController : Screen
{
    public SelectLevelController()
    {
        InitializeComponent();
        btn_beginner.OnTap(() => SelectLevel("A1"));
        btn_elementary.OnTap(() => SelectLevel("A2"));
        btn_intermediate.OnTap(() => SelectLevel("B1"));
        btn_advanced.OnTap(() => SelectLevel("B2"));
        btn_idontknow.OnTap(() => SelectLevel(Placement.Beginner));
    }

    protected override void OnShown() => Utility.EnableSlowNavigation(this);

    void SelectLevel(string languageLevel)
    {
        Words.SetLevel(languageLevel);
        Close();
        new TestController().Open();
    }
}
