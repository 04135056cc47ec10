using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tenaday.Platform;

/// <summary>What opening the store had to do about damage or loss.</summary>
public enum Recovery { None, Restored, StartedAnew, RestoredLost }

public sealed partial class Preferences
{
    const int SqliteError = 1, SqliteReadOnly = 8, SqliteCorrupt = 11, SqliteFull = 13, SqliteNotADatabase = 26, SqliteShmSize = 4874;

    public Recovery Recovery { get; private set; }

    /// <summary>
    /// Opens the store and keeps a copy of it while it is <paramref name="isInUse"/>. A store that is damaged, or that
    /// <paramref name="isSound"/> rejects, is set aside, never overwritten, and the copy from the last good start takes its
    /// place. So does a store that is missing, or not in use, where the copy is: that is lost data, not a new user.
    /// </summary>
    /// <exception cref="StartupException">The disk does not let the store be opened.</exception>
    public static Preferences Open(string path, Func<Preferences, bool> isSound, Func<Preferences, bool> isInUse)
    {
        var copy = path + ".backup";
        try
        {
            // An empty file is a valid new store, but not where there has been one before.
            var isEmptied = File.Exists(copy) && new FileInfo(path) is { Exists: true, Length: 0 };
            var isMissing = !File.Exists(path);
            var store = isEmptied ? null : TryOpen(path, isSound);
            if (store is null) store = Recover(path, copy, isSound);
            else if (!isInUse(store) && File.Exists(copy)) store = RestoreLost(store, path, copy, isSound, isInUse, isMissing);
            if (isInUse(store)) store.KeepCopy(copy);
            return store;
        }
        catch (Exception error) when (error is SqliteException || Files.IsFailure(error))
        {
            throw new StartupException(IsDiskFull(error)
                ? $"cannot open {path}: there is no space left on the disk; free some, then start again"
                : $"cannot open {path}: {error.Message}");
        }
    }

    // SQLite says "disk I/O error" when the disk is too full for the index of an existing store, and the system's own
    // errors are ENOSPC, or a full disk on Windows.
    static bool IsDiskFull(Exception error) => error switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode == SqliteFull || sqlite.SqliteExtendedErrorCode == SqliteShmSize,
        IOException => (error.HResult & 0xFFFF) is 28 or 39 or 112,
        _ => false,
    };

    static Preferences Recover(string path, string copy, Func<Preferences, bool> isSound)
    {
        SetAside(path);
        if (File.Exists(copy))
        {
            File.Copy(copy, path);
            if (TryOpen(path, isSound) is { } restored)
            {
                restored.Recovery = Recovery.Restored;
                return restored;
            }
            SetAside(path);
        }
        var fresh = TryOpen(path, _ => true)!;
        fresh.Recovery = Recovery.StartedAnew;
        return fresh;
    }

    /// <summary>
    /// The copy in place of a store that is not in use, when the copy is; else the store as it is. The copy is tried on
    /// the side first, so that nothing is moved for a copy that cannot take the store's place. A damaged copy is set aside,
    /// so that the new store's first copy does not overwrite it.
    /// </summary>
    static Preferences RestoreLost(Preferences store, string path, string copy, Func<Preferences, bool> isSound,
        Func<Preferences, bool> isInUse, bool isMissing)
    {
        var candidate = path + ".restoring";
        Delete(candidate);
        File.Copy(copy, candidate);
        bool? isUsable;
        using (var restored = TryOpen(candidate, isSound)) isUsable = restored is null ? null : isInUse(restored);
        if (isUsable is not true)
        {
            if (isUsable is null)
            {
                SetAside(path, from: copy);
                store.Recovery = Recovery.StartedAnew;
            }
            Delete(candidate);
            return store;
        }
        store.connection.Dispose();
        // A store that was made just now holds nothing; one that was there is kept, as a damaged one is.
        if (isMissing) Delete(path);
        else SetAside(path);
        File.Move(candidate, path);
        var found = TryOpen(path, isSound)!;
        found.Recovery = Recovery.RestoredLost;
        return found;
    }

    static Preferences? TryOpen(string path, Func<Preferences, bool> isSound)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            var store = new Preferences(connection, ReadAll(connection));
            if (isSound(store)) return store;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase)
        {
            Log.Error($"{path} is damaged", error);
        }
        connection.Dispose();
        return null;
    }

    static Dictionary<string, object> ReadAll(SqliteConnection connection)
    {
        // SQLite falls back to reading a file that it may not write, and a store that keeps nothing must not pass for one.
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1) throw new SqliteException("it is read-only", SqliteReadOnly);

        using var command = connection.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS preferences(key TEXT PRIMARY KEY, value);
            """;
        command.ExecuteNonQuery();

        command.CommandText = "PRAGMA quick_check";
        if (command.ExecuteScalar() is string verdict and not "ok") throw new SqliteException(verdict, SqliteCorrupt);

        command.CommandText = "SELECT key, value FROM preferences WHERE key IS NOT NULL";
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, object>();
        while (rows.Read()) values[rows.GetString(0)] = rows.GetValue(1);
        return values;
    }

    static readonly string[] Parts = ["", "-wal", "-shm"];

    /// <summary>Moves the store at <paramref name="path"/>, or the damaged file <paramref name="from"/>, out of the way.</summary>
    static void SetAside(string path, string? from = null)
    {
        from ??= path;
        if (!File.Exists(from)) return;
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged{n}").First(name => !File.Exists(name));
        foreach (var suffix in Parts)
        {
            if (File.Exists(from + suffix)) File.Move(from + suffix, aside + suffix, overwrite: true);
        }
        Log.Info($"The damaged store is kept as {aside}");
    }

    static void Delete(string path)
    {
        foreach (var suffix in Parts) File.Delete(path + suffix);
    }

    void KeepCopy(string copy)
    {
        try
        {
            var draft = copy + ".part";
            File.Delete(draft);
            using var command = connection.CreateCommand();
            command.CommandText = "VACUUM INTO $draft";
            command.Parameters.AddWithValue("$draft", draft);
            command.ExecuteNonQuery();
            File.Move(draft, copy, overwrite: true);
        }
        catch (Exception error) when (error is SqliteException || Files.IsFailure(error))
        {
            Log.Error("Cannot keep a copy of the preferences", error);
        }
    }
}
