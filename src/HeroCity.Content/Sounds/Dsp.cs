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
