/*
 * Checks that AudioClipsSource.Instance follows the loaded scene: the first holder in a scene
 * registers, a later one does not replace it, and a scene without one leaves it null. Each test
 * loads a second scene from the catalog and passes the current holder's clip to the sound manager.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Audio;

public sealed class ClipHolderTests
{
    static readonly AudioClip MenuWin = SoundFixture.Tone(600, 0.5f, "menu win");
    static readonly AudioClip PlayWin = SoundFixture.Tone(900, 0.5f, "play win");

    static void Holder(Scene s, string name, AudioClip win) => s.CreateObject(name).AddComponent<AudioClipsSource>(h => h.win = win);

    [Fact]
    public void EachScene_RegistersItsOwnHolder_ASecondHolderInAScene_StaysIdle()
    {
        var f = new SoundFixture(scene: s =>
        {
            Holder(s, "Clips", MenuWin);
            Holder(s, "Stray clips", PlayWin);
        });
        f.Host.Runtime.Catalog.Add("Next", 1, s => Holder(s, "Clips", PlayWin));
        Assert.Same(MenuWin, AudioClipsSource.Instance!.win);

        f.Host.Load("Next");
        Assert.Same(PlayWin, AudioClipsSource.Instance!.win);

        f.Sound.PlayEffect(AudioClipsSource.Instance.win);
        // MenuWin is 600 Hz and PlayWin 900 Hz, both at amplitude 0.3, so a level above 0.25 at
        // 900 proves which holder supplied the clip.
        Assert.True(SoundFixture.Level(f.Pull(2400), 900) > 0.25f);
    }

    [Fact]
    public void SceneWithoutHolder_ARequestDoesNothing_AndTheCallerGoesOn()
    {
        var f = new SoundFixture(scene: s => Holder(s, "Clips", MenuWin));
        f.Host.Runtime.Catalog.Add("Bare", 1, _ => { });
        f.Host.Load("Bare");

        Assert.Null(AudioClipsSource.Instance);
        // Without a holder the null-conditional access passes a null clip, which the manager must
        // ignore.
        f.Sound.PlayEffect(AudioClipsSource.Instance?.win);
        f.Sound.PlayBackgroundMusic(AudioClipsSource.Instance?.MainMenuClip);
        Assert.Equal(0f, SoundFixture.Rms(f.Pull()));
    }
}
