-- Session tokens and device symbols are kept as their SHA-256 digests (lower-case hexadecimal), so a reader of the
-- database cannot log in as an account; the ones kept in clear so far become digests.

UPDATE accounts SET token = encode(sha256(convert_to(token, 'UTF8')), 'hex') WHERE token <> '';
UPDATE accounts SET device_symbol = encode(sha256(convert_to(device_symbol, 'UTF8')), 'hex') WHERE device_symbol <> '';
