-- How many entries of a month hold each value of a statistic, at three grains: the value itself (level 0), the
-- value shifted right by 8 bits and by 16 bits (a bucket of 256 and of 65,536 values). The entries ahead of a
-- value are the buckets above it at the coarsest grain, then the finer buckets above it inside its own coarser
-- bucket: a few hundred rows at most, however many entries the ranking has. Every upload keeps them. Kept in
-- the key's own tree, so a sum reads nothing else.
CREATE TABLE rank_counts (
    month INTEGER NOT NULL,
    field TEXT NOT NULL,
    level INTEGER NOT NULL,
    bucket BIGINT NOT NULL,
    players INTEGER NOT NULL,
    PRIMARY KEY (month, field, level, bucket)
) WITHOUT ROWID;
INSERT INTO rank_counts (month, field, level, bucket, players)
    SELECT v.month, v.field, l.level, v.number_value >> l.level, COUNT(*)
    FROM rank_values v CROSS JOIN (SELECT 0 AS level UNION ALL SELECT 8 UNION ALL SELECT 16) l
    WHERE v.number_value IS NOT NULL
    GROUP BY v.month, v.field, l.level, v.number_value >> l.level;
