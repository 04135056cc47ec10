using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Tenaday.Server;

/// <summary>The proxies in front of the server, whose X-Forwarded-For tells the address of the client behind them.</summary>
sealed class KnownProxies
{
    readonly ForwardedHeadersMiddleware? forwarders;

    /// <param name="addresses">IP addresses separated by semicolons; none when empty.</param>
    /// <exception cref="FormatException">One is not an IP address.</exception>
    public KnownProxies(string addresses)
    {
        var proxies = addresses.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(address => IPAddress.TryParse(address, out var proxy)
                ? proxy
                : throw new FormatException($"'{address}' is not the IP address of a proxy"))
            .ToList();
        if (proxies is []) return;

        // Only the proxies named: the header of any other sender, loopback included, is what the sender chose to write.
        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = null };
        options.KnownIPNetworks.Clear();
        options.KnownProxies.Clear();
        proxies.ForEach(options.KnownProxies.Add);
        forwarders = new(_ => Task.CompletedTask, NullLoggerFactory.Instance, Options.Create(options));
    }

    /// <summary>Gives the request the client's address that a named proxy forwarded; from any other sender it is left.</summary>
    public void Apply(HttpContext context) => forwarders?.ApplyForwarders(context);
}
