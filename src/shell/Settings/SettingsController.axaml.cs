/*
 * Shows the learner's choices and lets taps change them. DrawGameTranslation writes the labels
 * from the profile and settings; it runs at the start, after a change of voice or pronunciation,
 * and as the callback handed to the name and language pages. Voice and pronunciation step through
 * a fixed ring with Next and are saved before the redraw. SyncMedia starts a download pass for the
 * learner's words, from its button or after a new voice.
 */
using Tenaday.Study;

namespace Tenaday.Shell;

/// <summary>The learner's name, language and voice, the option switches, and the way to fetch missing media again.</summary>
public partial class SettingsController : Screen
{
    public SettingsController()
    {
        InitializeComponent();
        changeNameBtn.OnTap(() => new PopupChangeNameController(DrawGameTranslation).ShowPopup());
        changeLanguageBtn.OnTap(() => new ChangeLanguageController(DrawGameTranslation).Open());
        levelExerciseSettingsBtn.OnTap(() => new LevelExerciseSettingsController().Open());
        changeVoiceBtn.OnTap(ChangeGameVoice);
        changePronunciationBtn.OnTap(ChangeGamePronunciation);
        changePronunciationBtn.IsVisible = Words.suffix == "en";
        syncBtn.OnTap(() => SyncMedia(fullMedia: true));
        writeDevelopersBtn.OnTap(PopupRateAppController.WriteDevelopers);
    }

    protected override void OnStart()
    {
        DrawGameTranslation();
        Run(AddSwitches(general,
            (Options.Sound, Icons.VolumeHigh, "SETTINGS_SOUND"),
            (Options.NightMode, Icons.MoonWaningCrescent, "SETTINGS_NIGHT"),
            (Options.Countdown, Icons.TimerOutline, "SETTINGS_COUNTDOWN")));
        Run(AddSwitches(reminders,
            (Options.RemindExercises, Icons.BellOutline, "SETTINGS_REMIND_EXERCISES"),
            (Options.RemindMorning, Icons.WeatherSunsetUp, "SETTINGS_REMIND_MORNING"),
            (Options.RemindDaytime, Icons.WhiteBalanceSunny, "SETTINGS_REMIND_DAYTIME"),
            (Options.RemindEvening, Icons.WeatherNight, "SETTINGS_REMIND_EVENING"),
            (Options.RemindWeekly, Icons.CalendarWeek, "SETTINGS_REMIND_WEEKLY")));
    }

    /// <summary>The value that follows in a ring; one that is not in the ring stays.</summary>
    static string Next(string value, params string[] ring) =>
        Array.IndexOf(ring, value) is >= 0 and var place ? ring[(place + 1) % ring.Length] : value;

    /// <summary>
    /// Select is lazy, so a switch is built only when AddGradually reaches its row.
    /// </summary>
    Task AddSwitches(Panel list, params (string Option, Icons Icon, string TextKey)[] rows) =>
        list.AddGradually(rows.Select(row => new SwitcherController(row.Option, row.Icon, row.TextKey)), screenful: 1, Lifetime);

    void DrawGameTranslation()
    {
        var settings = Player.Settings;
        userName.Text = Player.profile.name;
        flag.ShowLanguage(Player.profile.native);
        currentGameLanguage.Text = Languages.GetNativeVersionByCode(Player.profile.native);
        // The stored value is the end of the text key, as in SETTINGS_VOICE_MALE, so a new voice
        // needs a text of that name.
        gameVoice.Text = Texts.Get("SETTINGS_VOICE_" + settings.gameVoice);
        // The key for GB ends in a word and not in the code, which is why it has its own case. An
        // unknown value is shown as it is.
        gamePronunciation.Text = settings.gamePronunciation switch
        {
            "GB" => Texts.Get("SETTINGS_PRONUNCIATION_British"),
            "US" or "MIXED" => Texts.Get("SETTINGS_PRONUNCIATION_" + settings.gamePronunciation),
            var other => other,
        };
    }

    void ChangeGameVoice()
    {
        var before = Player.Settings.gameVoice;
        Player.Settings.gameVoice = Next(before, "MALE", "FEMALE", "MIXED");
        Player.SaveProfileDataOnLocal();
        DrawGameTranslation();
        // Next returns a value outside the ring unchanged, and then there is no new voice to
        // fetch.
        if (Player.Settings.gameVoice != before) SyncMedia(fullMedia: false);
    }

    void ChangeGamePronunciation()
    {
        // From MIXED, at place 2 of 3, the next place is (2 + 1) % 3 = 0, which is GB again.
        Player.Settings.gamePronunciation = Next(Player.Settings.gamePronunciation, "GB", "US", "MIXED");
        Player.SaveProfileDataOnLocal();
        DrawGameTranslation();
    }

    /// <summary>
    /// The ids are copied when the pass is created, so words learnt later are not part of it.
    /// Pictures are fetched only for the sync button; a change of voice leaves them out.
    /// </summary>
    void SyncMedia(bool fullMedia) =>
        new MediaDownloadPass(this, [.. Player.profile.userWords.list.Select(word => word.i)])
        {
            FetchesPictures = fullMedia,
        }.Start();
}
