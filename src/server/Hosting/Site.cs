/*
 * Stands between the web server and the app's answer function. ReplyTo turns a refusal or an error
 * into a reply like any other, so ProcessRequestAsync has one path for writing. A reply's body is
 * complete in memory before the status is set, so a failing answer can still become a 500.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tenaday.Server;

/// <summary>Gives every request a reply: its answer, its refusal, or a logged server error.</summary>
sealed class Site(Func<HttpRequest, Task<Reply>> answer, Action<string> log, KnownProxies proxies) : IHttpApplication<HttpContext>
{
    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public async Task ProcessRequestAsync(HttpContext context)
    {
        // Goes first, so that the answer sees the context as the proxies leave it.
        proxies.Apply(context);
        var reply = await ReplyTo(context.Request);
        var response = context.Response;
        response.StatusCode = reply.Status;
        response.ContentType = reply.ContentType;
        response.ContentLength = reply.Body.Length;
        await response.Body.WriteAsync(reply.Body);
    }

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    /// <summary>
    /// A refusal is not logged. An error after the client has gone matches neither catch and passes
    /// on to the server.
    /// </summary>
    async Task<Reply> ReplyTo(HttpRequest request)
    {
        try
        {
            return await answer(request);
        }
        catch (Refusal refusal)
        {
            return refusal.Reply;
        }
        catch (Exception error) when (!request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            // Only the path: the query and the body hold what learners wrote, and their secrets.
            log($"{request.Method} {request.Path} failed: {error.Message}");
            return Reply.Text("The server failed; see its log", StatusCodes.Status500InternalServerError);
        }
    }
}
