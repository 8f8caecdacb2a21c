-- A ranking reads one month's values of one statistic in order, highest first and then by open id, straight
-- from this index; the place of a player counts the index entries ahead of it.
DROP INDEX rank_values_by_field;
CREATE INDEX rank_values_by_statistic ON rank_values (month, field, number_value DESC, open_id);
