/*
 * Parses the command line and then prints the usage, writes a bundle or serves until a signal
 * comes. Expected failures become one line on standard error and an exit code: 2 for a
 * FormatException, 1 for the other listed kinds. An exception of another kind is not caught here.
 */
using System.Net.Sockets;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tenaday.Server;

/// <summary>The server as a program of its own.</summary>
static class ServerProgram
{
    const int Failed = 1, Misused = 2;

    /// <summary>The course that the program was built for.</summary>
    public static string Course => typeof(ServerProgram).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(data => data.Key == "Course").Value!;

    public static string ContentDir => Path.Combine(AppContext.BaseDirectory, "content");

    static async Task<int> Main(string[] args)
    {
        try
        {
            var line = CommandLine.Parse(args);
            if (line.Help) Console.WriteLine(CommandLine.Usage);
            else if (line.BundleDir is { } content) Console.WriteLine($"Bundled {await Bundle.Write(content, Course)} words");
            else await Serve(new ServerOptions(line.Urls, line.DataDir, ContentDir, Course, line.KnownProxies));
            return 0;
        }
        catch (FormatException error)
        {
            Complain($"{error.Message}; see --help");
            return Misused;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SocketException or SqliteException
            or JsonException or InvalidDataException)
        {
            Complain(error.Message);
            return Failed;
        }
    }

    static async Task Serve(ServerOptions options)
    {
        // Completing this task ends the wait in Serve. Its continuations run asynchronously, so
        // that the shutdown does not run inside Stop, on the signal handler's thread.
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Disposal goes in reverse order, so both handlers stay registered while the server shuts
        // down.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        await using var server = await WordServer.StartAsync(options, Complain, UploadLimits.Default, ClientLimits.Default);
        server.Prepare();
        if (WordServer.MissingPackages() is [_, ..] missing) Complain($"to make new media, install {string.Join(' ', missing)}");
        Console.WriteLine($"Listening on {server.Address}");
        await stop.Task;

        // The first signal sets the result, and the true it returns cancels the default action, so
        // that the server can close in order. A second one gets false, and the default action ends
        // the process.
        void Stop(PosixSignalContext signal) => signal.Cancel = stop.TrySetResult();
    }

    static void Complain(string message) => Console.Error.WriteLine($"tenaday-server: {message}");
}
