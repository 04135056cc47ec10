/*
 * Plays a first evening against the published app: intro, one perfect lesson, home, closing and a
 * second start. The lesson is solved from the translations shipped with the app, and its points
 * are then followed from the results to the home screen, the stored profile, the server's database
 * and the home screen of the second run. The stores are checked after the first run has ended, so
 * they show what outlasts it.
 */
using System.Text.Json.Nodes;

namespace Tenaday.Desktop.Tests;

public class FirstEveningTests : Installation
{
    /// <summary>
    /// Pairs rather than a lookup, since a word may occur in more than one entry.
    /// </summary>
    readonly (string Alien, string Native)[] course =
    [
        .. JsonNode.Parse(File.ReadAllText(Path.Combine(Dist, "content", "translations", "en.json")))!["list"]!.AsArray()
            .Select(entry => ((string)entry!["alien"]!, (string)entry["native"]!)),
    ];

    [Fact]
    public async Task ANewLearnerGoesFromTheIntroThroughALessonToHomeAndFindsItAllAgain()
    {
        var app = Launch();
        await Onboard();
        await PlayLesson();
        Assert.Equal("100%", (await Desktop.Find("accuracy")).Text);
        // Thirty right answers make 2550 points; a word drawn ahead may be asked once more after its third.
        var xp = int.Parse((await Desktop.Find("lessonPoints")).Text!.Trim('+', ' ', 'x', 'p'));
        Assert.InRange(xp, 2550, 4000);
        await Desktop.Tap("homeBtn");
        await Desktop.Find($"{xp} xp");

        // Closes the window from the keyboard, as a user would, so the app gets to end by itself
        // with exit code 0.
        Desktop.Xdotool("key alt+F4");
        await app.WaitForExitAsync(TestContext.Current.CancellationToken).WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        Assert.Equal(0, app.ExitCode);
        Assert.Equal(("en", xp, 1), ((string)Profile["native"]!, (int)Profile["xp"]!, (int)Profile["gameSettings"]!["crowns"]!));
        // SQLite hands integers back as long, and a boxed int would not equal one.
        Assert.Equal((long)xp, Sql("server/server.db", "SELECT xp FROM learners WHERE id = $0", (int)Profile["id"]!));
        // The count is final only once the app has closed its sound device, so this comes after
        // the exit.
        Assert.InRange(await Sound.LoudSamplesOnceClosed(), 50_000, int.MaxValue);

        Launch();
        await Desktop.Tap("btn_start");
        await Desktop.Find("studySceneBtn");
        await Desktop.Find($"{xp} xp");
        AssertNoErrorWasLogged();
    }

    /// <summary>Reads each question off the screen and taps its answer, until the results are in view.</summary>
    async Task PlayLesson()
    {
        while (true)
        {
            var step = await Desktop.Find("lesson step", view =>
            {
                string? Text(string id) => view.Find(seen => seen.Id == id)?.Text;
                if (view.Find(seen => seen.Id == "lessonPoints") is { } results) return results;
                // Two screens are on view while one slides away.
                if (view.Count(seen => seen.Id is "nextQuestionBtn" or "hintBtn") != 1 || view.Exists(seen => seen.Id == "startInstantlyBtn"))
                {
                    return null;
                }

                // A next button is its own answer. Otherwise a native question takes the alien
                // words paired with it, and an alien question the native ones; with several pairs,
                // whichever answer is on a button will do.
                var answers = Text("nextQuestionBtn") is { } next ? [next]
                    : Text("questionWordNative") is { } native ? course.Where(word => word.Native == native).Select(word => word.Alien)
                    : course.Where(word => word.Alien == Text("questionWordAlien")).Select(word => word.Native);
                // Null while no enabled button carries an answer, so a disabled one is not tapped.
                return view.Find(seen => seen.IsButton && seen.IsEnabled && answers.Contains(seen.Text));
            });
            if (step.Id == "lessonPoints") return;
            await Desktop.Tap(step);
            await Task.Delay(150);
        }
    }
}
