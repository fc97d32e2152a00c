using HeroCity.Engine;

namespace HeroCity.Kits.Rewards;

/// <summary>What the daily and timed reward components share: an identifier, a reward list, claim listeners.</summary>
public abstract class RewardTimer : Behaviour
{
    public int instanceId;

    public List<Reward> rewards = new();

    /// <summary>Listeners of a claim, with the day number (daily, from 1) or the index (timed, from 0).</summary>
    public event Action<int>? PrizeClaimed;

    /// <summary>Raised after a claim (the panel and badges refresh).</summary>
    public event Action? Changed;

    string[]? keys;
    int keysFor;

    /// <summary>"Daily" or "Timed": the kit's keys are "RewardTimerKit.{kind}.{id}.{name}".</summary>
    protected abstract string KeyKind { get; }

    /// <summary>The names of the component's keys, in slot order.</summary>
    protected abstract string[] KeyNames { get; }

    /// <summary>The kit's preference key in a slot, made once per identifier: badges ask twice a second.</summary>
    protected string Key(int slot)
    {
        if (keys == null || keysFor != instanceId)
        {
            keysFor = instanceId;
            string prefix = $"RewardTimerKit.{KeyKind}.{instanceId.ToString(System.Globalization.CultureInfo.InvariantCulture)}.";
            keys = KeyNames.Select(n => prefix + n).ToArray();
        }
        return keys[slot];
    }

    /// <summary>The live component of that type and identifier in the open scenes, or null.</summary>
    protected static T? FindInstance<T>(int id) where T : RewardTimer
    {
        foreach (var r in SceneObject.FindAll<T>())
        {
            if (r.instanceId == id && r.IsAlive)
                return r;
        }
        return null;
    }

    /// <summary>Tells the claim listeners; a failing one is logged and the claim goes on.</summary>
    protected void NotifyClaim(int value)
    {
        try
        {
            PrizeClaimed?.Invoke(value);
        }
        catch (Exception ex)
        {
            Runtime.Current.ReportException($"{Name}: a claim listener failed", ex);
        }
    }

    protected void RaiseChanged() => Changed?.Invoke();

    bool clockBehindNoted;

    /// <summary>Says once that the clock reads earlier than the last claim: badges ask twice a second.</summary>
    protected void NoteClockBehind(DateTimeOffset lastClaim)
    {
        if (clockBehindNoted)
            return;
        clockBehindNoted = true;
        GameLog.Info($"{Name}: the clock reads earlier than the last claim ({lastClaim.ToString("O", System.Globalization.CultureInfo.InvariantCulture)}); no reward is ready until it passes that time again.");
    }
}
