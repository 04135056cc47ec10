/*
 * Checks what happens between launch and the Intro: language, notices about missing packages or a
 * failed server, migration, recovery of the preferences store, and refusal to start. The recovery
 * tests follow one order: launch a learner, launch again so that a backup is made, quit, damage
 * the database, then launch and read the notice. Workspace.Ask works on the database directly,
 * beside the app's own access. The last tests need no app and call Preferences.Open or
 * AppSettings.Read themselves.
 */
using Tenaday.App;

namespace Tenaday.Tests;

public class StartupTests
{
    [AvaloniaTheory]
    [InlineData("he", "iw"), InlineData("pt", "ptbr"), InlineData("es", "en"), InlineData("", "en")]
    public void TheSplashSpeaksTheSystemsLanguageAndLeadsToTheIntro(string system, string expected)
    {
        using var app = new TestApp { SystemLanguage = system }.Launch();
        app.Wait(3.2);
        // The splash must still stand after 3.2 seconds and be gone at 3.4.
        Assert.Equal((expected, "Preload"), (Texts.Language, app.Scene));
        app.Wait(0.2);
        Assert.Equal("Intro", app.Scene);
    }

    [AvaloniaFact]
    public void MissingPackagesAreNamedAtStart()
    {
        using var app = new TestApp { MissingPackages = ["espeak-ng"] }.Launch();
        app.Wait(10);
        Assert.EndsWith("install: espeak-ng", app.Text("desc"));
        app.Tap("closeBtn");
        Assert.Equal("Intro", app.Scene);
    }

    [AvaloniaFact]
    public async Task ABuiltInServerThatCannotStartLeavesEveryRequestOfflineAndIsTold()
    {
        using (var app = new TestApp().Launch())
        {
            // The server cannot create its folder where a file of that name exists, so it fails to
            // start for a real reason.
            File.WriteAllText(Path.Combine(app.Folder, "server"), "a file where the server's folder belongs");
            using var server = new BuiltInServer();
            Assert.True((await server.Connect(domain: null)).ServerFailed);
            // The failure reaches the caller as a reply without a body, not as an exception.
            Assert.Null((await ServerRequests.Register(CancellationToken.None)).Body);
        }

        using var told = new TestApp { ServerFails = true }.Launch();
        told.Wait(10);
        Assert.Equal(Texts.Get("START_SERVER_TITLE"), told.Text("title"));
        told.Tap("closeBtn");
        Assert.Equal("Intro", told.Scene);
    }

    [AvaloniaTheory, InlineData(true), InlineData(false)]
    public void OnlyAStoreFromBeforeTheFlagIsMigrated(bool isOld)
    {
        using var app = TestApp.AtHome(profile => profile.userStats.dailyStats[6].repeats = 30);
        Player.SetFreeChestRequestTime();
        // A flag of 0 is what marks a store as old. The other case keeps the flag that the launch
        // has set.
        if (isOld) Device.Current.Preferences.SetInt("apply_patch_time2", 0);
        app.Clock.JumpTo(TestApp.Start.AddDays(1));
        app.Launch();

        var row = app.StoredProfile.userStats.dailyStats[6];
        // Migration dates the last row today, 03/13, and keeps its 30 repeats. Without it the row
        // stays on 03/12, for the usual change of day to move.
        Assert.Equal((isOld ? "03/13/2025" : "03/12/2025", 30), (row.date, row.repeats));
        // A migrated store gets a first launch ten days before the current time: 03/13 less ten
        // days is 03/03.
        Assert.Equal(isOld ? "03/03/2025 10:00:00" : "03/12/2025 10:00:00", app.Stored("game_first_launch_date"));
        Assert.Equal((!isOld, isOld), (Words.isNewDay(), Player.GetFreeChestRequestTime() is null));
        Assert.Equal(1L, app.Stored("apply_patch_time2"));
    }

    [AvaloniaTheory]
    [InlineData("file", true), InlineData("emptied", true), InlineData("'{\"xp\": 1'", true), InlineData("'{\"userWords\": null}'", true)]
    [InlineData("'{\"userWords\": {\"list\": [null]}}'", true), InlineData("''", true), InlineData("7", true), InlineData("file", false)]
    public void ADamagedStoreIsSetAsideAndTheLastGoodStartRestored(string damage, bool hasCopy)
    {
        using var app = TestApp.AtHome(profile => profile.xp = 120);
        // The second launch finds a sound store with a learner and makes the copy that is restored
        // later.
        if (hasCopy) app.Launch();
        app.Quit();
        if (damage is "file" or "emptied") File.WriteAllText(app.Database, damage == "file" ? new string('x', 5000) : "");
        else Workspace.Ask(app.Database, $"UPDATE preferences SET value = {damage} WHERE key = 'profile'");
        var damaged = File.ReadAllBytes(app.Database);

        app.Launch().Wait(4);
        Assert.Equal(Texts.Get(hasCopy ? "START_DAMAGED_RESTORED" : "START_DAMAGED_ANEW"), app.Text("desc"));
        Assert.Equal(hasCopy ? 120 : 0, Player.profile.xp);
        // The damaged file must be kept byte for byte beside the new one, whether or not there was
        // a copy to restore.
        Assert.Equal(damaged, File.ReadAllBytes(app.Database + ".damaged1"));
        app.Tap("closeBtn");
        Assert.Equal("Intro", app.Scene);
    }

    [AvaloniaTheory, InlineData("deleted"), InlineData("without a profile"), InlineData("emptied of keys")]
    public void AStoreThatLostItsLearnerIsRestoredAndNeverReplacesTheirCopy(string loss)
    {
        using var app = TestApp.AtHome(profile => profile.xp = 120);
        app.Launch();
        app.Quit();
        if (loss == "deleted") File.Delete(app.Database);
        else Workspace.Ask(app.Database, loss == "without a profile" ? "DELETE FROM preferences WHERE key = 'profile'" : "DELETE FROM preferences");

        app.Launch().Wait(4);
        Assert.Equal((Texts.Get("START_LOST_TITLE"), Texts.Get("START_LOST_RESTORED")), (app.Text("title"), app.Text("desc")));
        Assert.Equal(120, Player.profile.xp);
        // A deleted store leaves no file to set aside; the other two losses do.
        Assert.Equal(loss != "deleted", File.Exists(app.Database + ".damaged1"));
        app.Tap("closeBtn");
        Assert.Equal("Intro", app.Scene);

        app.Launch();
        Assert.Equal((Recovery.None, 120), (Device.Current.Preferences.Recovery, Player.profile.xp));
        // The copy must still hold the learner with 120 XP. Had the emptied store been copied over
        // it, the profile would have been lost for good.
        Assert.Equal(120L, Workspace.Ask(app.Database + ".backup", "SELECT json_extract(value, '$.xp') FROM preferences WHERE key = 'profile'"));
    }

    [AvaloniaFact]
    public void OnlyALearnersStoreIsCopiedAndOnlyASoundCopyOfALearnerRestored()
    {
        using var app = new TestApp().Launch();
        // Saves a setting but no learner, so the next launch has nothing worth copying.
        Player.EnableOption(Options.NightMode);
        app.Launch();
        Assert.False(File.Exists(app.Database + ".backup"));

        // A copy kept from a store without a learner, as copies used to be, must not roll the store back at every start.
        app.Quit();
        File.Copy(app.Database, app.Database + ".backup");
        // Makes the store differ from its copy, which still holds 1: reading 0 after the launch
        // shows that nothing was rolled back.
        Workspace.Ask(app.Database, "UPDATE preferences SET value = 0 WHERE key = 'nightmode'");
        app.Launch().Wait(4);
        Assert.Equal((Recovery.None, 0L), (Device.Current.Preferences.Recovery, app.Stored("nightmode")));
        Assert.Equal("Intro", app.Scene);
        Assert.DoesNotContain(Directory.GetFiles(app.Folder), name => name.Contains(".damaged") || name.Contains(".restoring"));

        // A damaged copy is told of and kept, before the new learner's first copy could take its place.
        app.Quit();
        File.WriteAllText(app.Database + ".backup", new string('x', 5000));
        app.Launch().Wait(4);
        Assert.Equal(Texts.Get("START_DAMAGED_ANEW"), app.Text("desc"));
        Assert.Equal(new string('x', 5000), File.ReadAllText(app.Database + ".damaged1"));
        // Only the copy was damaged, so the store itself must keep its setting.
        Assert.Equal(0L, app.Stored("nightmode"));
    }

    [AvaloniaFact]
    public void UnreadableDatesAndAnUnreadablePlanCountAsUnset()
    {
        using var app = TestApp.AtHome();
        foreach (var key in (string[])["application_tomorrow", "game_first_launch_date", "next_free_heart_time", "daily_exercises"])
        {
            Device.Current.Preferences.SetString(key, "nonsense");
        }
        // The new start must treat the unreadable values as missing and plan the day again,
        // without losing the 30 words.
        app.Restart();
        Assert.True(app.Shows("studySceneBtn"));
        Assert.Equal((30, 4), (app.StoredProfile.userWords.list.Count, app.StoredPlan.Count));
    }

    [AvaloniaFact]
    public void ASaveThatTheDiskRefusesIsToldAndMadeGoodLater()
    {
        using var app = TestApp.AtHome();
        // Makes SQLite refuse the profile row alone. It fires on inserts, so it relies on saving
        // through an INSERT.
        Workspace.Ask(app.Database, """
            CREATE TRIGGER full BEFORE INSERT ON preferences WHEN NEW.key = 'profile' BEGIN SELECT RAISE(ABORT, 'disk is full'); END
            """);
        Player.profile.xp = 50;
        Player.SaveTogether(() =>
        {
            // Written before the profile on purpose: that it is missing below shows that the
            // refused profile took the whole group back.
            Player.EnableOption(Options.NightMode);
            Player.SaveProfileDataOnLocal();
        });
        app.Wait(0.3);
        Assert.IsType<NotSavedNoticeController>(TestApp.Front);
        Assert.Equal((0, null), (app.StoredProfile.xp, app.Stored("nightmode")));
        Assert.Contains("disk is full", File.ReadAllText(Path.Combine(app.Folder, "tenaday.log")));

        Workspace.Ask(app.Database, "DROP TRIGGER full");
        app.Tap("membrane", thenWait: 0.3);
        // The retry writes the values still held in memory, the setting as well as the profile.
        Assert.Equal((50, 1L), (app.StoredProfile.xp, app.Stored("nightmode")));
        Assert.True(app.Shows("studySceneBtn"));
    }

    [AvaloniaFact]
    public void ASecondCopyIsKeptOutOfTheDataFolder()
    {
        using var app = new TestApp().Launch();
        // The running app still holds the folder, so opening it a second time must throw.
        Assert.StartsWith("already running", Assert.Throws<StartupException>(() => new DataFolder(app.Folder)).Message);
    }

    [Fact]
    public void AStoreThatCannotBeWrittenIsRefused()
    {
        // A privileged user can write to read-only files, so the refusal could not be seen.
        Assert.SkipWhen(Environment.IsPrivilegedProcess, "This user may write any file.");
        var path = Path.Combine(Workspace.NewFolder(), "preferences.db");
        // Creates a valid store and closes it, so that being read-only is all that is wrong at the
        // second opening.
        using (var store = Preferences.Open(path, _ => true, _ => true)) store.SetInt(Options.NightMode, 1);
        new FileInfo(path).IsReadOnly = true;
        Assert.EndsWith("it is read-only", Assert.Throws<StartupException>(() => Preferences.Open(path, _ => true, _ => true)).Message);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void AFullDiskAtStartIsNamed(bool hasStore)
    {
        var folder = Workspace.NewFolder();
        // The mount is tried only for a privileged user, as the && stops before Run otherwise. The
        // 256 KB file system can be filled without touching the real disk.
        Assert.SkipUnless(Environment.IsPrivilegedProcess && Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", folder),
            "Only a user who may mount can make a small disk.");
        try
        {
            var path = Path.Combine(folder, "preferences.db");
            if (hasStore)
            {
                using var store = Preferences.Open(path, _ => true, _ => true);
                store.SetString("profile", "{}");
            }
            try
            {
                // Writes until the disk is full; the IOException is the loop's only way out. The
                // using lies inside the try, so a failure on closing is caught too.
                using var filler = File.Create(Path.Combine(folder, "filler"));
                while (true) filler.Write(new byte[4096]);
            }
            catch (IOException)
            {
            }
            Assert.EndsWith("there is no space left on the disk; free some, then start again",
                Assert.Throws<StartupException>(() => Preferences.Open(path, _ => true, _ => true)).Message);
        }
        finally
        {
            // Runs even after a failed check, so that no mount is left behind.
            Run("umount", "--lazy", folder);
        }

        static bool Run(string program, params string[] arguments)
        {
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
    }

    [Theory]
    [InlineData("--nope", "unknown option"), InlineData("--domain", "needs a value"), InlineData("--domain=example.org", "http or https")]
    [InlineData("--domain http://a/?b", "query"), InlineData("--store-url file:///bin/sh", "http or https")]
    public void BadOptionsAreRefused(string arguments, string reason) =>
        Assert.Contains(reason, Assert.Throws<StartupException>(() => AppSettings.Read(arguments.Split(' '), _ => null)).Message);

    [Fact]
    public void AnOptionHoldsOverItsVariable() => Assert.Equal(new AppSettings("mine", "https://example.org/app", null),
        AppSettings.Read(["--data-dir", "mine"], name => name switch
        {
            "TENADAY_DATA_DIR" => "other",
            "TENADAY_DOMAIN" => "https://example.org/app/",
            _ => null,
        }));
}
