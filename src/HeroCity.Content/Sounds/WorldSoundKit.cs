using HeroCity.Engine;
using HeroCity.Game.Audio;

namespace HeroCity.Content.Sounds;

/// <summary>The sounds a character or a vehicle makes in the city, heard from where it is.</summary>
public static class WorldSoundKit
{
    /// <summary>Footsteps on stone as it walks.</summary>
    public static void AddCharacterSounds(SceneObject character) =>
        character.AddComponent<Footsteps>(f => f.steps = SoundNames.Footsteps.Select(SoundBank.Shared.Get).ToArray());

    /// <summary>An engine that revs with the vehicle's speed.</summary>
    public static EngineSound AddEngine(SceneObject vehicle) =>
        vehicle.AddComponent<EngineSound>(e => e.engine = SoundBank.Shared.Get(SoundNames.EngineLoop));
}
