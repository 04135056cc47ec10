/*
 * Shows one option as a row with a sliding knob and flips it on a tap. The row keeps no state of
 * its own: IsOn asks Player each time. Switch therefore stores the opposite first, applies the
 * options, and then animates to what IsOn says by then. Peer presents the same state to assistive
 * technology as a toggle.
 */
using Avalonia.Animation.Easings;
using Avalonia.Automation.Peers;
using Avalonia.Automation.Provider;

namespace Tenaday.Study;

/// <summary>A row that switches one of the <see cref="Options"/>, and is named after it. A change acts at once.</summary>
public partial class SwitcherController : ActionButton
{
    const double Travel = 56;

    static readonly Timing slide = new(0.3, new SineEaseInOut());

    readonly string optionName;

    public SwitcherController(string optionName, Icons icon, string textKey)
    {
        (this.optionName, Name, Icon) = (optionName, optionName, icon);
        InitializeComponent();
        // Bound to the resource rather than read once, so the label follows when the resource
        // changes.
        Bind(TextProperty, this.GetResourceObservable(textKey));
        // Knob and colour are placed without animation, so the row appears in its present state
        // and slides only on a tap.
        knob.SetX(IsOn ? Travel : 0);
        onBtn.SetOpacity(IsOn ? 1 : 0);
        OnTap(Switch);
    }

    public bool IsOn => Player.IsOptionEnabled(optionName);

    protected override AutomationPeer OnCreateAutomationPeer() => new Peer(this);

    void Switch()
    {
        Player.SaveTogether(() => Store(!IsOn));
        Player.ApplyOptions();
        // After the options, so that switching the sound on clicks and switching it off does not.
        DontDestroy.audioController.PlayBtnClickAudio();
        knob.MoveX(IsOn ? Travel : 0, slide);
        onBtn.Fade(IsOn ? 1 : 0, slide);
    }

    void Store(bool isOn)
    {
        if (isOn) Player.EnableOption(optionName);
        else Player.DisableOption(optionName);

        var (settings, flag) = (Player.Settings, isOn ? 1 : 0);
        // Some options also have a field of their own in the settings, which has to agree with the
        // option. One without a case, such as Options.AudioQuestions, is recorded by the Player
        // call above alone.
        switch (optionName)
        {
            case Options.ShowQuestionWord: settings.showQuestionWord = isOn; break;
            case Options.Countdown: settings.isExerciseCountdownEnabled = isOn; break;
            case Options.RemindExercises: settings.remind_exercises = flag; break;
            case Options.RemindMorning: settings.remind_morning = flag; break;
            case Options.RemindDaytime: settings.remind_daytime = flag; break;
            case Options.RemindEvening: settings.remind_evening = flag; break;
            case Options.RemindWeekly: settings.remind_weekly = flag; break;
        }
        Player.SaveProfileDataOnLocal();
    }

    new sealed class Peer(SwitcherController row) : ActionButton.Peer(row), IToggleProvider
    {
        public ToggleState ToggleState => row.IsOn ? ToggleState.On : ToggleState.Off;

        /// <summary>
        /// Goes through the button's Invoke, so there is no second way of switching to keep in
        /// step.
        /// </summary>
        public void Toggle() => Invoke();

        protected override string? GetNameCore() => row.Text;
    }
}
