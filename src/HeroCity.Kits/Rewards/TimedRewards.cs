using HeroCity.Engine;

namespace HeroCity.Kits.Rewards;

/// <summary>
/// A reward each time the kit's timer has run out, claimed from its panel; the rewards of the list are given in
/// turn. The claim time and the next index are kept under the kit's own preference keys.
/// </summary>
public class TimedRewards : RewardTimer
{
    /// <summary>Minutes between rewards.</summary>
    public float intervalMinutes = 30f;

    static readonly string[] keyNames = { "LastClaim", "Next" };

    protected override string KeyKind => "Timed";

    protected override string[] KeyNames => keyNames;

    public string LastClaimKey => Key(0);

    public string NextIndexKey => Key(1);

    public static TimedRewards? GetInstance(int id) => FindInstance<TimedRewards>(id);

    public Reward? GetReward(int index) => index >= 0 && index < rewards.Count ? rewards[index] : null;

    /// <summary>The index the next claim gives.</summary>
    public int NextIndex => rewards.Count == 0 ? 0 : ((Prefs.GetInt(NextIndexKey) % rewards.Count) + rewards.Count) % rewards.Count;

    /// <summary>Time left until a reward can be claimed; zero when one can now.</summary>
    public TimeSpan TimeLeft
    {
        get
        {
            var next = NextRewardAt;
            if (next == null)
                return TimeSpan.Zero;
            var left = next.Value - RewardClock.Now;
            return left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
    }

    /// <summary>When the next reward is ready on the clock that paid the last one; null when none was claimed.</summary>
    public DateTimeOffset? NextRewardAt
    {
        get
        {
            var last = RewardClock.Read(LastClaimKey, Name);
            if (last == null)
                return null;
            if (RewardClock.Now < last.Value)
                NoteClockBehind(last.Value);
            return RewardClock.Later(last.Value, TimeSpan.FromMinutes(Math.Max(0, intervalMinutes)));
        }
    }

    /// <summary>True while the clock reads earlier than the last claim (it was turned back).</summary>
    public bool ClockBehindLastClaim => RewardClock.Read(LastClaimKey, Name) is { } last && RewardClock.Now < last;

    public bool IsAvailable => rewards.Count > 0 && TimeLeft == TimeSpan.Zero;

    /// <summary>What claiming <paramref name="next"/> gives, as the panel says it; the game's subclass says where it goes.</summary>
    public virtual string DescribeClaim(Reward next) =>
        $"A claim gives {next.reward.ToString(System.Globalization.CultureInfo.InvariantCulture)} {next.unit}.";

    /// <summary>The panel's claim: tells the listeners, then records the time and the next index. Returns the index, or -1.</summary>
    public int ClaimPrize()
    {
        if (!IsAvailable)
        {
            GameLog.Info($"{Name}: the timed reward is not ready yet.");
            return -1;
        }
        int index = NextIndex;
        NotifyClaim(index);
        RewardClock.Write(LastClaimKey, RewardClock.Now);
        Prefs.SetInt(NextIndexKey, (index + 1) % rewards.Count);
        RaiseChanged();
        return index;
    }

    TimedRewardsPanel? panel;

    /// <summary>The kit's panel, made closed with the component.</summary>
    public TimedRewardsPanel? Panel => panel;

    protected override void OnCreate() => panel ??= TimedRewardsPanel.Create(this);

    /// <summary>Opens the kit's panel over the screen.</summary>
    public void ShowPanel()
    {
        panel ??= TimedRewardsPanel.Create(this);
        panel.Open();
    }

    public void HidePanel() => panel?.Close();
}
