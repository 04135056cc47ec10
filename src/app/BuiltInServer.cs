using Tenaday.Server;

namespace Tenaday.App;

/// <summary>The server that the app runs for itself, on a free loopback port, when it is given no other.</summary>
sealed class BuiltInServer : IDisposable
{
    WordServer? server;

    /// <summary>An address where nothing listens, for when the server cannot start: each request then fails as offline.</summary>
    const string Nowhere = "http://127.0.0.1:0";

    /// <summary>Points the app at its server, started off the window's thread.</summary>
    public Task<StartedServices> Connect(string? domain) => Task.Run(async () =>
    {
        if (domain is not null)
        {
            Words.domain = domain;
            return new StartedServices([]);
        }

        var device = Device.Current;
        try
        {
            server = await WordServer.StartAsync(
                new ServerOptions("http://127.0.0.1:0", device.Data.File("server"), device.ContentFolder, Words.suffix), Log.Info);
            server.Prepare();
        }
        catch (Exception error)
        {
            if (server is not null) await server.DisposeAsync();
            server = null;
            // What the learner has is all on this machine: they can go on studying, and are told why nothing new comes.
            Log.Error("The built-in server cannot start", error);
            Words.domain = Nowhere;
            return new StartedServices([], ServerFailed: true);
        }
        Words.domain = server.Address;
        return new StartedServices(WordServer.MissingPackages());
    });

    public void Dispose() => Task.Run(() => server?.DisposeAsync().AsTask() ?? Task.CompletedTask).Wait();
}
