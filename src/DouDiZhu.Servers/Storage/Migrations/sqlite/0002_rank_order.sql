-- A ranking reads one month's values of one statistic in order, highest first and then by open id, straight
-- from this index; the place of a player counts the index entries ahead of it.
DROP INDEX rank_values_by_field;
CREATE INDEX rank_values_by_statistic ON rank_values (month, field, number_value DESC, open_id);

-- How many entries of a month hold a whole number in a field, kept by every upload, so that a percentile
-- counts only the entries below its score.
CREATE TABLE rank_totals (
    month INTEGER NOT NULL,
    field TEXT NOT NULL,
    players INTEGER NOT NULL,
    PRIMARY KEY (month, field)
);
INSERT INTO rank_totals (month, field, players)
    SELECT month, field, COUNT(*) FROM rank_values WHERE number_value IS NOT NULL GROUP BY month, field;
