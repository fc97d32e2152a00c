using System.Globalization;
using HeroCity.Engine;

namespace HeroCity.Kits.Rewards;

/// <summary>
/// One reward a day on consecutive days, claimed from the kit's panel. Day numbers count from 1; past the end of
/// the list the last day repeats, and a missed day starts again from day 1. The schedule and claim times are kept
/// under the kit's own preference keys. A game that pays out on a claim overrides <see cref="OnClaimed"/>.
/// </summary>
public class DailyRewards : RewardTimer
{
    static readonly string[] keyNames = { "LastClaim", "LastDay" };

    protected override string KeyKind => "Daily";

    protected override string[] KeyNames => keyNames;

    public string LastClaimKey => Key(0);

    public string LastDayKey => Key(1);

    /// <summary>The kit's daily instance with that identifier in the open scenes, or null.</summary>
    public static DailyRewards? GetInstance(int id) => FindInstance<DailyRewards>(id);

    /// <summary>The reward of a day number (from 1), or null outside the list.</summary>
    public Reward? GetReward(int day) => day >= 1 && day <= rewards.Count ? rewards[day - 1] : null;

    /// <summary>The day that can be claimed now (from 1), or 0 when today's is taken or the clock reads earlier than the last claim.</summary>
    public int AvailableReward
    {
        get
        {
            if (rewards.Count == 0)
                return 0;
            var last = RewardClock.Read(LastClaimKey, Name);
            int lastDay = StoredLastDay();
            if (last == null || lastDay < 1)
                return 1;
            var now = RewardClock.Now;
            if (now < last.Value)
            {
                NoteClockBehind(last.Value);
                return 0;
            }
            var today = RewardClock.LocalDay(now);
            var claimedOn = RewardClock.LocalDay(last.Value);
            if (claimedOn >= today)
                return 0;
            if (claimedOn == today.AddDays(-1))
                return lastDay >= rewards.Count ? rewards.Count : lastDay + 1;
            return 1;
        }
    }

    /// <summary>The first day on the player's clock a reward can be claimed again, or null when one can now (or none was claimed).</summary>
    public DateTime? NextRewardDay
    {
        get
        {
            if (AvailableReward >= 1)
                return null;
            var last = RewardClock.Read(LastClaimKey, Name);
            if (last == null)
                return null;
            var claimedOn = RewardClock.LocalDay(last.Value);
            return claimedOn == DateTime.MaxValue.Date ? claimedOn : claimedOn.AddDays(1);
        }
    }

    /// <summary>True while the clock reads earlier than the last claim (it was turned back).</summary>
    public bool ClockBehindLastClaim => RewardClock.Read(LastClaimKey, Name) is { } last && RewardClock.Now < last;

    // A stored day past the end of the list (or past the largest number) counts as the last day, never wraps.
    int StoredLastDay()
    {
        int lastDay = Prefs.GetInt(LastDayKey);
        if (lastDay <= rewards.Count || rewards.Count == 0)
            return lastDay;
        if (!Prefs.WasReported(LastDayKey))
            Prefs.ReportOddValue(LastDayKey, string.Create(CultureInfo.InvariantCulture, $"is {lastDay}, past the last day {rewards.Count}; it counts as day {rewards.Count}"));
        return rewards.Count;
    }

    /// <summary>The last day claimed in the current run of days (0 when none or the run is broken).</summary>
    public int ClaimedStreak
    {
        get
        {
            int available = AvailableReward;
            return available == 0 ? Math.Clamp(StoredLastDay(), 0, rewards.Count) : available - 1;
        }
    }

    /// <summary>
    /// The panel's claim: when a day is available, tells the listeners and records the day, runs the game's payout,
    /// then records the claim time. Returns the day claimed, or 0.
    /// </summary>
    public int ClaimPrize()
    {
        int day = AvailableReward;
        if (day < 1)
        {
            GameLog.Info($"{Name}: no daily reward to claim now.");
            return 0;
        }
        NotifyClaim(day);
        Prefs.SetInt(LastDayKey, day);
        OnClaimed(day);
        RewardClock.Write(LastClaimKey, RewardClock.Now);
        RaiseChanged();
        return day;
    }

    /// <summary>The game's step between recording the day and recording the time.</summary>
    protected virtual void OnClaimed(int day)
    {
    }

    /// <summary>Raised after a claim (the panel and badges refresh).</summary>
    DailyRewardsPanel? panel;

    /// <summary>The kit's panel, made closed with the component.</summary>
    public DailyRewardsPanel? Panel => panel;

    protected override void OnCreate() => panel ??= DailyRewardsPanel.Create(this);

    /// <summary>Opens the kit's panel over the screen.</summary>
    public void ShowPanel()
    {
        panel ??= DailyRewardsPanel.Create(this);
        panel.Open();
    }

    public void HidePanel() => panel?.Close();
}
