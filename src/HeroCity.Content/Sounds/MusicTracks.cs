namespace HeroCity.Content.Sounds;

/// <summary>
/// The three music loops, in stereo. Each is written on a beat grid whose length is the loop, so it repeats seamlessly.
/// </summary>
internal static class MusicTracks
{
    // Chord tones as MIDI notes.
    static readonly int[] C = { 60, 64, 67 }, G = { 59, 62, 67 }, Am = { 57, 60, 64 }, F = { 57, 60, 65 };

    /// <summary>Heroic march in C major: 8 bars at 96 beats a minute, 20 s.</summary>
    public static float[] MenuTheme(Random rng)
    {
        var t = new LoopTrack(20.0, 60.0 / 96, rng);
        // A band on a stage: drums a little spread, the arpeggio and the pads to either side, tune and bass in the middle.
        t.Pan(Instrument.Hat, 0.35f);
        t.Pan(Instrument.Snare, 0.1f);
        t.Pan(Instrument.Timpani, -0.2f);
        t.Pan(Instrument.Pluck, -0.4f);
        t.Pan(Instrument.Pad, 0.2f);
        int[][] chords = { C, G, Am, F, C, F, G, G };
        int[] roots = { 36, 43, 45, 41, 36, 41, 43, 43 };
        for (int bar = 0; bar < 8; bar++)
        {
            double b = bar * 4;
            t.Chord(b, 3.8, 0.22f, Instrument.Pad, chords[bar]);
            t.Note(b, 1.5, roots[bar], 0.5f, Instrument.Brass);
            t.Note(b + 2, 1.5, roots[bar] + 7, 0.4f, Instrument.Brass);
            t.Note(b, 1, roots[bar] + 12, 0.5f, Instrument.Timpani);
            t.Note(b + 2, 1, roots[bar] + 7, 0.35f, Instrument.Timpani);
            for (int beat = 1; beat < 4; beat += 2)
                t.Note(b + beat, 0.5, 0, 0.25f, Instrument.Snare);
            for (int e = 0; e < 8; e++)
                t.Note(b + e * 0.5, 0.25, 0, 0.12f, Instrument.Hat);
        }
        // Snare rolls into the second half and into the loop's return.
        foreach (double roll in new[] { 15.0, 31.0 })
        {
            for (int i = 0; i < 4; i++)
                t.Note(roll + i * 0.25, 0.25, 0, 0.2f + 0.05f * i, Instrument.Snare);
        }
        (double beat, double len, int note)[] melody =
        {
            (0, .75, 67), (.75, .25, 67), (1, 2, 72), (3, 1, 76),
            (4, 1.5, 74), (5.5, .5, 72), (6, 2, 71),
            (8, .75, 69), (8.75, .25, 71), (9, 1, 72), (10, 1, 76), (11, 1, 74),
            (12, 3, 72), (15, 1, 67),
            (16, .75, 67), (16.75, .25, 67), (17, 2, 72), (19, 1, 79),
            (20, 1.5, 77), (21.5, .5, 76), (22, 2, 74),
            (24, 1, 74), (25, 1, 76), (26, 1, 77), (27, 1, 79),
            (28, 3, 79), (31, 1, 71),
        };
        foreach (var (beat, len, note) in melody)
            t.Note(beat, len * 0.95, note, 0.55f, Instrument.Brass);
        // In the second half a plucked arpeggio climbs through each chord under the tune.
        int[] climb = { 0, 1, 2, 1, 2, 0, 1, 2 };
        for (int bar = 4; bar < 8; bar++)
        {
            for (int e = 0; e < 8; e++)
                t.Note(bar * 4 + e * 0.5, 0.45, chords[bar][climb[e]] + 12, 0.18f, Instrument.Pluck);
        }
        return t.Stereo(0.25f, 0.6f, 0.5f, 0.7f);
    }

    /// <summary>Driving bass and drums in A minor: 8 bars at 120 beats a minute, 16 s.</summary>
    public static float[] GameplayLoop(Random rng)
    {
        var t = new LoopTrack(16.0, 0.5, rng);
        t.Pan(Instrument.Hat, 0.4f);
        t.Pan(Instrument.Snare, -0.1f);
        t.Pan(Instrument.Brass, -0.25f);
        int[] roots = { 33, 33, 29, 31, 33, 33, 29, 28 };
        int[] riff = { 0, 0, 12, 0, 0, 7, 0, 12 };
        for (int bar = 0; bar < 8; bar++)
        {
            double b = bar * 4;
            for (int e = 0; e < 8; e++)
            {
                t.Note(b + e * 0.5, 0.4, roots[bar] + riff[e], 0.55f, Instrument.Bass);
                t.Note(b + e * 0.5, 0.25, 0, e == 7 ? 0.22f : 0.14f, Instrument.Hat);
            }
            foreach (double k in new[] { 0, 1.5, 2 })
                t.Note(b + k, 0.5, 0, 0.9f, Instrument.Kick);
            t.Note(b + 1, 0.5, 0, 0.55f, Instrument.Snare);
            if (bar != 7)
                t.Note(b + 3, 0.5, 0, 0.55f, Instrument.Snare);
        }
        // A sixteenth-note fill leads back to the top.
        for (int i = 0; i < 4; i++)
            t.Note(31 + i * 0.25, 0.25, 0, 0.35f + 0.07f * i, Instrument.Snare);
        // Power-chord stabs push the second half along: root and fifth, on the "and" of two and of four.
        for (int bar = 4; bar < 8; bar++)
        {
            foreach (double at in new[] { 1.5, 3.5 })
                t.Chord(bar * 4 + at, 0.35, 0.2f, Instrument.Brass, roots[bar] + 24, roots[bar] + 31);
        }
        return t.Stereo(0.18f, 0.5f, 0.6f, 0.7f);
    }

    /// <summary>Calm arpeggios over pads: 4 bars at 80 beats a minute, 12 s.</summary>
    public static float[] LevelSelectionLoop(Random rng)
    {
        var t = new LoopTrack(12.0, 0.75, rng);
        t.Pan(Instrument.Pluck, 0.35f);
        t.Pan(Instrument.Pad, -0.2f);
        t.Pan(Instrument.Snare, 0.15f);
        int[][] chords = { Am, F, C, G };
        int[] roots = { 45, 41, 48, 43 };
        for (int bar = 0; bar < 4; bar++)
        {
            double b = bar * 4;
            t.Chord(b, 3.9, 0.2f, Instrument.Pad, chords[bar]);
            t.Note(b, 3.5, roots[bar] - 12, 0.35f, Instrument.Bass);
            var ch = chords[bar];
            int[] order = { 0, 1, 2, 1, 0, 1, 2, 1 };
            for (int e = 0; e < 8; e++)
                t.Note(b + e * 0.5, 0.45, ch[order[e]] + 12, e == 0 ? 0.4f : 0.28f, Instrument.Pluck);
            t.Note(b, 0.5, 0, 0.35f, Instrument.Kick);
            t.Note(b + 2, 0.5, 0, 0.2f, Instrument.Snare);
        }
        return t.Stereo(0.3f, 0.7f, 0.5f, 0.6f);
    }
}
