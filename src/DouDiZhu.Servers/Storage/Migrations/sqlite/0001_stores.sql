-- The stores of the eight services. Times are milliseconds since 1970-01-01 UTC.

CREATE TABLE accounts (
    user_id TEXT PRIMARY KEY,
    account_name TEXT NOT NULL DEFAULT '',
    phone TEXT NOT NULL DEFAULT '',
    password_hash TEXT NOT NULL DEFAULT '',
    token TEXT NOT NULL DEFAULT '',
    nickname TEXT NOT NULL DEFAULT '',
    head_url TEXT NOT NULL DEFAULT '',
    gender INTEGER NOT NULL DEFAULT 0,
    created_at INTEGER NOT NULL
);
CREATE INDEX accounts_by_token ON accounts (token);
CREATE INDEX accounts_by_account_name ON accounts (account_name);
CREATE INDEX accounts_by_phone ON accounts (phone);

CREATE TABLE cloud_save_members (
    user_id TEXT NOT NULL REFERENCES accounts (user_id),
    name TEXT NOT NULL,
    value TEXT NOT NULL,
    PRIMARY KEY (user_id, name)
);

CREATE TABLE rank_entries (
    month INTEGER NOT NULL,
    open_id TEXT NOT NULL,
    user_type INTEGER NOT NULL,
    updated_at INTEGER NOT NULL,
    PRIMARY KEY (month, open_id)
);

CREATE TABLE rank_values (
    month INTEGER NOT NULL,
    open_id TEXT NOT NULL,
    field TEXT NOT NULL,
    text_value TEXT NOT NULL,
    number_value INTEGER,
    PRIMARY KEY (month, open_id, field),
    FOREIGN KEY (month, open_id) REFERENCES rank_entries (month, open_id)
);
CREATE INDEX rank_values_by_field ON rank_values (month, field, number_value);

CREATE TABLE puzzle_stages (
    difficulty INTEGER NOT NULL,
    stage INTEGER NOT NULL,
    rewards TEXT NOT NULL,
    answer_lines TEXT NOT NULL,
    player_hand TEXT NOT NULL,
    ai_hand TEXT NOT NULL,
    root_node TEXT NOT NULL,
    PRIMARY KEY (difficulty, stage)
);

CREATE TABLE puzzle_nodes (
    difficulty INTEGER NOT NULL,
    stage INTEGER NOT NULL,
    node_id TEXT NOT NULL,
    node TEXT NOT NULL,
    PRIMARY KEY (difficulty, stage, node_id),
    FOREIGN KEY (difficulty, stage) REFERENCES puzzle_stages (difficulty, stage)
);

CREATE TABLE files (
    path TEXT PRIMARY KEY,
    content BLOB NOT NULL,
    md5 TEXT NOT NULL,
    updated_at INTEGER NOT NULL
);

CREATE TABLE parameters (
    name TEXT PRIMARY KEY,
    value TEXT NOT NULL
);

CREATE TABLE error_reports (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    received_at INTEGER NOT NULL,
    version TEXT NOT NULL,
    idfa TEXT NOT NULL,
    type INTEGER NOT NULL,
    logs_data TEXT NOT NULL
);

CREATE TABLE filter_words (
    word TEXT PRIMARY KEY
);

CREATE TABLE announcements (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    published_at INTEGER NOT NULL,
    page TEXT NOT NULL
);
