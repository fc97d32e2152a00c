using System.Globalization;

namespace HeroCity.Game.State.Shared;

/// <summary>Every preference key the game reads or writes, with the value an absent key reads as.</summary>
public static class PrefKeys
{
    /// <summary>Level the missions play next (1 to 10).</summary>
    public const string LevelNo = "levelno";
    public const int LevelNoDefault = 0;

    /// <summary>Highest "levelno" ever reached.</summary>
    public const string TotalLevels = "totallevels";
    public const int TotalLevelsDefault = 0;

    /// <summary>Set when the player leaves the success screen with next; nothing reads it.</summary>
    public const string LevelSelection = "levelselection";
    public const int LevelSelectionDefault = 0;

    /// <summary>A flag cleared at quit.</summary>
    public const string Aamda = "AAMDA";
    public const int AamdaDefault = 0;

    /// <summary>Highest level of the level selection completed.</summary>
    public const string UnlockLevel = "UnlockLevel";
    public const int UnlockLevelDefault = 0;

    public const string Coins = "Coins";
    public const int CoinsDefault = 0;

    public const string PlayerPrefix = "Player";
    public const string UnlockedPlayerPrefix = "UnlockedPlayer";
    public const int PlayerOwnedDefault = 0;

    /// <summary>Hero whose body textures the level controller applies.</summary>
    public const string PlayerSelected = "playerselected";
    public const int PlayerSelectedDefault = 0;

    public const string PlayerName = "PlayerName";
    public const string PlayerNameDefault = "";

    /// <summary>"yes" when the stored name is shown.</summary>
    public const string SetPlayerName = "setPlayerName";
    public const string SetPlayerNameDefault = "";

    /// <summary>What a completed rewarded video grants; "UnlockPlayer" is the one value used.</summary>
    public const string RewardedKey = "RewardedKey";
    public const string RewardedKeyDefault = "";

    /// <summary>"True" or "False"; absent reads as the sound manager's starting flag.</summary>
    public const string SoundsSettings = "sounds_settings_key";
    public const string SoundsSettingsDefault = "True";

    /// <summary>Music level as invariant text, 0 or more (played clamped to 1); absent plays at full level.</summary>
    public const string MusicVolume = "music_volume_key";

    /// <summary>Effects level as invariant text, 0 or more (played clamped to 1); absent plays at full level.</summary>
    public const string EffectsVolume = "effects_volume_key";

    /// <summary>Running total of claimed reward amounts.</summary>
    public const string MyReward = "MY_REWARD_KEY";
    public const int MyRewardDefault = 0;

    /// <summary>"Player" + hero index: 1 when the hero is owned through the free unlock.</summary>
    public static string Player(int hero) => PlayerPrefix + hero.ToString(CultureInfo.InvariantCulture);

    /// <summary>"UnlockedPlayer" + hero index: 1 when the hero is owned through the video unlock.</summary>
    public static string UnlockedPlayer(int hero) => UnlockedPlayerPrefix + hero.ToString(CultureInfo.InvariantCulture);
}
