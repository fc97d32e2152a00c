using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Desktop.Audio;

/// <summary>
/// Streams the engine's mixer to the sound card. The host calls <see cref="Pump"/> once a frame; it refills each
/// sub-buffer the device has finished with. With no device the game runs silent and the mixer keeps time by frames.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    // Two sub-buffers of this many frames: about 43 ms each at 48 kHz, enough to ride out a slow frame.
    const int BufferFrames = 2048;

    readonly AudioMixer mixer;
    readonly float[] buffer = new float[BufferFrames * AudioMixer.Channels];
    AudioStream stream;
    bool live;

    AudioOutput(AudioMixer mixer, AudioStream stream, bool live)
    {
        this.mixer = mixer;
        this.stream = stream;
        this.live = live;
    }

    /// <summary>True while a device plays the mix.</summary>
    public bool IsLive => live;

    public static AudioOutput Open(AudioMixer mixer, Log log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No audio device could be opened; the game runs without sound.");
            return new AudioOutput(mixer, default, live: false);
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            log.Warning("The audio stream could not be created; the game runs without sound.");
            Raylib.CloseAudioDevice();
            return new AudioOutput(mixer, default, live: false);
        }
        Raylib.PlayAudioStream(stream);
        // From here the device's pulls drive playback, not the frames.
        mixer.FrameDriven = false;
        return new AudioOutput(mixer, stream, live: true);
    }

    public unsafe void Pump()
    {
        if (!live)
            return;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Render(buffer);
            fixed (float* p = buffer)
                Raylib.UpdateAudioStream(stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!live)
            return;
        live = false;
        Raylib.UnloadAudioStream(stream);
        stream = default;
        Raylib.CloseAudioDevice();
        mixer.FrameDriven = true;
    }
}
