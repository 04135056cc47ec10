namespace Tenaday.Platform;

/// <summary>The log file: notes, breadcrumbs and errors. Logging never fails and may be done from any thread.</summary>
public static class Log
{
    const long MaxBytes = 1 << 20;

    static readonly Lock gate = new();
    static string? file;

    /// <summary>Raised for an error that nothing handled.</summary>
    public static event Action<Exception>? Crashed;

    /// <summary>Appends to <paramref name="path"/> from now on, after setting a grown log aside.</summary>
    public static void Open(string path)
    {
        file = path;
        Attempt(() =>
        {
            if (new FileInfo(path) is { Exists: true, Length: > MaxBytes }) File.Move(path, path + ".old", overwrite: true);
        });
    }

    public static void Info(string message) => Write("info", message);

    /// <summary>Leaves a mark by which a later crash can be placed.</summary>
    public static void Breadcrumb(string mark) => Write("breadcrumb", mark);

    public static void Error(string message, Exception cause) => Write("error", $"{message}: {cause.Message}");

    public static void Unhandled(Exception error)
    {
        Write("unhandled", error.ToString());
        Crashed?.Invoke(error);
    }

    static void Write(string kind, string message)
    {
        lock (gate)
        {
            if (file is not null) Attempt(() => File.AppendAllText(file, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {kind}: {message}\n"));
        }
    }

    static void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            // There is nowhere left to report it.
        }
    }
}
