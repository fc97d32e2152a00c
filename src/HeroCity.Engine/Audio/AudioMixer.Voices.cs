/*
 * Starts, changes and ends the voices that the render side mixes. A voice comes from the pool,
 * sits in the active list while in use, and returns to the pool through RemoveAt, which also tells
 * its source. Between those points, sources adjust their voices by reference or by a match on the
 * source.
 */
namespace HeroCity.Engine;

// Voice bookkeeping for sources; main thread only, always under the lock the render pull takes.
public sealed partial class AudioMixer
{
    internal Voice? Start(AudioSource source, AudioClip clip, bool loop, bool oneShot, float scale)
    {
        EnsureListener(source);
        lock (gate)
        {
            // At the limit, a one-shot must give up its place; if every voice is a source's own
            // clip, the new sound is dropped and the caller gets null.
            if (voices.Count >= MaxVoices && !StealOldestOneShot())
            {
                rt.Log.Debug($"Audio: {MaxVoices} voices are sounding; '{clip.Name}' on '{source}' is dropped.");
                return null;
            }
            var v = pool.Count > 0 ? pool.Pop() : new Voice();
            v.Reset(source, clip, loop, oneShot, scale);
            // Jumping sets the current gains too, since a pooled voice still carries those of its
            // last use and would ramp from them.
            v.SetGains(GainOf(source, scale), jump: true);
            voices.Add(v);
            return v;
        }
    }

    /// <summary>Starts a source's own voice again from the top with its current clip and loop flag.</summary>
    internal void Restart(Voice v, AudioClip clip, bool loop)
    {
        lock (gate)
        {
            var source = v.Source!;
            v.Reset(source, clip, loop, oneShot: false, scale: 1f);
            v.SetGains(GainOf(source, 1f), jump: true);
        }
    }

    bool StealOldestOneShot()
    {
        // Voices are appended as they start, so the first one-shot found is the oldest.
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].OneShot)
            {
                RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    internal void StopAll(AudioSource source)
    {
        lock (gate)
        {
            // Runs backwards because RemoveAt shifts later voices down.
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].Source == source)
                    RemoveAt(i);
            }
        }
    }

    internal void StopVoice(Voice v)
    {
        lock (gate)
        {
            int i = voices.IndexOf(v);
            // A voice already removed is not found, and nothing happens.
            if (i >= 0)
                RemoveAt(i);
        }
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        lock (gate)
        {
            foreach (var v in voices)
            {
                if (v.Source == source)
                    v.Paused = paused;
            }
        }
    }

    internal void RefreshGains(AudioSource source)
    {
        lock (gate)
        {
            foreach (var v in voices)
            {
                if (v.Source == source)
                    v.SetGains(GainOf(source, v.Scale), jump: false);
            }
        }
    }

    internal void RefreshPitch(AudioSource source)
    {
        lock (gate)
        {
            foreach (var v in voices)
            {
                if (v.Source == source)
                    v.SetPitch(source.Pitch);
            }
        }
    }

    internal void SetLoop(Voice v, bool loop)
    {
        lock (gate)
            v.Loop = loop;
    }

    internal void Seek(Voice v, float seconds)
    {
        lock (gate)
        {
            if (v.Clip == null)
                return;
            double frames = Math.Clamp(seconds, 0f, v.Clip.Length) * v.Clip.SampleRate;
            // Stops at the last frame, as the mix reads the sample at Position before checking for
            // the end: seeking to 2 s in a 48000-frame, 1 s clip gives 47999.
            v.Position = Math.Min(frames, Math.Max(0, v.Clip.Frames - 1));
        }
    }

    /// <summary>Reads a voice's state consistently with the pull side.</summary>
    internal (bool sounding, bool paused, double position) Peek(Voice v)
    {
        lock (gate)
            return (!v.Finished, v.Paused, v.Position);
    }

    void RemoveAt(int i)
    {
        var v = voices[i];
        voices.RemoveAt(i);
        // Must come before Release, which clears Source. The source drops its reference here, so
        // it cannot steer the voice once the pool hands it to another.
        v.Source?.VoiceEnded(v);
        v.Release();
        pool.Push(v);
    }
}
