namespace Tenaday.Server;

/// <param name="Urls">Where to listen, several separated by semicolons. "http://127.0.0.1:0" picks a free port.</param>
/// <param name="DataDir">Holds the database, server.db, and the folder media. It is made when missing.</param>
/// <param name="ContentDir">Holds the catalogue, in its folder course.</param>
/// <param name="Course">The code of the language that is taught.</param>
public sealed record ServerOptions(string Urls, string DataDir, string ContentDir, string Course);
