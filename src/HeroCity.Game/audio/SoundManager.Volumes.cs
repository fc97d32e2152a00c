using System.Globalization;
using HeroCity.Engine;

namespace HeroCity.Game.Audio;

// Music and effects levels: kept as given, applied clamped, and stored so they hold at the next start.
public sealed partial class SoundManager
{
    /// <summary>Foreground level: keeps the value (never below 0) and plays at it clamped to 0..1.</summary>
    public float EffectsVolume
    {
        set
        {
            _effectsVolume = Kept(value);
            _FGAudioSource.Volume = _effectsVolume;
            ApplyWorldLevel();
            StoreVolume(PrefKeys.EffectsVolume, _effectsVolume);
        }
    }

    /// <summary>Background level, as <see cref="EffectsVolume"/>.</summary>
    public float MusicVolume
    {
        set
        {
            _musicVolume = Kept(value);
            _BGAudioSource.Volume = _musicVolume;
            StoreVolume(PrefKeys.MusicVolume, _musicVolume);
        }
    }

    /// <summary>The level effects play at now, 0 to 1, for a settings panel.</summary>
    public float EffectsLevel => _FGAudioSource.Volume;

    /// <summary>The level music plays at now, 0 to 1, for a settings panel.</summary>
    public float MusicLevel => _BGAudioSource.Volume;

    /// <summary>
    /// The level for every other sound of the scene (steps, hits, engines, shots, blasts): they follow the effects, so
    /// switching the sound off or turning the effects down quietens the city too. 0 while effects are silent.
    /// </summary>
    public float WorldLevel => _soundEnabled && _FGAudioSource.Enabled ? _FGAudioSource.Volume : 0f;

    // The mixer levels every source but the manager's, the kits' included, so the world follows without each asking.
    void ApplyWorldLevel() => Owner.Scene!.Runtime.Audio.WorldVolume = WorldLevel;

    static float Kept(float value) => float.IsNaN(value) ? 0f : Math.Max(0f, value);

    // Sliders write every frame while dragged, so the store saves on its own schedule rather than at once.
    static void StoreVolume(string key, float value) =>
        Prefs.SetString(key, value.ToString("0.###", CultureInfo.InvariantCulture));

    void ReadStoredVolumes()
    {
        if (ReadVolume(PrefKeys.EffectsVolume) is float effects)
        {
            _effectsVolume = effects;
            _FGAudioSource.Volume = effects;
        }
        ApplyWorldLevel();
        if (ReadVolume(PrefKeys.MusicVolume) is float music)
        {
            _musicVolume = music;
            _BGAudioSource.Volume = music;
        }
    }

    static float? ReadVolume(string key)
    {
        if (!Prefs.HasKey(key))
            return null;
        // Written as a text; a whole number someone stored (a level of 0 or 1) is as good.
        if (Prefs.HoldsInt(key) && Prefs.GetInt(key) is var whole and >= 0)
            return whole;
        string text = Prefs.HoldsInt(key) ? Prefs.GetInt(key).ToString(CultureInfo.InvariantCulture) : Prefs.GetString(key, "");
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v >= 0)
            return v;
        GameLog.Warning($"SoundManager: stored \"{key}\" is \"{text}\", not a level of 0 or more; it plays at full level.");
        return null;
    }
}
