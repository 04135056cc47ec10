using Tenaday.Server;

namespace Tenaday.App;

/// <summary>The server that the app runs for itself, on a free loopback port, when it is given no other.</summary>
sealed class BuiltInServer : IDisposable
{
    WordServer? server;

    /// <summary>Points the app at its server, started off the window's thread. Ends with the packages that the server lacks.</summary>
    public Task<IReadOnlyList<string>> Connect(string? domain) => Task.Run<IReadOnlyList<string>>(async () =>
    {
        if (domain is not null)
        {
            Words.domain = domain;
            return [];
        }

        var device = Device.Current;
        server = await WordServer.StartAsync(
            new ServerOptions("http://127.0.0.1:0", device.Data.File("server"), device.ContentFolder, Words.suffix), Log.Info);
        Words.domain = server.Address;
        return WordServer.MissingPackages();
    });

    public void Dispose() => Task.Run(() => server?.DisposeAsync().AsTask() ?? Task.CompletedTask).Wait();
}
