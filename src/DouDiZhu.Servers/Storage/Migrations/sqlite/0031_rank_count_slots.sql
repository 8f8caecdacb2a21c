-- Every upload of a month adds to the same counts: each is kept in 16 slots, an entry's numbers in the slot of its
-- open id, so uploads at once mostly write different rows. A count is the sum over its slots; the counts kept so
-- far go to slot 0, and a slot alone may go below zero when an entry counted there leaves from its own.
CREATE TABLE rank_totals_slotted (
    month INTEGER NOT NULL,
    field TEXT NOT NULL,
    slot INTEGER NOT NULL,
    players INTEGER NOT NULL,
    PRIMARY KEY (month, field, slot)
);
INSERT INTO rank_totals_slotted (month, field, slot, players) SELECT month, field, 0, players FROM rank_totals;
DROP TABLE rank_totals;
ALTER TABLE rank_totals_slotted RENAME TO rank_totals;
CREATE TABLE rank_counts_slotted (
    month INTEGER NOT NULL,
    field TEXT NOT NULL,
    level INTEGER NOT NULL,
    bucket BIGINT NOT NULL,
    slot INTEGER NOT NULL,
    players INTEGER NOT NULL,
    PRIMARY KEY (month, field, level, bucket, slot)
) WITHOUT ROWID;
INSERT INTO rank_counts_slotted (month, field, level, bucket, slot, players) SELECT month, field, level, bucket, 0, players FROM rank_counts;
DROP TABLE rank_counts;
ALTER TABLE rank_counts_slotted RENAME TO rank_counts;
