// An empty window built like the app's: the yardstick for its start-up time.
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Themes.Simple;
using Tenaday.Platform;

using var lifetime = new ClassicDesktopStyleApplicationLifetime();
Desktop.Connect(AppBuilder.Configure<Application>(), lifetime);
Application.Current!.Styles.Add(new SimpleTheme());
lifetime.MainWindow = new Window { Title = "Empty" };
Desktop.FitToScreen(lifetime.MainWindow);
lifetime.Start();
