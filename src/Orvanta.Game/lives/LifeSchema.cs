namespace Orvanta.Game;

/// <summary>The archive's SQLite schema, one script per version, applied in order.</summary>
internal static class LifeSchema
{
    public static readonly string[] Migrations =
    [
        // 1: the lives and the events each met (first: no earlier life had met it).
        """
        CREATE TABLE lives (
            id TEXT PRIMARY KEY,
            seq INTEGER NOT NULL UNIQUE,
            name TEXT NOT NULL,
            is_male INTEGER NOT NULL,
            portrait TEXT NOT NULL,
            talents TEXT NOT NULL,
            realm INTEGER NOT NULL,
            age INTEGER NOT NULL,
            days INTEGER NOT NULL,
            ending TEXT NOT NULL,
            jobs TEXT NOT NULL,
            points INTEGER NOT NULL,
            played_s REAL NOT NULL,
            game_date TEXT NOT NULL,
            ended_utc TEXT NOT NULL);
        CREATE TABLE life_events (
            life_id TEXT NOT NULL REFERENCES lives(id),
            event TEXT NOT NULL,
            first INTEGER NOT NULL,
            PRIMARY KEY (life_id, event));
        """,
        // 2: each life's epitaph; achievements, once each for good (the life that unlocked it may still be running).
        """
        CREATE TABLE epitaphs (
            life_id TEXT PRIMARY KEY REFERENCES lives(id),
            title TEXT NOT NULL,
            grade TEXT NOT NULL,
            ending TEXT NOT NULL,
            score INTEGER NOT NULL,
            legacy TEXT NOT NULL,
            first_break_age INTEGER NOT NULL,
            rarest_event TEXT NOT NULL,
            realm_ages TEXT NOT NULL);
        CREATE TABLE achievements (
            name TEXT PRIMARY KEY,
            life_id TEXT NOT NULL,
            unlocked_utc TEXT NOT NULL);
        """,
        // 3: the codex: every option chosen in an event by any life, and the realm each event was first met at.
        """
        CREATE TABLE codex_choices (
            event TEXT NOT NULL,
            option TEXT NOT NULL,
            life_id TEXT NOT NULL,
            PRIMARY KEY (event, option));
        CREATE TABLE codex_realms (
            event TEXT PRIMARY KEY,
            realm INTEGER NOT NULL,
            life_id TEXT NOT NULL);
        """,
        // 4: the points a life earned, beside the stored total the record keeps.
        "ALTER TABLE epitaphs ADD COLUMN points_earned INTEGER NOT NULL DEFAULT 0;",
    ];
}
