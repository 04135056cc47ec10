/*
 * Runs the app with English as the taught language against a local server and a course of one
 * word. WriteCourse lays out a content folder that server and app share; the test then registers a
 * Spanish speaker, checks what was stored, downloaded, shown and played, and finishes a lesson.
 */
using Tenaday.Server;

namespace Tenaday.Tests;

public class EnglishCourseTests
{
    [AvaloniaFact]
    public async Task ABuildForEnglishRegistersDownloadsAndTeachesIt()
    {
        var content = WriteCourse();
        // Port 0 lets the system pick a free port, so the address is known only after the start
        // and is passed to Words.domain below.
        await using var server = await WordServer.StartAsync(new ServerOptions("http://127.0.0.1:0", Workspace.NewFolder(), content, "en"));
        using var app = new TestApp { Course = "en", Content = content }.Launch();
        (Words.domain, Player.profile.native) = (server.Address, "es");
        Assert.Equal(("es", 37), (Languages.list[0].code, Languages.list.Count));

        app.Wait(0.2);
        new RegisterController().Open();
        app.Wait(1.5);
        app.SkipCountdown();
        Assert.Equal(("en", "GB"), (app.StoredProfile.alien, app.StoredProfile.gameSettings.gamePronunciation));
        Assert.Contains("/en/audio/GB_MALE/0-1.ogg", app.Network.Requests);
        Assert.True(File.Exists(Path.Combine(app.Folder, "Assets", "Resources", "Imagesen", "0")));
        Assert.Equal(("perro", "/dɒɡ/", "/dɔːɡ/"), (app.Text("wordNative"), app.Text("transcriptionGB"), app.Text("transcriptionUS")));
        Assert.Contains("GB_MALE/0", app.Audio.Played);

        app.PlayLesson();
        Assert.Equal(60, app.StoredProfile.xp);
    }

    static string WriteCourse()
    {
        var folder = Workspace.NewFolder();
        void Write(string path, string text) => Files.TryWrite(Path.Combine(folder, path), System.Text.Encoding.UTF8.GetBytes(text));

        Write("course/en_vocabulary.json", """
            {"list": [{"i": 0, "alien": "dog", "scr_gb": "dɒɡ", "scr_us": "dɔːɡ", "exp1": "My dog is asleep.", "exp2": "Dogs like walks.",
                       "type": "noun", "mean": "A pet that barks.", "lv": "A1", "picture": "🐕"}]}
            """);
        Write("course/en_subjects.json", """{"list": []}""");
        // The entry does not name its word: it belongs to "dog" by position alone, both being
        // first in their lists.
        Write("translations/es.json", """{"list": [{"native": "perro"}]}""");
        Write("interface/en.json", File.ReadAllText(Path.Combine(Workspace.Content, "interface", "en.json")));
        return folder;
    }
}
