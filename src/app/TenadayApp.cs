/*
 * Names the app and adds `Look` after `SimpleTheme`, so it can override.
 */
using Avalonia.Themes.Simple;

namespace Tenaday.App;

sealed class TenadayApp : Application
{
    public override void Initialize()
    {
        Name = "Tenaday";
        Styles.Add(new SimpleTheme());
        Styles.Add(new Look());
    }
}
