namespace HeroCity.Content.Sounds;

/// <summary>Hits, blasts, shots, the web and the shield, and the car engine.</summary>
internal static class CombatSounds
{
    /// <summary>A falling sine thump plus filtered noise: the body of every hit.</summary>
    static void Thump(float[] buf, Random rng, float fromHz, float toHz, float decay, float noiseCut, float noiseDecay, float noiseLevel)
    {
        var lp = new OnePole();
        lp.SetCutoff(noiseCut);
        float phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float f = toHz + (fromHz - toHz) * MathF.Exp(-t / (decay * 0.4f));
            phase += f / Dsp.Rate;
            buf[i] += MathF.Sin(Dsp.Tau * phase) * Dsp.Perc(t, 0.001f, decay) + lp.Low(Dsp.Noise(rng)) * noiseLevel * MathF.Exp(-t / noiseDecay);
        }
    }

    public static float[] Punch(Random rng, float pitch)
    {
        var buf = new float[Dsp.Frames(0.25)];
        Thump(buf, rng, 160f * pitch, 55f * pitch, 0.06f, 1800f * pitch, 0.035f, 2.5f);
        Dsp.Normalize(buf, 0.8f);
        return buf;
    }

    public static float[] Damage(Random rng)
    {
        var buf = new float[Dsp.Frames(0.4)];
        Thump(buf, rng, 110f, 40f, 0.12f, 450f, 0.08f, 3f);
        Dsp.Normalize(buf, 0.8f);
        return buf;
    }

    public static float[] Grab(Random rng)
    {
        var buf = new float[Dsp.Frames(0.3)];
        Thump(buf, rng, 140f, 70f, 0.05f, 900f, 0.09f, 2f);
        Dsp.Normalize(buf, 0.6f);
        return buf;
    }

    /// <summary>A deep thump under noise whose low-pass closes as it dies, with crackles.</summary>
    public static float[] Explosion(Random rng, float seconds)
    {
        var buf = new float[Dsp.Frames(seconds)];
        Thump(buf, rng, 90f, 28f, 0.35f, 1f, 1f, 0f);
        var lp = new OnePole();
        var lp2 = new OnePole();
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float cut = 150f + 3500f * MathF.Exp(-t / 0.25f);
            lp.SetCutoff(cut);
            lp2.SetCutoff(cut);
            float rumble = lp2.Low(lp.Low(Dsp.Noise(rng))) * 3f * Dsp.Perc(t, 0.004f, seconds * 0.3f);
            float crackle = rng.NextSingle() < 0.002f * MathF.Exp(-t / 0.8f) ? Dsp.Noise(rng) * 0.8f : 0f;
            buf[i] += rumble + crackle;
        }
        Dsp.Normalize(buf, 0.9f);
        InterfaceSounds.FadeOut(buf, 0.2);
        return buf;
    }

    public static float[] Gunshot(Random rng, float body)
    {
        var buf = new float[Dsp.Frames(0.45)];
        Thump(buf, rng, 220f * body, 90f * body, 0.03f, 1200f, 0.12f, 1.2f);
        var hp = new OnePole();
        hp.SetCutoff(1500);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            buf[i] += hp.High(Dsp.Noise(rng)) * 1.5f * MathF.Exp(-t / 0.012f);
        }
        Dsp.Normalize(buf, 0.85f);
        InterfaceSounds.FadeOut(buf, 0.05);
        return buf;
    }

    /// <summary>Band-passed noise swept over time, shaped by a swell: web shots and whooshes.</summary>
    static float[] Sweep(Random rng, float seconds, Func<float, float> centreHz, float q, Func<float, float> level)
    {
        var buf = new float[Dsp.Frames(seconds)];
        var bp = new Svf();
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            bp.Set(centreHz(t / seconds), q);
            bp.Process(Dsp.Noise(rng));
            buf[i] = bp.BandOut * level(t / seconds);
        }
        return buf;
    }

    public static float[] WebShot(Random rng)
    {
        var buf = Sweep(rng, 0.35f, u => 3200f * MathF.Pow(0.25f, u), 3f, u => MathF.Exp(-u * 5f) * MathF.Min(1f, u * 60f));
        float phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            phase += (1400f * MathF.Exp(-t / 0.08f) + 300f) / Dsp.Rate;
            buf[i] += 0.3f * MathF.Sin(Dsp.Tau * phase) * MathF.Exp(-t / 0.06f);
        }
        Dsp.Normalize(buf, 0.7f);
        return buf;
    }

    public static float[] ShieldWhoosh(Random rng)
    {
        var buf = Sweep(rng, 0.7f, u => 300f + 1300f * MathF.Sin(MathF.PI * u), 1.5f, u => MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * u));
        Dsp.Normalize(buf, 0.6f);
        return buf;
    }

    /// <summary>
    /// A 2 s idle made only of harmonics of 40 Hz with a 10 Hz throb: every part completes whole cycles in the
    /// clip, so it loops without a click.
    /// </summary>
    public static float[] EngineLoop(Random rng)
    {
        var buf = new float[2 * Dsp.Rate];
        const int harmonics = 14;
        var amp = new float[harmonics];
        var ph = new float[harmonics];
        for (int k = 0; k < harmonics; k++)
        {
            amp[k] = (0.5f + 0.5f * rng.NextSingle()) / (1 + k * 0.6f);
            ph[k] = rng.NextSingle() * Dsp.Tau;
        }
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float v = 0;
            for (int k = 0; k < harmonics; k++)
                v += amp[k] * MathF.Sin(Dsp.Tau * 40f * (k + 1) * t + ph[k]);
            buf[i] = v * (0.75f + 0.25f * MathF.Sin(Dsp.Tau * 10f * t));
        }
        Dsp.Normalize(buf, 0.5f);
        return buf;
    }
}
