namespace Tenaday.Server;

/// <param name="Urls">Where to listen, several separated by semicolons. "http://127.0.0.1:0" picks a free port.</param>
/// <param name="DataDir">Holds the database, server.db, and the folder media. It is made when missing.</param>
/// <param name="ContentDir">Holds the catalogue, in its folder course.</param>
/// <param name="Course">The code of the language that is taught.</param>
/// <param name="KnownProxies">
/// The IP addresses of the proxies in front, several separated by semicolons, whose X-Forwarded-For gives the address of
/// the client that the limits on one client count by. Without them, the address is the connection's.
/// </param>
public sealed record ServerOptions(string Urls, string DataDir, string ContentDir, string Course, string KnownProxies = "");
