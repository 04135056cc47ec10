using System.Text;

namespace Tenaday.Platform;

/// <summary>Why a request gave no body.</summary>
public enum Failure
{
    None,

    /// <summary>No connection was made, or it broke off.</summary>
    NoConnection,

    /// <summary>The server gave no answer in time.</summary>
    TimedOut,

    /// <summary>The server answered, but with an error status or with a body that cannot be used.</summary>
    WrongAnswer,
}

/// <summary>What a request gave: the answer's body, or null and the reason.</summary>
public readonly record struct Answer(byte[]? Body, Failure Failure = Failure.None);

/// <summary>
/// Requests to one web server, with the standard certificate checks. A request that fails is logged and gives no body; how
/// it failed is judged here alone.
/// </summary>
public sealed class Http(HttpMessageHandler handler, TimeProvider time) : IDisposable
{
    const int MaxAnswerBytes = 16 << 20;

    readonly HttpClient client = new(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxAnswerBytes };

    /// <summary>The number of requests whose callers have not resumed yet.</summary>
    public int Pending { get; private set; }

    /// <summary>The fields as a query string or form body, every value escaped.</summary>
    public static string Form(params (string Name, object Value)[] fields) =>
        string.Join('&', fields.Select(field => $"{field.Name}={Uri.EscapeDataString($"{field.Value}")}"));

    /// <param name="accepts">Judges the answer's body away from the UI thread; an answer that it refuses counts as failed.</param>
    public Task<Answer> Get(string address, TimeSpan timeout, CancellationToken cancel, Func<byte[], bool>? accepts = null) =>
        Send(new HttpRequestMessage(HttpMethod.Get, address), timeout, cancel, accepts);

    public Task<Answer> Post(string address, string form, TimeSpan timeout, CancellationToken cancel)
    {
        var body = new ByteArrayContent(Encoding.UTF8.GetBytes(form));
        body.Headers.ContentType = new("application/x-www-form-urlencoded");
        return Send(new HttpRequestMessage(HttpMethod.Post, address) { Content = body }, timeout, cancel);
    }

    public void Dispose() => client.Dispose();

    async Task<Answer> Send(HttpRequestMessage request, TimeSpan timeout, CancellationToken cancel, Func<byte[], bool>? accepts = null)
    {
        using var deadline = new CancellationTokenSource(timeout, time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, cancel);
        Pending++;
        try
        {
            using var answer = await client.SendAsync(request, either.Token);
            cancel.ThrowIfCancellationRequested();
            var body = await answer.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(cancel);
            if (accepts is null) return new(body);
            var isAccepted = await Task.Run(() => accepts(body), cancel);
            cancel.ThrowIfCancellationRequested();
            if (isAccepted) return new(body);
            Log.Info($"{request.Method} {request.RequestUri!.AbsolutePath} gave an answer that cannot be used");
            return new(null, Failure.WrongAnswer);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            cancel.ThrowIfCancellationRequested();
            // The query is left out: it may hold what a learner wrote.
            Log.Error($"{request.Method} {request.RequestUri!.AbsolutePath} failed", error);
            return new(null, error switch
            {
                OperationCanceledException => Failure.TimedOut,
                HttpRequestException { StatusCode: not null } => Failure.WrongAnswer,
                // An answer that breaks the protocol, or one too large to take.
                HttpRequestException { HttpRequestError: HttpRequestError.InvalidResponse } => Failure.WrongAnswer,
                HttpRequestException { HttpRequestError: HttpRequestError.ConfigurationLimitExceeded } => Failure.WrongAnswer,
                _ => Failure.NoConnection,
            });
        }
        finally
        {
            Pending--;
            request.Dispose();
        }
    }
}
