/*
 * Gives code one compile-time name per sound clip, so the place that asks for a clip and the place
 * that supplies it cannot drift apart through a typing slip. WorldSoundKit passes these names to
 * SoundBank.Shared.Get: EngineLoop for a vehicle, and the Footsteps array for a character. The
 * constants are copied into each assembly that uses them, so after a value changes those
 * assemblies must be rebuilt too.
 */
namespace HeroCity.Content.Sounds;

/// <summary>The names of every clip the sound bank makes.</summary>
public static class SoundNames
{
    public const string MenuTheme = "MenuTheme";
    public const string GameplayLoop = "GameplayLoop";
    public const string LevelSelectionLoop = "LevelSelectionLoop";
    public const string ButtonClick = "ButtonClick";
    public const string GenericClick = "GenericClick";
    public const string CloseClick = "CloseClick";
    public const string LevelSuccess = "LevelSuccess";
    public const string LevelFailed = "LevelFailed";
    public const string Achievement = "Achievement";
    public const string JumpScare = "JumpScare";
    public const string TypewriterTick = "TypewriterTick";
    public const string Grab = "Grab";
    public const string GameOver = "GameOver";
    public const string DoorCreak = "DoorCreak";
    public const string Doorbell = "Doorbell";
    public const string Thunder = "Thunder";
    public const string Thunder2 = "Thunder2";
    public const string Damage = "Damage";
    public const string Win = "Win";
    public const string Punch1 = "Punch1";
    public const string Punch2 = "Punch2";
    public const string Punch3 = "Punch3";
    public const string Explosion = "Explosion";
    public const string ExplosionSmall = "ExplosionSmall";
    public const string WebShot = "WebShot";
    public const string ShieldWhoosh = "ShieldWhoosh";
    public const string Gunshot = "Gunshot";
    public const string GunshotHeavy = "GunshotHeavy";
    public const string EngineLoop = "EngineLoop";
    /// <summary>
    /// WorldSoundKit reaches these four through the Footsteps array, so a further step clip must be
    /// added to that array as well before characters use it.
    /// </summary>
    public const string Footstep1 = "Footstep1";
    public const string Footstep2 = "Footstep2";
    public const string Footstep3 = "Footstep3";
    public const string Footstep4 = "Footstep4";

    /// <summary>The footstep variations, to take in turn.</summary>
    public static readonly string[] Footsteps = { Footstep1, Footstep2, Footstep3, Footstep4 };
}
