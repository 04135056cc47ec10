using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;

namespace Tenaday.Server;

/// <summary>How many uploads are read at once, and how many more may wait for their turn before the next is turned away.</summary>
/// <remarks>
/// Only uploads of a profile wait: the other requests are small. Saves take their turns at the database anyway, so a few at
/// once keep it busy.
/// </remarks>
sealed record UploadLimits(int AtOnce, int Waiting)
{
    public static UploadLimits Default { get; } = new(AtOnce: 4, Waiting: 256);
}

/// <summary>How many learners, and how many reports and messages together, one client may add in an hour; null for any.</summary>
/// <remarks>A classroom behind one address registers together, and its learners report a word each now and then.</remarks>
sealed record ClientLimits(int? Registrations, int? Reports)
{
    public static ClientLimits Default { get; } = new(Registrations: 60, Reports: 120);

    /// <summary>For a server that only its own machine reaches, where every client has the same address.</summary>
    public static ClientLimits None { get; } = new(null, null);
}

/// <summary>What no one client may take from the others: the turns at reading an upload, and room on the disk.</summary>
sealed class Limits : IDisposable
{
    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    readonly PartitionedRateLimiter<IPAddress> admitted, turnPerClient, turns, uploads;

    public Limits(UploadLimits uploadLimits, ClientLimits clientLimits)
    {
        var (atOnce, waiting) = (uploadLimits.AtOnce, uploadLimits.Waiting);
        // The ones under way are counted once, so that those waiting at either step are no more than the limit.
        admitted = Everyone(new() { PermitLimit = atOnce + waiting, QueueLimit = 0 });
        turnPerClient = PerClient(client => RateLimitPartition.GetConcurrencyLimiter(client, _ => InOrder(1, atOnce + waiting)));
        turns = Everyone(InOrder(atOnce, waiting));
        uploads = PartitionedRateLimiter.CreateChained(admitted, turnPerClient, turns);
        Registrations = PerHour(clientLimits.Registrations);
        Reports = PerHour(clientLimits.Reports);
    }

    /// <summary>The uploads being read and those waiting for their turn.</summary>
    public RateLimiterStatistics Turns => turns.GetStatistics(IPAddress.None)!;

    /// <summary>The learners that a client adds.</summary>
    public PartitionedRateLimiter<IPAddress> Registrations { get; }

    /// <summary>The reports and messages that a client sends.</summary>
    public PartitionedRateLimiter<IPAddress> Reports { get; }

    /// <summary>
    /// The client that a request comes from: its address, or for IPv6 the network of 64 bits that one subscriber is given,
    /// whose addresses it may change at will.
    /// </summary>
    public static IPAddress Client(HttpRequest request)
    {
        var address = request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None;
        if (address.IsIPv4MappedToIPv6) return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address;
        var bytes = address.GetAddressBytes();
        bytes.AsSpan(8).Clear();
        return new IPAddress(bytes);
    }

    /// <summary>
    /// Waits for a turn at reading an upload: one of a few at once, and one at a time from each client, so that no client
    /// holds every turn. The lease is not acquired when too many wait already.
    /// </summary>
    public ValueTask<RateLimitLease> TakeTurn(IPAddress client, CancellationToken cancel) =>
        uploads.AcquireAsync(client, cancellationToken: cancel);

    /// <summary>Counts one more against the client's limit, or refuses the request once it is reached.</summary>
    public static void Count(PartitionedRateLimiter<IPAddress> limiter, IPAddress client)
    {
        using var lease = limiter.AttemptAcquire(client);
        if (!lease.IsAcquired)
            throw new Refusal("Too many from this address; try again later", StatusCodes.Status429TooManyRequests);
    }

    public void Dispose()
    {
        // The chain leaves the limiters it joins open.
        foreach (var limiter in new[] { uploads, admitted, turnPerClient, turns, Registrations, Reports }) limiter.Dispose();
    }

    static ConcurrencyLimiterOptions InOrder(int atOnce, int waiting) =>
        new() { PermitLimit = atOnce, QueueLimit = waiting, QueueProcessingOrder = QueueProcessingOrder.OldestFirst };

    static PartitionedRateLimiter<IPAddress> Everyone(ConcurrencyLimiterOptions options) =>
        PerClient(_ => RateLimitPartition.GetConcurrencyLimiter(0, _ => options));

    static PartitionedRateLimiter<IPAddress> PerClient<TKey>(Func<IPAddress, RateLimitPartition<TKey>> partition)
        where TKey : notnull => PartitionedRateLimiter.Create(partition);

    // A sliding window, so that no hour holds more than the limit, whichever hour it is.
    static PartitionedRateLimiter<IPAddress> PerHour(int? permits) => permits is { } limit
        ? PerClient(client => RateLimitPartition.GetSlidingWindowLimiter(
            client, _ => new() { PermitLimit = limit, Window = Hour, SegmentsPerWindow = 12 }))
        : PerClient(_ => RateLimitPartition.GetNoLimiter(0));
}
