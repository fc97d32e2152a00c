/*
 * Synthesizes the short one-shot sounds of menus and game events as mono sample buffers. Simple
 * sounds are computed sample by sample from oscillators and noise, while melodic ones place notes
 * through Sound.Render and then add reverb. Either way the mix is complete before it is
 * normalized, and any fade comes last. The noise is drawn from the caller's Random, so changing
 * the number or order of draws changes the samples a given seed produces.
 */
namespace HeroCity.Content.Sounds;

/// <summary>Menu clicks, stingers and fanfares.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// A button going down and coming back: a sharp tick of bright noise on a tiny pitched knock that dies in a few
    /// milliseconds, then a softer tick as the button springs back.
    /// </summary>
    public static float[] Click(Random rng, float fromHz, float toHz, float seconds)
    {
        var buf = new float[Dsp.Frames(seconds)];
        float phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            // The pitch falls exponentially with a 3 ms time constant: going from 1800 to 900 Hz,
            // it is near 1231 Hz after 3 ms.
            float f = toHz + (fromHz - toHz) * MathF.Exp(-t / 0.003f);
            // Phase is summed step by step because the frequency changes; taking the sine of f * t
            // would bend the pitch wrongly.
            phase += f / Dsp.Rate;
            buf[i] = MathF.Sin(Dsp.Tau * phase) * Dsp.Perc(t, 0.0005f, 0.007f) * 0.6f;
        }
        Dsp.Burst(buf, rng, 0, fromHz * 2.2f, 1.4f, 0.0015f, 2.5f);
        // The spring-back lands 45% of the way in, 31.5 ms into a 70 ms click, so it moves with
        // the clip's length.
        Dsp.Burst(buf, rng, Dsp.Frames(seconds * 0.45), fromHz * 2.6f, 1.6f, 0.001f, 1.1f);
        Dsp.Normalize(buf, 0.6f);
        return buf;
    }

    public static float[] TypewriterTick(Random rng)
    {
        var buf = new float[Dsp.Frames(0.03)];
        var hp = new OnePole();
        hp.SetCutoff(2500);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            // The noise decays twice as fast as the 2600 Hz tone, leaving a faint ping after the
            // tick.
            buf[i] = hp.High(Dsp.Noise(rng)) * MathF.Exp(-t / 0.003f) + 0.4f * MathF.Sin(Dsp.Tau * 2600f * t) * MathF.Exp(-t / 0.006f);
        }
        Dsp.Normalize(buf, 0.45f);
        return buf;
    }

    /// <summary>Notes played one after another (semitones as MIDI), each ringing on: stingers and arpeggios.</summary>
    public static float[] Phrase(Random rng, Instrument inst, (double at, double len, float midi)[] notes, double seconds, float peak)
    {
        var buf = new float[Dsp.Frames(seconds)];
        foreach (var (at, len, midi) in notes)
            Sound.Render(buf, Dsp.Frames(at), (float)len, Dsp.Midi(midi), 1f, inst, rng, wrap: false);
        Reverb.Apply(buf, 0.25f, 0.7f, 0.5f, loop: false);
        Dsp.Normalize(buf, peak);
        // With wrap off, notes still ringing at the buffer's end are cut there, so the last 50 ms
        // ramp to zero to avoid a click.
        FadeOut(buf, 0.05);
        return buf;
    }

    /// <summary>
    /// A rising C major arpeggio. The last note would ring until 0.3 + 0.6 + 0.8 = 1.7 s, so the
    /// 1.4 s clip relies on the closing fade.
    /// </summary>
    public static float[] Success(Random rng) => Phrase(rng, Instrument.Pluck,
        new (double, double, float)[] { (0, .1, 72), (.1, .1, 76), (.2, .1, 79), (.3, .6, 84) }, 1.4, 0.7f);

    /// <summary>
    /// G, E flat, C: a falling C minor triad.
    /// </summary>
    public static float[] Fail(Random rng) => Phrase(rng, Instrument.Brass,
        new (double, double, float)[] { (0, .3, 67), (.35, .3, 63), (.7, .8, 60) }, 1.8, 0.6f);

    public static float[] Achievement(Random rng)
    {
        var buf = Phrase(rng, Instrument.Bell, new (double, double, float)[] { (0, .1, 88), (.08, .1, 92), (.16, .1, 95), (.24, .5, 100) }, 1.6, 0.6f);
        return buf;
    }

    /// <summary>Four tones, each sliding down, the last one falling far: the game is over.</summary>
    public static float[] GameOver(Random rng)
    {
        var buf = new float[Dsp.Frames(2.8)];
        float[] notes = { 67, 65, 62, 60 };
        for (int k = 0; k < notes.Length; k++)
        {
            // Tones start 0.45 s apart but the first three run 0.5 s, so neighbours overlap by 50
            // ms and are summed.
            int start = Dsp.Frames(k * 0.45);
            float len = k == 3 ? 1.3f : 0.4f;
            float slide = k == 3 ? 12f : 1f;
            float phase = 0;
            var lp = new OnePole();
            lp.SetCutoff(2200);
            for (int i = 0; i < Dsp.Frames(len + 0.1); i++)
            {
                float t = i / (float)Dsp.Rate;
                // The slide is in semitones and reaches its full depth at t = len, then continues
                // through the extra 0.1 s.
                float f = Dsp.Midi(notes[k] - slide * t / len);
                float inc = f / Dsp.Rate;
                phase += inc;
                if (phase >= 1f)
                    phase -= 1f;
                float v = lp.Low(Dsp.Square(phase, inc)) * Dsp.Gate(t, len + 0.1f, 0.01f, 0.15f);
                if (start + i < buf.Length)
                    buf[start + i] += v;
            }
        }
        Reverb.Apply(buf, 0.25f, 0.7f, 0.6f, loop: false);
        Dsp.Normalize(buf, 0.55f);
        return buf;
    }

    /// <summary>Brass fanfare over a major chord with a timpani hit.</summary>
    public static float[] Win(Random rng)
    {
        var buf = new float[Dsp.Frames(3.2)];
        (double at, double len, float midi)[] lead = { (0, .15, 67), (.18, .15, 67), (.36, .15, 67), (.54, .6, 72), (1.2, .25, 76), (1.5, 1.2, 79) };
        foreach (var (at, len, midi) in lead)
            Sound.Render(buf, Dsp.Frames(at), (float)len, Dsp.Midi(midi), 0.6f, Instrument.Brass, rng, wrap: false);
        // The pad chord, top brass note and second timpani stroke all land at 1.5 s. The pads
        // would last until 3.3 s, just past the buffer, which the final fade covers.
        foreach (var n in new[] { 48, 55, 60, 64 })
            Sound.Render(buf, Dsp.Frames(1.5), 1.2f, Dsp.Midi(n), 0.3f, Instrument.Pad, rng, wrap: false);
        Sound.Render(buf, Dsp.Frames(0.54), 0.5f, Dsp.Midi(36), 0.8f, Instrument.Timpani, rng, wrap: false);
        Sound.Render(buf, Dsp.Frames(1.5), 0.5f, Dsp.Midi(43), 0.8f, Instrument.Timpani, rng, wrap: false);
        Reverb.Apply(buf, 0.3f, 0.75f, 0.5f, loop: false);
        Dsp.Normalize(buf, 0.75f);
        FadeOut(buf, 0.2);
        return buf;
    }

    /// <summary>A dissonant stab with a noise burst.</summary>
    public static float[] JumpScare(Random rng)
    {
        var buf = new float[Dsp.Frames(0.9)];
        // Two pairs about a semitone apart, beating at 19 and 28 Hz, give the harshness.
        float[] hz = { 311f, 330f, 466f, 494f };
        var phases = new float[hz.Length];
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float v = 0;
            for (int k = 0; k < hz.Length; k++)
            {
                float inc = hz[k] / Dsp.Rate;
                phases[k] += inc;
                if (phases[k] >= 1f)
                    phases[k] -= 1f;
                v += Dsp.Saw(phases[k], inc);
            }
            buf[i] = (v * 0.3f + Dsp.Noise(rng) * MathF.Exp(-t / 0.05f)) * Dsp.Perc(t, 0.003f, 0.3f);
        }
        Dsp.Normalize(buf, 0.8f);
        return buf;
    }

    public static void FadeOut(float[] buf, double seconds)
    {
        // Capped at the buffer's length, so a shorter clip fades throughout. Counting back from
        // the end with n = 4, the gains are 0, 0.25, 0.5 and 0.75.
        int n = Math.Min(buf.Length, Dsp.Frames(seconds));
        for (int i = 0; i < n; i++)
            buf[buf.Length - 1 - i] *= i / (float)n;
    }
}
