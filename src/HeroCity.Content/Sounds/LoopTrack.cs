namespace HeroCity.Content.Sounds;

/// <summary>
/// A loop being written note by note. Notes that run past the end wrap to the start, so the loop has no seam.
/// Each instrument stands at its own place from left to right; <see cref="Stereo"/> plays every instrument's notes
/// (side by side, one instrument a thread) and puts the loop in a room.
/// </summary>
internal sealed class LoopTrack
{
    static readonly int InstrumentCount = Enum.GetValues<Instrument>().Length;

    readonly int frames;
    readonly int seed;
    readonly float[] pans = new float[InstrumentCount];
    readonly List<(int start, float length, float hz, float amp)>[] notes;

    public LoopTrack(double seconds, double beatSeconds, Random rng)
    {
        frames = Dsp.Frames(seconds);
        Beat = beatSeconds;
        seed = rng.Next();
        notes = Enumerable.Range(0, InstrumentCount).Select(_ => new List<(int, float, float, float)>()).ToArray();
    }

    /// <summary>Seconds per beat.</summary>
    public double Beat { get; }

    /// <summary>Places an instrument: -1 is left, 0 the middle, 1 right.</summary>
    public void Pan(Instrument inst, float pan) => pans[(int)inst] = Math.Clamp(pan, -1f, 1f);

    /// <summary>Adds a note at a beat position, lasting <paramref name="beats"/>.</summary>
    public void Note(double beat, double beats, float midi, float amp, Instrument inst) =>
        notes[(int)inst].Add((Dsp.Frames(beat * Beat), (float)(beats * Beat), Dsp.Midi(midi), amp));

    public void Chord(double beat, double beats, float amp, Instrument inst, params int[] midis)
    {
        foreach (var n in midis)
            Note(beat, beats, n, amp, inst);
    }

    /// <summary>
    /// The loop as interleaved stereo in a room: each side's reverb has its own delays, so the tails differ left and
    /// right and the room sounds wide; the tails wrap round the loop as in <see cref="Reverb.Apply"/>.
    /// </summary>
    public float[] Stereo(float wet, float size, float damping, float peak)
    {
        var (mid, side) = Play();
        var wetLeft = new float[frames];
        var wetRight = new float[frames];
        Parallel.Invoke(
            () => Room(mid, wetLeft, new Reverb(size, damping)),
            () => Room(mid, wetRight, new Reverb(size, damping, spread: 23)));
        var stereo = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            stereo[i * 2] = mid[i] + side[i] + wetLeft[i] * wet;
            stereo[i * 2 + 1] = mid[i] - side[i] + wetRight[i] * wet;
        }
        Dsp.Normalize(stereo, peak);
        return stereo;
    }

    /// <summary>
    /// Every note, as the middle (what both sides share) and the side (half their difference). Each instrument has its
    /// own stream of random numbers and buffer, and the buffers are added in a fixed order, so the threads' timing
    /// never changes a sample.
    /// </summary>
    (float[] mid, float[] side) Play()
    {
        var mids = new float[InstrumentCount][];
        var sides = new float[InstrumentCount][];
        Parallel.For(0, InstrumentCount, k =>
        {
            if (notes[k].Count == 0)
                return;
            var rng = new Random(seed + 7919 * k);
            var m = mids[k] = new float[frames];
            var s = pans[k] != 0f ? sides[k] = new float[frames] : null;
            foreach (var (start, length, hz, amp) in notes[k])
                Sound.Render(m, start, length, hz, amp, (Instrument)k, rng, wrap: true, s, pans[k]);
        });
        var mid = new float[frames];
        var side = new float[frames];
        for (int k = 0; k < InstrumentCount; k++)
        {
            Add(mid, mids[k]);
            Add(side, sides[k]);
        }
        return (mid, side);
    }

    static void Add(float[] into, float[]? from)
    {
        if (from == null)
            return;
        for (int i = 0; i < into.Length; i++)
            into[i] += from[i];
    }

    // A loop's room: played through once to fill the tail, then again to keep it, so the end rings over the start.
    static void Room(float[] dry, float[] wet, Reverb room)
    {
        foreach (var x in dry)
            room.Process(x);
        for (int i = 0; i < dry.Length; i++)
            wet[i] = room.Process(dry[i]);
    }
}
