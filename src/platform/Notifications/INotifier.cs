namespace Tenaday.Platform;

public interface INotifier
{
    /// <summary>Shows a notification on the desktop now. Where that cannot be done, it is only logged.</summary>
    Task Show(string title, string text, string iconFile);
}
