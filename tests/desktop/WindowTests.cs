/*
 * Runs the real program on a virtual desktop and measures its window from outside with xdotool,
 * once at each display scale.
 */
namespace Tenaday.Desktop.Tests;

/// <summary>The virtual screen is 768 pixels high and names no screen primary, as many X servers do.</summary>
public class WindowTests : Installation
{
    [Theory]
    [InlineData("1", 704)]
    [InlineData("2", 640)]
    public async Task TheWindowOpensInThePhonesShapeWithinTheScreenAtEitherScale(string scale, int height)
    {
        // This must come before the launch, because Start copies Variables into a program's
        // environment only when it starts it.
        Desktop.Variables["AVALONIA_GLOBAL_SCALE_FACTOR"] = scale;
        Launch();
        await Desktop.Find("btn_start");
        var geometry = Desktop.Xdotool("search --name ^Tenaday$ getwindowgeometry --shell");
        var size = (await geometry.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken)).Split('\n')
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        // The width follows from the height: 704 * 9 / 16 is 396, and 640 * 9 / 16 is 360.
        Assert.Equal((height * 9 / 16, height), (size["WIDTH"], size["HEIGHT"]));
    }
}
