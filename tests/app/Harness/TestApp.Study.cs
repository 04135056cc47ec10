using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Input.Platform;

namespace Tenaday.Tests;

// The controls that the study screens repeat, and the ways of typing and scrolling that their lists meet.
sealed partial class TestApp
{
    /// <summary>The start button of each card of the day's plan.</summary>
    public List<Button> StartButtons() => All<Button>().FindAll(button => button.Name == "startButton");

    /// <summary>The add or remove button of each word row.</summary>
    public List<Button> WordButtons() => All<Button>().FindAll(button => button.Name == "btnEditWord");

    /// <summary>What every visible caption of this name reads.</summary>
    public List<string> Captions(string name) =>
        [.. All<Caption>().Where(caption => caption.Name == name).Select(caption => caption.PlainText)];

    /// <summary>Types at the end of a field, one keystroke per letter, each with all that it sets off.</summary>
    public void TypeOn(string fieldName, string letters)
    {
        var field = Find<TextBox>(fieldName);
        field.Focus();
        field.CaretIndex = field.Text?.Length ?? 0;
        foreach (var letter in letters)
        {
            Window.KeyTextInput($"{letter}");
            Settle();
        }
    }

    /// <summary>Puts the text on the clipboard and pastes it into the field with Ctrl+V.</summary>
    public void Paste(string fieldName, string text)
    {
        var field = Find<TextBox>(fieldName);
        Tap(field);
        var copied = TopLevel.GetTopLevel(field)!.Clipboard!.SetTextAsync(text);
        Settle();
        copied.GetAwaiter().GetResult();
        Window.KeyPressQwerty(PhysicalKey.V, RawInputModifiers.Control);
        Window.KeyReleaseQwerty(PhysicalKey.V, RawInputModifiers.Control);
        Settle();
    }

    /// <summary>Turns the wheel over a point of the window, towards the end of a list, and lets the list glide.</summary>
    public void Wheel(Point at, int notches)
    {
        for (var notch = 0; notch < Math.Abs(notches); notch++)
        {
            Window.MouseWheel(at, new Vector(0, -Math.Sign(notches)));
            Wait(0.05);
        }
        Wait(0.3);
    }
}
