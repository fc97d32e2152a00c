/*
 * Checks two due times against Time.Now, one for the next flash and one for its thunder, while a
 * countdown shapes the flash itself. A flash saves the sun's intensity, flickers it and puts it
 * back; the thunder follows 0.4 to 1.6 s after the flash began.
 */
using HeroCity.Engine;

namespace HeroCity.Game.City;

/// <summary>A storm's lightning: at uneven intervals the sky light flashes and thunder rolls a moment later.</summary>
public sealed class Lightning : Behaviour
{
    public Light? sun;
    public float minGap = 6f;
    public float maxGap = 14f;
    public float flashIntensity = 2.6f;
    public AudioSource? thunder;
    public AudioClip?[] thunderClips = Array.Empty<AudioClip?>();
    public int seed = 7;

    Random? random;
    float nextFlash;
    float flashLeft;
    float restIntensity;
    /// <summary>
    /// Time at which the pending thunder is due; negative means none is waiting.
    /// </summary>
    float thunderAt = -1f;
    int clip;

    protected override void OnEnable()
    {
        random ??= new Random(seed);
        nextFlash = Time.Now + Gap();
    }

    protected override void OnUpdate()
    {
        if (!GameRefs.IsLive(sun))
            return;
        float now = Time.Now;
        if (flashLeft > 0f)
        {
            // Counts down from 0.32 s: bright above 0.22, at rest down to 0.12, bright again down
            // to 0.05, then at rest.
            flashLeft -= Time.DeltaTime;
            // Two quick pulses, the way a real strike flickers.
            sun.Intensity = flashLeft is > 0.22f or (> 0.05f and < 0.12f) ? flashIntensity : restIntensity;
            if (flashLeft <= 0f)
                sun.Intensity = restIntensity;
        }
        else if (now >= nextFlash)
        {
            // Read anew at each flash, so a level set between flashes is the one restored.
            restIntensity = sun.Intensity;
            flashLeft = 0.32f;
            nextFlash = now + Gap();
            thunderAt = now + 0.4f + (float)random!.NextDouble() * 1.2f;
        }
        if (thunderAt >= 0f && now >= thunderAt)
        {
            thunderAt = -1f;
            Rumble();
        }
    }

    void Rumble()
    {
        if (thunder == null || thunderClips.Length == 0)
            return;
        var c = thunderClips[clip++ % thunderClips.Length];
        if (c != null)
            thunder.PlayOneShot(c);
    }

    float Gap() => minGap + (float)random!.NextDouble() * (maxGap - minGap);
}
