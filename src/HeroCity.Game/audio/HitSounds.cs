/*
 * Remembers the last health reported and plays a clip when the next report is lower, listening
 * only while the component is enabled.
 */
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Audio;

/// <summary>Plays a blow where a character stands each time it loses health, taking the hit clips in turn.</summary>
public sealed class HitSounds : Behaviour
{
    public AudioClip?[] hits = Array.Empty<AudioClip?>();

    public float volume = 0.9f;

    public float hearingDistance = 60f;

    CharacterBase? character;
    AudioSource? source;
    Action<float, float>? onHealth;
    float health;
    int next;

    protected override void OnCreate()
    {
        source = WorldSound.AddSource(Owner, hearingDistance, "(AudioSource)Hits");
        onHealth = HealthChanged;
    }

    protected override void OnEnable()
    {
        character = GetComponent<CharacterBase>();
        if (character == null)
        {
            GameRefs.WarnOnce(this, "character", "no character on this object, so its hits make no sound");
            return;
        }
        // Read afresh on each enable, so health lost while disabled is not heard as a blow at the
        // next report.
        health = character.CurrentHealth;
        character.HealthChanged += onHealth;
    }

    protected override void OnDisable()
    {
        if (character != null)
            character.HealthChanged -= onHealth;
        character = null;
    }

    void HealthChanged(float current, float max)
    {
        // A heal only moves the baseline: 100 to 80 sounds, 80 to 90 does not, 90 to 85 does.
        bool hurt = current < health;
        health = current;
        if (!hurt || source == null || hits.Length == 0)
            return;
        var clip = hits[next];
        // Moves on even when the slot is null, so an empty slot costs one silent hit.
        next = (next + 1) % hits.Length;
        if (clip != null)
            source.PlayOneShot(clip, volume);
    }
}
