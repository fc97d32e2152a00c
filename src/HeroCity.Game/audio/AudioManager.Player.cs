using HeroCity.Engine;

namespace HeroCity.Game.Audio;

// The manager's own player and the two button toggles.
public sealed partial class AudioManager
{
    /// <summary>Plays (or resumes) a background clip while music is on; with music off it is only set up, looping.</summary>
    public void PlaySingleBg(AudioClip? clip, float volume, bool loop)
    {
        var source = SoundSource = CheckNullAudioSource(SoundSource, false);
        if (IsMusicOn)
        {
            setAudioPref(source, clip, loop, volume);
            if (source.Time == 0f)
                source.Play();
            else
                source.UnPause();
        }
        else
        {
            setAudioPref(source, clip, true, volume);
        }
    }

    /// <summary>Plays an effect unless one already plays, while sound is on; with sound off it is only set up.</summary>
    public void PlaySingleSfx(AudioClip? clip, float volume)
    {
        var source = SfxSource = CheckNullAudioSource(SfxSource, false);
        if (IsSoundOn)
        {
            setAudioPref(source, clip, false, volume);
            if (!source.IsPlaying)
                source.Play();
        }
        else
        {
            setAudioPref(source, clip, true, volume);
        }
    }

    /// <summary>Plays the given source unless it already plays; the clip and volume are not applied.</summary>
    public void PlayOnShot(AudioClip? clip, float volume, AudioSource? source)
    {
        if (!IsSoundOn)
            return;
        var played = CheckNullAudioSource(source, false);
        if (!played.IsPlaying)
            played.Play();
    }

    /// <summary>Pauses the background source where it is.</summary>
    public void StopSingle()
    {
        if (SoundSource && SoundSource!.IsPlaying)
            SoundSource.Pause();
    }

    public void StopSFx()
    {
        if (SfxSource)
            SfxSource!.Stop();
    }

    public void StopExtraSFx(AudioSource? source)
    {
        if (source)
            source!.Stop();
    }

    /// <summary>Plays the background source again, when the effects switch is on.</summary>
    public void ResumeBgSound()
    {
        if (IsSoundOn && SoundSource && !SoundSource!.IsPlaying)
            SoundSource.Play();
    }

    /// <summary>Flips the effects switch and shows it on the button; no source is touched.</summary>
    public void SoundToggling(UiButton? button)
    {
        IsSoundOn = !IsSoundOn;
        ShowOn(button, IsSoundOn ? SoundBtnEnabledImage : SoundBtnDisabledImage);
    }

    /// <summary>Flips the music switch: off pauses the music, on plays it again; the button shows the switch.</summary>
    public void MusicToggling(UiButton? button)
    {
        IsMusicOn = !IsMusicOn;
        if (!IsMusicOn)
        {
            StopSingle();
            ShowOn(button, MusicBtnDisabledImage);
            return;
        }
        if (SoundSource && !SoundSource!.IsPlaying)
            SoundSource.Play();
        ShowOn(button, MusicBtnEnabledImage);
    }

    void ShowOn(UiButton? button, Sprite? sprite)
    {
        var image = button ? button!.GetComponent<UiImage>() : null;
        if (image == null)
        {
            GameRefs.WarnOnce(this, "toggle button image", "the toggled button has no image to show the switch");
            return;
        }
        image.Sprite = sprite;
    }

    void setAudioPref(AudioSource source, AudioClip? clip, bool loop, float volume)
    {
        // With no clip the source keeps its name; it then has nothing to play.
        if (clip != null)
            source.Owner.Name = clip.Name;
        source.PlayOnEnable = true;
        source.Loop = loop;
        source.Volume = volume;
        source.Clip = clip;
    }

    AudioSource CheckNullAudioSource(AudioSource? source, bool is3D)
    {
        if (source)
            return source!;
        // Made as a child of the manager, so it lives as long as the manager does.
        var obj = Owner.Scene!.CreateObject("AudioManager source", Owner);
        // Its own switches level it, not the sound manager's.
        var created = obj.AddComponent<AudioSource>(a => a.Direct = true);
        if (is3D)
            created.SpatialBlend = 1f;
        return created;
    }
}
