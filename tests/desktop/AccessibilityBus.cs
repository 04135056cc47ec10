/*
 * Turns the accessibility tree of a desktop into a flat list of the controls on view. Connect asks
 * the session bus for the address of the separate accessibility bus, and the instance keeps a
 * connection to that one until it is disposed. Read starts at the registry, goes down through
 * applications to their windows, and walks each window's tree with several calls in flight at
 * once. Nothing is cached, so every Read asks for the whole tree again.
 */
using Tmds.DBus.Protocol;

namespace Tenaday.Desktop.Tests;

/// <summary>A control on view, as a screen reader finds it, with its centre on the screen.</summary>
sealed record Seen(string Id, string Text, bool IsButton, bool IsEnabled, int X, int Y);

/// <summary>Reads the controls of a desktop's windows over AT-SPI.</summary>
sealed class AccessibilityBus(DBusConnection bus) : IDisposable
{
    const string Accessible = "org.a11y.atspi.Accessible", Properties = "org.freedesktop.DBus.Properties";
    /// <summary>
    /// The states are bits in the first 32-bit word of the reply to GetState; the role is a plain
    /// number, compared whole.
    /// </summary>
    const uint Enabled = 1 << 8, Showing = 1 << 25, PushButton = 43;

    static readonly Node registry = new("org.a11y.atspi.Registry", "/org/a11y/atspi/accessible/root");

    /// <summary>
    /// An Action cannot take its parameter by reference, and the arguments have to go into the
    /// caller's own writer.
    /// </summary>
    delegate void Arguments(ref MessageWriter writer);

    /// <summary>Switches accessibility on for a session and connects to its bus.</summary>
    public static async Task<AccessibilityBus> Connect(string sessionAddress)
    {
        // Needed only until the address is known, so it closes when this method returns.
        using var session = new DBusConnection(sessionAddress);
        await session.ConnectAsync();
        var launcher = new Node("org.a11y.Bus", "/org/a11y/bus");
        await session.CallMethodAsync(Call(session, launcher, Properties, "Set", "ssv", (ref writer) =>
        {
            writer.WriteString("org.a11y.Status");
            writer.WriteString("IsEnabled");
            writer.WriteVariantBool(true);
        }));
        var bus = new DBusConnection(await session.CallMethodAsync(Call(session, launcher, "org.a11y.Bus", "GetAddress"),
            (reply, _) => reply.GetBodyReader().ReadString()));
        await bus.ConnectAsync();
        return new AccessibilityBus(bus);
    }

    /// <summary>Back to front; empty when the window changed while it was being read.</summary>
    public async Task<List<Seen>> Read()
    {
        try
        {
            // The registry's children are the applications, and their children are the windows,
            // hence two levels of Children.
            var windows = (await Task.WhenAll((await Children(registry)).Select(Children))).SelectMany(nodes => nodes);
            return [.. (await Task.WhenAll(windows.Select(Walk))).SelectMany(seen => seen)];
        }
        catch (DBusErrorReplyException)
        {
            return [];
        }
    }

    public void Dispose() => bus.Dispose();

    /// <summary>
    /// The header goes first and the arguments after it, in the order and types that the signature
    /// names: "ssv" is two strings and a variant.
    /// </summary>
    static MessageBuffer Call(DBusConnection on, Node node, string face, string member, string? signature = null, Arguments? arguments = null)
    {
        var writer = on.GetMessageWriter();
        writer.WriteMethodCallHeader(node.Owner, node.Path, face, member, signature);
        arguments?.Invoke(ref writer);
        return writer.CreateMessage();
    }

    async Task<IEnumerable<Seen>> Walk(Node node)
    {
        var state = await bus.CallMethodAsync(Call(bus, node, Accessible, "GetState"), (reply, _) => reply.GetBodyReader().ReadArrayOfUInt32()[0]);
        // A hidden node ends the walk here, so nothing beneath it is read or listed.
        if ((state & Showing) == 0) return [];
        var role = await bus.CallMethodAsync(Call(bus, node, Accessible, "GetRole"), (reply, _) => reply.GetBodyReader().ReadUInt32());
        var (x, y) = await Centre(node);
        var self = new Seen(await Property(node, "AccessibleId"), await Property(node, "Name"), role == PushButton, (state & Enabled) != 0, x, y);
        // WhenAll keeps the order of the children whichever reply comes first, and a parent comes
        // before them; this gives the order from back to front.
        return (await Task.WhenAll((await Children(node)).Select(Walk))).SelectMany(seen => seen).Prepend(self);
    }

    Task<string> Property(Node node, string name) => bus.CallMethodAsync(
        Call(bus, node, Properties, "Get", "ss", (ref writer) =>
        {
            writer.WriteString(Accessible);
            writer.WriteString(name);
        }),
        (reply, _) => reply.GetBodyReader().ReadVariantValue().GetString());

    /// <summary>
    /// The argument 0 asks for screen coordinates. Halves are rounded down: a left edge of 100 and
    /// a width of 51 give 125.
    /// </summary>
    Task<(int X, int Y)> Centre(Node node) => bus.CallMethodAsync(
        Call(bus, node, "org.a11y.atspi.Component", "GetExtents", "u", (ref writer) => writer.WriteUInt32(0)),
        (reply, _) =>
        {
            var reader = reply.GetBodyReader();
            var (left, top, width, height) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            return (left + width / 2, top + height / 2);
        });

    /// <summary>
    /// The reply is an array of pairs, a bus name and an object path, which together address a
    /// child.
    /// </summary>
    Task<List<Node>> Children(Node node) => bus.CallMethodAsync(Call(bus, node, Accessible, "GetChildren"), (reply, _) =>
    {
        var reader = reply.GetBodyReader();
        var children = new List<Node>();
        for (var end = reader.ReadArrayStart(DBusType.Struct); reader.HasNext(end);)
        {
            children.Add(new Node(reader.ReadString(), reader.ReadObjectPathAsString()));
        }
        return children;
    });

    sealed record Node(string Owner, string Path);
}
