using HeroCity.Engine;

namespace HeroCity.Game.State.Levels;

/// <summary>
/// The sounds and ad placements the level controller asks for. A scene without a clip holder, or a holder
/// without the clip, plays nothing and the caller's other steps still run.
/// </summary>
internal static class LevelServices
{
    public static void PlayMusic(Func<AudioClipsSource, AudioClip?> clip)
    {
        var holder = AudioClipsSource.Instance;
        if (holder != null && SoundManager.Instance is { } sound)
            sound.PlayBackgroundMusic(clip(holder));
    }

    public static void PlayEffect(Func<AudioClipsSource, AudioClip?> clip)
    {
        var holder = AudioClipsSource.Instance;
        if (holder != null && SoundManager.Instance is { } sound)
            sound.PlayEffect(clip(holder));
    }

    public static void ShowInterstitial()
    {
        if (GameRefs.IsLive(AdsManager.Instance))
            AdsManager.Instance.ShowInterstitialAd();
    }

    public static void ShowAdmobBanner()
    {
        if (GameRefs.IsLive(AdsManager.Instance))
            AdsManager.Instance.ShowAdmobBanner();
    }
}
