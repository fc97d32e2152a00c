/*
 * Checks a sound manager by ear as well as by state: a fixture supplies the manager, its
 * foreground and background sources, its log and its preferences, and renders samples whose
 * strength is measured at a tone's frequency. One stored flag sits behind both the music switch
 * and the effects switch, while each switch also turns its own source on or off, and many cases
 * turn on how those two layers combine. Stored preferences have to be in place before the fixture
 * is built, because the manager is judged on what it found at its start.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Audio;

public sealed class SoundManagerTests
{
    /// <summary>
    /// The three pitches lie well apart, so one mixed buffer can be asked for each tone separately.
    /// The lengths matter too: the music lasts two seconds and the effects half a second.
    /// </summary>
    static readonly AudioClip Music = SoundFixture.Tone(220, 2f, "music");
    static readonly AudioClip Beep = SoundFixture.Tone(1000, 0.5f, "beep");
    static readonly AudioClip Boop = SoundFixture.Tone(1500, 0.5f, "boop");

    [Fact]
    public void FreshInstall_FlagOn_TwoLabelledSources_AndTheMusicLoops()
    {
        var f = new SoundFixture();

        Assert.True(f.Sound.EnableSounds);
        Assert.True(f.Foreground.Enabled && f.Background.Enabled);
        Assert.Equal((1f, false, null), (f.Foreground.Volume, f.Foreground.Loop, f.Foreground.Clip));
        Assert.True(f.Foreground.PlayOnEnable && f.Background.PlayOnEnable);
        Assert.True(f.Sound.Owner.IsAlive);
        // Starting up with no stored choice leaves the key absent; the default of "on" is not
        // written back.
        Assert.False(f.Prefs.HasKey(PrefKeys.SoundsSettings));

        f.Sound.PlayBackgroundMusic(Music);
        Assert.True(f.Background.Loop);
        // Two seconds of samples use up the whole clip, so the tone heard in the next pull has to
        // come from a second pass.
        f.Pull(AudioMixer.SampleRate * 2);
        Assert.True(SoundFixture.Level(f.Pull(), 220) > 0.25f);
    }

    /// <summary>
    /// The first three cases show that case is ignored, the rest that unknown text means "on" plus
    /// a warning. " False" is among the unknown ones: the leading space is not trimmed, so it does
    /// not switch the sound off.
    /// </summary>
    [Theory]
    [InlineData("False", false, false)]
    [InlineData("fALSE", false, false)]
    [InlineData("TRUE", true, false)]
    [InlineData("yes", true, true)]
    [InlineData("maybe", true, true)]
    [InlineData(" False", true, true)]
    [InlineData("", true, true)]
    public void StoredFlag_IsReadWithoutRegardToCase_AnythingElseLeavesItOn(string stored, bool flag, bool warned)
    {
        var prefs = PreferenceStore.InMemory();
        prefs.SetString(PrefKeys.SoundsSettings, stored);
        var f = new SoundFixture(prefs);

        Assert.Equal(flag, f.Sound.EnableSounds);
        // Both sources stay enabled even when the flag is read as off. A stored "False" silences
        // by refusing plays, not by disabling sources as the switches do.
        Assert.True(f.Foreground.Enabled && f.Background.Enabled);
        Assert.Equal(warned, f.Log.Contains("SoundManager: stored \"sounds_settings_key\""));
        // Text that could not be read is left in the store as it was, not replaced by the default.
        Assert.Equal(stored, f.Prefs.GetString(PrefKeys.SoundsSettings));
    }

    [Fact]
    public void StoredFalse_SilencesBothPlays_UntilAFlagWritingPropertySetsItOn()
    {
        var prefs = PreferenceStore.InMemory();
        prefs.SetString(PrefKeys.SoundsSettings, "False");
        var f = new SoundFixture(prefs);

        f.Sound.PlayBackgroundMusic(Music);
        f.Sound.PlayEffect(Beep);
        Assert.Equal(0f, SoundFixture.Rms(f.Pull()));

        // The effects switch writes the shared flag, which is why music can be heard again below
        // though the music switch was not touched. Both clips are played anew, so the test does
        // not depend on what became of the refused calls.
        f.Sound.EffectsEnabled = true;
        Assert.Equal("True", f.Prefs.GetString(PrefKeys.SoundsSettings));
        f.Sound.PlayBackgroundMusic(Music);
        f.Sound.PlayEffect(Beep);
        var mix = f.Pull();
        Assert.True(SoundFixture.Level(mix, 220) > 0.25f);
        Assert.True(SoundFixture.Level(mix, 1000) > 0.25f);
    }

    [Fact]
    public void MusicOff_StopsTheMusicAndMutesLaterEffects_MusicOn_RestartsTheClipFromItsStart()
    {
        var f = new SoundFixture();
        f.Sound.PlayBackgroundMusic(Music);
        f.Pull(AudioMixer.SampleRate);

        // Turning music off disables the background source alone, but it also clears the shared
        // flag. The foreground source therefore stays enabled and the effect is still silent.
        f.Sound.MusicEnabled = false;
        Assert.False(f.Background.Enabled);
        Assert.True(f.Foreground.Enabled);
        f.Sound.PlayEffect(Beep);
        Assert.Equal(0f, SoundFixture.Rms(f.Pull()));
        Assert.Equal("False", f.Prefs.GetString(PrefKeys.SoundsSettings));

        // A second of music had already been played, so a time of zero shows a restart and not a
        // continuation. The time is read before the next pull, which would move it on.
        f.Sound.MusicEnabled = true;
        Assert.True(f.Background.IsPlaying);
        Assert.Equal(0f, f.Background.Time);
        Assert.True(SoundFixture.Level(f.Pull(), 220) > 0.25f);
        Assert.Equal("True", f.Prefs.GetString(PrefKeys.SoundsSettings));
    }

    [Fact]
    public void EffectsOff_ThenMusicOn_FlagOnButEffectsStaySilent()
    {
        var f = new SoundFixture();
        // The order makes the case: effects off disables the foreground source and clears the
        // flag, then music on sets the flag again but enables the background source alone. The
        // effects property reads the flag, so it says true while its source is still disabled.
        f.Sound.EffectsEnabled = false;
        f.Sound.MusicEnabled = true;

        Assert.True(f.Sound.EffectsEnabled);
        Assert.False(f.Foreground.Enabled);
        f.Sound.PlayEffect(Beep);
        f.Sound.PlayBackgroundMusic(Music);
        var mix = f.Pull();
        // A small bound instead of exact silence, because the music is sounding in the same
        // buffer.
        Assert.True(SoundFixture.Level(mix, 1000) < 0.01f);
        Assert.True(SoundFixture.Level(mix, 220) > 0.25f);
    }

    [Fact]
    public void PauseAndResume_SwitchBothSources()
    {
        var f = new SoundFixture();
        f.Sound.PlayBackgroundMusic(Music);
        f.Sound.Pause();
        Assert.False(f.Sound.EnableSounds);
        Assert.False(f.Foreground.Enabled || f.Background.Enabled);
        Assert.Equal(0f, SoundFixture.Rms(f.Pull()));

        // No new play call is made: enabling the background source again is enough to start its
        // clip.
        f.Sound.Resume();
        Assert.True(f.Foreground.Enabled && f.Background.Enabled);
        Assert.True(f.Background.IsPlaying);
    }

    [Fact]
    public void TwoEffectsInQuickSuccession_BothSound_OverTheSourcesOwnClip()
    {
        var f = new SoundFixture();
        // With true the clip becomes the source's own; without it, as in the next calls, an effect
        // is laid over that clip and leaves it in place.
        f.Sound.PlayEffect(Music, true);
        f.Sound.PlayEffect(Beep);
        f.Host.Frame();
        f.Sound.PlayEffect(Boop);

        // A short pull, so that the half-second effects are still sounding when they are measured.
        var mix = f.Pull(2400);
        Assert.True(SoundFixture.Level(mix, 220) > 0.25f);
        Assert.True(SoundFixture.Level(mix, 1000) > 0.25f);
        Assert.True(SoundFixture.Level(mix, 1500) > 0.25f);
        Assert.Same(Music, f.Foreground.Clip);
        Assert.True(f.Sound.IsEffectsPlaying());
    }

    [Fact]
    public void SameMusicAgain_RestartsFromTheStart_AndVocalReplacesTheForegroundClip()
    {
        var f = new SoundFixture();
        f.Sound.PlayBackgroundMusic(Music);
        f.Pull(AudioMixer.SampleRate / 2);
        Assert.True(f.Background.Time > 0.4f);
        f.Sound.PlayBackgroundMusic(Music);
        Assert.Equal(0f, f.Background.Time);

        // The looping effect sets Loop on the foreground source, and the vocal that follows swaps
        // the clip without clearing it, so the vocal loops as well.
        f.Sound.PlayEffect(Beep, true);
        f.Sound.PlayVocal(Boop);
        Assert.Same(Boop, f.Foreground.Clip);
        Assert.True(f.Foreground.Loop);
        var mix = f.Pull(2400);
        Assert.True(SoundFixture.Level(mix, 1000) < 0.01f);
        Assert.True(SoundFixture.Level(mix, 1500) > 0.25f);

        // Stopping needs no clip: null still ends what the foreground source is playing.
        f.Sound.StopEffect(null);
        Assert.False(f.Sound.IsEffectsPlaying());
    }

    [Fact]
    public void AbsentClips_AreIgnored_PlayWithoutDefaultWarns()
    {
        var f = new SoundFixture();
        f.Sound.PlayBackgroundMusic(null);
        f.Sound.PlayEffect(null);
        f.Sound.PlayVocal(null);
        // With no default clip there is nothing to fall back on, so this logs a warning and stays
        // silent instead of throwing.
        f.Sound.Play();
        Assert.True(f.Log.Contains(LogLevel.Warning, "Default Audio Clip is required for SoundManager "));
        Assert.Equal(0f, SoundFixture.Rms(f.Pull()));

        f.Sound.DefaultBGClip = Music;
        f.Sound.Play();
        Assert.Same(Music, f.Background.Clip);
        Assert.True(f.Background.IsPlaying);
    }

    /// <summary>
    /// Storing and playing use different limits. 1.7 is kept as "1.7" but played at 1, whereas -0.5
    /// is already raised to 0 before it is stored.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f, "0")]
    [InlineData(1.7f, 1f, "1.7")]
    [InlineData(0.25f, 0.25f, "0.25")]
    public void Volumes_KeepTheValueRaisedToZero_AndPlayItClamped(float given, float applied, string kept)
    {
        var f = new SoundFixture();
        f.Sound.EffectsVolume = given;
        f.Sound.MusicVolume = given;

        Assert.Equal(applied, f.Foreground.Volume);
        Assert.Equal(applied, f.Background.Volume);
        Assert.Equal((applied, applied), (f.Sound.EffectsLevel, f.Sound.MusicLevel));
        Assert.Equal(kept, f.Prefs.GetString(PrefKeys.EffectsVolume));
        Assert.Equal(kept, f.Prefs.GetString(PrefKeys.MusicVolume));
    }

    [Fact]
    public void SettingsHoldAtTheNextStart_AndABadStoredLevelPlaysAtFull()
    {
        string dir = Directory.CreateTempSubdirectory("herocity-sound").FullName;
        try
        {
            string path = Path.Combine(dir, "prefs.json");
            var first = new SoundFixture(PreferenceStore.Open(path, new Log()));
            first.Sound.MusicVolume = 0.4f;
            // Turning the sound off writes the file at once; nothing else saves it here.
            first.Sound.MusicEnabled = false;

            var next = new SoundFixture(PreferenceStore.Open(path, new Log()));
            Assert.False(next.Sound.EnableSounds);
            Assert.Equal(0.4f, next.Sound.MusicLevel);
            // The effects level was not set in the first run, so it comes up at full.
            Assert.Equal(1f, next.Sound.EffectsLevel);
            next.Sound.PlayBackgroundMusic(Music);
            Assert.Equal(0f, SoundFixture.Rms(next.Pull()));

            var bad = PreferenceStore.InMemory();
            bad.SetString(PrefKeys.EffectsVolume, "loud");
            var third = new SoundFixture(bad);
            Assert.Equal(1f, third.Sound.EffectsLevel);
            Assert.True(third.Log.Contains(LogLevel.Warning, "SoundManager: stored \"effects_volume_key\" is \"loud\", not a level of 0 or more; it plays at full level."));

            // A level stored as a whole number is a level like any other, and a negative one names its number.
            var whole = PreferenceStore.InMemory();
            whole.SetInt(PrefKeys.EffectsVolume, 0);
            whole.SetInt(PrefKeys.MusicVolume, -2);
            var fourth = new SoundFixture(whole);
            Assert.Equal(0f, fourth.Sound.EffectsLevel);
            Assert.Equal(1f, fourth.Sound.MusicLevel);
            // The exact list also proves that the stored 0 raised no warning: zero is a valid
            // level, and -2 alone falls back to full.
            Assert.Equal(["SoundManager: stored \"music_volume_key\" is \"-2\", not a level of 0 or more; it plays at full level."],
                fourth.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text));
        }
        finally
        {
            // Runs after a failed assertion too, and the true removes the preferences file along
            // with the folder.
            Directory.Delete(dir, true);
        }
    }
}
