using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>The settings panel's two volume bars, stepped by their minus and plus buttons; the sound manager keeps them.</summary>
public sealed class VolumeSettings : Behaviour
{
    /// <summary>One press moves a level by this much.</summary>
    public const float Step = 0.1f;

    public UiImage? musicBar;
    public UiImage? effectsBar;

    protected override void OnEnable() => Show();

    public void MusicDown() => SetMusic(MenuSound.Current.MusicLevel - Step);

    public void MusicUp() => SetMusic(MenuSound.Current.MusicLevel + Step);

    public void EffectsDown() => SetEffects(MenuSound.Current.EffectsLevel - Step);

    public void EffectsUp() => SetEffects(MenuSound.Current.EffectsLevel + Step);

    void SetMusic(float level)
    {
        MenuSound.Current.SetMusicVolume(Level(level));
        Show();
    }

    void SetEffects(float level)
    {
        MenuSound.Current.SetEffectsVolume(Level(level));
        Show();
    }

    // Whole steps, so ten presses always reach the end.
    static float Level(float v) => Math.Clamp(MathF.Round(v / Step) * Step, 0f, 1f);

    void Show()
    {
        if (musicBar != null)
            musicBar.FillAmount = MenuSound.Current.MusicLevel;
        if (effectsBar != null)
            effectsBar.FillAmount = MenuSound.Current.EffectsLevel;
    }
}
