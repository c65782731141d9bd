/*
 * Stores finished lives in a SQLite database and reads them back as records, counts and codex
 * entries. Open is the way in: it makes the folder, brings the schema up to date through Migrate
 * and only then hands out an instance. The instance holds just a path and a connection string, so
 * each query or write opens its own connection and closes it when done. Add writes a life across
 * several tables in one transaction, and the readers put those tables together again in memory.
 * Connect, Command, Exec and Scalar carry the database calls of the rest.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// The past-lives archive: a SQLite file beside the save. A record is keyed by the life's id, so
/// writing it again (a replayed end, a start-up completing a cut-off write) changes nothing.
/// </summary>
public sealed class LifeArchive
{
    public const string FileName = "lives.db";

    // How long a use waits for a file another program holds before it is told as locked.
    private const int BusySeconds = 1;

    /// <summary>
    /// Pooling is off so that disposing a connection really closes the file instead of parking an
    /// open handle. The default timeout is how long commands and transaction starts keep retrying a
    /// locked database before they throw.
    /// </summary>
    private readonly string _connection;

    /// <summary>
    /// Private, so an instance comes only from Open, after its schema has been migrated.
    /// </summary>
    private LifeArchive(string path)
    {
        Path = path;
        _connection = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = BusySeconds }.ToString();
    }

    /// <summary>
    /// Inside this class the bare name Path means this property, which is why Open spells out
    /// System.IO.Path.
    /// </summary>
    public string Path { get; }

    /// <summary>Opens (creating and migrating) the archive at <paramref name="path"/>.</summary>
    public static LifeArchive Open(string path)
    {
        // The full path is taken first because a bare name such as "lives.db" has no directory
        // part of its own; SQLite creates a missing file but not a missing folder.
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var archive = new LifeArchive(path);
        archive.Migrate();
        return archive;
    }

    /// <summary>The schema version the file is at.</summary>
    public int SchemaVersion()
    {
        using var c = Connect();
        // MAX over an empty table is SQL NULL, which Convert.ToInt32 cannot convert; COALESCE
        // turns it into 0.
        return Convert.ToInt32(Scalar(c, null, "SELECT COALESCE(MAX(version), 0) FROM schema_version;"), CultureInfo.InvariantCulture);
    }

    public bool Has(string id)
    {
        using var c = Connect();
        // Scalar gives null when no row matches, so any value at all means the life is stored.
        return Scalar(c, null, "SELECT 1 FROM lives WHERE id = $id;", ("$id", id)) is not null;
    }

    public int Count()
    {
        using var c = Connect();
        return Convert.ToInt32(Scalar(c, null, "SELECT COUNT(*) FROM lives;"), CultureInfo.InvariantCulture);
    }

    /// <summary>Adds the record unless its life is already in; gives whether it went in.</summary>
    public bool Add(LifeRecord r)
    {
        using var c = Connect();
        // A non-deferred transaction takes the write lock at once, so the id check and the next
        // seq below still hold when the rows are inserted, even with a second process writing to
        // the file.
        using var tx = c.BeginTransaction(deferred: false);
        // Leaving here disposes the uncommitted transaction, so a life already stored gains no
        // further events, choices or achievements from a second call.
        if (Scalar(c, tx, "SELECT 1 FROM lives WHERE id = $id;", ("$id", r.Id)) is not null) return false;
        // The first life gets 0 + 1 = 1, and after a highest seq of 7 the next gets 8. Lives sorts
        // by this number, so "newest" means last added, whatever EndedUtc says.
        var seq = Convert.ToInt64(Scalar(c, tx, "SELECT COALESCE(MAX(seq), 0) + 1 FROM lives;"), CultureInfo.InvariantCulture);
        // Talents and jobs go in as JSON text, the flag as 1 or 0 and the end time in the
        // round-trip "O" format. Lives reverses each of these, so a change of form here needs the
        // same change there.
        Exec(c, tx, """
            INSERT INTO lives (id, seq, name, is_male, portrait, talents, realm, age, days, ending, jobs, points, played_s, game_date, ended_utc)
            VALUES ($id, $seq, $name, $male, $portrait, $talents, $realm, $age, $days, $ending, $jobs, $points, $played, $date, $ended);
            """,
            ("$id", r.Id), ("$seq", seq), ("$name", r.Name), ("$male", r.IsMale ? 1 : 0), ("$portrait", r.Portrait),
            ("$talents", JsonSerializer.Serialize(r.Talents)), ("$realm", r.Realm), ("$age", r.Age), ("$days", r.Days),
            ("$ending", r.Ending), ("$jobs", JsonSerializer.Serialize(r.Jobs)), ("$points", r.Points), ("$played", r.PlayedSeconds),
            ("$date", r.GameDate), ("$ended", r.EndedUtc.ToString("O", CultureInfo.InvariantCulture)));
        // Distinct gives one row per event and life, which EventLives relies on when it counts
        // rows as lives.
        foreach (var e in r.Events.Distinct())
        {
            // Must be asked before the insert, or the life's own row would answer it. With A known
            // from an earlier life and B new, A is stored with first = 0 and B with first = 1.
            var met = Scalar(c, tx, "SELECT 1 FROM life_events WHERE event = $e;", ("$e", e)) is not null;
            Exec(c, tx, "INSERT INTO life_events (life_id, event, first) VALUES ($id, $e, $first);", ("$id", r.Id), ("$e", e), ("$first", met ? 0 : 1));
        }

        foreach (var (e, options) in r.Choices)
        {
            // OR IGNORE passes over a row whose unique key is already taken, leaving the stored
            // row and its life_id as they were.
            foreach (var o in options)
                Exec(c, tx, "INSERT OR IGNORE INTO codex_choices (event, option, life_id) VALUES ($e, $o, $id);", ("$e", e), ("$o", o), ("$id", r.Id));
        }

        foreach (var e in r.Events.Distinct())
        {
            // An event missing from MetRealm falls back to the life's own Realm: with MetRealm
            // holding only A = 2 and Realm = 5, A is written with 2 and B with 5.
            Exec(c, tx, "INSERT OR IGNORE INTO codex_realms (event, realm, life_id) VALUES ($e, $r, $id);",
                ("$e", e), ("$r", r.MetRealm.TryGetValue(e, out var realm) ? realm : r.Realm), ("$id", r.Id));
        }

        // A record without an epitaph writes no epitaph row and unlocks nothing here.
        if (r.Epitaph is { } ep)
        {
            Exec(c, tx, """
                INSERT INTO epitaphs (life_id, title, grade, ending, score, legacy, first_break_age, rarest_event, realm_ages, points_earned)
                VALUES ($id, $title, $grade, $ending, $score, $legacy, $first, $rarest, $ages, $earned);
                """,
                ("$id", r.Id), ("$title", ep.Title), ("$grade", ep.Grade), ("$ending", ep.Ending), ("$score", ep.Score), ("$legacy", ep.Legacy),
                ("$first", ep.FirstBreakAge), ("$rarest", ep.RarestEvent), ("$ages", JsonSerializer.Serialize(ep.RealmAges)), ("$earned", ep.PointsEarned));
            // Uses the overload that joins this transaction, so unlocks stand or fall with the
            // life. The public one would open a second connection and wait for the write lock held
            // here until it timed out.
            foreach (var a in ep.Unlocked) Unlock(c, tx, a, r.Id);
        }

        // An exception before this point rolls back all the tables together, so a later retry
        // finds no such id and can add the life whole.
        tx.Commit();
        return true;
    }

    /// <summary>Unlocks an achievement for good; gives false when it was unlocked already (by any life).</summary>
    public bool Unlock(string achievement, string lifeId)
    {
        using var c = Connect();
        using var tx = c.BeginTransaction(deferred: false);
        var added = Unlock(c, tx, achievement, lifeId);
        tx.Commit();
        return added;
    }

    private static bool Unlock(SqliteConnection c, SqliteTransaction tx, string achievement, string lifeId)
    {
        using var cmd = Command(c, tx, "INSERT OR IGNORE INTO achievements (name, life_id, unlocked_utc) VALUES ($n, $id, $t);",
            ("$n", achievement), ("$id", lifeId), ("$t", CoreServices.Clock.Now.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture)));
        // One changed row means the achievement was inserted; 0 means OR IGNORE met an existing
        // one, whose life and time stay.
        return cmd.ExecuteNonQuery() == 1;
    }

    /// <summary>Every unlocked achievement with the id of the life that unlocked it.</summary>
    public Dictionary<string, string> Achievements()
    {
        using var c = Connect();
        var d = new Dictionary<string, string>(StringComparer.Ordinal);
        using var cmd = Command(c, null, "SELECT name, life_id FROM achievements;");
        using var rd = cmd.ExecuteReader();
        while (rd.Read()) d[rd.GetString(0)] = rd.GetString(1);
        return d;
    }

    /// <summary>What the archive holds for the conditions of the next life's tables.</summary>
    public ArchiveFacts Facts()
    {
        using var c = Connect();
        var f = new ArchiveFacts
        {
            Lives = Convert.ToInt32(Scalar(c, null, "SELECT COUNT(*) FROM lives;"), CultureInfo.InvariantCulture),
        };
        // Runs on the connection opened above and collects the first column only, so each query
        // passed in must select its text there.
        void Fill(string sql, HashSet<string> into)
        {
            using var cmd = Command(c, null, sql);
            using var rd = cmd.ExecuteReader();
            while (rd.Read()) into.Add(rd.GetString(0));
        }

        Fill("SELECT DISTINCT event FROM life_events;", f.Events);
        // Endings come from the epitaphs, not from the lives table: a life stored without an
        // epitaph counts in Lives but adds no ending.
        Fill("SELECT DISTINCT ending FROM epitaphs WHERE ending <> '';", f.Endings);
        Fill("SELECT name FROM achievements;", f.Achievements);
        return f;
    }

    /// <summary>The codex: every event any life met, with the realm it was first met at and every option ever chosen in it.</summary>
    public Dictionary<string, CodexEntry> Codex()
    {
        using var c = Connect();
        var d = new Dictionary<string, CodexEntry>(StringComparer.Ordinal);
        // This pass assigns fresh entries with empty option lists, so it has to run before the
        // choices are added, or it would discard them.
        using (var cmd = Command(c, null, "SELECT event, realm FROM codex_realms;"))
        using (var rd = cmd.ExecuteReader())
        {
            while (rd.Read()) d[rd.GetString(0)] = new CodexEntry(rd.GetInt32(1), []);
        }

        using (var cmd = Command(c, null, "SELECT DISTINCT event FROM life_events;"))
        using (var rd = cmd.ExecuteReader())
        {
            // Lives recorded before the codex was kept: met, at an unknown realm.
            while (rd.Read()) d.TryAdd(rd.GetString(0), new CodexEntry(-1, []));
        }

        using (var cmd = Command(c, null, "SELECT event, option FROM codex_choices ORDER BY rowid;"))
        using (var rd = cmd.ExecuteReader())
        {
            while (rd.Read())
            {
                // A choice whose event neither earlier pass found still gets an entry, with realm
                // -1. Options are then added to the list inside the stored entry, in the order the
                // rows were inserted.
                if (!d.TryGetValue(rd.GetString(0), out var entry)) d[rd.GetString(0)] = entry = new CodexEntry(-1, []);
                entry.Options.Add(rd.GetString(1));
            }
        }

        return d;
    }

    /// <summary>How many earlier lives met each event.</summary>
    public Dictionary<string, int> EventLives()
    {
        using var c = Connect();
        var d = new Dictionary<string, int>(StringComparer.Ordinal);
        // Three lives that met A give A = 3; an event no life met is absent from the result rather
        // than 0.
        using var cmd = Command(c, null, "SELECT event, COUNT(*) FROM life_events GROUP BY event;");
        using var rd = cmd.ExecuteReader();
        while (rd.Read()) d[rd.GetString(0)] = rd.GetInt32(1);
        return d;
    }

    /// <summary>Every life, newest first.</summary>
    public List<LifeRecord> Lives()
    {
        // The side tables are read first into dictionaries keyed by life id, then matched to each
        // life, which spares a set of queries per life.
        using var c = Connect();
        var events = new Dictionary<string, (List<string> All, List<string> First)>();
        using (var cmd = Command(c, null, "SELECT life_id, event, first FROM life_events ORDER BY rowid;"))
        using (var rd = cmd.ExecuteReader())
        {
            while (rd.Read())
            {
                var id = rd.GetString(0);
                // The tuple is copied into the dictionary, but both copies point to the same two
                // lists, so the additions below reach the stored one.
                if (!events.TryGetValue(id, out var lists)) events[id] = lists = ([], []);
                lists.All.Add(rd.GetString(1));
                if (rd.GetInt64(2) != 0) lists.First.Add(rd.GetString(1));
            }
        }

        var epitaphs = new Dictionary<string, LifeEpitaph>();
        // Filled before the epitaphs are read, because each epitaph takes its list from here. Only
        // achievements credited to that life appear: one that an earlier life had already unlocked
        // stays with the earlier life.
        var unlocked = new Dictionary<string, List<string>>();
        using (var cmd = Command(c, null, "SELECT name, life_id FROM achievements ORDER BY rowid;"))
        using (var rd = cmd.ExecuteReader())
        {
            while (rd.Read())
            {
                if (!unlocked.TryGetValue(rd.GetString(1), out var list)) unlocked[rd.GetString(1)] = list = [];
                list.Add(rd.GetString(0));
            }
        }

        using (var cmd = Command(c, null, "SELECT life_id, title, grade, ending, score, legacy, first_break_age, rarest_event, realm_ages, points_earned FROM epitaphs;"))
        using (var rd = cmd.ExecuteReader())
        {
            while (rd.Read())
            {
                // Columns are read by position, so the numbers must follow the order of the SELECT
                // above; the same holds for the lives query below.
                epitaphs[rd.GetString(0)] = new LifeEpitaph
                {
                    Title = rd.GetString(1),
                    Grade = rd.GetString(2),
                    Ending = rd.GetString(3),
                    Score = rd.GetInt32(4),
                    Legacy = rd.GetString(5),
                    FirstBreakAge = rd.GetInt32(6),
                    RarestEvent = rd.GetString(7),
                    RealmAges = JsonSerializer.Deserialize<List<int>>(rd.GetString(8)) ?? [],
                    PointsEarned = rd.GetInt32(9),
                    Unlocked = unlocked.GetValueOrDefault(rd.GetString(0)) ?? [],
                };
            }
        }

        var lives = new List<LifeRecord>();
        using var q = Command(c, null, "SELECT id, name, is_male, portrait, talents, realm, age, days, ending, jobs, points, played_s, game_date, ended_utc FROM lives ORDER BY seq DESC;");
        using var r = q.ExecuteReader();
        while (r.Read())
        {
            var id = r.GetString(0);
            // For a life without events the lookup leaves a default tuple with null lists, hence
            // the fallbacks to empty lists below.
            events.TryGetValue(id, out var ev);
            // Choices and MetRealm are not filled in here; what was stored from them is read
            // through Codex.
            lives.Add(new LifeRecord
            {
                Id = id,
                Name = r.GetString(1),
                IsMale = r.GetInt64(2) != 0,
                Portrait = r.GetString(3),
                Talents = JsonSerializer.Deserialize<List<string>>(r.GetString(4)) ?? [],
                Realm = r.GetInt32(5),
                Age = r.GetInt32(6),
                Days = r.GetInt32(7),
                Ending = r.GetString(8),
                Jobs = JsonSerializer.Deserialize<Dictionary<string, int>>(r.GetString(9)) ?? [],
                Points = r.GetInt32(10),
                PlayedSeconds = r.GetDouble(11),
                GameDate = r.GetString(12),
                EndedUtc = DateTime.Parse(r.GetString(13), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
                Events = ev.All ?? [],
                FirstEvents = ev.First ?? [],
                Epitaph = epitaphs.GetValueOrDefault(id),
            });
        }

        return lives;
    }

    private void Migrate()
    {
        using var c = Connect();
        // A newer game's archive is refused before anything here changes a byte of it.
        var known = Scalar(c, null, "SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = 'schema_version';") is not null;
        // The table is looked up first because selecting from it in a brand-new file would be an
        // SQL error; such a file counts as version 0.
        var found = known ? Convert.ToInt32(Scalar(c, null, "SELECT COALESCE(MAX(version), 0) FROM schema_version;"), CultureInfo.InvariantCulture) : 0;
        if (found > LifeSchema.Migrations.Length)
            throw new InvalidDataException($"{Path}: the archive is at schema {found}, this game knows up to {LifeSchema.Migrations.Length}");
        // SQLite cannot switch to WAL inside a transaction, so this comes before the one below.
        // The mode is stored in the file and stays for later connections.
        Exec(c, null, "PRAGMA journal_mode=WAL;");
        using var tx = c.BeginTransaction(deferred: false);
        Exec(c, tx, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER PRIMARY KEY, applied TEXT NOT NULL);");
        // Read again now that the write lock is held: another process may have migrated the file
        // since the check above, and its steps must not run twice.
        var current = Convert.ToInt32(Scalar(c, tx, "SELECT COALESCE(MAX(version), 0) FROM schema_version;"), CultureInfo.InvariantCulture);
        // Version v is array index v - 1. A file at 2 with four migrations runs indexes 2 and 3
        // and records versions 3 and 4. New migrations therefore belong at the end, since moving
        // an old one would mismatch files that already recorded it.
        for (var v = current + 1; v <= LifeSchema.Migrations.Length; v++)
        {
            Exec(c, tx, LifeSchema.Migrations[v - 1]);
            Exec(c, tx, "INSERT INTO schema_version (version, applied) VALUES ($v, $t);", ("$v", v), ("$t", CoreServices.Clock.Now.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture)));
        }

        // Schema changes are transactional in SQLite, so a failing step leaves the file at the
        // version it had before.
        tx.Commit();
    }

    /// <summary>
    /// Gives an open connection that the caller owns and must dispose.
    /// </summary>
    private SqliteConnection Connect()
    {
        var c = new SqliteConnection(_connection);
        c.Open();
        return c;
    }

    /// <summary>
    /// While a connection has a transaction open, its commands must carry that transaction or the
    /// provider throws, so callers pass tx along and give null only outside one. Argument names
    /// include the "$" used in the SQL.
    /// </summary>
    private static SqliteCommand Command(SqliteConnection c, SqliteTransaction? tx, string sql, params (string Name, object Value)[] args)
    {
        var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value);
        return cmd;
    }

    private static void Exec(SqliteConnection c, SqliteTransaction? tx, string sql, params (string Name, object Value)[] args)
    {
        using var cmd = Command(c, tx, sql, args);
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives null when there is no row but DBNull for an SQL NULL. The existence checks rest on the
    /// first; the numeric queries avoid the second with COALESCE or COUNT.
    /// </summary>
    private static object? Scalar(SqliteConnection c, SqliteTransaction? tx, string sql, params (string Name, object Value)[] args)
    {
        using var cmd = Command(c, tx, sql, args);
        return cmd.ExecuteScalar();
    }
}
