/*
 * Turns the program's arguments into one immutable record, starting from the defaults and
 * replacing a property for each option read. Parse queues the arguments, and its local ValueOf
 * takes an option's value from that same queue. A malformed line ends in a FormatException, and
 * Usage shows the same defaults that Parse starts from.
 */
namespace Tenaday.Server;

/// <summary>The options of the program on its own.</summary>
sealed record CommandLine(string Urls, string DataDir, string KnownProxies = "", string? BundleDir = null, bool Help = false)
{
    const string DefaultUrls = "http://127.0.0.1:5310";

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet; otherwise it would be
    /// empty and the result a relative path.
    /// </summary>
    static string DefaultDataDir => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "tenaday-server");

    public static string Usage => $"""
        Usage: tenaday-server [--urls URL] [--data-dir DIR] [--known-proxy IP]...
               tenaday-server --bundle CONTENT_DIR

        Serves Tenaday's pictures, sounds and leaderboard. Start the app with --domain URL to use it.

          --urls URL            where to listen, several separated by semicolons (default: {DefaultUrls});
                                the host 0.0.0.0 lets other machines in, the port 0 picks a free one
          --data-dir DIR        where the database and the media are kept (default: {DefaultDataDir})
          --known-proxy IP      a proxy in front, whose X-Forwarded-For gives the client's address; may be repeated
          --bundle CONTENT_DIR  make the media of the words that come with the app in CONTENT_DIR/media, and exit
          --help                show this text
        """;

    /// <summary>Reads "--name value" and "--name=value".</summary>
    /// <exception cref="FormatException">An option is unknown or lacks its value.</exception>
    public static CommandLine Parse(string[] args)
    {
        var line = new CommandLine(DefaultUrls, DefaultDataDir);
        // Only the first "=" splits, so "--data-dir=/a=b" becomes "--data-dir" and "/a=b".
        var rest = new Queue<string>(args.SelectMany(arg => arg.StartsWith("--") ? arg.Split('=', 2) : [arg]));
        while (rest.TryDequeue(out var option))
        {
            // A repeated option replaces its earlier value, except --known-proxy, which appends: A
            // and then B give ";A;B", whose empty first part KnownProxies drops.
            line = option switch
            {
                "--urls" => line with { Urls = ValueOf(option) },
                "--data-dir" => line with { DataDir = ValueOf(option) },
                "--known-proxy" => line with { KnownProxies = $"{line.KnownProxies};{ValueOf(option)}" },
                "--bundle" => line with { BundleDir = ValueOf(option) },
                "--help" or "-h" => line with { Help = true },
                _ => throw new FormatException($"unknown option '{option}'"),
            };
        }
        return line;

        // The next argument is consumed as the value, but one starting with "--" counts as
        // missing, so "--urls --help" fails.
        string ValueOf(string option) => rest.TryDequeue(out var value) && value != "" && !value.StartsWith("--")
            ? value
            : throw new FormatException($"{option} needs a value");
    }
}
