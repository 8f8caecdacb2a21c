-- The account server's side: the device an account was made on, the refusal of its cloud data, the SMS codes
-- sent, the head pictures and what the devices report (usage, match records, puzzle results, purchases).

ALTER TABLE accounts ADD COLUMN device_symbol TEXT NOT NULL DEFAULT '';
ALTER TABLE accounts ADD COLUMN data_refused INTEGER NOT NULL DEFAULT 0;
CREATE INDEX accounts_by_device ON accounts (device_symbol);

CREATE TABLE sms_codes (
    phone TEXT PRIMARY KEY,
    code TEXT NOT NULL,
    failed_checks INTEGER NOT NULL DEFAULT 0,
    expires_at BIGINT NOT NULL
);

CREATE TABLE head_pictures (
    user_id TEXT PRIMARY KEY REFERENCES accounts (user_id),
    content BYTEA NOT NULL,
    content_type TEXT NOT NULL
);

CREATE TABLE account_records (
    id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
    user_id TEXT NOT NULL,
    kind TEXT NOT NULL,
    body TEXT NOT NULL,
    received_at BIGINT NOT NULL
);
CREATE INDEX account_records_by_user ON account_records (user_id, kind);
