namespace HeroCity.Engine;

/// <summary>
/// One sounding clip: a source's own clip or one of its one-shots. Owned by the mixer and only touched under its lock;
/// the position is in clip frames and advances by the clip's rate over the output rate.
/// </summary>
internal sealed class Voice
{
    public AudioSource? Source;
    public AudioClip? Clip;
    public double Position;
    public double Step;
    public bool Loop;
    public bool Paused;
    public bool Finished;
    public bool OneShot;

    /// <summary>Extra gain of a one-shot (its volume scale); 1 for the source's own clip.</summary>
    public float Scale = 1f;

    /// <summary>Left and right gains the last render ended on, and those the main thread wants; renders ramp between them.</summary>
    public float GainL;
    public float GainR;
    public float TargetL;
    public float TargetR;

    /// <summary>Playback speed of the clip, from the source's pitch.</summary>
    public float Pitch = 1f;

    public void SetGains((float l, float r) g, bool jump)
    {
        TargetL = g.l;
        TargetR = g.r;
        if (jump)
        {
            GainL = g.l;
            GainR = g.r;
        }
    }

    public void SetPitch(float pitch)
    {
        Pitch = pitch;
        if (Clip != null)
            Step = Clip.SampleRate / (double)AudioMixer.SampleRate * pitch;
    }

    public void Reset(AudioSource source, AudioClip clip, bool loop, bool oneShot, float scale)
    {
        Source = source;
        Clip = clip;
        Position = 0;
        SetPitch(source.Pitch);
        Loop = loop;
        Paused = false;
        Finished = clip.Frames == 0;
        OneShot = oneShot;
        Scale = scale;
    }

    public void Release()
    {
        Source = null;
        Clip = null;
        Finished = true;
    }

    /// <summary>Moves on by <paramref name="outputFrames"/> without producing sound, for when no consumer pulls.</summary>
    public void Skip(int outputFrames)
    {
        if (Paused || Finished || Clip == null)
            return;
        Position += outputFrames * Step;
        int frames = Clip.Frames;
        if (Position < frames)
            return;
        if (Loop)
            Position %= frames;
        else
        {
            Position = 0;
            Finished = true;
        }
    }
}
