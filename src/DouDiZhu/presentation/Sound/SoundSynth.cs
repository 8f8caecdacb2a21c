/*
 * Turns a sound's file name into samples computed on the spot, so nothing is read from disk here.
 * ForPath splits the voice suffix from the name, Make picks a recipe for the remaining stem, and
 * Voice handles numbered names that Make does not list. Recipes build mono float buffers from
 * Tone, Noise, Swish, Boom and Sweep, then join them with Sequence, Overlap or Mix. The only
 * shared state is the read-only scale, and noise seeds come from buffer lengths, so a name gives
 * the same samples on every call.
 */
using DouDiZhu.Engine.Audio;

namespace DouDiZhu.Presentation.Sound;

/// <summary>
/// The game's sounds, made in code from sine tones and noise with short envelopes: clicks, the deal swish, bid
/// chimes, card-type stingers, the bomb boom, win and lose jingles and two gentle music loops. A clip is chosen by
/// its file name; the female voice ("_W") is the male figure an octave up.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    // A major pentatonic scale from C5 (523.25 Hz), the notes every jingle and loop draws from.
    private static readonly float[] Pentatonic = [523.25f, 587.33f, 659.25f, 783.99f, 880f, 1046.5f, 1174.66f, 1318.51f];

    /// <summary>The clip for the asset path's file name; null when the name is not one the game ships.</summary>
    public static SoundClip? ForPath(string path)
    {
        // The suffix only steers the synthesis: "card_bomb_W" gives stem "card_bomb" with pitch 2,
        // and "card_bomb_M" gives the same stem with pitch 1. Matching is case-sensitive.
        var file = Path.GetFileNameWithoutExtension(path);
        var female = file.EndsWith("_W", StringComparison.Ordinal);
        var stem = file.EndsWith("_M", StringComparison.Ordinal) || female ? file[..^2] : file;
        var pitch = female ? 2f : 1f;
        var samples = Make(stem, pitch);
        // The clip is named with the full file name, suffix included, so the two voices of one
        // line stay distinguishable by name.
        return samples == null ? null : SoundClip.FromSamples(file, samples, SampleRate);
    }

    /// <summary>
    /// Only the recipes that pass pitch on differ between voices; the others sound the same with
    /// either suffix. A stem without a case falls through to Voice, the one source of a null
    /// result.
    /// </summary>
    private static float[]? Make(string stem, float pitch)
    {
        switch (stem)
        {
            case "game_music":
                return MusicLoop([0, 2, 4, 2, 3, 1, 4, 0], 0.5f);
            case "game_music_2":
                return MusicLoop([4, 3, 1, 0, 2, 4, 3, 1], 0.5f);
            case "game_quickly_music":
                return MusicLoop([0, 4, 2, 5, 1, 4, 3, 6], 0.25f);
            case "card_click":
                return Noise(0.04f, 0.5f, 3000f);
            case "card_send_over":
                return Tone(180f, 0.08f, 0.5f, decay: 40f);
            case "card_deal":
            case "card_deal_noShuffle":
                return Swish(0.18f);
            case "card_arrange":
                return Sequence([Noise(0.03f, 0.4f, 2500f), Noise(0.03f, 0.4f, 2500f), Noise(0.03f, 0.4f, 2500f)], 0.05f);
            case "card_laizixuanze":
                return Arpeggio([0, 2, 4, 5], 0.08f, 1f);
            case "Coin":
                return Sequence([Tone(1975f, 0.06f, 0.4f, 30f), Tone(2637f, 0.25f, 0.4f, 12f)], 0f);
            case "strength":
                return Arpeggio([2, 4], 0.1f, 1f);
            case "dz_bj":
            case "NoBeDoubled":
                return Tone(392f * pitch, 0.25f, 0.5f, 10f);
            case "dz_score1":
            case "dz_score2":
            case "dz_score3":
                // The last character is the stroke count: "dz_score3" gives '3' - '0' = 3.
                return Chime(stem[^1] - '0', pitch);
            case "BeDoubled":
                return Arpeggio([0, 4], 0.1f, pitch);
            case "card_shunzi":
            case "card_doubleline":
                return Arpeggio([0, 1, 2, 3, 4], 0.06f, pitch);
            case "card_plane":
                return Arpeggio([0, 2, 4, 7], 0.08f, pitch);
            case "card_bomb":
            case "card_rocket":
                return Arpeggio([7, 4, 0], 0.08f, pitch * 0.5f);
            case "card_bomb_sound":
            case "card_rocket_boom_sound":
                return Boom(0.9f);
            case "card_rocket_sound":
            case "shun":
                return Sweep(300f, 1800f, 0.5f);
            case "card_plane_sound":
                return Sweep(220f, 330f, 0.8f);
            case "game_win":
            case "tongguan":
            case "tongguanGold":
            case "GetAward":
            case "level_up":
            case "level_up_sound":
            case "messStart":
                return Arpeggio([0, 2, 4, 5, 7], 0.12f, 1f, tail: 0.5f);
            case "game_lose":
                return Arpeggio([4, 3, 1, 0], 0.18f, 0.5f, tail: 0.5f);
        }
        return Voice(stem, pitch);
    }

    /// <summary>The per-face and per-number voice lines: a short two-note figure set by the line's kind and number.</summary>
    private static float[]? Voice(string stem, float pitch)
    {
        // Splits at the last underscore because the kind contains one itself: "card_single_3"
        // becomes kind "card_single" and number 3. A missing or non-numeric tail means the name is
        // unknown.
        var underscore = stem.LastIndexOf('_');
        if (underscore < 0 || !int.TryParse(stem.AsSpan(underscore + 1), out var number))
        {
            return null;
        }
        var kind = stem[..underscore];
        var baseNote = kind switch
        {
            "card_single" => 0,
            "card_double" => 1,
            "card_three" => 2,
            "card_four" => 3,
            "card_last" => 4,
            "card_pass" => 1,
            "card_dani" => 2,
            _ => -1,
        };
        if (baseNote < 0)
        {
            return null;
        }
        // Higher faces sound higher: a semitone per face step over the figure's base.
        var step = MathF.Pow(2f, (number % 15) / 12f);
        // For "card_single_3" at pitch 1 this is 523.25 * 0.5 * 2^(3/12), about 311 Hz, and the
        // second note is half as high again, about 467 Hz.
        var first = Pentatonic[baseNote] * 0.5f * pitch * step;
        return Sequence([Tone(first, 0.09f, 0.45f, 18f), Tone(first * 1.5f, 0.12f, 0.4f, 14f)], 0.01f);
    }

    /// <summary>
    /// Plays one rising note per stroke, starting at scale index 2 and an octave down: two strokes
    /// at pitch 1 give about 330 and 392 Hz. The scale has eight entries, so strokes must not
    /// exceed 6.
    /// </summary>
    private static float[] Chime(int strokes, float pitch)
    {
        var parts = new List<float[]>();
        for (var i = 0; i < strokes; i++)
        {
            parts.Add(Tone(Pentatonic[2 + i] * pitch * 0.5f, 0.14f, 0.45f, 12f));
        }
        return Sequence(parts, 0.02f);
    }

    /// <summary>
    /// Notes start noteSeconds apart but ring for 1.6 times that, so neighbours blend. The last one
    /// lasts noteSeconds plus tail and decays more slowly, which lets the figure fade out.
    /// </summary>
    private static float[] Arpeggio(int[] notes, float noteSeconds, float pitch, float tail = 0.1f)
    {
        var parts = new List<float[]>();
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            var freq = Pentatonic[notes[i] % Pentatonic.Length] * pitch * (notes[i] >= Pentatonic.Length ? 2f : 1f);
            parts.Add(Tone(freq, last ? noteSeconds + tail : noteSeconds * 1.6f, 0.4f, last ? 4f : 10f));
        }
        return Overlap(parts, noteSeconds);
    }

    /// <summary>A soft loop: bell notes over a low drone, eight beats long, ending where it began so it repeats seamlessly.</summary>
    private static float[] MusicLoop(int[] melody, float beat)
    {
        // Room for two passes of the melody: eight notes at 0.5 seconds make 16 beats, 176400
        // samples or 8 seconds.
        var length = (int)(SampleRate * beat * melody.Length * 2);
        var samples = new float[length];
        var beatSamples = (int)(SampleRate * beat);
        for (var b = 0; b < length / beatSamples; b++)
        {
            var freq = Pentatonic[melody[b % melody.Length]] * 0.5f;
            var note = Tone(freq, beat * 1.8f, 0.22f, 5f);
            // Each note lasts 1.8 beats and runs into the next; wrapping carries the last note's
            // ending into the start of the buffer, where it is heard when the loop repeats.
            Mix(samples, note, b * beatSamples, wrap: true);
        }
        // The drone is added without a clamp. At most two notes overlap, each peaking at or below
        // 0.275, and the drone adds at most 0.09, so the sum stays below 1.
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)SampleRate;
            var drone = (MathF.Sin(2f * MathF.PI * 130.81f * t) + (0.5f * MathF.Sin(2f * MathF.PI * 196f * t))) * 0.06f;
            samples[i] += drone;
        }
        return samples;
    }

    /// <summary>
    /// A sine plus its octave at a quarter strength, so the peak can reach 1.25 times volume. A
    /// larger decay makes the note die away sooner.
    /// </summary>
    private static float[] Tone(float freq, float seconds, float volume, float decay)
    {
        var n = (int)(SampleRate * seconds);
        var samples = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            var attack = Math.Min(1f, t / 0.005f);
            // The 5 ms rise and the 10 ms fall at the end keep the waveform from starting or
            // stopping abruptly, which would be heard as a click.
            var envelope = attack * MathF.Exp(-decay * t) * Math.Min(1f, (n - i) / (SampleRate * 0.01f));
            samples[i] = volume * envelope * (MathF.Sin(2f * MathF.PI * freq * t) + (0.25f * MathF.Sin(4f * MathF.PI * freq * t)));
        }
        return samples;
    }

    /// <summary>
    /// White noise through a one-pole low-pass, faded linearly to nothing. A higher brightness lets
    /// more treble through: 3000 gives a filter factor of about 0.136. The seed is the sample
    /// count, so bursts of equal length are identical.
    /// </summary>
    private static float[] Noise(float seconds, float volume, float brightness)
    {
        var n = (int)(SampleRate * seconds);
        var samples = new float[n];
        var noise = new NoiseSource(n);
        var low = 0f;
        var a = Math.Clamp(brightness / SampleRate, 0.01f, 1f);
        for (var i = 0; i < n; i++)
        {
            low += a * (noise.Next() - low);
            samples[i] = volume * low * (1f - (i / (float)n));
        }
        return samples;
    }

    /// <summary>
    /// The filter factor climbs from 0.05 towards 0.45, so the noise brightens as it goes, while
    /// the half-sine envelope swells from silence and returns to it.
    /// </summary>
    private static float[] Swish(float seconds)
    {
        var n = (int)(SampleRate * seconds);
        var samples = new float[n];
        var noise = new NoiseSource(n + 7);
        var low = 0f;
        for (var i = 0; i < n; i++)
        {
            var x = i / (float)n;
            low += (0.05f + (0.4f * x)) * (noise.Next() - low);
            samples[i] = 0.6f * low * MathF.Sin(MathF.PI * x);
        }
        return samples;
    }

    /// <summary>
    /// Heavily filtered noise over a falling low sine, both under one exponential decay. The factor
    /// 4 makes up for the level the strong filter takes away.
    /// </summary>
    private static float[] Boom(float seconds)
    {
        var n = (int)(SampleRate * seconds);
        var samples = new float[n];
        var noise = new NoiseSource(n + 3);
        var low = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            low += 0.04f * (noise.Next() - low);
            // The phase is 60t - 30t², so the heard frequency is its slope, 60 - 60t: 60 Hz at the
            // start and about 6 Hz at 0.9 seconds. Beyond one second it would pass zero and climb
            // again.
            var thump = MathF.Sin(2f * MathF.PI * (60f - (30f * t)) * t);
            samples[i] = MathF.Exp(-5f * t) * ((0.9f * low * 4f) + (0.6f * thump));
        }
        return samples;
    }

    /// <summary>
    /// Adds up the phase sample by sample, because multiplying a changing frequency by the elapsed
    /// time would bend the glide away from its from and to values. Halfway from 300 to 1800 the
    /// tone is at 1050 Hz.
    /// </summary>
    private static float[] Sweep(float from, float to, float seconds)
    {
        var n = (int)(SampleRate * seconds);
        var samples = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var x = i / (float)n;
            phase += 2f * MathF.PI * (from + ((to - from) * x)) / SampleRate;
            samples[i] = 0.3f * MathF.Sin(MathF.PI * x) * MathF.Sin(phase);
        }
        return samples;
    }

    /// <summary>
    /// Lays the parts end to end with silence only between them. Three bursts of 661 samples with
    /// gaps of 1102 take 4187 samples; an empty list gives an empty buffer.
    /// </summary>
    private static float[] Sequence(IReadOnlyList<float[]> parts, float gapSeconds)
    {
        var gap = (int)(SampleRate * gapSeconds);
        var samples = new float[parts.Sum(p => p.Length) + (gap * Math.Max(0, parts.Count - 1))];
        var at = 0;
        foreach (var part in parts)
        {
            part.CopyTo(samples, at);
            at += part.Length + gap;
        }
        return samples;
    }

    /// <summary>
    /// Starts each part one step after the previous one and sums them where they overlap. The
    /// buffer reaches the latest end of any part, so nothing is cut off. At least one part is
    /// needed, since Max throws on an empty sequence.
    /// </summary>
    private static float[] Overlap(IReadOnlyList<float[]> parts, float stepSeconds)
    {
        var step = (int)(SampleRate * stepSeconds);
        var length = parts.Select((p, i) => (i * step) + p.Length).Max();
        var samples = new float[length];
        for (var i = 0; i < parts.Count; i++)
        {
            Mix(samples, parts[i], i * step, wrap: false);
        }
        return samples;
    }

    /// <summary>
    /// Adds part into the existing buffer from index at, limiting each sum to -1..1. Samples past
    /// the end are folded round to the start with wrap, and dropped without it.
    /// </summary>
    private static void Mix(float[] into, float[] part, int at, bool wrap)
    {
        for (var i = 0; i < part.Length; i++)
        {
            var j = at + i;
            if (j >= into.Length)
            {
                if (!wrap)
                {
                    return;
                }
                j %= into.Length;
            }
            into[j] = Math.Clamp(into[j] + part[i], -1f, 1f);
        }
    }

    /// <summary>A tiny xorshift, so the same clip is made the same way every time without the game's random source.</summary>
    private struct NoiseSource(int seed)
    {
        /// <summary>
        /// The final "| 1u" applies after the multiplication and keeps the state from being zero, a
        /// value the shifts and XORs in Next could never leave.
        /// </summary>
        private uint state = (uint)seed * 2654435761u | 1u;

        /// <summary>
        /// Advances the state in place and scales it to -1..1. This is a mutable struct, so keep it
        /// in a plain local: a copy would repeat the same numbers.
        /// </summary>
        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state / (float)uint.MaxValue * 2f) - 1f;
        }
    }
}
