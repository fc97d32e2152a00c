using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>What the menus ask of the sound manager: the click, the menu music and the two switches.</summary>
public interface IMenuSound
{
    /// <summary>The sound manager's shared on/off flag.</summary>
    bool SoundOn { get; }

    void PlayClick();

    void PlayMenuMusic();

    void SetMusicEnabled(bool on);

    void SetEffectsEnabled(bool on);

    /// <summary>Music level now, 0 to 1.</summary>
    float MusicLevel { get; }

    /// <summary>Effects level now, 0 to 1.</summary>
    float EffectsLevel { get; }

    void SetMusicVolume(float level);

    void SetEffectsVolume(float level);
}

/// <summary>The menus' one way to the sound manager; tests put a recorder in its place.</summary>
public static class MenuSound
{
    // Each game has its own, so a recorder one test puts in reaches no other game.
    public static IMenuSound Current
    {
        get => GameSlot<IMenuSound>.Value ??= new SoundManagerMenuSound();
        set => GameSlot<IMenuSound>.Value = value;
    }

    public static void Reset() => GameSlot<IMenuSound>.Value = null;
}
