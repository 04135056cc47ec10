using System.Text;

namespace Tenaday.Platform;

/// <summary>
/// Requests to one web server, with the standard certificate checks. A request that fails (no connection, time-out,
/// error status) is logged and gives null.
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
    public Task<byte[]?> Get(string address, TimeSpan timeout, CancellationToken cancel, Func<byte[], bool>? accepts = null) =>
        Send(new HttpRequestMessage(HttpMethod.Get, address), timeout, cancel, accepts);

    public Task<byte[]?> Post(string address, string form, TimeSpan timeout, CancellationToken cancel)
    {
        var body = new ByteArrayContent(Encoding.UTF8.GetBytes(form));
        body.Headers.ContentType = new("application/x-www-form-urlencoded");
        return Send(new HttpRequestMessage(HttpMethod.Post, address) { Content = body }, timeout, cancel);
    }

    public void Dispose() => client.Dispose();

    async Task<byte[]?> Send(HttpRequestMessage request, TimeSpan timeout, CancellationToken cancel, Func<byte[], bool>? accepts = null)
    {
        using var deadline = new CancellationTokenSource(timeout, time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, cancel);
        Pending++;
        try
        {
            using var answer = await client.SendAsync(request, either.Token);
            cancel.ThrowIfCancellationRequested();
            var body = await answer.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(cancel);
            if (accepts is null) return body;
            var isAccepted = await Task.Run(() => accepts(body), cancel);
            cancel.ThrowIfCancellationRequested();
            if (isAccepted) return body;
            Log.Info($"{request.Method} {request.RequestUri!.AbsolutePath} gave an answer that cannot be used");
            return null;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            cancel.ThrowIfCancellationRequested();
            // The query is left out: it may hold what a learner wrote.
            Log.Error($"{request.Method} {request.RequestUri!.AbsolutePath} failed", error);
            return null;
        }
        finally
        {
            Pending--;
            request.Dispose();
        }
    }
}
