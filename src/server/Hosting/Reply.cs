using System.Text;
using Microsoft.AspNetCore.Http;

namespace Tenaday.Server;

sealed record Reply(string ContentType, byte[] Body, int Status = StatusCodes.Status200OK)
{
    public static Reply Text(string text, int status = StatusCodes.Status200OK) =>
        new("text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text), status);
}

/// <summary>Ends a request that is the sender's fault. The reason is sent back, so it never quotes the request.</summary>
sealed class Refusal(string reason, int status = StatusCodes.Status400BadRequest) : Exception(reason)
{
    public Reply Reply => Reply.Text(Message, status);

    public static Refusal NotFound(string reason) => new(reason, StatusCodes.Status404NotFound);

    public static Refusal WrongMethod() => new("Method not allowed", StatusCodes.Status405MethodNotAllowed);
}
