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

    public Task<byte[]?> Get(string address, TimeSpan timeout, CancellationToken cancel) =>
        Send(new HttpRequestMessage(HttpMethod.Get, address), timeout, cancel);

    public Task<byte[]?> Post(string address, string form, TimeSpan timeout, CancellationToken cancel)
    {
        var body = new ByteArrayContent(Encoding.UTF8.GetBytes(form));
        body.Headers.ContentType = new("application/x-www-form-urlencoded");
        return Send(new HttpRequestMessage(HttpMethod.Post, address) { Content = body }, timeout, cancel);
    }

    public void Dispose() => client.Dispose();

    async Task<byte[]?> Send(HttpRequestMessage request, TimeSpan timeout, CancellationToken cancel)
    {
        using var deadline = new CancellationTokenSource(timeout, time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, cancel);
        Pending++;
        try
        {
            using var answer = await client.SendAsync(request, either.Token);
            cancel.ThrowIfCancellationRequested();
            return await answer.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(cancel);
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
