#!/usr/bin/env python3
"""Builds assets/data/sxdata.db: the weekly official-account codes, one row per week from 206 upward.

The codes are our own, drawn from a fixed seed so that the file can be rebuilt byte-for-byte.
Usage: python3 tools/make_sxdata.py [output-path]
"""
import os
import random
import sqlite3
import sys

FIRST_WEEK = 206
WEEKS = 52 * 40  # weekly rows for 40 years from the first week (2019-03-02)
ALPHABET = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789"  # no 0/O or 1/I, which players mistype
CODE_LENGTH = 6
SEED = 20190302


def main() -> None:
    root = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
    output = sys.argv[1] if len(sys.argv) > 1 else os.path.join(root, "assets", "data", "sxdata.db")
    os.makedirs(os.path.dirname(output), exist_ok=True)
    if os.path.exists(output):
        os.remove(output)
    rng = random.Random(SEED)
    rows = [(FIRST_WEEK + i, "".join(rng.choice(ALPHABET) for _ in range(CODE_LENGTH))) for i in range(WEEKS)]
    with sqlite3.connect(output) as db:
        db.execute("create table exchangeinfo (n_week integer primary key, s_exchange text not null)")
        db.executemany("insert into exchangeinfo (n_week, s_exchange) values (?, ?)", rows)
    print(f"{output}: {len(rows)} weeks, {FIRST_WEEK} to {FIRST_WEEK + WEEKS - 1}")


if __name__ == "__main__":
    main()
