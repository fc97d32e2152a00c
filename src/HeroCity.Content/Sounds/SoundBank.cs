using System.Collections.Concurrent;
using HeroCity.Engine;

namespace HeroCity.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesized from a fixed seed. A clip is made the first time it is asked for (or all at
/// once by <see cref="GenerateAll"/>) and kept; the same seed always gives the same samples.
/// </summary>
public sealed class SoundBank
{
    public const int DefaultSeed = 20240611;

    static readonly Lazy<SoundBank> shared = new(() => new SoundBank());

    static readonly Dictionary<string, Func<Random, float[]>> recipes = new(StringComparer.Ordinal)
    {
        [SoundNames.MenuTheme] = MusicTracks.MenuTheme,
        [SoundNames.GameplayLoop] = MusicTracks.GameplayLoop,
        [SoundNames.LevelSelectionLoop] = MusicTracks.LevelSelectionLoop,
        [SoundNames.ButtonClick] = r => InterfaceSounds.Click(r, 1800f, 900f, 0.07f),
        [SoundNames.GenericClick] = r => InterfaceSounds.Click(r, 1200f, 700f, 0.06f),
        [SoundNames.CloseClick] = r => InterfaceSounds.Click(r, 900f, 450f, 0.08f),
        [SoundNames.LevelSuccess] = InterfaceSounds.Success,
        [SoundNames.LevelFailed] = InterfaceSounds.Fail,
        [SoundNames.Achievement] = InterfaceSounds.Achievement,
        [SoundNames.JumpScare] = InterfaceSounds.JumpScare,
        [SoundNames.TypewriterTick] = InterfaceSounds.TypewriterTick,
        [SoundNames.GameOver] = InterfaceSounds.GameOver,
        [SoundNames.Win] = InterfaceSounds.Win,
        [SoundNames.Grab] = CombatSounds.Grab,
        [SoundNames.DoorCreak] = WorldSounds.DoorCreak,
        [SoundNames.Doorbell] = WorldSounds.Doorbell,
        [SoundNames.Thunder] = r => WorldSounds.Thunder(r, 4.5, 0f),
        [SoundNames.Thunder2] = r => WorldSounds.Thunder(r, 6.0, 0.6f),
        [SoundNames.Damage] = CombatSounds.Damage,
        [SoundNames.Punch1] = r => CombatSounds.Punch(r, 1f),
        [SoundNames.Punch2] = r => CombatSounds.Punch(r, 0.85f),
        [SoundNames.Punch3] = r => CombatSounds.Punch(r, 1.2f),
        [SoundNames.Explosion] = r => CombatSounds.Explosion(r, 2.6f),
        [SoundNames.ExplosionSmall] = r => CombatSounds.Explosion(r, 1.2f),
        [SoundNames.WebShot] = CombatSounds.WebShot,
        [SoundNames.ShieldWhoosh] = CombatSounds.ShieldWhoosh,
        [SoundNames.Gunshot] = r => CombatSounds.Gunshot(r, 1f),
        [SoundNames.GunshotHeavy] = r => CombatSounds.Gunshot(r, 0.7f),
        [SoundNames.EngineLoop] = CombatSounds.EngineLoop,
        [SoundNames.Footstep1] = r => WorldSounds.Footstep(r, 0),
        [SoundNames.Footstep2] = r => WorldSounds.Footstep(r, 1),
        [SoundNames.Footstep3] = r => WorldSounds.Footstep(r, 2),
        [SoundNames.Footstep4] = r => WorldSounds.Footstep(r, 3),
    };

    /// <summary>The clips made in stereo (interleaved left and right); every other one is mono.</summary>
    static readonly HashSet<string> stereo = new(StringComparer.Ordinal) { SoundNames.MenuTheme, SoundNames.GameplayLoop, SoundNames.LevelSelectionLoop };

    readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);

    public SoundBank(int seed = DefaultSeed) => Seed = seed;

    /// <summary>The bank the game's scenes share.</summary>
    public static SoundBank Shared => shared.Value;

    public int Seed { get; }

    public static IReadOnlyCollection<string> Names => recipes.Keys;

    /// <summary>The clip of that name, made now if it was not made yet; null (with a warning line) for an unknown name.</summary>
    public AudioClip? Get(string name)
    {
        if (!recipes.TryGetValue(name, out var recipe))
        {
            if (Runtime.HasCurrent)
                GameLog.Warning($"The sound bank has no clip named '{name}'.");
            return null;
        }
        return clips.GetOrAdd(name, n => new Lazy<AudioClip>(() => Make(n, recipe))).Value;
    }

    /// <summary>Makes every clip, spread over the machine's cores.</summary>
    public void GenerateAll() => Parallel.ForEach(recipes.Keys, n => Get(n));

    AudioClip Make(string name, Func<Random, float[]> recipe)
    {
        // Each clip has its own stream of numbers, so making them in any order gives the same sound.
        var rng = new Random(Seed ^ StableHash(name));
        return new AudioClip(name, recipe(rng), stereo.Contains(name) ? 2 : 1);
    }

    static int StableHash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s)
            h = (h ^ c) * 16777619;
        return (int)h;
    }
}
