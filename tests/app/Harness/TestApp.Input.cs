using Avalonia.Automation.Peers;
using Avalonia.Automation.Provider;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Media.Imaging;
using Avalonia.VisualTree;

namespace Tenaday.Tests;

// What a learner sees and does. A control is known by its name or by what it reads, and only the front screen's count.
sealed partial class TestApp
{
    public static Screen Front => Stage.Current.Scene.Front ?? throw new InvalidOperationException("The scene is empty");

    /// <summary>The control that has the keyboard, if any.</summary>
    public Control? Focused => Window.FocusManager?.GetFocusedElement() as Control;

    /// <summary>Whether the focused control shows that it has the keyboard.</summary>
    public bool ShowsRing => Focused?.Classes.Contains(":focus-visible") == true;

    public static string Label(Control control) => ControlAutomationPeer.CreatePeerForElement(control).GetName();

    /// <summary>What a screen reader finds in the window, each node before its parts.</summary>
    public IEnumerable<AutomationPeer> ReadOut() => ReadOut(ControlAutomationPeer.CreatePeerForElement(Window));

    static IEnumerable<AutomationPeer> ReadOut(AutomationPeer node) =>
        node.GetChildren().SelectMany(child => (AutomationPeer[])[child, .. ReadOut(child)]);

    /// <summary>Presses a button as a screen reader does, wherever it is at the moment.</summary>
    public static void Invoke(Button button)
    {
        if (button.IsEffectivelyEnabled) ((IInvokeProvider)ControlAutomationPeer.CreatePeerForElement(button)).Invoke();
    }

    /// <summary>The visible controls of a type in the front screen, in layout order.</summary>
    public List<T> All<T>() where T : Control => [.. Visible(Front).OfType<T>()];

    public bool Shows(string nameOrText) => Search<Control>(Front, nameOrText) is not null;

    public bool Shows<T>() where T : Control => All<T>().Count > 0;

    public T Find<T>(string nameOrText) where T : Control =>
        Search<T>(Front, nameOrText) ?? throw new InvalidOperationException($"{Front.GetType().Name} shows no {nameOrText}");

    /// <summary>What a caption, a counter or a button reads; this one also looks under popups.</summary>
    public string Text(string name) => (Search<Control>(Stage.Current.Scene, name) ?? Find<Control>(name)) switch
    {
        Counter counter => counter.Text ?? "",
        TextBox field => field.Text ?? "",
        ActionButton { Text: { } text } => text,
        var control => Label(control),
    };

    /// <summary>Taps a button, which may also lie under the front screen if the pointer can reach it there.</summary>
    public void Tap(string nameOrText, double thenWait = 0) =>
        Tap(Search<Button>(Front, nameOrText) ?? Search<Button>(Stage.Current.Scene, nameOrText) ?? Find<Control>(nameOrText), thenWait);

    /// <summary>Scrolls to the control and clicks it with the pointer. Fails when something else is in the way.</summary>
    public void Tap(Control control, double thenWait = 0)
    {
        control.BringIntoView();
        Render();
        Point[] spots = [new(0.5, 0.5), new(0.5, 0.03), new(0.5, 0.97)];
        var reachable = spots
            .Select(spot => control.TranslatePoint(new Point(control.Bounds.Width * spot.X, control.Bounds.Height * spot.Y), Window))
            .FirstOrDefault(point => Window.InputHitTest(point!.Value, enabledElementsOnly: false) is Visual hit
                && (hit == control || control.IsVisualAncestorOf(hit)));
        Click(reachable ?? throw new InvalidOperationException($"The pointer cannot reach {control.Name} '{Label(control)}'"));
        Wait(thenWait);
    }

    /// <summary>Clicks a point of the window, whatever is there.</summary>
    public void Click(Point point)
    {
        Window.MouseDown(point, MouseButton.Left);
        Window.MouseUp(point, MouseButton.Left);
        Settle();
    }

    /// <summary>Drags between two points of the window, which is 540 by 960.</summary>
    public void Drag(Point from, Point to)
    {
        Window.MouseDown(from, MouseButton.Left);
        for (var step = 1; step <= 5; step++) Window.MouseMove(from + (to - from) * step / 5, RawInputModifiers.LeftMouseButton);
        Window.MouseUp(to, MouseButton.Left);
        Settle();
    }

    /// <summary>Replaces a field's text by typing.</summary>
    public void Type(string fieldName, string text)
    {
        var field = Find<TextBox>(fieldName);
        Tap(field);
        field.SelectAll();
        Press(PhysicalKey.Backspace);
        Window.KeyTextInput(text);
        Settle();
    }

    public void Press(PhysicalKey key)
    {
        Window.KeyPressQwerty(key, RawInputModifiers.None);
        Window.KeyReleaseQwerty(key, RawInputModifiers.None);
        Settle();
    }

    public void SavePicture(string path)
    {
        Render();
        using var frame = Window.CaptureRenderedFrame()!;
        frame.Save(path, new PngBitmapEncoderOptions());
    }

    static IEnumerable<Control> Visible(Visual root) =>
        root.GetSelfAndVisualDescendants().OfType<Control>().Where(control => control.IsEffectivelyVisible);

    static T? Search<T>(Visual root, string nameOrText) where T : Control =>
        Visible(root).OfType<T>().LastOrDefault(control => control.Name == nameOrText)
        ?? Visible(root).OfType<T>().LastOrDefault(control => control is Button or Caption && Label(control) == nameOrText);

    // The pointer finds what was last drawn, and a frame that is waiting holds back the changes made after it.
    void Render()
    {
        for (var frame = 0; frame < 2; frame++)
        {
            Settle();
            AvaloniaHeadlessPlatform.ForceRenderTimerTick();
        }
        Settle();
    }
}
