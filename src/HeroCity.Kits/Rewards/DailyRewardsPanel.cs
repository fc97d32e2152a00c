/*
 * Builds a modal card with one tile for each entry of a DailyRewards list and paints it from that
 * component's stored claim state. The tiles are laid out once, from the list as it stands when
 * Create runs; Refresh then only recolours and relabels them. Opening the panel and pressing the
 * claim button both end in Refresh. The rules about which day may be claimed stay in the source,
 * so the panel just asks it again on each repaint.
 */
using System.Globalization;
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Ads;

namespace HeroCity.Kits.Rewards;

/// <summary>The daily panel: a tile per day (claimed, today, later), and the claim of today's reward.</summary>
public sealed class DailyRewardsPanel : RewardPanel
{
    const float TileWidth = 190, TileGap = 16;

    DailyRewards? source;
    /// <summary>
    /// Kept in list order, so index i is day i + 1; Refresh relies on this.
    /// </summary>
    readonly List<(UiImage back, UiText mark)> tiles = new();

    internal static DailyRewardsPanel Create(DailyRewards source)
    {
        int n = Math.Max(1, source.rewards.Count);
        // Seven days need 7 * 206 + 80 = 1522 units; four need only 904 and get the minimum of
        // 1000, which leaves room for the title and buttons.
        float width = Math.Max(1000, n * (TileWidth + TileGap) + 80);
        var panel = Build<DailyRewardsPanel>(source.Owner, "DailyRewardsPanel", "Daily", "DAILY REWARD", new Vector2(width, 640));
        panel.source = source;
        // Centre of the first tile, chosen so the row is centred on the card: seven tiles run from
        // -618 to 618.
        float x0 = -(n - 1) * (TileWidth + TileGap) * 0.5f;
        for (int i = 0; i < source.rewards.Count; i++)
        {
            var r = source.rewards[i];
            var tile = KitUi.Rect(panel.Card, "DailyTile" + (i + 1).ToString(CultureInfo.InvariantCulture), KitUi.Center, new Vector2(TileWidth, 250), new Vector2(x0 + i * (TileWidth + TileGap), 40));
            var back = KitUi.Image(tile, Color.Hex("#24335A"), KitUi.Rounded, takesPointer: false);
            KitUi.Text(tile, "Day", "Day " + (i + 1).ToString(CultureInfo.InvariantCulture), KitUi.Top, new Vector2(TileWidth, 56), new Vector2(0, -12), 32, Color.Hex("#B9C3DA"), bold: true);
            KitUi.Text(tile, "Amount", r.reward.ToString(CultureInfo.InvariantCulture), KitUi.Center, new Vector2(TileWidth, 80), new Vector2(0, 0), 58, Color.White, bold: true);
            KitUi.Text(tile, "Unit", r.unit, KitUi.Center, new Vector2(TileWidth, 40), new Vector2(0, -52), 28, Color.Hex("#FFD24A"));
            var mark = KitUi.Text(tile, "Mark", "", KitUi.Bottom, new Vector2(TileWidth, 44), new Vector2(0, 10), 28, Color.Hex("#2FBF71"), bold: true);
            panel.tiles.Add((back, mark));
        }
        return panel;
    }

    protected override void Claim()
    {
        source?.ClaimPrize();
        Refresh();
    }

    public override void Refresh()
    {
        if (source == null)
            return;
        int available = source.AvailableReward;
        // While a day is available the streak is the day before it, so after a missed day it is 0
        // and no tile shows as claimed.
        int claimed = source.ClaimedStreak;
        for (int i = 0; i < tiles.Count; i++)
        {
            int day = i + 1;
            var (back, mark) = tiles[i];
            bool today = day == available;
            // Past the end of the list the last day repeats, so it can be both claimed before and today's.
            bool taken = !today && day <= claimed;
            back.Color = today ? Color.Hex("#2F6BFF") : taken ? Color.Hex("#1A2440") : Color.Hex("#24335A");
            mark.Text = today ? "TODAY" : taken ? "✓ CLAIMED" : "";
            mark.Color = today ? Color.White : Color.Hex("#2FBF71");
        }
        ClaimButton.Interactable = available >= 1;
        ClaimLabel.Text = available >= 1 ? "CLAIM" : "CLAIMED";
        // With the clock behind the last claim, "tomorrow" could be wrong, so the date is named
        // instead.
        Status.Text = available >= 1
            ? $"Day {available.ToString(CultureInfo.InvariantCulture)}: {source.GetReward(available)?.reward.ToString(CultureInfo.InvariantCulture)} {source.GetReward(available)?.unit} waiting"
            : source.ClockBehindLastClaim && source.NextRewardDay is { } next ? "Next reward on " + RewardClock.DayText(next)
            : "Come back tomorrow for the next day's reward";
    }
}
