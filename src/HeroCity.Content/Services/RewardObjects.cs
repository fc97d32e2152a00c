/*
 * Creates the reward components and their listeners, then the menu buttons that open the reward
 * panels. MainMenuScene calls AddRewards first and passes the returned components to DailyButton
 * and TimedButton, so a button and its badge work on the same instance. Both buttons go through
 * RewardButton and differ only in name, label, colour and target.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game;
using HeroCity.Kits.Rewards;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content;

/// <summary>The daily and timed rewards with their listeners, and the menu buttons that open their panels.</summary>
public static class RewardObjects
{
    /// <summary>The reward kit's daily and timed instances (identifier 0) and both listeners.</summary>
    public static (DailyRewards daily, TimedRewards timed) AddRewards(Scene scene)
    {
        // The derived type is created, but callers get it as DailyRewards, so the buttons depend
        // only on the base class.
        var daily = scene.CreateObject("DailyRewards").AddComponent<CoinPayingDailyRewards>(d => d.rewards = ServiceSettings.DailyList());
        var timed = scene.CreateObject("TimedRewards").AddComponent<RewardTotalTimedRewards>(t =>
        {
            t.rewards = ServiceSettings.TimedList();
            t.intervalMinutes = ServiceSettings.TimedIntervalMinutes;
        });
        // The listeners get no reference to the two reward components from here; they only need to
        // be present in the scene.
        var listeners = scene.CreateObject("RewardListeners");
        listeners.AddComponent<IntegrationDailyRewards>();
        listeners.AddComponent<IntegrationTimedRewards>();
        return (daily, timed);
    }

    /// <summary>A round button with a badge that opens the daily panel; named "DailyRewardButton".</summary>
    public static UiButton DailyButton(SceneObject parent, DailyRewards daily, Vector2 anchor, Vector2 offset) =>
        RewardButton(parent, "DailyRewardButton", "DAILY", anchor, offset, Palette.Accent, daily, null);

    /// <summary>The same for the timed panel; named "TimedRewardButton".</summary>
    public static UiButton TimedButton(SceneObject parent, TimedRewards timed, Vector2 anchor, Vector2 offset) =>
        RewardButton(parent, "TimedRewardButton", "GIFT", anchor, offset, Palette.Success, null, timed);

    /// <summary>
    /// Pass exactly one of daily and timed. If both were given, the press would open the daily
    /// panel; with neither, the null-forgiving mark on timed only quiets the compiler and Wire
    /// would receive null.
    /// </summary>
    static UiButton RewardButton(SceneObject parent, string name, string label, Vector2 anchor, Vector2 offset, Color color, DailyRewards? daily, TimedRewards? timed)
    {
        var b = Button(parent, name, label, anchor, new Vector2(180, 180), offset, color, 38, Sprites.Circle);
        if (daily != null)
            b.Wire(daily, nameof(DailyRewards.ShowPanel));
        else
            b.Wire(timed!, nameof(TimedRewards.ShowPanel));
        // Offset 4 right and 4 up from the top-right corner, so the badge juts slightly past the
        // button's edge.
        var dot = Image(b.Owner, name + "Badge", TopRight, new Vector2(54, 54), new Vector2(4, 4), Palette.Danger, Sprites.Circle);
        // The dot covers part of the button, so its image must not catch presses meant for the
        // button below.
        dot.RaycastTarget = false;
        Text(dot.Owner, name + "BadgeText", "!", Center, new Vector2(54, 54), Vector2.Zero, 38, bold: true);
        dot.Owner.SetActive(false);
        // Sits on the button and not on the dot, so hiding the dot does not switch off the
        // component that controls it. It gets the same daily and timed pair, one of them null, as
        // the press handler.
        b.Owner.AddComponent<RewardBadge>(r =>
        {
            r.daily = daily;
            r.timed = timed;
            r.dot = dot.Owner;
        });
        return b;
    }
}
