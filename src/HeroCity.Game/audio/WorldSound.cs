using HeroCity.Engine;

namespace HeroCity.Game.Audio;

/// <summary>Helpers for sounds placed in the world: a positional source of their own, levelled by the mixer.</summary>
internal static class WorldSound
{
    /// <summary>Within this distance a world sound is at full level: the orbit camera trails the hero by about 5 m.</summary>
    public const float Near = 4f;

    /// <summary>
    /// A new fully positional source on the object, silent until played. The sound manager is made first if none is
    /// alive yet, so the stored sound switch already levels what this source plays.
    /// </summary>
    public static AudioSource AddSource(SceneObject owner, float maxDistance, string label)
    {
        _ = SoundManager.Instance;
        return owner.AddComponent<AudioSource>(a =>
        {
            a.Label = label;
            a.SpatialBlend = 1f;
            a.PlayOnEnable = false;
            a.MinDistance = Near;
            a.MaxDistance = maxDistance;
        });
    }
}
