using System.Threading.RateLimiting;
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
    /// <summary>
    /// The upload of the largest profile a learner can have, as measured: every word learnt, every subject downloaded and
    /// the catalogue once more in dictionaries of their own, every list as long as the app keeps it, and names in the script
    /// that takes the most room once escaped.
    /// </summary>
    internal const int LargestProfileBytes = 282_000;

    /// <summary>Twice that, for the profile to grow; a larger body is refused.</summary>
    internal const int MaxBodyBytes = 2 * LargestProfileBytes;

    /// <summary>
    /// A new learner's registration, about 4.4 kB, with room for the profile to grow. A body this small is read at once,
    /// without waiting for a turn, and a registration is no larger.
    /// </summary>
    internal const int MaxSmallBodyBytes = 16 << 10;

    /// <summary>
    /// The slowest link that a learner uploads over, 200 kbit/s, below a weak mobile connection's: a body that comes more
    /// slowly on average is answered 408, so that it holds its turn only for as long as it needs at this speed. The grace
    /// lets a connection get going.
    /// </summary>
    internal static readonly MinDataRate SlowestLink = new(bytesPerSecond: 25_000, gracePeriod: TimeSpan.FromSeconds(3));

    /// <summary>A learner's message travels in the query, at up to nine bytes a letter.</summary>
    internal const int MaxRequestLineBytes = 64 << 10;

    /// <summary>
    /// What a connection may hold that its request has not read yet, in the socket's pipe and in Kestrel's: an upload
    /// that waits for its turn keeps the rest of its body in the network's buffers rather than in the server.
    /// </summary>
    const int MaxUnreadBytes = MaxRequestLineBytes;

    static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(2);

    readonly KestrelServer kestrel = NewKestrel();
    readonly Database database;
    readonly Catalogue catalogue;
    readonly Limits limits;

    WordServer(Database database, Catalogue catalogue, Limits limits) =>
        (this.database, this.catalogue, this.limits) = (database, catalogue, limits);

    /// <summary>The base address, with the port that was given or picked and no trailing slash.</summary>
    public string Address { get; private set; } = "";

    /// <summary>The uploads being read and those waiting for their turn.</summary>
    internal RateLimiterStatistics Uploads => limits.Turns;

    /// <summary>The Debian packages to install before pictures and sounds can be made.</summary>
    public static IReadOnlyList<string> MissingPackages() =>
        [.. new[] { Speech.MissingPackage(), Fonts.MissingPackage() }.OfType<string>()];

    /// <summary>
    /// Starts a server for one machine, such as the app's own: every client has the same address there, so nothing limits how
    /// many learners, reports and messages one adds. The program tenaday-server, which faces strangers, limits them.
    /// </summary>
    /// <param name="log">Gets a line for each failure, from any thread.</param>
    /// <exception cref="FormatException">An address is not one to listen on, or a proxy's is not an IP address.</exception>
    /// <exception cref="IOException">An address is taken.</exception>
    public static Task<WordServer> StartAsync(ServerOptions options, Action<string>? log = null) =>
        StartAsync(options, log, UploadLimits.Default, ClientLimits.None);

    internal static async Task<WordServer> StartAsync(
        ServerOptions options, Action<string>? log, UploadLimits uploadLimits, ClientLimits clientLimits)
    {
        log ??= _ => { };
        var urls = ListenAddress.ParseAll(options.Urls);
        var proxies = new KnownProxies(options.KnownProxies);
        var catalogue = new Catalogue(options.ContentDir, options.Course);
        var database = new Database(Path.Combine(options.DataDir, "server.db"));
        var limits = new Limits(uploadLimits, clientLimits);
        var script = new WordsScript(database, catalogue, limits);
        var media = new MediaFolder(Path.Combine(options.DataDir, "media"), catalogue, log);
        var site = new Site(
            request => request.Path == "/words.php" ? script.Answer(request) : media.Answer(request), log, proxies);

        var server = new WordServer(database, catalogue, limits);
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
        limits.Dispose();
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
            // The form's reader holds bodies to their limit, with and without a length: Kestrel's own count of a body in
            // chunks goes over before the body does.
            Limits =
            {
                MaxRequestBodySize = null,
                MaxRequestLineSize = MaxRequestLineBytes,
                MaxRequestBufferSize = MaxUnreadBytes,
                MinRequestBodyDataRate = SlowestLink,
            },
        };
        var transport = new SocketTransportOptions { MaxReadBufferSize = MaxUnreadBytes };
        var sockets = new SocketTransportFactory(Options.Create(transport), NullLoggerFactory.Instance);
        return new KestrelServer(Options.Create(settings), sockets, NullLoggerFactory.Instance);
    }
}
