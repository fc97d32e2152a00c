/*
 * Shows the next reward of a TimedRewards list with a countdown, and passes the claim press on to
 * that component. Refresh repaints the amount and description on opening and after a claim, while
 * ShowTimeLeft sets the button and status and also runs on each update. The two share
 * shownSeconds, the count last painted, which Refresh clears to force a repaint.
 */
using System.Globalization;
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Ads;

namespace HeroCity.Kits.Rewards;

/// <summary>The timed panel: the next reward, the time left until it can be claimed, and the claim.</summary>
public sealed class TimedRewardsPanel : RewardPanel
{
    TimedRewards? source;
    UiText amount = null!;
    UiText gives = null!;
    /// <summary>
    /// -1 means nothing is painted yet; it can't match a real count because TimeLeft stops at zero.
    /// </summary>
    long shownSeconds = -1;

    internal static TimedRewardsPanel Create(TimedRewards source)
    {
        var panel = Build<TimedRewardsPanel>(source.Owner, "TimedRewardsPanel", "Timed", "TIMED REWARD", new Vector2(1000, 700));
        panel.source = source;
        var ring = KitUi.Rect(panel.Card, "TimedCoin", KitUi.Center, new Vector2(220, 220), new Vector2(0, 60));
        KitUi.Image(ring, Color.Hex("#FFB629"), Sprites.Circle, takesPointer: false);
        panel.amount = KitUi.Text(ring, "TimedAmount", "", KitUi.Center, new Vector2(220, 120), Vector2.Zero, 64, Color.Hex("#3B2A00"), bold: true);
        panel.gives = KitUi.Text(panel.Card, "TimedGives", "", KitUi.Center, new Vector2(920, 50), new Vector2(0, -90), 34, Color.White);
        return panel;
    }

    protected override void Claim()
    {
        source?.ClaimPrize();
        Refresh();
    }

    public override void Refresh()
    {
        shownSeconds = -1;
        if (source == null)
            return;
        // Null when the reward list is empty, which shows a dash and no description.
        var next = source.GetReward(source.NextIndex);
        amount.Text = next == null ? "—" : "+" + next.reward.ToString(CultureInfo.InvariantCulture);
        gives.Text = next == null ? "" : source.DescribeClaim(next);
        ShowTimeLeft();
    }

    protected override void OnUpdate()
    {
        // The base update closes the panel on Escape or the gamepad's East button.
        base.OnUpdate();
        ShowTimeLeft();
    }

    // The text changes once a second, not every frame.
    void ShowTimeLeft()
    {
        if (source == null)
            return;
        var left = source.TimeLeft;
        // Rounded up so that 0 is reached only when no time is left. Rounded down, 0.4 s would
        // already count as 0, and the change to ready would be skipped as a repeat.
        long seconds = (long)Math.Ceiling(left.TotalSeconds);
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        bool ready = source.IsAvailable;
        ClaimButton.Interactable = ready;
        ClaimLabel.Text = ready ? "CLAIM" : "WAIT";
        // Minutes run past 59 instead of turning into hours: 90 minutes and 5 seconds reads 90:05.
        Status.Text = ready ? "Your reward is ready"
            // The clock was turned back: a count of minutes could run to millions, so the panel names the moment.
            : source.ClockBehindLastClaim && source.NextRewardAt is { } at ? "Next reward on " + RewardClock.DayText(RewardClock.LocalDay(at)) + " at " + RewardClock.Local(at).ToString("HH:mm", CultureInfo.InvariantCulture)
            : "Next reward in " + ((int)left.TotalMinutes).ToString("00", CultureInfo.InvariantCulture) + ":" + left.Seconds.ToString("00", CultureInfo.InvariantCulture);
    }
}
