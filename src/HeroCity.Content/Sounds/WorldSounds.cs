namespace HeroCity.Content.Sounds;

/// <summary>Doors, the bell, thunder, footsteps.</summary>
internal static class WorldSounds
{
    /// <summary>
    /// A shoe on stone: the heel's dull knock, the sole's hard tap and a little grit under it, in a short echo off
    /// the buildings. Each variant has its own tap pitch and timing, so a walk does not repeat one sample.
    /// </summary>
    public static float[] Footstep(Random rng, int variant)
    {
        var buf = new float[Dsp.Frames(0.22)];
        float phase = 0;
        for (int i = 0; i < Dsp.Frames(0.08); i++)
        {
            float t = i / (float)Dsp.Rate;
            phase += (55f + 35f * MathF.Exp(-t / 0.01f)) / Dsp.Rate;
            buf[i] += MathF.Sin(Dsp.Tau * phase) * Dsp.Perc(t, 0.001f, 0.018f) * 0.5f;
        }
        float tapHz = 2300f + 450f * variant + 300f * rng.NextSingle();
        int sole = Dsp.Frames(0.012 + 0.006 * variant);
        Dsp.Burst(buf, rng, 0, tapHz * 0.6f, 1.1f, 0.004f, 1.2f);
        Dsp.Burst(buf, rng, sole, tapHz, 1.3f, 0.006f, 1.6f);
        Dsp.Burst(buf, rng, sole, 6500f, 0.8f, 0.018f, 0.25f);
        Reverb.Apply(buf, 0.12f, 0.35f, 0.5f, loop: false, scale: 0.6f);
        Dsp.Normalize(buf, 0.55f);
        InterfaceSounds.FadeOut(buf, 0.03);
        return buf;
    }

    /// <summary>Stick-slip pulses whose rate wanders, each ringing a wooden resonance.</summary>
    public static float[] DoorCreak(Random rng)
    {
        var buf = new float[Dsp.Frames(1.6)];
        var body = new Svf();
        var body2 = new Svf();
        body.Set(850, 9f);
        body2.Set(1900, 7f);
        float pulsePhase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float rate = 35f + 55f * MathF.Sin(MathF.PI * t / 1.6f) + 12f * MathF.Sin(Dsp.Tau * 2.3f * t);
            pulsePhase += rate / Dsp.Rate;
            float x = 0;
            if (pulsePhase >= 1f)
            {
                pulsePhase -= 1f;
                x = 0.8f + 0.4f * rng.NextSingle();
            }
            x += Dsp.Noise(rng) * 0.02f;
            body.Process(x);
            body2.Process(x);
            buf[i] = (body.BandOut + 0.5f * body2.BandOut) * Dsp.Gate(t, 1.6f, 0.08f, 0.3f);
        }
        Reverb.Apply(buf, 0.15f, 0.5f, 0.5f, loop: false, scale: 0.7f);
        Dsp.Normalize(buf, 0.6f);
        return buf;
    }

    /// <summary>Ding, then dong.</summary>
    public static float[] Doorbell(Random rng)
    {
        var buf = new float[Dsp.Frames(2.4)];
        Sound.Render(buf, 0, 0.5f, 659.25f, 1f, Instrument.Bell, rng, wrap: false);
        Sound.Render(buf, Dsp.Frames(0.55), 0.5f, 523.25f, 1f, Instrument.Bell, rng, wrap: false);
        Reverb.Apply(buf, 0.2f, 0.6f, 0.5f, loop: false, scale: 0.8f);
        Dsp.Normalize(buf, 0.6f);
        InterfaceSounds.FadeOut(buf, 0.3);
        return buf;
    }

    /// <summary>
    /// A crack, then low rumbles: brown noise under a falling low-pass, its level rolling in a few random swells.
    /// Farther thunder has a softer crack and a darker, slower rumble.
    /// </summary>
    public static float[] Thunder(Random rng, double seconds, float distance)
    {
        var buf = new float[Dsp.Frames(seconds)];
        int swells = 4 + rng.Next(3);
        var at = new float[swells];
        var size = new float[swells];
        for (int k = 0; k < swells; k++)
        {
            // The first roll follows the crack at once (later when far off); the others come at random.
            at[k] = k == 0 ? 0.05f + 0.5f * distance : 0.15f + (float)(rng.NextDouble() * seconds * 0.6);
            size[k] = 0.4f + 0.6f * rng.NextSingle();
        }
        var lp = new OnePole();
        var lp2 = new OnePole();
        var hp = new OnePole();
        hp.SetCutoff(2000);
        float brown = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float white = Dsp.Noise(rng);
            brown = (brown + white * 0.02f) * 0.998f;
            float level = 0;
            for (int k = 0; k < swells; k++)
            {
                float d = t - at[k];
                if (d > 0)
                    level += size[k] * (d / 0.25f) * MathF.Exp(1f - d / 0.25f * (1f - 0.5f * distance));
            }
            level *= Dsp.Gate(t, (float)seconds, 0.05f + distance * 0.4f, (float)seconds * 0.4f);
            if ((i & 15) == 0)
            {
                float cut = 120f + 600f * MathF.Exp(-t / 0.6f) * (1f - distance);
                lp.SetCutoff(cut);
                lp2.SetCutoff(cut);
            }
            float rumble = lp2.Low(lp.Low(brown * 20f));
            float crack = hp.High(white) * MathF.Exp(-t / 0.06f) * (1f - distance) * 8f;
            buf[i] = rumble * level + crack;
        }
        Dsp.Normalize(buf, 0.85f);
        InterfaceSounds.FadeOut(buf, 0.3);
        return buf;
    }
}
