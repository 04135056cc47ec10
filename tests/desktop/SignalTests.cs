using System.Diagnostics;

namespace Tenaday.Desktop.Tests;

/// <summary>A request to stop, from the system or a terminal, ends the app as closing its window does.</summary>
public class SignalTests : Installation
{
    [Theory, InlineData("TERM"), InlineData("INT"), InlineData("HUP")]
    public async Task ARequestToStopSavesWhatTheDiskRefusedAndEndsCleanly(string signal)
    {
        var app = Launch();
        await Onboard();
        app.Kill(entireProcessTree: true);
        await app.WaitForExitAsync(TestContext.Current.CancellationToken);

        app = Launch();
        foreach (var button in (string[])["btn_start", "settingsSceneBtn", "levelExerciseSettingsBtn"]) await Desktop.Tap(button);
        var before = (int)Profile["gameSettings"]!["levelData"]!["wordAmountA1"]!;
        Sql("preferences.db", "CREATE TRIGGER full BEFORE INSERT ON preferences WHEN NEW.key = 'profile' BEGIN SELECT RAISE(ABORT, 'disk is full'); END");
        await Desktop.Tap("A1 −1%");
        await Desktop.Find("membrane");
        Assert.Equal(before, (int)Profile["gameSettings"]!["levelData"]!["wordAmountA1"]!);

        // Room is made on the disk, and the app is asked to stop before the learner taps the notice.
        Sql("preferences.db", "DROP TRIGGER full");
        using (var kill = Process.Start("kill", ["-s", signal, $"{app.Id}"])) await kill.WaitForExitAsync(TestContext.Current.CancellationToken);
        await app.WaitForExitAsync(TestContext.Current.CancellationToken).WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        Assert.Equal(0, app.ExitCode);
        Assert.Equal(before - 1, (int)Profile["gameSettings"]!["levelData"]!["wordAmountA1"]!);

        // The next start finds the folder free and the store in order.
        Launch();
        await Desktop.Find("btn_start");
        AssertNoErrorWasLogged();
    }
}
