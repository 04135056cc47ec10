using Microsoft.Data.Sqlite;

namespace Tenaday.Platform;

/// <summary>
/// Integers and texts by key, in SQLite. A write that has returned survives a kill. A write that the disk refuses stays
/// in memory and goes out with the next one.
/// </summary>
public sealed partial class Preferences : IDisposable
{
    readonly SqliteConnection connection;
    readonly Dictionary<string, object> values;
    readonly HashSet<string> unsaved = [];
    int openTransactions;

    Preferences(SqliteConnection connection, Dictionary<string, object> values) =>
        (this.connection, this.values) = (connection, values);

    public event Action? WriteFailed;

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int missing = 0) => values.GetValueOrDefault(key) is long number ? (int)number : missing;

    public string GetString(string key) => values.GetValueOrDefault(key) as string ?? "";

    public void SetInt(string key, int value) => Set(key, (long)value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteAll() => Transaction(() =>
    {
        unsaved.UnionWith(values.Keys);
        values.Clear();
    });

    /// <summary>Stores all the writes that <paramref name="changes"/> makes, or none of them.</summary>
    public void Transaction(Action changes)
    {
        openTransactions++;
        try
        {
            changes();
        }
        finally
        {
            openTransactions--;
        }
        if (openTransactions == 0 && !Flush()) WriteFailed?.Invoke();
    }

    /// <summary>Writes what is not on disk yet; false when the disk refuses.</summary>
    public bool Flush()
    {
        if (unsaved.Count == 0) return true;
        try
        {
            using var transaction = connection.BeginTransaction();
            foreach (var key in unsaved) Store(key);
            transaction.Commit();
            unsaved.Clear();
            return true;
        }
        catch (SqliteException error)
        {
            Log.Error("Cannot save the preferences", error);
            return false;
        }
    }

    public void Dispose()
    {
        Flush();
        connection.Dispose();
    }

    void Set(string key, object value) => Transaction(() =>
    {
        values[key] = value;
        unsaved.Add(key);
    });

    void Store(string key)
    {
        using var command = connection.CreateCommand();
        command.Parameters.AddWithValue("$key", key);
        if (values.TryGetValue(key, out var value))
        {
            command.CommandText = "INSERT OR REPLACE INTO preferences VALUES ($key, $value)";
            command.Parameters.AddWithValue("$value", value);
        }
        else
        {
            command.CommandText = "DELETE FROM preferences WHERE key = $key";
        }
        command.ExecuteNonQuery();
    }
}
