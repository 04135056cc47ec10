/*
 * Sends one Notify call to the desktop's notification service for each Show. Show opens a
 * connection, has Notify build the message with that connection's writer, and awaits the reply
 * before the connection is disposed. Errors that pass the catch filter end in the log, so the
 * caller's task still completes.
 */
using Tmds.DBus.Protocol;

namespace Tenaday.Platform;

/// <summary>Notifications through the freedesktop service on a session bus. They are rare, so each connects anew.</summary>
/// <param name="busAddress">Null on a system without a session bus.</param>
public sealed class FreedesktopNotifier(Func<string?> busAddress) : INotifier
{
    const string Service = "org.freedesktop.Notifications", ServicePath = "/org/freedesktop/Notifications";
    const uint ReplacesNone = 0;
    /// <summary>
    /// Minus one leaves the time on screen to the notification service.
    /// </summary>
    const int DefaultExpiry = -1;

    public FreedesktopNotifier() : this(() => DBusAddress.Session) { }

    public async Task Show(string title, string text, string iconFile)
    {
        Log.Info($"Notification: {title}");
        try
        {
            // A missing address is thrown inside the try, so it is logged like a failed
            // connection.
            using var bus = new DBusConnection(busAddress() ?? throw new DBusConnectFailedException("there is no session bus"));
            await bus.ConnectAsync();
            await bus.CallMethodAsync(Notify(bus, title, text, iconFile));
        }
        catch (Exception error) when (error is DBusExceptionBase or FormatException or ArgumentException)
        {
            Log.Error("The desktop shows no notifications", error);
        }
    }

    static MessageBuffer Notify(DBusConnection bus, string title, string text, string iconFile)
    {
        using var writer = bus.GetMessageWriter();
        // The signature fixes the order and types of the writes below: s, u, s, s, s, then as,
        // a{sv} and i. Change both together.
        writer.WriteMethodCallHeader(Service, ServicePath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString("Tenaday");
        writer.WriteUInt32(ReplacesNone);
        writer.WriteString(iconFile);
        writer.WriteString(title);
        writer.WriteString(text);
        // No actions and no hints.
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
        writer.WriteInt32(DefaultExpiry);
        return writer.CreateMessage();
    }
}
