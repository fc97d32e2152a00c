using HeroCity.Engine;

namespace HeroCity.Game.Audio;

/// <summary>Which of the holder's music clips a scene plays.</summary>
public enum MusicTrack
{
    MainMenu,
    LevelSelection,
    GamePlay,
}

/// <summary>Starts the scene's music from its clip holder when the scene opens, for scenes whose controllers play none.</summary>
public sealed class SceneMusic : Behaviour
{
    public MusicTrack track = MusicTrack.GamePlay;

    protected override void OnStart()
    {
        var clips = AudioClipsSource.Instance;
        var clip = track switch
        {
            MusicTrack.MainMenu => clips?.MainMenuClip,
            MusicTrack.LevelSelection => clips?.LevelSelectionClip,
            _ => clips?.GamePlayClip,
        };
        SoundManager.Instance?.PlayBackgroundMusic(clip);
    }
}
