namespace Tenaday.Tests;

// The controls that the study screens repeat.
sealed partial class TestApp
{
    /// <summary>The start button of each card of the day's plan.</summary>
    public List<Button> StartButtons() => All<Button>().FindAll(button => button.Name == "startButton");

    /// <summary>The add or remove button of each word row.</summary>
    public List<Button> WordButtons() => All<Button>().FindAll(button => button.Name == "btnEditWord");

    /// <summary>What every visible caption of this name reads.</summary>
    public List<string> Captions(string name) =>
        [.. All<Caption>().Where(caption => caption.Name == name).Select(caption => caption.PlainText)];
}
