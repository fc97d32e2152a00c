using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>An ability's sound, played as an effect through the sound manager so the stored sound switch holds.</summary>
public sealed class EffectSound : Behaviour
{
    public AudioClip? clip;

    /// <summary>Play each time the object appears (a spawned effect).</summary>
    public bool playOnEnable;

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    public void Play() => SoundManager.Instance?.PlayEffect(clip);
}
