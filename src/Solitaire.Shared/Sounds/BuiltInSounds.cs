/*
 * Synthesises the sound effects in code and lists them for the audio system. Each table entry
 * pairs an id with clips that hold only a recipe, which draws on a Track when the clip's samples
 * are asked for. Create returns the list at once and has Warm ask for all samples in the
 * background. The recipes share a few helpers, such as Riffle, Chime and Chord, whose pitches in
 * steps go through Note.
 */
namespace Solitaire;

/// <summary>The game's effects: paper for cards, wood for refusals, and bells in G major for all that goes well.</summary>
public static class BuiltInSounds
{
    private const float kKeynote = 392;
    private const int kVariants = 3;

    // Any notes of this scale agree, so effects may overlap as they like.
    private static readonly int[] _pentatonic = [0, 2, 4, 7, 9];

    // In the order in which a player is likely to need them, which is the order in which they are made.
    private static readonly (string Id, SoundClip[] Clips)[] _effects =
    [
        Effect("generic_button", seconds: 0.07f, peak: -18, track =>
        {
            track.Knock(0, Note(3), ring: 0.05f);
            track.Noise(0, 0.015f, 3000, 2200, rise: 0.15f, level: 0.6f);
        }),
        Effect("card_deal", seconds: 0.7f, peak: -13, track => Riffle(track, cards: 10, step: 0.06f, 2700, 1900), kVariants),
        Effect("card_pickup", seconds: 0.1f, peak: -18, track =>
        {
            track.Noise(0, 0.09f, 1500 * track.Vary(0.15f), 3600, rise: 0.3f);
            track.Noise(0, 0.014f, 2400, 2000, rise: 0.2f, level: 0.7f);
        }, kVariants),
        Effect("card_drop", seconds: 0.12f, peak: -11, track =>
        {
            track.Noise(0, 0.05f, 2500 * track.Vary(0.15f), 1300, rise: 0.06f);
            track.Noise(0.003f, 0.09f, 520 * track.Vary(0.15f), 260, rise: 0.06f, level: 0.9f);
            track.Knock(0.003f, 170 * track.Vary(0.1f), ring: 0.06f, level: 0.25f);
        }, kVariants),
        Effect("card_tap_failed", seconds: 0.2f, peak: -11, track => Refusal(track, 0, Note(-5))),
        Effect("card_deal_failed", seconds: 0.34f, peak: -10, track =>
        {
            // Two knocks, the second one step lower: Note(-5) is 196 and Note(-6) about 165.
            Refusal(track, 0, Note(-5));
            Refusal(track, 0.125f, Note(-6));
        }),
        Effect("card_deal_reverse", seconds: 0.45f, peak: -16, track => Riffle(track, cards: 10, step: 0.03f, 1700, 2900)),
        Effect("start_finish_pile", seconds: 0.6f, peak: -16, track =>
        {
            Riffle(track, cards: 13, step: 0.028f, 1500, 3200);
            track.Noise(0, 0.55f, 600, 2400, rise: 0.5f, level: 0.4f);
        }),
        Effect("finish_pile", seconds: 1.5f, peak: -12, track => Chime(track, step: 0.07f, ring: 1.3f, [0, 3, 5, 7])),
        Effect("out_of_moves", seconds: 1.6f, peak: -15, track => Chime(track, step: 0.2f, ring: 1.2f, [2, 0, -1])),
        Effect("win_game_anim_1", seconds: 1.3f, peak: -17, track =>
        {
            Riffle(track, cards: 13, step: 0.05f, 1900, 3000);
            // Lets the variants start on different steps while the figure keeps its shape: a
            // factor of 1 gives the steps 4, 6 and 7.
            var first = (int)MathF.Round(4 * track.Vary(0.5f));
            Chime(track, step: 0.1f, ring: 0.8f, [first, first + 2, first + 3], level: 0.6f);
        }, kVariants),
        Effect("win_game", seconds: 2.8f, peak: -9, track =>
        {
            // Has to precede the chime, which closes with the room for both.
            Chord(track, at: 0.6f, ring: 2.4f, [-5, 0, 2, 3, 5, 10]);
            Chime(track, step: 0.12f, ring: 1, [-2, 0, 2, 3, 4]);
        }),
        Effect("win_game_xp_spawn", seconds: 0.9f, peak: -18,
            track => Chime(track, step: 0.035f, ring: 0.4f, [7, 10, 8, 11, 9, 12, 10])),
        Effect("win_game_xp_fill", seconds: 1.4f, peak: -18,
            track => Chime(track, step: 0.095f, ring: 0.35f, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9])),
        Effect("win_game_xp_full", seconds: 1.5f, peak: -12, track => Chime(track, step: 0.08f, ring: 1.3f, [5, 8, 10])),
        Effect("win_game_rank_transition_start", seconds: 2.4f, peak: -15, BuildUp),
        Effect("win_game_rank_transition_burst", seconds: 1.1f, peak: -13, track =>
        {
            track.Knock(0, Note(-10), ring: 0.6f);
            track.Noise(0, 0.9f, 3800, 600, rise: 0.015f);
            track.Room();
        }),
        Effect("win_game_rank_transition_finish", seconds: 3, peak: -10, track =>
        {
            Chord(track, at: 0, ring: 2.8f, [-5, -2, 0, 2, 3, 5]);
            Chime(track, step: 0.14f, ring: 1.5f, [5, 7, 8, 10, 12], level: 0.5f);
        }),
    ];

    /// <summary>The list of all effects. Their clips are made once per process, on a worker thread.</summary>
    public static AudioList Create()
    {
        // Nothing waits for this task, so the list may be in use before every clip is made.
        _ = Task.Run(Warm);
        var list = new AudioList();
        foreach (var (id, clips) in _effects)
        {
            var audioType = clips.Length > 1 ? AudioType.Random : AudioType.Single;
            list.audioInfos.Add(new() { id = id, audioType = audioType, clips = [.. clips] });
        }

        return list;
    }

    private static void Warm()
    {
        foreach (var clip in _effects.SelectMany(effect => effect.Clips))
            _ = clip.Samples;
    }

    /// <summary>
    /// The recipe runs inside the clip's callback, not here, so building the table stays cheap.
    /// Variants of an effect share recipe, length and peak; the seed, counted from 1, is all that
    /// tells them apart.
    /// </summary>
    private static (string, SoundClip[]) Effect(string id, float seconds, float peak, Action<Track> play, int variants = 1) =>
        (id, [.. Enumerable.Range(1, variants).Select(variant => new SoundClip(id, () =>
        {
            var track = new Track(seconds, seed: variant);
            play(track);
            return track.Finish(peak);
        }))]);

    /// <summary>The pitch so many steps of the scale above the keynote; five make an octave.</summary>
    private static float Note(int step)
    {
        // Rounding down, not toward zero, keeps the index within 0 to 4 for negative steps. Step
        // -1 gives octave -1 and index 4, so 9 semitones above the lower keynote, about 330; step
        // 3 gives octave 0 and 7 semitones, about 587.
        var octave = MathF.Floor((float)step / _pentatonic.Length);
        return kKeynote * float.Exp2(octave + _pentatonic[step - (int)octave * _pentatonic.Length] / 12f);
    }

    /// <summary>Cards flicked one after another by a hand that is not quite even.</summary>
    private static void Riffle(Track track, int cards, float step, float from, float to)
    {
        for (var i = 0; i < cards; i++)
        {
            // Shifts each card a little around its even beat; the first could fall before the
            // start, hence the floor at 0.
            var at = Math.Max(0, step * (i + track.Vary(0.1f) - 1));
            // The slide stops one card short of its target: ten cards from 2700 to 1900 end near
            // 1980, before the variation.
            var pitch = float.Lerp(from, to, (float)i / cards) * track.Vary(0.12f);
            var level = track.Vary(0.2f) * (1 - 0.35f * i / cards);
            track.Noise(at, 0.06f, pitch * 1.2f, pitch * 0.7f, rise: 0.1f, level);
            track.Noise(at + 0.008f, 0.05f, 560, 320, rise: 0.1f, level * 0.45f);
        }
    }

    private static void Refusal(Track track, float at, float pitch)
    {
        track.Knock(at, pitch, ring: 0.15f);
        track.Noise(at, 0.025f, 1100, 600, rise: 0.1f, level: 0.6f);
    }

    /// <summary>Bells in a row, the higher ones softer; then the room, so this comes last in an effect.</summary>
    private static void Chime(Track track, float step, float ring, int[] notes, float level = 1)
    {
        // Loudness goes with the inverse root of the pitch: an octave above the keynote it is
        // about 0.71 of the level, an octave below about 1.41.
        for (var i = 0; i < notes.Length; i++)
            track.Bell(i * step, Note(notes[i]), ring, level * MathF.Sqrt(kKeynote / Note(notes[i])));
        track.Room();
    }

    private static void Chord(Track track, float at, float ring, int[] notes)
    {
        // Spreads the notes like a strum: the last of six starts 0.06 seconds after the first.
        const float kStrum = 0.012f;
        for (var i = 0; i < notes.Length; i++)
            track.Bell(at + i * kStrum, Note(notes[i]), ring, level: 0.6f);
    }

    /// <summary>A roll that climbs, quickens and grows for the two seconds in which the badge shakes.</summary>
    private static void BuildUp(Track track)
    {
        const float kLength = 1.95f;
        const int kStrokes = 28;
        for (var i = 0; i < kStrokes; i++)
        {
            var progress = (float)i / kStrokes;
            // The curve is steep at first and flattens, so the strokes crowd together: the first
            // gap is about 0.093 seconds, the last about 0.048. At progress 1 the factor is
            // exactly 1, so the strokes stay within kLength.
            var at = kLength * progress * (1.35f - 0.35f * progress);
            // Integer division lifts the base a step every four strokes, and odd strokes ring
            // three steps higher: -2, 1, -2, 1, then -1, 2, up to 7 at the end.
            track.Bell(at, Note(i / 4 - 2 + i % 2 * 3), ring: 0.4f, level: float.Lerp(0.25f, 1, progress));
        }

        track.Noise(0, 2.2f, 300, 3000, rise: 0.88f, level: 0.5f);
        track.Room();
    }
}
