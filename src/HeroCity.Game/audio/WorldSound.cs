using HeroCity.Engine;

namespace HeroCity.Game.Audio;

/// <summary>Helpers for sounds placed in the world: a positional source of their own, at the effects' level.</summary>
internal static class WorldSound
{
    /// <summary>Within this distance a world sound is at full level.</summary>
    public const float Near = 2f;

    /// <summary>A new fully positional source on the object, silent until played.</summary>
    public static AudioSource AddSource(SceneObject owner, float maxDistance, string label)
    {
        return owner.AddComponent<AudioSource>(a =>
        {
            a.Label = label;
            a.SpatialBlend = 1f;
            a.PlayOnEnable = false;
            a.MinDistance = Near;
            a.MaxDistance = maxDistance;
        });
    }

    /// <summary>The level world sounds play at now; none when there is no sound manager (the game is quitting).</summary>
    public static float Level => SoundManager.Live?.WorldLevel ?? 0f;
}
