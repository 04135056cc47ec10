using System.Net;

namespace Tenaday.Server;

static class ListenAddress
{
    /// <summary>
    /// Checks the addresses more strictly than Kestrel, which takes a host that it cannot read for "every interface":
    /// a typing slip must not open the server to the network.
    /// </summary>
    public static List<string> ParseAll(string urls) => [.. urls.Split(';', StringSplitOptions.TrimEntries).Select(Parse)];

    static string Parse(string url) =>
        Uri.TryCreate(url.Replace("://*", "://[::]"), UriKind.Absolute, out var uri)
        && uri is { Scheme: "http", PathAndQuery: "/" }
        && (uri.Host == "localhost" || IPAddress.TryParse(uri.Host, out _))
            ? $"http://{(uri is { Host: "localhost", Port: 0 } ? "127.0.0.1" : uri.Host)}:{uri.Port}"
            : throw new FormatException($"'{url}' is not http://HOST:PORT with an IP address, localhost or * as the host");
}
