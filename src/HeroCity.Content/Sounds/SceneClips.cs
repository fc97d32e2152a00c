using HeroCity.Engine;
using HeroCity.Game.Audio;

namespace HeroCity.Content.Sounds;

/// <summary>The clip holder every scene carries: each named clip the game plays, from the shared sound bank.</summary>
public static class SceneClips
{
    /// <summary>The bank's sound behind each of the holder's fields.</summary>
    static readonly (string sound, Action<AudioClipsSource, AudioClip?> assign)[] assignments =
    {
        (SoundNames.MenuTheme, (h, c) => h.MainMenuClip = c),
        (SoundNames.LevelSelectionLoop, (h, c) => h.LevelSelectionClip = c),
        (SoundNames.GameplayLoop, (h, c) => h.GamePlayClip = c),
        (SoundNames.ButtonClick, (h, c) => h.PlayButtonClick = c),
        (SoundNames.CloseClick, (h, c) => h.CloseButtonClip = c),
        (SoundNames.GenericClick, (h, c) => h.GenericButtonClip = c),
        (SoundNames.LevelFailed, (h, c) => h.LevelFailedClip = c),
        (SoundNames.LevelSuccess, (h, c) => h.LevelSuccessClip = c),
        (SoundNames.Achievement, (h, c) => h.AchievementUnlockedClip = c),
        (SoundNames.JumpScare, (h, c) => h.JumpScars = c),
        (SoundNames.TypewriterTick, (h, c) => h.typewritterEfect = c),
        (SoundNames.Grab, (h, c) => h.grab = c),
        (SoundNames.GameOver, (h, c) => h.gameOver = c),
        (SoundNames.DoorCreak, (h, c) => h.openDoor = c),
        (SoundNames.Damage, (h, c) => h.damange = c),
        (SoundNames.Thunder, (h, c) => h.Thunder = c),
        (SoundNames.Thunder2, (h, c) => h.Thunder2 = c),
        (SoundNames.Doorbell, (h, c) => h.doorbell = c),
        (SoundNames.Win, (h, c) => h.win = c),
    };

    /// <summary>Adds the scene's holder, an object named "AudioClipsSource", with every clip assigned.</summary>
    public static AudioClipsSource AddHolder(Scene scene)
    {
        var bank = SoundBank.Shared;
        // The first scene makes the holder's clips side by side, so start-up waits for the longest one only.
        Parallel.ForEach(assignments, a => bank.Get(a.sound));
        return scene.CreateObject("AudioClipsSource").AddComponent<AudioClipsSource>(h =>
        {
            foreach (var (sound, assign) in assignments)
                assign(h, bank.Get(sound));
        });
    }
}
