using HeroCity.Engine;

namespace HeroCity.Game.Services;

/// <summary>The main menu's side of the rewarded-video hand-shake: what a completed video unlocks.</summary>
public interface IVideoUnlockMenu
{
    void CallBackWatchVideoToUnlockPlayer();
}

/// <summary>
/// Where the ad manager finds the main menu: the one that registered itself, else any active component of the open
/// scenes that takes the callback. The menu of a scene that has gone (or of an earlier game) no longer counts, so a
/// video completed in a level unlocks nothing.
/// </summary>
public static class VideoUnlockMenu
{
    static IVideoUnlockMenu? instance;

    /// <summary>The live main menu, or null.</summary>
    public static IVideoUnlockMenu? Instance
    {
        get => instance is Component c && GameRefs.IsLive(c) ? instance : SceneObject.FindFirst<IVideoUnlockMenu>();
        set => instance = value;
    }
}
