-- The notes players send from the web site's feedback page, with the game's summary of the player.

CREATE TABLE feedback_notes (
    id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
    received_at BIGINT NOT NULL,
    message TEXT NOT NULL,
    contact TEXT NOT NULL,
    player_info TEXT NOT NULL
);
