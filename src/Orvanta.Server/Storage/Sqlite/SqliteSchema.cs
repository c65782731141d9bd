namespace Orvanta.Server.Storage.Sqlite;

/// <summary>The SQLite schema, one script per version, applied in order.</summary>
internal static class SqliteSchema
{
    public static readonly string[] Migrations =
    [
        // 1: devices, their saves and the error reports.
        """
        CREATE TABLE devices (uid TEXT PRIMARY KEY, first_seen TEXT NOT NULL, last_seen TEXT NOT NULL);
        CREATE TABLE saves (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            uid TEXT NOT NULL REFERENCES devices(uid),
            version INTEGER NOT NULL,
            received TEXT NOT NULL,
            body TEXT NOT NULL,
            UNIQUE (uid, version));
        CREATE TABLE reports (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            received TEXT NOT NULL,
            uid TEXT NOT NULL,
            error_info TEXT NOT NULL,
            trail TEXT NOT NULL,
            save TEXT);
        """,
        // 2: the hash of the device's key, bound on its first upload; reports looked up by device.
        """
        ALTER TABLE devices ADD COLUMN key_hash BLOB;
        ALTER TABLE devices ADD COLUMN key_bound TEXT;
        CREATE INDEX reports_by_uid ON reports (uid, id);
        """,
        // 3: each report's size, summed from the index alone when the total bound is checked.
        """
        ALTER TABLE reports ADD COLUMN bytes INTEGER NOT NULL DEFAULT 0;
        UPDATE reports SET bytes = length(CAST(error_info AS BLOB)) + length(CAST(trail AS BLOB)) + COALESCE(length(CAST(save AS BLOB)), 0);
        CREATE INDEX reports_bytes ON reports (id, bytes);
        """,
    ];
}
