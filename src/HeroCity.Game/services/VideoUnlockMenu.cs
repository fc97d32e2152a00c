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
    /// <summary>The live main menu, or null.</summary>
    public static IVideoUnlockMenu? Instance
    {
        get => GameSlot<IVideoUnlockMenu>.Value is { } menu && menu is Component c && GameRefs.IsLive(c) ? menu : SceneObject.FindFirst<IVideoUnlockMenu>();
        set => GameSlot<IVideoUnlockMenu>.Value = value;
    }
}
