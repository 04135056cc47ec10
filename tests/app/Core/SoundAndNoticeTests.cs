/*
 * Checks which sounds are heard at what level, and how a notice hands control back to the work
 * that showed it. The sound test gives AudioManagerController a Speaker that records instead of
 * playing, then compares the whole sequence at the end. The notice tests show two notices in a row
 * and record which callbacks run, since the later one has to take over from the earlier.
 */
using Avalonia.Input;

namespace Tenaday.Tests;

public class SoundAndNoticeTests
{
    /// <summary>Takes down each sound with the level it was played at.</summary>
    sealed class Speaker : IAudioOutput
    {
        public List<(string Sound, float Level)> Heard { get; } = [];

        public void Play(SoundClip clip, float volume) => Heard.Add((Path.GetFileNameWithoutExtension(clip.Name), volume));

        public void Restart() { }
    }

    [AvaloniaFact]
    public void EverySoundSetsItsLevelButTheClickAndMuteSilencesPronunciationsToo()
    {
        using var app = TestApp.AtHome();
        var waves = new SoundWaves();
        new Screen { Content = waves }.Open();
        var bundled = Player.profile.userWords.list.First(word => Vocabulary.list[word.i].IsBundled);
        // A word without bundled media, so it has no sound until one is saved for it below.
        var downloaded = new LessonWord { i = Vocabulary.list.First(word => !word.IsBundled).i };
        var speaker = new Speaker();
        var sounds = new AudioManagerController(speaker);

        sounds.PlayBtnClickAudio();
        sounds.CorrectAnswerSound();
        sounds.PlayBtnClickAudio();
        sounds.PlayLocalSentenceAudio(bundled, 1, "ES_FEMALE", waves);
        sounds.PlayBtnClickAudio();
        // Nothing has been saved for this word yet, so the call plays nothing and leaves no entry
        // in the list.
        sounds.PlayLocalWordAudio(downloaded, "ES_MALE", waves);
        var clip = File.ReadAllBytes(Path.Combine(Workspace.Content, "media", "Audio", "ES_MALE", "0.ogg"));
        // Borrows the bundled sound of word 0 under the downloaded word's number, after which the
        // same call is heard.
        LocalAssets.SaveAudio(clip, $"{downloaded.i}", "ES_MALE");
        sounds.PlayLocalWordAudio(downloaded, "ES_MALE", waves);
        sounds.MuteSound(true);
        sounds.PlayLocalWordAudio(bundled, "ES_MALE", waves);
        sounds.PlayLessonOverAudio();
        sounds.MuteSound(false);
        sounds.WrongAnswerSound();

        // A click takes over the level set last: 1 at first, 0.2 after the answer sound, 1.2 after
        // the sentence. The two sounds asked for while muted are missing.
        Assert.Equal([("tap", 1), ("correct_answer", 0.2f), ("tap", 0.2f), ($"{bundled.i}-1", 1.2f), ("tap", 1.2f), ($"{downloaded.i}", 1),
            ("wrong_answer", 0.2f)], speaker.Heard);
    }

    [AvaloniaFact]
    public void ANoticeRetriesOnlyTheWorkOfWhoShowedItLastAndOnlyOnce()
    {
        using var app = TestApp.AtHome();
        var retried = new List<string>();
        // Remembers how many sounds came before, so that the slice below holds only those of the
        // notice.
        var sounds = app.Audio.Played.Count;
        OfflineNoticeController.Show(Failure.NoConnection, () => retried.Add("first"));
        OfflineNoticeController.Show(Failure.TimedOut, () => retried.Add("second"));
        app.Wait(0.4);
        app.Tap("membrane");
        // Comes while the notice is closing: neither the retry nor the click sound may happen
        // twice.
        app.Tap("membrane", thenWait: 0.4);

        Assert.Equal(["second"], retried);
        Assert.DoesNotContain(Stage.Current.Scene.Children, screen => screen is Notice);
        Assert.Equal(["tap"], app.Audio.Played[sounds..]);
    }

    [AvaloniaTheory, InlineData("en", false, "Back"), InlineData("ar", true, "رجوع")]
    public void ANoticesWayBackLeavesItsWorkUndoneByPointerOrByEscape(string language, bool byEscape, string label)
    {
        using var app = TestApp.AtHome(language: language);
        var steps = new List<string>();
        OfflineNoticeController.Show(Failure.NoConnection, () => steps.Add("first retry"), () => steps.Add("first back"));
        OfflineNoticeController.Show(Failure.WrongAnswer, () => steps.Add("retry"), () => steps.Add("back"));
        app.Wait(0.4);
        Assert.Equal(label, TestApp.Label(app.Find<Button>("btnReturn")));
        if (byEscape) app.Press(PhysicalKey.Escape);
        else app.Tap("btnReturn");
        // A further Escape must not run the way back again, nor reach the retry.
        app.Press(PhysicalKey.Escape);
        app.Wait(0.4);

        Assert.Equal(["back"], steps);
        Assert.DoesNotContain(Stage.Current.Scene.Children, screen => screen is Notice);
    }
}
