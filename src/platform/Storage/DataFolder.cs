namespace Tenaday.Platform;

/// <summary>A reason why the app cannot start, worded as the one line that the user gets.</summary>
public sealed class StartupException(string message) : Exception(message);

/// <summary>The folder of one learner's data, held by one running app at a time.</summary>
public sealed class DataFolder : IDisposable
{
    readonly FileStream claim;

    /// <exception cref="StartupException">The folder cannot be written, or another copy of the app holds it.</exception>
    public DataFolder(string path)
    {
        Root = Path.GetFullPath(path);
        var lockFile = Path.Combine(Root, "lock");
        try
        {
            Directory.CreateDirectory(Root);
            claim = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw new StartupException($"already running on the data folder {Root}");
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            throw new StartupException($"cannot write to the data folder {Root}: {error.Message}");
        }
    }

    public string Root { get; }

    public string File(params ReadOnlySpan<string> path) => Path.Combine([Root, .. path]);

    public void Dispose() => claim.Dispose();

    // EWOULDBLOCK on Linux and on macOS, and the sharing violation of Windows.
    static bool IsHeldElsewhere(IOException error) => (error.HResult & 0xFFFF) is 11 or 35 or 32;
}
