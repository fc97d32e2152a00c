namespace HeroCity.Engine;

/// <summary>Mixes every playing voice into a float buffer. Placeholder until the audio service lands.</summary>
public sealed class AudioMixer : IFrameService
{
    readonly Runtime rt;

    internal AudioMixer(Runtime rt, bool mute)
    {
        this.rt = rt;
        Muted = mute;
    }

    public bool Muted { get; set; }
}
