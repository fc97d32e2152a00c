using HeroCity.Engine;
using HeroCity.Game.Audio;

namespace HeroCity.Content.Sounds;

/// <summary>The sounds a character or a vehicle makes in the city, heard from where it is.</summary>
public static class WorldSoundKit
{
    /// <summary>Footsteps on stone as it walks, and a blow each time it is hurt.</summary>
    public static void AddCharacterSounds(SceneObject character)
    {
        var bank = SoundBank.Shared;
        character.AddComponent<Footsteps>(f => f.steps = SoundNames.Footsteps.Select(bank.Get).ToArray());
        character.AddComponent<HitSounds>(h => h.hits = SoundNames.Punches.Select(bank.Get).ToArray());
    }

    /// <summary>An engine that revs with the vehicle's speed.</summary>
    public static EngineSound AddEngine(SceneObject vehicle) =>
        vehicle.AddComponent<EngineSound>(e => e.engine = SoundBank.Shared.Get(SoundNames.EngineLoop));
}
