-- Session tokens and device symbols are kept as their SHA-256 digests (lower-case hexadecimal), so a reader of the
-- file cannot log in as an account; the ones kept in clear so far become digests.

UPDATE accounts SET token = sha256_hex(token) WHERE token <> '';
UPDATE accounts SET device_symbol = sha256_hex(device_symbol) WHERE device_symbol <> '';
