using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace Tenaday.Server;

/// <summary>The named values of a query or a form. Asking for one that is missing or malformed refuses the request.</summary>
sealed class Fields(Func<string, StringValues> find)
{
    public static Fields OfQuery(HttpRequest request) => new(name => request.Query[name]);

    public bool Has(string name) => find(name).Count > 0;

    public string Text(string name) => find(name) is [{ } value] ? value : throw new Refusal($"Expected one '{name}'");

    public int Number(string name) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new Refusal($"'{name}' must be a whole number");
}
