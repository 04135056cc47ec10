namespace Tenaday.App;

/// <summary>What the command line and the environment say.</summary>
/// <param name="Domain">The server's base address; null to run the server in this process.</param>
sealed record AppSettings(string DataDir, string? Domain, Uri? StoreUrl)
{
    public const string Usage = """
        Usage: tenaday [--data-dir DIR] [--domain URL] [--store-url URL] [--help]

          --data-dir DIR    where progress, media and the log are kept       TENADAY_DATA_DIR
          --domain URL      a shared server to use, not the built-in one     TENADAY_DOMAIN
          --store-url URL   the page that the rate button opens              TENADAY_STORE_URL
        """;

    /// <summary>An option, as "--name value" or "--name=value", holds over its variable.</summary>
    /// <exception cref="StartupException">An option is unknown, has no value or is malformed.</exception>
    public static AppSettings Read(IEnumerable<string> arguments, Func<string, string?> variable)
    {
        var values = new Dictionary<string, string?>
        {
            ["--data-dir"] = variable("TENADAY_DATA_DIR"),
            ["--domain"] = variable("TENADAY_DOMAIN"),
            ["--store-url"] = variable("TENADAY_STORE_URL"),
        };
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var argument))
        {
            var parts = argument.Split('=', 2);
            if (!values.ContainsKey(parts[0])) throw new StartupException($"unknown option {parts[0]} (see --help)");
            var value = parts.Length == 2 ? parts[1] : rest.TryDequeue(out var next) ? next : "";
            values[parts[0]] = value != "" ? value : throw new StartupException($"{parts[0]} needs a value");
        }

        var domain = WebAddress("--domain");
        if (domain is not (null or { Query: "", Fragment: "" })) throw new StartupException("--domain must not have a query or a fragment");
        return new AppSettings(values["--data-dir"] is { Length: > 0 } folder ? folder : DefaultDataDir(),
            domain?.AbsoluteUri.TrimEnd('/'), WebAddress("--store-url"));

        Uri? WebAddress(string option) =>
            string.IsNullOrEmpty(values[option]) ? null
            : Uri.TryCreate(values[option], UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address
            : throw new StartupException($"{option} must be an http or https address, such as https://example.org");
    }

    static string DefaultDataDir() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "tenaday");
}
