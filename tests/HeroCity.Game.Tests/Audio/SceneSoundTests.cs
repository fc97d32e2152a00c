using HeroCity.Content;
using HeroCity.Content.Sounds;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Audio;

public sealed class SceneSoundTests
{
    [Fact]
    public void MenuPlaysItsTheme_TheMissionsCityItsGameplayLoop_AndASwitchedOffRunStaysQuiet()
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        host.Runtime.Prefs.SetInt(PrefKeys.LevelNo, 6);
        host.Load(SceneNames.MainMenu).Frame();
        var music = Assert.Single(SoundManager.Instance!.Owner.GetComponents<AudioSource>(), a => a.Label == SoundManager.BackgroundLabel);
        Assert.Equal((SoundNames.MenuTheme, true, true), (music.Clip?.Name, music.Loop, music.IsPlaying));

        host.Load(SceneNames.Missions);
        host.RunUntil(() => host.Scene.Name == SceneNames.Missions, 30f);
        host.Frame();
        Assert.Equal((SoundNames.GameplayLoop, true), (music.Clip?.Name, music.IsPlaying));

        var quiet = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        quiet.Runtime.Prefs.SetString(PrefKeys.SoundsSettings, "False");
        quiet.Load(SceneNames.MainMenu).Frame();
        Assert.False(Assert.Single(SoundManager.Instance!.Owner.GetComponents<AudioSource>(), a => a.Label == SoundManager.BackgroundLabel).IsPlaying);
    }
}
