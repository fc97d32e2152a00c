/*
 * Holds decoded sound for the mixer's voices to read. The constructor accepts only whole frames,
 * so Frames and Length divide exactly: 96000 stereo samples at 48000 Hz are 48000 frames, or 1
 * second.
 */
namespace HeroCity.Engine;

/// <summary>A sound held in memory as float PCM (interleaved when stereo), -1 to 1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = 48000)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), $"Clip '{name}': a clip is mono (1) or stereo (2), not {channels} channels.");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Clip '{name}': the sample rate must be positive.");
        // Runs after the channel check, which rules out a zero divisor. An empty array passes, and
        // a voice given such a clip starts out finished.
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}': {samples.Length} samples do not make whole {channels}-channel frames.", nameof(samples));
        Name = name;
        // Keeps the caller's array without copying it, so later writes to it change what is heard.
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    public override string ToString() => $"{Name} ({Length:0.##} s)";
}
