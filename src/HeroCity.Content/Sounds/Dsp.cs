namespace HeroCity.Content.Sounds;

/// <summary>Small building blocks for synthesized sounds: pitches, oscillators, envelopes and filters.</summary>
internal static class Dsp
{
    public const int Rate = 48000;
    public const float Tau = 2f * MathF.PI;

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static int Frames(double seconds) => (int)Math.Ceiling(seconds * Rate);

    /// <summary>Band-limited sawtooth (polyBLEP), phase 0..1.</summary>
    public static float Saw(float phase, float inc) => 2f * phase - 1f - Blep(phase, inc);

    /// <summary>Band-limited square (polyBLEP), phase 0..1.</summary>
    public static float Square(float phase, float inc)
    {
        float v = phase < 0.5f ? 1f : -1f;
        v += Blep(phase, inc);
        float p2 = phase + 0.5f;
        if (p2 >= 1f)
            p2 -= 1f;
        return v - Blep(p2, inc);
    }

    public static float Triangle(float phase) => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase;

    static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>Attack, then exponential decay with the given time constant.</summary>
    public static float Perc(float t, float attack, float decay) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Attack, hold at 1, release over the last <paramref name="release"/> seconds of <paramref name="length"/>.</summary>
    public static float Gate(float t, float length, float attack, float release)
    {
        if (t < 0 || t >= length)
            return 0f;
        float a = attack > 0 ? MathF.Min(1f, t / attack) : 1f;
        float r = release > 0 ? MathF.Min(1f, (length - t) / release) : 1f;
        return a * r;
    }

    public static float Noise(Random rng) => rng.NextSingle() * 2f - 1f;

    /// <summary>The buffer with <paramref name="seconds"/> of silence after it, room for a tail to ring out.</summary>
    public static float[] WithTail(float[] buf, double seconds)
    {
        var longer = new float[buf.Length + Frames(seconds)];
        buf.CopyTo(longer, 0);
        return longer;
    }

    /// <summary>Adds a burst of band-passed noise: the grain of taps, debris and scrapes.</summary>
    public static void Burst(float[] buf, Random rng, int start, float centreHz, float q, float decay, float level)
    {
        var bp = new Svf();
        bp.Set(centreHz, q);
        int n = Math.Min(buf.Length - start, Frames(decay * 6));
        for (int i = 0; i < n; i++)
        {
            bp.Process(Noise(rng));
            buf[start + i] += bp.BandOut * level * MathF.Exp(-i / (decay * Rate));
        }
    }

    /// <summary>Keeps the buffer's peak at <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buf, float peak)
    {
        float max = 0;
        foreach (var s in buf)
            max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-9f)
            return;
        float k = peak / max;
        for (int i = 0; i < buf.Length; i++)
            buf[i] *= k;
    }
}

/// <summary>One-pole low-pass.</summary>
internal struct OnePole
{
    float y;
    float a;

    public void SetCutoff(float hz) => a = 1f - MathF.Exp(-Dsp.Tau * MathF.Min(hz, Dsp.Rate * 0.45f) / Dsp.Rate);

    public float Low(float x) => y += a * (x - y);

    public float High(float x) => x - Low(x);
}

/// <summary>State-variable filter (trapezoidal form): low, band and high outputs from one pass.</summary>
internal struct Svf
{
    float ic1, ic2, g, k, a1, a2, a3;

    public float LowOut, BandOut, HighOut;

    public void Set(float hz, float q)
    {
        g = MathF.Tan(MathF.PI * Math.Clamp(hz, 10f, Dsp.Rate * 0.45f) / Dsp.Rate);
        k = 1f / MathF.Max(0.05f, q);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Process(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        LowOut = v2;
        BandOut = v1;
        HighOut = x - k * v1 - v2;
    }
}

/// <summary>
/// A room: eight damped feedback combs in parallel, then four all-passes in a row (the classic Schroeder and
/// Moorer layout). The delays (in samples at 48 kHz) share no factors, so the echoes never line up into a flutter,
/// and the all-passes smear each one into a wash.
/// </summary>
internal sealed class Reverb
{
    static readonly int[] combDelays = { 1214, 1293, 1390, 1476, 1548, 1623, 1695, 1760 };
    static readonly int[] allPassDelays = { 605, 480, 371, 245 };

    readonly float[][] combs;
    readonly int[] combPos = new int[8];
    readonly float[] combLow = new float[8];
    readonly float[][] allPasses;
    readonly int[] allPassPos = new int[4];
    readonly float feedback;
    readonly float damp;

    /// <param name="size">0 to 1: how long the tail lasts.</param>
    /// <param name="damping">0 to 1: how fast the highs die in the tail.</param>
    /// <param name="scale">Stretches every delay: above 1 is a bigger space.</param>
    /// <param name="spread">Samples added to every delay: the other side of a stereo pair.</param>
    public Reverb(float size, float damping, float scale = 1f, int spread = 0)
    {
        feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        damp = Math.Clamp(damping, 0f, 1f) * 0.4f;
        combs = combDelays.Select(d => new float[(int)(d * scale) + spread]).ToArray();
        allPasses = allPassDelays.Select(d => new float[(int)(d * scale) + spread]).ToArray();
    }

    public float Process(float x)
    {
        float input = x * 0.125f;
        float sum = 0;
        for (int k = 0; k < combs.Length; k++)
        {
            var line = combs[k];
            int p = combPos[k];
            float y = line[p];
            combLow[k] = y + (combLow[k] - y) * damp;
            line[p] = input + combLow[k] * feedback;
            combPos[k] = p + 1 == line.Length ? 0 : p + 1;
            sum += y;
        }
        for (int k = 0; k < allPasses.Length; k++)
        {
            var line = allPasses[k];
            int p = allPassPos[k];
            float b = line[p];
            line[p] = sum + b * 0.5f;
            allPassPos[k] = p + 1 == line.Length ? 0 : p + 1;
            sum = b - sum;
        }
        return sum;
    }

    /// <summary>
    /// Mixes a reverb of the buffer into it. For a loop the buffer is played through twice and the second pass kept,
    /// so the tail of the end rings on over the start and the seam stays smooth.
    /// </summary>
    public static void Apply(float[] buf, float wet, float size, float damping, bool loop, float scale = 1f)
    {
        var room = new Reverb(size, damping, scale);
        if (loop)
        {
            foreach (var s in buf)
                room.Process(s);
        }
        for (int i = 0; i < buf.Length; i++)
            buf[i] += room.Process(buf[i]) * wet;
    }
}
