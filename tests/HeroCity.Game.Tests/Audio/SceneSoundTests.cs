/*
 * Runs the game's real scene catalog without a display to check which sounds play by themselves.
 * One host goes from the menu to the missions scene, and a second starts with the sound preference
 * off.
 */
using HeroCity.Content;
using HeroCity.Content.Sounds;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Audio;

public sealed class SceneSoundTests
{
    [Fact]
    public void MenuPlaysItsTheme_TheMissionsCityItsGameplayLoopAndEngines_AndASwitchedOffRunStaysQuiet()
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        host.Runtime.Prefs.SetInt(PrefKeys.LevelNo, 6);
        host.Load(SceneNames.MainMenu).Frame();
        var music = Assert.Single(SoundManager.Instance!.Owner.GetComponents<AudioSource>(), a => a.Label == SoundManager.BackgroundLabel);
        Assert.Equal((SoundNames.MenuTheme, true, true), (music.Clip?.Name, music.Loop, music.IsPlaying));

        host.Load(SceneNames.Missions);
        // The scene change takes a while, so frames run until the name matches, for at most 30
        // seconds.
        host.RunUntil(() => host.Scene.Name == SceneNames.Missions, 30f);
        host.Frame();
        // The source found in the menu is read again here, so it must have survived the scene
        // change and swapped its clip.
        Assert.Equal((SoundNames.GameplayLoop, true), (music.Clip?.Name, music.IsPlaying));

        // The traffic drives off: its engines hum, and those that are moving rev above idle.
        host.RunFor(8f);
        var engines = SceneObject.FindAll<EngineSound>();
        Assert.NotEmpty(engines);
        Assert.Contains(engines, e => e.Speed > 2f && e.Owner.GetComponents<AudioSource>().Any(a => a.IsPlaying && a.Pitch > e.idlePitch + 0.1f));

        var quiet = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        // The preference has to be stored before the load, because the manager reads it when it is
        // made.
        quiet.Runtime.Prefs.SetString(PrefKeys.SoundsSettings, "False");
        quiet.Load(SceneNames.MainMenu).Frame();
        Assert.False(Assert.Single(SoundManager.Instance!.Owner.GetComponents<AudioSource>(), a => a.Label == SoundManager.BackgroundLabel).IsPlaying);
    }
}
