using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>The menu's sounds through the game's sound manager.</summary>
internal sealed class SoundManagerMenuSound : IMenuSound
{
    bool warned;

    // Until the sound manager is part of the game, sound stays on and the menu plays nothing.
    public bool SoundOn => true;

    public void PlayClick() => Missing();

    public void PlayMenuMusic() => Missing();

    public void SetMusicEnabled(bool on) => Missing();

    public void SetEffectsEnabled(bool on) => Missing();

    void Missing()
    {
        if (warned)
            return;
        warned = true;
        GameLog.Warning("Menu: there is no sound manager; the menu plays no sound.");
    }
}
