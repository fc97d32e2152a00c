namespace HeroCity.Game.State.Shared;

/// <summary>Run-wide record designers make once and hand to scene components; it is never stored.</summary>
public sealed class GameData
{
    public int LevelCompleted;
    public int WeaponSelected;
    public int TotalScores;
    public int Coins;
    public int Gems;
    public string PlayerName = "";
    public bool SetPlayerName;
}
