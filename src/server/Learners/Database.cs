/*
 * Keeps learners, reports and messages in one SQLite file, over a single connection that the
 * instance owns. The public queries all go through Run, which holds the gate while it opens the
 * connection if need be, binds the values and reads the rows. Dispose takes the same gate, so it
 * waits for a running statement, and later calls throw ObjectDisposedException.
 */
using Microsoft.Data.Sqlite;

namespace Tenaday.Server;

/// <summary>The learners, reports and messages. The file is opened on first use; any thread may call.</summary>
sealed class Database(string path) : IDisposable
{
    /// <summary>
    /// Runs at every opening, so each statement must be harmless on a file that has its tables; a
    /// column added here does not reach an existing table. SaveLearner's ON CONFLICT needs the
    /// UNIQUE pair, and learners_by_xp matches the filter and order of Leaders. SQLite fills
    /// "received" in UTC in the form that datetime() gives, so AddReport can compare the two as
    /// text.
    /// </summary>
    const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS learners(
            id INTEGER PRIMARY KEY, course TEXT NOT NULL, secret_hash BLOB NOT NULL, name TEXT NOT NULL,
            xp INTEGER NOT NULL, streak INTEGER NOT NULL, crowns INTEGER NOT NULL, profile TEXT NOT NULL,
            UNIQUE(course, secret_hash));
        CREATE INDEX IF NOT EXISTS learners_by_xp ON learners(course, xp DESC, id);
        CREATE TABLE IF NOT EXISTS reports(
            id INTEGER PRIMARY KEY, received TEXT NOT NULL DEFAULT CURRENT_TIMESTAMP, course TEXT NOT NULL,
            learner_id INTEGER NOT NULL, word_id INTEGER NOT NULL, kind TEXT NOT NULL, text TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS reports_by_word ON reports(course, learner_id, word_id);
        CREATE TABLE IF NOT EXISTS messages(
            id INTEGER PRIMARY KEY, received TEXT NOT NULL DEFAULT CURRENT_TIMESTAMP, course TEXT NOT NULL,
            learner_id INTEGER NOT NULL, reply_to TEXT NOT NULL, day TEXT NOT NULL, text TEXT NOT NULL);
        """;

    readonly Lock gate = new();
    /// <summary>
    /// Null until the first Run, and still null after a failed opening, so the next call tries
    /// again.
    /// </summary>
    SqliteConnection? connection;
    bool isDisposed;

    /// <summary>Adds the learner or replaces their row, which only the secret finds, and gives its id.</summary>
    /// <remarks>The profile's UTF-8 is bound as it lies and stored as the text it spells.</remarks>
    public int SaveLearner(string course, Learner learner) => Run(
        """
        INSERT INTO learners(course, secret_hash, name, xp, streak, crowns, profile)
        VALUES (?1, ?2, ?3, ?4, ?5, ?6, CAST(?7 AS TEXT))
        ON CONFLICT(course, secret_hash) DO UPDATE SET name = ?3, xp = ?4, streak = ?5, crowns = ?6, profile = excluded.profile
        RETURNING id
        """,
        [course, learner.SecretHash, learner.Name, learner.Xp, learner.Streak, learner.Crowns, learner.Profile],
        (row, _) => row.GetInt32(0))[0];

    /// <summary>
    /// The UNIQUE pair allows one row at most, so the list holds one entry or none; its value does
    /// not matter.
    /// </summary>
    public bool HasLearner(string course, byte[] secretHash) =>
        Run("SELECT 1 FROM learners WHERE course = ?1 AND secret_hash = ?2", [course, secretHash], (_, _) => 0) is [_];

    /// <summary>The learners with the most XP; among equals, the one who registered first.</summary>
    public List<Leader> Leaders(string course, int count) => Run(
        "SELECT id, name, xp, streak, crowns FROM learners WHERE course = ?1 ORDER BY xp DESC, id LIMIT ?2",
        [course, count],
        (row, i) => new Leader(row.GetInt32(0), i + 1, row.GetString(1), row.GetInt32(2), row.GetInt32(3), row.GetInt32(4)));

    /// <summary>Adds the report unless the learner sent the same one in the last day, as a resend after a lost answer is.</summary>
    public void AddReport(string course, int learnerId, int wordId, string kind, string text) => Execute(
        """
        INSERT INTO reports(course, learner_id, word_id, kind, text) SELECT ?1, ?2, ?3, ?4, ?5
        WHERE NOT EXISTS (SELECT 1 FROM reports WHERE course = ?1 AND learner_id = ?2 AND word_id = ?3 AND kind = ?4
            AND text = ?5 AND received > datetime('now', '-1 day'))
        """,
        course, learnerId, wordId, kind, text);

    public void AddMessage(string course, int learnerId, string replyTo, string day, string text) => Execute(
        "INSERT INTO messages(course, learner_id, reply_to, day, text) VALUES (?1, ?2, ?3, ?4, ?5)",
        course, learnerId, replyTo, day, text);

    public void Execute(string sql, params object[] values) => Run(sql, values, (_, _) => 0);

    public void Dispose()
    {
        lock (gate)
        {
            // Set even when nothing was opened, or a later call would open the file anew.
            isDisposed = true;
            connection?.Dispose();
        }
    }

    /// <summary>
    /// Gives "read" each row with its index from 0, from which Leaders makes ranks: index 0 is rank
    /// 1. The rows are copied into a list before the gate is released, so no caller holds a reader.
    /// </summary>
    List<T> Run<T>(string sql, object[] values, Func<SqliteDataReader, int, T> read)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            using var command = new SqliteCommand(sql, connection ??= Open());
            // Values bind by position: index 0 goes to ?1, so their order must follow the numbers
            // in the SQL.
            foreach (var (i, value) in values.Index()) command.Parameters.AddWithValue($"?{i + 1}", value);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read()) rows.Add(read(reader, rows.Count));
            return rows;
        }
    }

    SqliteConnection Open()
    {
        // The full path gives a bare file name a folder too; without it the folder would be an
        // empty string, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Without pooling, disposing the connection closes the file instead of keeping it open for
        // reuse.
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            opened.Open();
            using var schema = new SqliteCommand(Schema, opened);
            schema.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            // A connection that failed here never reaches the field, so Dispose could not close
            // it.
            opened.Dispose();
            throw;
        }
    }
}
