using System.Globalization;
using System.Text;
using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>
/// The leaderboard of a single-player desktop game: the player's own records from the preference store. Once they are
/// read the menu's leaderboard button opens.
/// </summary>
public sealed class LeaderboardRecords : Behaviour
{
    public MainMenuHandler? menu;
    public UiText? records;

    /// <summary>How many heroes there are to own.</summary>
    public int heroCount;

    protected override void OnStart()
    {
        if (records != null)
            records.Text = Compose();
        if (GameRefs.Has(this, menu, nameof(menu)))
            menu.OnLeaderboardReadyToShow();
    }

    public string Compose()
    {
        int owned = 0;
        for (int i = 0; i < heroCount; i++)
        {
            if (Prefs.GetInt(PrefKeys.UnlockedPlayer(i), PrefKeys.PlayerOwnedDefault) == 1)
                owned++;
        }
        string name = Prefs.GetString(PrefKeys.SetPlayerName) == "yes" ? Prefs.GetString(PrefKeys.PlayerName) : "";
        var ci = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("Player: ").Append(name.Length > 0 ? name : "Hero").Append('\n');
        sb.Append("Coins: ").Append(StoredCoins.Read().ToString(ci)).Append('\n');
        sb.Append("Story levels completed: ").Append(Math.Max(0, Prefs.GetInt(PrefKeys.UnlockLevel)).ToString(ci)).Append('\n');
        sb.Append("Highest mission reached: ").Append(Math.Max(0, Prefs.GetInt(PrefKeys.TotalLevels)).ToString(ci)).Append('\n');
        sb.Append("Heroes owned: ").Append(owned.ToString(ci)).Append(" of ").Append(heroCount.ToString(ci));
        return sb.ToString();
    }
}
