namespace Tenaday.Platform;

public static class Files
{
    /// <summary>Whether the error is the file system's refusal (a full disk, no access) and not a bug.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Writes the file whole or not at all, making its folder first. A failure is logged.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes)
    {
        var draft = path + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = File.Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
            return true;
        }
        catch (Exception error) when (IsFailure(error))
        {
            Log.Error($"Cannot write {path}", error);
            TryDelete(draft);
            return false;
        }
    }

    /// <summary>The file's bytes; null when it is missing, or (logged) when it cannot be read.</summary>
    public static byte[]? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception error) when (IsFailure(error))
        {
            Log.Error($"Cannot read {path}", error);
            return null;
        }
    }

    // What is left of a write that failed only takes room, on a disk that may be full.
    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (IsFailure(error))
        {
            // It is overwritten by the next attempt.
        }
    }
}
