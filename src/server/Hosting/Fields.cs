using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace Tenaday.Server;

/// <summary>The named values of a query or a form. Asking for one that is missing or malformed refuses the request.</summary>
sealed class Fields(Func<string, StringValues> find)
{
    public static Fields OfQuery(HttpRequest request) => new(name => request.Query[name]);

    public static async Task<Fields> OfForm(HttpRequest request)
    {
        if (request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase) != true)
            throw new Refusal("The body must be a form", StatusCodes.Status415UnsupportedMediaType);
        try
        {
            var form = await request.ReadFormAsync(request.HttpContext.RequestAborted);
            return new(name => form[name]);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new Refusal("The body is too large", error.StatusCode);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or NotSupportedException)
        {
            throw new Refusal("The form is malformed");
        }
    }

    public bool Has(string name) => find(name).Count > 0;

    public string Text(string name) => find(name) is [{ } value] ? value : throw new Refusal($"Expected one '{name}'");

    public int Number(string name) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new Refusal($"'{name}' must be a whole number");
}
