using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>The menu's sounds through the game's sound manager and the scene's clip holder.</summary>
internal sealed class SoundManagerMenuSound : IMenuSound
{
    bool warned;

    // With no sound manager in the run, sound counts as on, as the manager's flag starts.
    public bool SoundOn => SoundManager.Instance?.EnableSounds ?? true;

    public void PlayClick()
    {
        if (Clips() is { } clips)
            SoundManager.Instance?.PlayEffect(clips.PlayButtonClick);
    }

    public void PlayMenuMusic()
    {
        if (Clips() is { } clips)
            SoundManager.Instance?.PlayBackgroundMusic(clips.MainMenuClip);
    }

    public void SetMusicEnabled(bool on)
    {
        if (SoundManager.Instance is not { } sound)
            return;
        sound.MusicEnabled = on;
        // With sound off when the menu opened, no music was loaded; switched on, the menu music starts from its beginning.
        if (on)
            PlayMenuMusic();
    }

    public void SetEffectsEnabled(bool on)
    {
        if (SoundManager.Instance is { } sound)
            sound.EffectsEnabled = on;
    }

    public float MusicLevel => SoundManager.Instance?.MusicLevel ?? 1f;

    public float EffectsLevel => SoundManager.Instance?.EffectsLevel ?? 1f;

    public void SetMusicVolume(float level)
    {
        if (SoundManager.Instance is { } sound)
            sound.MusicVolume = level;
    }

    public void SetEffectsVolume(float level)
    {
        if (SoundManager.Instance is { } sound)
            sound.EffectsVolume = level;
    }

    AudioClipsSource? Clips()
    {
        var clips = AudioClipsSource.Instance;
        if (clips == null && !warned)
        {
            warned = true;
            GameLog.Warning("Menu: the scene has no clip holder (AudioClipsSource); the menu plays no sound.");
        }
        return clips;
    }
}
