using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Tenaday.Server;

/// <summary>
/// The running web server. It is Kestrel without a host around it, so it can live inside another program: it handles
/// no signal, reads no setting and writes only to the log it is given.
/// </summary>
public sealed class WordServer : IAsyncDisposable
{
    /// <summary>Room for the profile of a learner who knows every word, several times over.</summary>
    internal const int MaxBodyBytes = 4 << 20;

    /// <summary>A learner's message travels in the query, at up to nine bytes a letter.</summary>
    internal const int MaxRequestLineBytes = 64 << 10;

    static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(2);

    readonly KestrelServer kestrel = NewKestrel();
    readonly Database database;
    readonly Catalogue catalogue;

    WordServer(Database database, Catalogue catalogue) => (this.database, this.catalogue) = (database, catalogue);

    /// <summary>The base address, with the port that was given or picked and no trailing slash.</summary>
    public string Address { get; private set; } = "";

    /// <summary>The Debian packages to install before pictures and sounds can be made.</summary>
    public static IReadOnlyList<string> MissingPackages() =>
        [.. new[] { Speech.MissingPackage(), Fonts.MissingPackage() }.OfType<string>()];

    /// <param name="log">Gets a line for each failure, from any thread.</param>
    /// <exception cref="FormatException">An address is not one to listen on.</exception>
    /// <exception cref="IOException">An address is taken.</exception>
    public static async Task<WordServer> StartAsync(ServerOptions options, Action<string>? log = null)
    {
        log ??= _ => { };
        var urls = ListenAddress.ParseAll(options.Urls);
        var catalogue = new Catalogue(options.ContentDir, options.Course);
        var database = new Database(Path.Combine(options.DataDir, "server.db"));
        var script = new WordsScript(database, catalogue);
        var media = new MediaFolder(Path.Combine(options.DataDir, "media"), catalogue, log);
        var site = new Site(request => request.Path == "/words.php" ? script.Answer(request) : media.Answer(request), log);

        var server = new WordServer(database, catalogue);
        try
        {
            var addresses = server.kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;
            urls.ForEach(addresses.Add);
            await Task.Run(() => server.kestrel.StartAsync(site, CancellationToken.None)).ConfigureAwait(false);
            server.Address = addresses.First();
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Stops listening and gives the requests under way a moment to finish.</summary>
    public async ValueTask DisposeAsync()
    {
        // Off the caller's thread: a window that blocks on this while it closes must not be needed to finish it.
        using var grace = new CancellationTokenSource(StopGrace);
        await Task.Run(() => kestrel.StopAsync(grace.Token)).ConfigureAwait(false);
        database.Dispose();
    }

    /// <summary>Opens now what would wait for the first request, so that a wrong folder shows at once.</summary>
    public void Prepare()
    {
        database.Execute("SELECT 1");
        _ = catalogue.Words;
    }

    static KestrelServer NewKestrel()
    {
        var settings = new KestrelServerOptions
        {
            AddServerHeader = false,
            Limits = { MaxRequestBodySize = MaxBodyBytes, MaxRequestLineSize = MaxRequestLineBytes },
        };
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        return new KestrelServer(Options.Create(settings), sockets, NullLoggerFactory.Instance);
    }
}
