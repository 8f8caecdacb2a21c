-- Every upload of a month adds to the same counts: each is kept in 16 slots, an entry's numbers in the slot of its
-- open id, so uploads at once mostly write different rows. A count is the sum over its slots; the counts kept so
-- far go to slot 0, and a slot alone may go below zero when an entry counted there leaves from its own.
ALTER TABLE rank_totals ADD COLUMN slot INTEGER NOT NULL DEFAULT 0;
ALTER TABLE rank_totals DROP CONSTRAINT rank_totals_pkey;
ALTER TABLE rank_totals ADD PRIMARY KEY (month, field, slot);
ALTER TABLE rank_counts ADD COLUMN slot INTEGER NOT NULL DEFAULT 0;
ALTER TABLE rank_counts DROP CONSTRAINT rank_counts_pkey;
ALTER TABLE rank_counts ADD PRIMARY KEY (month, field, level, bucket, slot);
