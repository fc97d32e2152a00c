namespace HeroCity.Content.Sounds;

internal enum Instrument
{
    Brass,
    Pad,
    Bass,
    Pluck,
    Bell,
    Kick,
    Snare,
    Hat,
    Timpani,
}

/// <summary>Renders one note of an instrument into a buffer.</summary>
internal static class Sound
{
    /// <summary>How long each instrument rings past its note, in seconds.</summary>
    static float Tail(Instrument inst) => inst switch
    {
        Instrument.Pad => 0.6f,
        Instrument.Bell => 1.8f,
        Instrument.Pluck => 0.8f,
        Instrument.Brass => 0.15f,
        Instrument.Bass => 0.08f,
        Instrument.Timpani => 1.2f,
        _ => 0f,
    };

    /// <summary>
    /// Adds one note to <paramref name="buf"/>; with a <paramref name="side"/> buffer, also adds it there scaled by
    /// <paramref name="pan"/>, which places it left (negative) or right (positive) of the middle.
    /// </summary>
    public static void Render(float[] buf, int start, float length, float hz, float amp, Instrument inst, Random rng, bool wrap, float[]? side = null, float pan = 0f)
    {
        bool panned = side != null && pan != 0f;
        float total = inst switch
        {
            Instrument.Kick => 0.45f,
            Instrument.Snare => 0.3f,
            Instrument.Hat => 0.08f,
            _ => length + Tail(inst),
        };
        int n = Dsp.Frames(total);
        float phase = 0, phase2 = 0.37f, phase3 = 0.71f, inc = hz / Dsp.Rate;
        var lp = new OnePole();
        var svf = new Svf();
        var bell = new BellPartials();
        float vib = 1f;
        if (inst == Instrument.Hat)
            svf.Set(8000, 0.8f);
        if (inst == Instrument.Snare)
            svf.Set(1800, 0.7f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Dsp.Rate;
            float v;
            switch (inst)
            {
                case Instrument.Brass:
                {
                    // Two detuned saws through a filter that opens with the attack: a bright, blown tone.
                    if (i == 0)
                        lp.SetCutoff(hz * 1.5f);
                    float env = Dsp.Gate(t, length + 0.15f, 0.03f, 0.15f);
                    if ((i & 31) == 0)
                        vib = 1f + 0.004f * MathF.Sin(Dsp.Tau * 5.5f * t) * MathF.Min(1f, t * 2f);
                    float s = Dsp.Saw(phase, inc) + Dsp.Saw(phase2, inc) * 0.7f;
                    phase = Wrap(phase + inc * vib);
                    phase2 = Wrap(phase2 + inc * vib * 1.004f);
                    // The filter opens over the first 80 ms and then stays put.
                    if (t <= 0.08f && (i & 15) == 0)
                        lp.SetCutoff(hz * (1.5f + 5f * MathF.Min(1f, t / 0.08f)));
                    v = lp.Low(s) * env * 0.5f;
                    break;
                }
                case Instrument.Pad:
                {
                    // Three saws a few cents apart beat slowly against each other, softened by a low-pass: a string pad.
                    if (i == 0)
                        lp.SetCutoff(hz * 3f);
                    float env = Dsp.Gate(t, length + 0.6f, 0.35f, 0.6f);
                    float s = Dsp.Saw(phase, inc) + Dsp.Saw(phase2, inc * 1.006f) + Dsp.Saw(phase3, inc * 0.9945f);
                    phase = Wrap(phase + inc);
                    phase2 = Wrap(phase2 + inc * 1.006f);
                    phase3 = Wrap(phase3 + inc * 0.9945f);
                    v = lp.Low(s) * env * 0.3f;
                    break;
                }
                case Instrument.Bass:
                {
                    float env = Dsp.Gate(t, length + 0.08f, 0.005f, 0.08f) * (0.6f + 0.4f * MathF.Exp(-t / 0.15f));
                    float s = Dsp.Saw(phase, inc) * 0.6f + Dsp.Square(phase2, inc) * 0.4f;
                    phase = Wrap(phase + inc);
                    phase2 = Wrap(phase2 + inc);
                    if ((i & 31) == 0)
                        lp.SetCutoff(hz * (2f + 8f * MathF.Exp(-t / 0.06f)));
                    v = lp.Low(s) * env;
                    break;
                }
                case Instrument.Pluck:
                {
                    float env = Dsp.Perc(t, 0.004f, 0.25f) * Dsp.Gate(t, length + 0.8f, 0, 0.05f);
                    float s = Dsp.Triangle(phase) + 0.3f * MathF.Sin(Dsp.Tau * phase2);
                    phase = Wrap(phase + inc);
                    phase2 = Wrap(phase2 + inc * 3f);
                    v = s * env * 0.6f;
                    break;
                }
                case Instrument.Bell:
                {
                    // Inharmonic partials that die away at different rates.
                    if (i == 0)
                        bell.Start(hz);
                    v = bell.Next() * MathF.Min(1f, t / 0.002f) * 0.5f;
                    break;
                }
                case Instrument.Kick:
                {
                    // A sine that drops from 150 Hz toward 45 Hz: the punch is in the sweep.
                    float f = 45f + 105f * MathF.Exp(-t / 0.04f);
                    phase = Wrap(phase + f / Dsp.Rate);
                    v = MathF.Sin(Dsp.Tau * phase) * MathF.Exp(-t / 0.18f) * MathF.Min(1f, t / 0.001f);
                    break;
                }
                case Instrument.Snare:
                {
                    svf.Process(Dsp.Noise(rng));
                    float tone = MathF.Sin(Dsp.Tau * 185f * t) * MathF.Exp(-t / 0.05f);
                    v = (svf.BandOut * 1.6f * MathF.Exp(-t / 0.09f) + tone * 0.5f) * MathF.Min(1f, t / 0.001f);
                    break;
                }
                case Instrument.Hat:
                {
                    svf.Process(Dsp.Noise(rng));
                    v = svf.HighOut * MathF.Exp(-t / 0.02f) * 0.5f;
                    break;
                }
                default:
                {
                    // Timpani: a low drum with a slight pitch drop and a soft noise strike.
                    float f = hz * (1f + 0.06f * MathF.Exp(-t / 0.05f));
                    phase = Wrap(phase + f / Dsp.Rate);
                    if (i == 0)
                        lp.SetCutoff(900);
                    v = (MathF.Sin(Dsp.Tau * phase) + 0.3f * MathF.Sin(Dsp.Tau * phase * 1.5f)) * MathF.Exp(-t / 0.5f)
                        + lp.Low(Dsp.Noise(rng)) * MathF.Exp(-t / 0.03f) * 0.6f;
                    v *= MathF.Min(1f, t / 0.002f) * 0.7f;
                    break;
                }
            }
            int j = start + i;
            if (j >= buf.Length)
            {
                if (!wrap)
                    break;
                j %= buf.Length;
            }
            buf[j] += v * amp;
            if (panned)
                side![j] += v * amp * pan;
        }
    }

    static float Wrap(float p) => p >= 1f ? p - 1f : p;
}

/// <summary>Four sine partials with their own decays, stepped by rotation so no sine or exponent is taken per sample.</summary>
internal struct BellPartials
{
    static readonly float[] ratios = { 1f, 2.01f, 2.76f, 5.4f };
    static readonly float[] levels = { 1f, 0.5f, 0.3f, 0.15f };
    static readonly float[] decays = { 0.9f, 0.5f, 0.3f, 0.12f };

    Partial p0, p1, p2, p3;

    public void Start(float hz)
    {
        p0 = new Partial(hz * ratios[0], levels[0], decays[0]);
        p1 = new Partial(hz * ratios[1], levels[1], decays[1]);
        p2 = new Partial(hz * ratios[2], levels[2], decays[2]);
        p3 = new Partial(hz * ratios[3], levels[3], decays[3]);
    }

    public float Next() => p0.Next() + p1.Next() + p2.Next() + p3.Next();

    struct Partial
    {
        float s, c;
        readonly float cosStep, sinStep;

        public Partial(float hz, float level, float decay)
        {
            float w = Dsp.Tau * hz / Dsp.Rate;
            float k = MathF.Exp(-1f / (decay * Dsp.Rate));
            cosStep = MathF.Cos(w) * k;
            sinStep = MathF.Sin(w) * k;
            s = 0;
            c = level;
        }

        public float Next()
        {
            float v = s;
            float ns = s * cosStep + c * sinStep;
            c = c * cosStep - s * sinStep;
            s = ns;
            return v;
        }
    }
}
