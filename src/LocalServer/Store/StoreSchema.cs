namespace Cardlume.LocalServer.Store;

/// <summary>
/// The schema as an ordered list of migrations; the database's user_version counts how many have
/// been applied. Append new steps, never edit a released one.
/// </summary>
internal static class StoreSchema
{
    public static readonly string[] Migrations =
    [
        """
        CREATE TABLE accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            identity TEXT NOT NULL UNIQUE,
            level INTEGER NOT NULL DEFAULT 1,
            experience INTEGER NOT NULL DEFAULT 0,
            created_at INTEGER NOT NULL
        );
        INSERT INTO sqlite_sequence (name, seq) VALUES ('accounts', 100000);
        CREATE TABLE sessions (
            session_id TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            token_hash BLOB NOT NULL,
            next_seq INTEGER NOT NULL,
            created_at INTEGER NOT NULL
        );
        CREATE INDEX sessions_by_user ON sessions (user_id);
        CREATE TABLE goods (
            user_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            kind TEXT NOT NULL,
            amount INTEGER NOT NULL,
            PRIMARY KEY (user_id, kind)
        );
        CREATE TABLE settings (
            user_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (user_id, key)
        );
        """,
        """
        ALTER TABLE accounts ADD COLUMN verification_required INTEGER NOT NULL DEFAULT 0;
        CREATE TABLE player_state (
            user_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (user_id, key)
        );
        CREATE TABLE player_marks (
            user_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            kind TEXT NOT NULL,
            mark TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, kind, mark)
        );
        CREATE TABLE player_progress (
            user_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            kind TEXT NOT NULL,
            item TEXT NOT NULL,
            progress INTEGER NOT NULL,
            PRIMARY KEY (user_id, kind, item)
        );
        CREATE TABLE seats (
            user_id INTEGER PRIMARY KEY REFERENCES accounts (id) ON DELETE CASCADE,
            game TEXT NOT NULL,
            channel TEXT NOT NULL
        );
        CREATE TABLE second_passwords (
            user_id INTEGER PRIMARY KEY REFERENCES accounts (id) ON DELETE CASCADE,
            change_verifier BLOB NOT NULL,
            login_verifier BLOB NOT NULL
        );
        CREATE TABLE product_accounts (
            account_id TEXT PRIMARY KEY COLLATE NOCASE,
            user_id INTEGER NOT NULL UNIQUE REFERENCES accounts (id) ON DELETE CASCADE,
            person TEXT NOT NULL,
            login_verifier BLOB NOT NULL
        );
        CREATE INDEX product_accounts_by_person ON product_accounts (person);
        """,
        """
        CREATE TABLE slot_machines (
            user_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            game_id TEXT NOT NULL,
            state TEXT NOT NULL,
            round_open INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, game_id)
        );
        CREATE TABLE slot_visits (
            session_id TEXT PRIMARY KEY REFERENCES sessions (session_id) ON DELETE CASCADE,
            game_id TEXT NOT NULL
        );
        CREATE TABLE slot_big_wins (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            game_id TEXT NOT NULL,
            nickname TEXT NOT NULL,
            bet INTEGER NOT NULL,
            win INTEGER NOT NULL,
            created_at INTEGER NOT NULL
        );
        CREATE TABLE slot_weeks (
            user_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            week TEXT NOT NULL,
            bet INTEGER NOT NULL,
            win INTEGER NOT NULL,
            PRIMARY KEY (user_id, week)
        );
        CREATE INDEX slot_weeks_by_win ON slot_weeks (week, win);
        """,
        """
        ALTER TABLE sessions RENAME COLUMN next_seq TO last_seq;
        UPDATE sessions SET last_seq = last_seq - 1;
        ALTER TABLE sessions ADD COLUMN last_request BLOB;
        ALTER TABLE sessions ADD COLUMN last_reply TEXT;
        ALTER TABLE sessions ADD COLUMN pending_seq INTEGER;
        ALTER TABLE sessions ADD COLUMN pending_request BLOB;
        ALTER TABLE sessions ADD COLUMN used_at INTEGER NOT NULL DEFAULT 0;
        UPDATE sessions SET used_at = created_at;
        CREATE INDEX sessions_by_use ON sessions (used_at);
        ALTER TABLE accounts ADD COLUMN seeded INTEGER NOT NULL DEFAULT 0;
        """,
        """
        CREATE TABLE friend_links (
            user_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            other_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            status TEXT NOT NULL,
            since INTEGER NOT NULL,
            gift_at INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, other_id)
        );
        CREATE INDEX friend_links_by_other ON friend_links (other_id);
        CREATE TABLE inbox (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            type TEXT NOT NULL,
            sub_type TEXT NOT NULL,
            sender TEXT NOT NULL,
            text TEXT NOT NULL,
            reward TEXT NOT NULL,
            opts TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            expires_at INTEGER NOT NULL,
            read INTEGER NOT NULL DEFAULT 0,
            accepted_at INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX inbox_by_user ON inbox (user_id, accepted_at);
        CREATE TABLE game_records (
            game_uid TEXT PRIMARY KEY,
            game INTEGER NOT NULL,
            user_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            data TEXT NOT NULL,
            channel_data TEXT NOT NULL,
            created_at INTEGER NOT NULL
        );
        CREATE TABLE ranking_plays (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            game INTEGER NOT NULL,
            week TEXT NOT NULL,
            user_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            game_uid TEXT NOT NULL,
            reward INTEGER NOT NULL,
            bet INTEGER NOT NULL,
            multiple INTEGER NOT NULL,
            stage INTEGER NOT NULL,
            mode TEXT NOT NULL,
            slot_type TEXT NOT NULL,
            hands TEXT NOT NULL,
            win_type TEXT NOT NULL,
            played_at INTEGER NOT NULL
        );
        CREATE INDEX ranking_plays_by_week ON ranking_plays (game, week, user_id);
        CREATE INDEX ranking_plays_by_time ON ranking_plays (game, played_at);
        CREATE TABLE slot_round_spins (
            user_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            game_id TEXT NOT NULL,
            seq INTEGER NOT NULL,
            reply TEXT NOT NULL,
            played_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, game_id, seq)
        );
        """,
        """
        ALTER TABLE seats ADD COLUMN room INTEGER;
        ALTER TABLE seats ADD COLUMN held INTEGER NOT NULL DEFAULT 0 CHECK (held >= 0);
        """,
        """
        CREATE TABLE loss_days (
            user_id INTEGER NOT NULL REFERENCES accounts (id) ON DELETE CASCADE,
            day INTEGER NOT NULL,
            lost INTEGER NOT NULL,
            PRIMARY KEY (user_id, day)
        );
        """,
        // The kept plays are pruned by their order within a game (newest first, past the number kept): walked in
        // this index rather than sorted afresh at each play the rankings keep.
        """
        CREATE INDEX ranking_plays_by_game ON ranking_plays (game);
        """,
    ];

    public static int CurrentVersion => Migrations.Length;
}
