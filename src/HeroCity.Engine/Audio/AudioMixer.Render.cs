namespace HeroCity.Engine;

public sealed partial class AudioMixer
{
    // Below the knee the mix passes unchanged; above it, peaks bend smoothly toward full scale instead of clipping.
    const float Knee = 0.8f;

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left, ...) with the next frames of the mix at
    /// <see cref="SampleRate"/> and returns the number of frames written. Safe to call from the sound thread.
    /// </summary>
    public int Render(Span<float> interleavedStereo)
    {
        int frames = interleavedStereo.Length / Channels;
        interleavedStereo.Clear();
        var output = interleavedStereo[..(frames * Channels)];
        lock (gate)
        {
            FrameDriven = false;
            foreach (var v in voices)
            {
                if (v.Paused || v.Finished || v.Clip == null)
                    continue;
                // A voice out of earshot (a far engine, a muted world) only moves on; mixing it would add zeros.
                if (v.GainL == 0f && v.GainR == 0f && v.TargetL == 0f && v.TargetR == 0f)
                    v.Skip(frames);
                else
                    Mix(v, output, frames);
            }
        }
        float master = Muted ? 0f : masterVolume;
        for (int i = 0; i < output.Length; i++)
            output[i] = SoftClip(output[i] * master);
        return frames;
    }

    static void Mix(Voice v, Span<float> output, int frames)
    {
        var clip = v.Clip!;
        var s = clip.Samples;
        int n = clip.Frames;
        bool stereo = clip.Channels == 2;
        double pos = v.Position, step = v.Step;
        float gainL = v.GainL, gainR = v.GainR;
        float dL = (v.TargetL - gainL) / Math.Max(1, frames);
        float dR = (v.TargetR - gainR) / Math.Max(1, frames);
        for (int f = 0; f < frames; f++)
        {
            int i0 = (int)pos;
            float t = (float)(pos - i0);
            int i1 = i0 + 1;
            // Past the end a looping clip reads its start, so the seam is as smooth as any other pair of samples.
            bool hasNext = i1 < n || v.Loop;
            if (i1 >= n)
                i1 = 0;
            float l, r;
            if (stereo)
            {
                float l0 = s[i0 * 2], r0 = s[i0 * 2 + 1];
                float l1 = hasNext ? s[i1 * 2] : 0f, r1 = hasNext ? s[i1 * 2 + 1] : 0f;
                l = l0 + (l1 - l0) * t;
                r = r0 + (r1 - r0) * t;
            }
            else
            {
                float a = s[i0], b = hasNext ? s[i1] : 0f;
                l = r = a + (b - a) * t;
            }
            gainL += dL;
            gainR += dR;
            output[f * 2] += l * gainL;
            output[f * 2 + 1] += r * gainR;

            pos += step;
            if (pos >= n)
            {
                if (!v.Loop)
                {
                    v.Finished = true;
                    pos = 0;
                    break;
                }
                pos %= n;
            }
        }
        v.Position = pos;
        v.GainL = v.TargetL;
        v.GainR = v.TargetR;
    }

    static float SoftClip(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee)
            return x;
        float bent = Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee));
        return MathF.CopySign(bent, x);
    }
}
