-- The blessing-card features per account: counters by name (cards, tree experience, the day's wins ...) and the
-- invitations each account accepted, once per kind (the invitation link, the money tree).

CREATE TABLE vuvo_counters (
    user_id TEXT NOT NULL,
    name TEXT NOT NULL,
    value BIGINT NOT NULL,
    PRIMARY KEY (user_id, name)
);

CREATE TABLE vuvo_invitations (
    kind TEXT NOT NULL,
    invitee_id TEXT NOT NULL,
    inviter_id TEXT NOT NULL,
    accepted_at BIGINT NOT NULL,
    awarded INTEGER NOT NULL DEFAULT 0,
    PRIMARY KEY (kind, invitee_id)
);
CREATE INDEX vuvo_invitations_by_inviter ON vuvo_invitations (kind, inviter_id);
