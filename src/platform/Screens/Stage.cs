using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Media;
using Avalonia.Threading;

namespace Tenaday.Platform;

/// <summary>The phone-shaped canvas inside a window, scaled to fit it. It shows one scene at a time.</summary>
public sealed class Stage : Decorator
{
    public const double CanvasWidth = 1080, CanvasHeight = 1920;

    readonly Dictionary<string, Action> scenes = [];
    readonly Panel canvas = new() { Width = CanvasWidth, Height = CanvasHeight, ClipToBounds = true };
    string? next;

    public Stage(Window window)
    {
        Current = this;
        Child = new Viewbox { Child = canvas };
        canvas.Children.Add(Scene = new Scene(""));
        canvas.Bind(FlowDirectionProperty, canvas.GetResourceObservable(Texts.DirectionKey));
        canvas.Bind(TextBlock.FontFamilyProperty, canvas.GetResourceObservable(Texts.FontKey));
        RenderOptions.SetBitmapInterpolationMode(this, Avalonia.Media.Imaging.BitmapInterpolationMode.LowQuality);
        TextOptions.SetTextRenderingMode(this, TextRenderingMode.Antialias);

        window.Content = this;
        window.AddHandler(KeyDownEvent, GuardKey, RoutingStrategies.Tunnel);
        window.AddHandler(KeyUpEvent, GuardKey, RoutingStrategies.Tunnel);
        window.AddHandler(PointerPressedEvent, (_, _) => IsKeyboardInUse = false, RoutingStrategies.Tunnel, handledEventsToo: true);
    }

    public static Stage Current { get; private set; } = null!;

    public Scene Scene { get; private set; }

    /// <summary>Whether the learner goes by the keys: from a key press until the pointer is next pressed.</summary>
    public bool IsKeyboardInUse { get; private set; }

    /// <summary>Names a scene; <paramref name="open"/> opens its first screens each time it is loaded.</summary>
    public void Define(string name, Action open) => scenes[name] = open;

    /// <summary>Replaces the scene once the running handler has returned. The old one takes no more input.</summary>
    public void Load(string name)
    {
        Scene.IsHitTestVisible = false;
        if (next is null) Dispatcher.UIThread.Post(LoadNext);
        next = name;
    }

    /// <summary>Ends the scene with all its routines.</summary>
    public void Clear()
    {
        next = null;
        foreach (var scene in canvas.Children.OfType<Scene>()) scene.End();
        canvas.Children.Clear();
    }

    /// <summary>
    /// Gives the keyboard to a control, with its ring while the learner goes by the keys; under another screen, once that has
    /// gone. A control that has not been laid out cannot take it, so then the layout comes first.
    /// </summary>
    public void FocusOn(InputElement control)
    {
        if (Scene.KeepsFocusFor(control)) return;
        var method = IsKeyboardInUse ? NavigationMethod.Tab : NavigationMethod.Unspecified;
        if (control.Focus(method) || !control.IsEffectivelyVisible) return;
        UpdateLayout();
        control.Focus(method);
    }

    void LoadNext()
    {
        if (next is not { } name) return;
        next = null;
        var old = Scene;
        old.End();
        canvas.Children.Add(Scene = new Scene(name));
        scenes[name]();
        Routine.Run(TakeAway(old));
    }

    /// <summary>
    /// Taking a scene's controls apart is a good part of the work of a change of scene, so an ended scene stays, hidden, until
    /// the next one has been drawn.
    /// </summary>
    async Task TakeAway(Scene old)
    {
        old.IsVisible = false;
        for (var frame = 0; frame < 2; frame++) await Device.Current.Frames.Wait(0, CancellationToken.None);
        canvas.Children.Remove(old);
    }

    void GuardKey(object? sender, KeyEventArgs key)
    {
        if (key.RoutedEvent == KeyDownEvent) IsKeyboardInUse = true;
        if (next is null) Scene.Guard(key);
        else key.Handled = true;
    }
}
