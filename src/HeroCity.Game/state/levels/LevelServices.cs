using HeroCity.Engine;

namespace HeroCity.Game.State.Levels;

/// <summary>The sounds and ad placements the level controller asks for; a scene without them simply stays quiet.</summary>
internal static class LevelServices
{
    public static void PlayMusic(string clip)
    {
    }

    public static void PlayEffect(string clip)
    {
    }

    public static void ShowInterstitial()
    {
    }

    public static void ShowAdmobBanner()
    {
    }
}
