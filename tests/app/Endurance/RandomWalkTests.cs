/*
 * Drives the app with seeded random keys, clicks, text and button presses, and checks that home
 * can be reached again from wherever the walk has got to. Each test repeats Step while requests
 * fail and the clock jumps, and every 150 steps FindTheWayHome must get back to the game scene.
 * One Random feeds the app's seed and all the choices, so a draw added or removed anywhere changes
 * the rest of the walk.
 */
using System.Net;
using Avalonia.Input;
using Avalonia.VisualTree;

namespace Tenaday.Tests;

/// <summary>Taps and keys at random over the whole app. WALK_STEPS and WALK_SEED give a longer or another walk.</summary>
public class RandomWalkTests(ITestOutputHelper output)
{
    const int StepsBetweenEscapes = 150;

    static readonly PhysicalKey[] keys =
        [PhysicalKey.Tab, PhysicalKey.Tab, PhysicalKey.Enter, PhysicalKey.Space, PhysicalKey.Escape, PhysicalKey.ArrowDown, PhysicalKey.ArrowRight];

    /// <summary>
    /// xUnit makes a new instance for each case, so each starts from the same seed with no presses
    /// counted.
    /// </summary>
    readonly Random chance = new(Setting("WALK_SEED", 1));
    readonly Dictionary<string, int> presses = [];
    readonly SortedSet<string> seen = [];

    [AvaloniaFact]
    public void NoWalkMeetsAnErrorOrAScreenWithoutAWayOut()
    {
        using var app = new TestApp(chance.Next()).Launch();
        var (picture, sound) = (Workspace.Bundled("Textures", "0.jpg"), Workspace.Bundled("Audio", "ES_MALE", "0.ogg"));
        var weather = 0;
        app.Network.Refuses = _ => weather == 1;
        // Refuses is asked first, so weather 1 never gets here. In weather 2 even the words
        // request gets cut-off JSON; otherwise null sends that one on to the server.
        app.Network.Answers = path => weather switch
        {
            2 => new(HttpStatusCode.OK) { Content = new StringContent("{\"list\": [null, 7") },
            _ when path.StartsWith("/words.php") => null,
            _ => new(HttpStatusCode.OK) { Content = new ByteArrayContent(path.EndsWith(".jpg") ? picture : sound) },
        };

        for (var step = 1; step <= Setting("WALK_STEPS", 2500); step++)
        {
            Step(app);
            // Next(-6, 3) gives -6 to 2: seven draws in nine clear the weather, one refuses
            // connections and one breaks the answers.
            if (chance.Next(25) == 0) weather = Math.Max(0, chance.Next(-6, 3));
            if (chance.Next(200) == 0) app.Clock.Jump(TimeSpan.FromHours(chance.Next(-3, 30)));
            if (step % StepsBetweenEscapes != 0) continue;
            // The way home is sought with the network working again; a server that stays broken is
            // the other test's case.
            weather = 0;
            FindTheWayHome(app);
            Assert.InRange(app.StoredProfile.gameSettings.hearts, 0, 5);
            Assert.InRange(app.StoredProfile.gameSettings.crystals, 0, int.MaxValue);
            if (chance.Next(8) == 0) app.Launch();
        }
        output.WriteLine($"Screens met: {string.Join(", ", seen)}");
    }

    /// <summary>
    /// A server that always fails, in each of its ways, holds the learner on no screen: each notice has its way back. A shorter
    /// walk than the one above, from home, since no new learner gets past the registration without a server.
    /// </summary>
    [AvaloniaTheory, InlineData("status"), InlineData("nonsense"), InlineData("silent")]
    public void NoWalkIsHeldByAServerThatAlwaysFails(string failure)
    {
        using var app = TestApp.AtHome(seed: chance.Next());
        // Silent requests hang before Answers is asked, so the function below serves only the
        // other two cases.
        app.Network.Ignores = _ => failure == "silent";
        app.Network.Answers = _ => failure == "status"
            ? new(HttpStatusCode.InternalServerError)
            : new(HttpStatusCode.OK) { Content = new StringContent("{\"list\": [null, 7") };

        // By default 500 steps, with home sought after 150, 300 and 450; the call after the loop
        // covers the last 50.
        for (var step = 1; step <= Setting("WALK_STEPS", 2500) / 5; step++)
        {
            Step(app);
            if (chance.Next(200) == 0) app.Clock.Jump(TimeSpan.FromHours(chance.Next(-3, 30)));
            if (step % StepsBetweenEscapes != 0) continue;
            FindTheWayHome(app);
            if (chance.Next(4) == 0) app.Launch();
        }
        FindTheWayHome(app);
        output.WriteLine($"Screens met: {string.Join(", ", seen)}");
    }

    static int Setting(string name, int missing) => int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : missing;

    static List<Button> Buttons() => [.. Stage.Current.Scene.GetVisualDescendants().OfType<Button>()
        .Where(button => button is { IsEffectivelyVisible: true, IsEffectivelyEnabled: true } && !Stage.Current.Scene.Covers(button))];

    void Step(TestApp app)
    {
        seen.UnionWith(app.All<Screen>().Select(screen => screen.GetType().Name));
        switch (chance.Next(20))
        {
            case < 2:
                app.Press(keys[chance.Next(keys.Length)]);
                break;
            case < 4:
                app.Click(new Point(chance.Next(540), chance.Next(960)));
                break;
            // Without a visible text box these draws fall to the default, which then gets 16 in 20
            // instead of 12.
            case < 8 when app.All<TextBox>() is [var field, ..]:
                field.Text = chance.GetItems(["", "a", "ca", "<b>{amount}", new string('ж', 300)], 1)[0];
                break;
            default:
                PressARareButton();
                break;
        }
        app.Wait(chance.GetItems([0, 0, 0.1, 0.4, 0.7, 2], 1)[0]);
    }

    // Of two buttons drawn it takes the one pressed less, which leads the walk into the corners.
    void PressARareButton()
    {
        var kinds = Buttons().GroupBy(button => $"{Screen.Of(button)!.GetType().Name}.{button.Name}").ToArray();
        if (kinds.Length == 0) return;
        // Both draws may be the same kind. With counts of 7 and 2 the second is pressed; on a tie,
        // the first drawn.
        var kind = chance.GetItems(kinds, 2).MinBy(drawn => presses.GetValueOrDefault(drawn.Key))!;
        presses[kind.Key] = presses.GetValueOrDefault(kind.Key) + 1;
        TestApp.Invoke(kind.ElementAt(chance.Next(kind.Count())));
    }

    void FindTheWayHome(TestApp app)
    {
        // Shows looks only at the front screen, so a popup over home keeps the loop going.
        for (var tries = 0; app.Scene != "Game" || !app.Shows("studySceneBtn"); tries++)
        {
            Assert.True(tries < 400, $"No way out of {TestApp.Front.GetType().Name} {TestApp.Front.Name}");
            var exits = Buttons().FindAll(button => button.Name is "homeSceneBtn" or "homeBtn" or "btnReturn" or "btnClose" or "leaveBtn");
            // Takes the last exit in visual order, but one try in four presses another button, so
            // that exits leading only to each other cannot hold the loop.
            if (exits is [.., var exit] && chance.Next(4) > 0) TestApp.Invoke(exit);
            else PressARareButton();
            app.Wait(0.7);
        }
    }
}
