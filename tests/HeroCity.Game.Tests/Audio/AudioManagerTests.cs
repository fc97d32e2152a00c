/*
 * Checks the scene's audio manager: background music, effects, the two switches and how a
 * duplicate is handled. Start builds a scene with one manager and hands it over through the static
 * Instance, so every test works on the manager its own fixture made. The tests call play, stop or
 * toggle, then read the result from the manager's sources, or from the button image for the music
 * switch. Clip time moves on when a test calls Pull, which lets positions be compared exactly.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Audio;

public sealed class AudioManagerTests
{
    static readonly AudioClip Song = SoundFixture.Tone(330, 2f, "song");
    static readonly AudioClip Blip = SoundFixture.Tone(1200, 0.3f, "blip");
    static readonly Sprite On = Sprites.Circle, Off = Sprites.Ring(0.2f);

    /// <summary>
    /// The tuple is evaluated left to right, so the fixture has built its scene and the manager
    /// exists before Instance is read. Swapping the two would read Instance too early.
    /// </summary>
    static (SoundFixture f, AudioManager manager) Start() =>
        (new SoundFixture(scene: s => s.CreateObject("Audio").AddComponent<AudioManager>()), AudioManager.Instance!);

    [Fact]
    public void SecondManager_RemovesItself_TheFirstKeepsItsSources_NeitherIsTheHolder()
    {
        var (f, first) = Start();
        first.PlaySingleBg(Song, 0.5f, true);
        var second = f.Host.Scene.CreateObject("Audio again").AddComponent<AudioManager>();
        // The duplicate's owner is checked after a frame has run, which gives its removal time to
        // take effect.
        f.Host.Frame();

        Assert.False(second.Owner.IsAlive);
        Assert.Same(first, AudioManager.Instance);
        Assert.True(first.SoundSource!.IsPlaying);
        Assert.Null(AudioClipsSource.Instance);
        Assert.True(AudioManager.IsSoundOn && AudioManager.IsMusicOn);
    }

    [Fact]
    public void Background_PlaysNamedAfterItsClip_PausesAndResumesWhereItWas()
    {
        var (f, m) = Start();
        m.PlaySingleBg(Song, 0.5f, true);
        var source = m.SoundSource!;
        Assert.Equal("song", source.Owner.Name);
        Assert.Same(m.Transform, source.Transform.Parent);
        Assert.Equal((0.5f, true), (source.Volume, source.Loop));
        // Half a second of sound is rendered, so the position should be near 0.5 s, and the 0.4
        // below leaves some margin.
        f.Pull(AudioMixer.SampleRate / 2);

        m.StopSingle();
        Assert.False(source.IsPlaying);
        float heldAt = source.Time;
        Assert.True(heldAt > 0.4f);
        m.PlaySingleBg(Song, 0.5f, true);
        Assert.True(source.IsPlaying);
        // Nothing is pulled between the stop and this check, so an equal time proves a resume; a
        // restart would read 0.
        Assert.Equal(heldAt, source.Time);
    }

    [Fact]
    public void MusicSwitch_PausesAndPlays_AndTheButtonShowsIt_MusicOffOnlySetsUp()
    {
        var (f, m) = Start();
        m.MusicBtnEnabledImage = On;
        m.MusicBtnDisabledImage = Off;
        var button = f.Host.Scene.CreateObject("Music button");
        var image = button.AddComponent<UiImage>();
        var click = button.AddComponent<UiButton>();
        m.PlaySingleBg(Song, 1f, false);

        m.MusicToggling(click);
        Assert.False(AudioManager.IsMusicOn);
        Assert.False(m.SoundSource!.IsPlaying);
        Assert.Same(m.MusicBtnDisabledImage, image.Sprite);

        // With music off the call still prepares the source but does not start it. Loop was passed
        // as false, yet the source is expected to loop.
        m.PlaySingleBg(Blip, 1f, false);
        Assert.False(m.SoundSource.IsPlaying);
        Assert.True(m.SoundSource.Loop);

        m.MusicToggling(click);
        Assert.True(m.SoundSource.IsPlaying);
        Assert.Same(On, image.Sprite);
    }

    [Fact]
    public void SoundSwitch_TouchesNoSource_AndGatesEffects()
    {
        var (f, m) = Start();
        var button = f.Host.Scene.CreateObject("Sound button");
        button.AddComponent<UiImage>();
        var click = button.AddComponent<UiButton>();
        m.SoundBtnDisabledImage = Off;
        m.PlaySingleBg(Song, 1f, true);

        m.SoundToggling(click);
        Assert.False(AudioManager.IsSoundOn);
        Assert.True(m.SoundSource!.IsPlaying);
        // The effects source exists after this call even though the switch kept it silent, so the
        // next line can read it.
        m.PlaySingleSfx(Blip, 1f);
        Assert.False(m.SfxSource!.IsPlaying);

        m.SoundToggling(click);
        m.PlaySingleSfx(Blip, 1f);
        Assert.True(m.SfxSource.IsPlaying);
        Assert.False(m.SfxSource.Loop);
        m.StopSFx();
        Assert.False(m.SfxSource.IsPlaying);
    }

    [Fact]
    public void ButtonWithoutImage_IsLoggedOnce_AndTheSwitchStillFlips()
    {
        var (f, m) = Start();
        var click = f.Host.Scene.CreateObject("Bare button").AddComponent<UiButton>();
        m.SoundToggling(click);
        // A null button is accepted: this second toggle turns sound back on and adds no log entry,
        // so the count stays at 1.
        m.SoundToggling(null);
        Assert.True(AudioManager.IsSoundOn);
        Assert.Equal(1, f.Log.Count("the toggled button has no image"));
    }

    [Fact]
    public void ResumeFollowsTheEffectsSwitch_AndPlayOnShotPlaysTheGivenSourceAsItIs()
    {
        var (f, m) = Start();
        m.PlaySingleBg(Song, 1f, true);
        m.SoundSource!.Stop();
        m.SoundToggling(null);
        // Resuming depends on the sound switch, not the music switch, which stays on throughout
        // this test.
        m.ResumeBgSound();
        Assert.False(m.SoundSource.IsPlaying);
        m.SoundToggling(null);
        m.ResumeBgSound();
        Assert.True(m.SoundSource.IsPlaying);

        var extra = f.Host.Scene.CreateObject("Extra").AddComponent<AudioSource>(a => { a.Clip = Song; a.PlayOnEnable = false; });
        // Neither the clip nor the 0.2 volume reaches the source: it keeps Song and plays at 1.
        m.PlayOnShot(Blip, 0.2f, extra);
        Assert.True(extra.IsPlaying);
        Assert.Same(Song, extra.Clip);
        Assert.Equal(1f, extra.Volume);
        m.StopExtraSFx(extra);
        Assert.False(extra.IsPlaying);
        // Null sources are ignored without an exception, and no call in this test creates the
        // effects source.
        m.StopExtraSFx(null);
        m.PlayOnShot(Blip, 1f, null);
        Assert.Null(m.SfxSource);
    }
}
