namespace HeroCity.Content.Sounds;

/// <summary>Hits, blasts, shots, the web and the shield.</summary>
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

    /// <summary>A low thump for the weight of the blow, a slap of bright noise for the contact, a short room after.</summary>
    public static float[] Punch(Random rng, float pitch)
    {
        var buf = new float[Dsp.Frames(0.3)];
        Thump(buf, rng, 160f * pitch, 55f * pitch, 0.07f, 1200f * pitch, 0.03f, 2f);
        Dsp.Burst(buf, rng, 0, 2200f * pitch, 0.9f, 0.006f, 3f);
        Reverb.Apply(buf, 0.12f, 0.3f, 0.6f, loop: false, scale: 0.5f);
        Dsp.Normalize(buf, 0.8f);
        InterfaceSounds.FadeOut(buf, 0.04);
        return buf;
    }

    public static float[] Damage(Random rng)
    {
        var buf = new float[Dsp.Frames(0.45)];
        Thump(buf, rng, 110f, 40f, 0.12f, 450f, 0.08f, 3f);
        Dsp.Burst(buf, rng, 0, 900f, 0.8f, 0.012f, 1.5f);
        Dsp.Normalize(buf, 0.8f);
        InterfaceSounds.FadeOut(buf, 0.05);
        return buf;
    }

    /// <summary>Cloth and a hand closing: a soft thump under a rustle of noise.</summary>
    public static float[] Grab(Random rng)
    {
        var buf = new float[Dsp.Frames(0.3)];
        Thump(buf, rng, 140f, 70f, 0.05f, 900f, 0.09f, 2f);
        for (int k = 0; k < 3; k++)
            Dsp.Burst(buf, rng, Dsp.Frames(0.02 + 0.04 * k), 3000f + 800f * k, 1.2f, 0.012f, 0.8f);
        Dsp.Normalize(buf, 0.6f);
        InterfaceSounds.FadeOut(buf, 0.04);
        return buf;
    }

    /// <summary>
    /// A deep boom under noise whose low-pass closes as it dies, then debris: bright grains that thin out as the
    /// pieces land, all in a wide space that echoes back.
    /// </summary>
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
            if ((i & 15) == 0)
            {
                lp.SetCutoff(cut);
                lp2.SetCutoff(cut);
            }
            buf[i] += lp2.Low(lp.Low(Dsp.Noise(rng))) * 3f * Dsp.Perc(t, 0.004f, seconds * 0.3f);
        }
        int grains = (int)(45 * seconds);
        for (int k = 0; k < grains; k++)
        {
            // Most pieces land early; the last few trickle down.
            float at = 0.12f + seconds * 0.7f * MathF.Pow(rng.NextSingle(), 1.8f);
            float level = 0.5f * MathF.Exp(-at / (seconds * 0.35f)) * (0.4f + 0.6f * rng.NextSingle());
            Dsp.Burst(buf, rng, Dsp.Frames(at), 1200f + 4000f * rng.NextSingle(), 1.5f + 2f * rng.NextSingle(), 0.004f + 0.012f * rng.NextSingle(), level);
        }
        Reverb.Apply(buf, 0.3f, 0.85f, 0.4f, loop: false, scale: 1.6f);
        Dsp.Normalize(buf, 0.9f);
        InterfaceSounds.FadeOut(buf, 0.25);
        return buf;
    }

    /// <summary>A crack of bright noise on a short low thump, then the street throwing it back.</summary>
    public static float[] Gunshot(Random rng, float body)
    {
        var buf = new float[Dsp.Frames(0.7)];
        Thump(buf, rng, 220f * body, 90f * body, 0.03f, 1200f, 0.1f, 1.2f);
        var hp = new OnePole();
        hp.SetCutoff(1500);
        for (int i = 0; i < Dsp.Frames(0.1); i++)
        {
            float t = i / (float)Dsp.Rate;
            buf[i] += hp.High(Dsp.Noise(rng)) * 1.5f * MathF.Exp(-t / 0.012f);
        }
        Reverb.Apply(buf, 0.35f, 0.6f, 0.5f, loop: false, scale: 1.4f);
        Dsp.Normalize(buf, 0.85f);
        InterfaceSounds.FadeOut(buf, 0.15);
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
            if ((i & 7) == 0)
                bp.Set(centreHz(t / seconds), q);
            bp.Process(Dsp.Noise(rng));
            buf[i] = bp.BandOut * level(t / seconds);
        }
        return buf;
    }

    /// <summary>"Thwip": a falling hiss with a zip of pitch as the line leaves the wrist.</summary>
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
        buf = Dsp.WithTail(buf, 0.15);
        Reverb.Apply(buf, 0.15f, 0.4f, 0.5f, loop: false, scale: 0.7f);
        Dsp.Normalize(buf, 0.7f);
        InterfaceSounds.FadeOut(buf, 0.08);
        return buf;
    }

    /// <summary>Air rushing past a spinning disc: a swelling whoosh with the shield's metal ringing through it.</summary>
    public static float[] ShieldWhoosh(Random rng)
    {
        const float seconds = 0.7f;
        var buf = Sweep(rng, seconds, u => 300f + 1300f * MathF.Sin(MathF.PI * u), 1.5f, u => MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * u));
        float[] partials = { 1180f, 2870f, 4130f };
        for (int k = 0; k < partials.Length; k++)
        {
            float phase = 0;
            for (int i = 0; i < buf.Length; i++)
            {
                float u = i / (float)buf.Length;
                // Spinning toward and away: the ring's pitch rises and falls a little, and it throbs with the spin.
                float f = partials[k] * (1f + 0.03f * MathF.Cos(MathF.PI * u));
                phase += f / Dsp.Rate;
                float spin = 0.6f + 0.4f * MathF.Sin(Dsp.Tau * 14f * u * seconds);
                buf[i] += MathF.Sin(Dsp.Tau * phase) * 0.05f / (k + 1) * MathF.Sin(MathF.PI * u) * spin;
            }
        }
        Dsp.Normalize(buf, 0.6f);
        return buf;
    }

    /// <summary>
    /// A 2 s idle made only of harmonics of 40 Hz with a 10 Hz throb and a rasp of filtered noise: every part repeats
    /// within the clip, so it loops without a click, and a source's pitch makes it rev.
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
        var noise = new float[buf.Length];
        for (int i = 0; i < noise.Length; i++)
            noise[i] = Dsp.Noise(rng);
        // Filtered round the loop twice, the second pass kept, so the rasp joins up at the seam too.
        var bp = new Svf();
        bp.Set(420f, 1.2f);
        var rasp = new float[buf.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < noise.Length; i++)
            {
                bp.Process(noise[i]);
                rasp[i] = bp.BandOut;
            }
        }
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float v = 0;
            for (int k = 0; k < harmonics; k++)
                v += amp[k] * MathF.Sin(Dsp.Tau * 40f * (k + 1) * t + ph[k]);
            // The rasp comes in pulses with the cylinders' firing, 40 a second.
            float firing = 0.5f + 0.5f * MathF.Sin(Dsp.Tau * 40f * t);
            buf[i] = (v + rasp[i] * 1.6f * firing * firing) * (0.75f + 0.25f * MathF.Sin(Dsp.Tau * 10f * t));
        }
        Dsp.Normalize(buf, 0.5f);
        return buf;
    }
}
