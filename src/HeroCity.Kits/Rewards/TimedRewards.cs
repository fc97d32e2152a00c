using HeroCity.Engine;

namespace HeroCity.Kits.Rewards;

/// <summary>
/// A reward each time the kit's timer has run out, claimed from its panel; the rewards of the list are given in
/// turn. The claim time and the next index are kept under the kit's own preference keys.
/// </summary>
public class TimedRewards : Behaviour
{
    public int instanceId;

    public List<Reward> rewards = new();

    /// <summary>Minutes between rewards.</summary>
    public float intervalMinutes = 30f;

    /// <summary>Listeners of a claim, with the reward's index (from 0).</summary>
    public event Action<int>? PrizeClaimed;

    public event Action? Changed;

    string KeyPrefix => $"RewardTimerKit.Timed.{instanceId}.";

    public string LastClaimKey => KeyPrefix + "LastClaim";

    public string NextIndexKey => KeyPrefix + "Next";

    public static TimedRewards? GetInstance(int id)
    {
        foreach (var t in SceneObject.FindAll<TimedRewards>())
        {
            if (t.instanceId == id && t.IsAlive)
                return t;
        }
        return null;
    }

    public Reward? GetReward(int index) => index >= 0 && index < rewards.Count ? rewards[index] : null;

    /// <summary>The index the next claim gives.</summary>
    public int NextIndex => rewards.Count == 0 ? 0 : ((Prefs.GetInt(NextIndexKey) % rewards.Count) + rewards.Count) % rewards.Count;

    /// <summary>Time left until a reward can be claimed; zero when one can now.</summary>
    public TimeSpan TimeLeft
    {
        get
        {
            var last = RewardClock.Read(LastClaimKey, Name);
            if (last == null)
                return TimeSpan.Zero;
            var left = last.Value + TimeSpan.FromMinutes(Math.Max(0, intervalMinutes)) - RewardClock.Now;
            return left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
    }

    public bool IsAvailable => rewards.Count > 0 && TimeLeft == TimeSpan.Zero;

    /// <summary>The panel's claim: tells the listeners, then records the time and the next index. Returns the index, or -1.</summary>
    public int ClaimPrize()
    {
        if (!IsAvailable)
        {
            GameLog.Info($"{Name}: the timed reward is not ready yet.");
            return -1;
        }
        int index = NextIndex;
        try
        {
            PrizeClaimed?.Invoke(index);
        }
        catch (Exception ex)
        {
            GameLog.Error($"{Name}: a claim listener failed: {ex.GetType().Name}: {ex.Message}");
        }
        RewardClock.Write(LastClaimKey, RewardClock.Now);
        Prefs.SetInt(NextIndexKey, (index + 1) % rewards.Count);
        Changed?.Invoke();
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
