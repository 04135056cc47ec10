using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tenaday.Platform;

/// <summary>What opening the store had to do about damage.</summary>
public enum Recovery { None, Restored, StartedAnew }

public sealed partial class Preferences
{
    const int SqliteError = 1, SqliteReadOnly = 8, SqliteCorrupt = 11, SqliteNotADatabase = 26;

    public Recovery Recovery { get; private set; }

    /// <summary>
    /// Opens the store and keeps a copy of it. A store that is damaged, or that <paramref name="isSound"/> rejects, is set
    /// aside, never overwritten, and the copy from the last good start takes its place.
    /// </summary>
    /// <exception cref="StartupException">The disk does not let the store be opened.</exception>
    public static Preferences Open(string path, Func<Preferences, bool> isSound)
    {
        var copy = path + ".backup";
        try
        {
            // An empty file is a valid new store, but not where there has been one before.
            var isLost = File.Exists(copy) && new FileInfo(path) is { Exists: true, Length: 0 };
            var store = (isLost ? null : TryOpen(path, isSound)) ?? Recover(path, copy, isSound);
            store.KeepCopy(copy);
            return store;
        }
        catch (Exception error) when (error is SqliteException || Files.IsFailure(error))
        {
            throw new StartupException($"cannot open {path}: {error.Message}");
        }
    }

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

    static void SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged{n}").First(name => !File.Exists(name));
        foreach (var suffix in (string[])["", "-wal", "-shm"])
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        }
        Log.Info($"The damaged store is kept as {aside}");
    }

    void KeepCopy(string copy)
    {
        if (values.Count == 0) return;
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
