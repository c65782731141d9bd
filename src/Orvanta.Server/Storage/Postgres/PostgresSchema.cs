/*
 * Holds the SQL that builds the PostgreSQL tables, and the advisory lock key under which
 * PostgresGameStore runs it in one transaction.
 */
namespace Orvanta.Server.Storage.Postgres;

/// <summary>The PostgreSQL schema, one script per version, applied in order (the same versions as the SQLite schema).</summary>
internal static class PostgresSchema
{
    /// <summary>Serialises migrations of several server processes starting at once.</summary>
    public const long MigrationLock = 0x4F7276616E7461;

    /// <summary>
    /// Entry i is version i + 1, so the length is also the newest version known. A script already
    /// recorded is not run again: new changes belong at the end, and must be able to run inside a
    /// transaction. The third fills bytes for existing rows, which would otherwise count as 0
    /// towards the total bound.
    /// </summary>
    public static readonly string[] Migrations =
    [
        """
        CREATE TABLE devices (uid TEXT PRIMARY KEY, first_seen TIMESTAMPTZ NOT NULL, last_seen TIMESTAMPTZ NOT NULL);
        CREATE TABLE saves (
            id BIGSERIAL PRIMARY KEY,
            uid TEXT NOT NULL REFERENCES devices(uid),
            version INTEGER NOT NULL,
            received TIMESTAMPTZ NOT NULL,
            body TEXT NOT NULL,
            UNIQUE (uid, version));
        CREATE TABLE reports (
            id BIGSERIAL PRIMARY KEY,
            received TIMESTAMPTZ NOT NULL,
            uid TEXT NOT NULL,
            error_info TEXT NOT NULL,
            trail TEXT NOT NULL,
            save TEXT);
        """,
        """
        ALTER TABLE devices ADD COLUMN key_hash BYTEA;
        ALTER TABLE devices ADD COLUMN key_bound TIMESTAMPTZ;
        CREATE INDEX reports_by_uid ON reports (uid, id);
        """,
        """
        ALTER TABLE reports ADD COLUMN bytes BIGINT NOT NULL DEFAULT 0;
        UPDATE reports SET bytes = octet_length(error_info) + octet_length(trail) + COALESCE(octet_length(save), 0);
        CREATE INDEX reports_bytes ON reports (id, bytes);
        """,
    ];
}
