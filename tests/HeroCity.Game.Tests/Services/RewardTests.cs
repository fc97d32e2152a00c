/*
 * Exercises daily and timed reward claims in a headless game whose wall clock the tests set by
 * hand. A claim can have two separate effects: the listener components add to the total under
 * MY_REWARD_KEY, while a daily claim also pays Coins. Most tests build a Game, move its clock,
 * claim, and read the preferences, log or panel text back. The later tests feed in turned-back
 * clocks, extreme dates and unreadable stored values; the last one uses a real preferences file.
 */
using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Kits.Rewards;

namespace HeroCity.Game.Tests.Services;

public sealed class RewardTests
{
    sealed class Game
    {
        public Game(bool listeners = true)
        {
            // A fixed start, 09:00 UTC on 10 March 2026; the dates and times expected in the tests
            // are worked out from it.
            Clock = new TestClock(new DateTimeOffset(2026, 3, 10, 9, 0, 0, TimeSpan.Zero));
            Host = new HeadlessHost(new RuntimeOptions { WallClock = Clock });
            Host.Build(s =>
            {
                Daily = s.CreateObject("DailyRewards").AddComponent<CoinPayingDailyRewards>(d => d.rewards = ServiceSettings.DailyList());
                Timed = s.CreateObject("TimedRewards").AddComponent<RewardTotalTimedRewards>(t =>
                {
                    t.rewards = ServiceSettings.TimedList();
                    // Half an hour between timed claims; the 29 and 30 minute steps in the tests
                    // depend on it.
                    t.intervalMinutes = 30;
                });
                var o = s.CreateObject("RewardListeners");
                // Only the listeners can be switched off; the reward components stay active, so a
                // test can tell the total apart from the coin payment.
                DailyListener = o.AddComponent<IntegrationDailyRewards>(l => l.Enabled = listeners);
                TimedListener = o.AddComponent<IntegrationTimedRewards>(l => l.Enabled = listeners);
            });
        }

        public TestClock Clock { get; }

        public HeadlessHost Host { get; }

        public PreferenceStore Prefs => Host.Runtime.Prefs;

        public DailyRewards Daily { get; private set; } = null!;

        public TimedRewards Timed { get; private set; } = null!;

        public IntegrationDailyRewards DailyListener { get; private set; } = null!;

        public IntegrationTimedRewards TimedListener { get; private set; } = null!;

        /// <summary>Claims day 1, 2, … on consecutive days until <paramref name="day"/> is the one available.</summary>
        public void ReachDay(int day)
        {
            // Leaves the given day unclaimed: ReachDay(3) claims days 1 and 2 and stops on day 3.
            // The claims on the way pay coins, and with listeners on they raise the total too.
            for (int d = 1; d < day; d++)
            {
                Assert.Equal(d, Daily.ClaimPrize());
                Clock.Advance(TimeSpan.FromDays(1));
            }
            Assert.Equal(day, Daily.AvailableReward);
        }
    }

    [Fact]
    public void DailyClaimOfDayThree_RaisesMyRewardThenCoinsBy200_AndLogsUnitThenAmount()
    {
        // Listeners start disabled so that the claims of days 1 and 2 leave the total at 0, and
        // the 200 checked below comes from day 3 alone.
        var g = new Game(listeners: false);
        g.ReachDay(3);
        // Set after ReachDay, which has already paid coins for two days; this overwrites them with
        // a round starting balance.
        g.Prefs.SetInt("Coins", 1000);
        g.DailyListener.Enabled = true;
        // Added after the game's listener, so it sees the state between the listener and the coin payment.
        (int coins, int total) seen = default;
        g.Daily.PrizeClaimed += _ => seen = (g.Prefs.GetInt("Coins"), g.Prefs.GetInt("MY_REWARD_KEY"));
        // Drops what the earlier claims logged, so the exact list of lines below belongs to this
        // claim.
        g.Host.Runtime.Log.Capture.Clear();

        Assert.Equal(3, g.Daily.ClaimPrize());

        Assert.Equal(1200, g.Prefs.GetInt("Coins"));
        Assert.Equal(200, g.Prefs.GetInt("MY_REWARD_KEY"));
        // The total is already 200 while Coins is still 1000, which proves the order: listeners
        // first, payment afterwards.
        Assert.Equal((1000, 200), seen);
        Assert.Equal(new[] { "coins", "200" }, g.Host.Runtime.Log.Capture.Lines.Select(l => l.Text));
    }

    [Fact]
    public void TimedClaim_RaisesMyRewardBy50_AndLeavesCoinsAlone()
    {
        var g = new Game();
        g.Prefs.SetInt("Coins", 70);

        // A timed claim returns 0 on success and -1 when nothing is ready, whereas a daily claim
        // returns the day number, or 0 for nothing.
        Assert.Equal(0, g.Timed.ClaimPrize());

        Assert.Equal(50, g.Prefs.GetInt("MY_REWARD_KEY"));
        Assert.Equal(70, g.Prefs.GetInt("Coins"));
        Assert.False(g.Timed.IsAvailable);
        g.Clock.Advance(TimeSpan.FromMinutes(29));
        Assert.Equal(-1, g.Timed.ClaimPrize());
        // 29 + 1 minutes make exactly the 30 minute interval, so the boundary itself counts as
        // ready and a second 50 brings the total to 100.
        g.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(0, g.Timed.ClaimPrize());
        Assert.Equal(100, g.Prefs.GetInt("MY_REWARD_KEY"));
    }

    /// <summary>Every text of the timed panel, as the player reads it.</summary>
    static string PanelText(TimedRewards timed)
    {
        // Texts on inactive objects are left out, so hidden labels cannot satisfy or break the
        // checks on wording.
        var texts = new List<UiText>();
        timed.Panel!.Owner.GetComponentsInChildren(texts);
        return string.Join(" | ", texts.Where(t => t.Owner.ActiveInHierarchy).Select(t => t.Text));
    }

    [Fact]
    public void TheTimedPanel_SaysAClaimAddsRewardPointsToTheTotal_AndShowsTheTotal_NeverCoins()
    {
        var g = new Game();
        g.Prefs.SetInt("Coins", 70);
        g.Prefs.SetInt("MY_REWARD_KEY", 300);
        g.Timed.ShowPanel();
        g.Host.Frame();
        Assert.Contains("A claim adds 50 reward points to your reward total of 300.", PanelText(g.Timed));
        Assert.DoesNotContain("coin", PanelText(g.Timed), StringComparison.OrdinalIgnoreCase);

        g.Timed.Panel!.ClaimButton.Click();
        g.Host.Frame();
        Assert.Equal(350, g.Prefs.GetInt("MY_REWARD_KEY"));
        Assert.Equal(70, g.Prefs.GetInt("Coins"));
        // The open panel must follow the claim: 300 + 50 = 350, without being closed and shown
        // again.
        Assert.Contains("your reward total of 350.", PanelText(g.Timed));
        Assert.DoesNotContain("coin", PanelText(g.Timed), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void ADisabledListener_MissesClaims_ButCoinsArePaidAnyway()
    {
        var g = new Game();
        g.DailyListener.Enabled = false;
        g.TimedListener.Enabled = false;

        g.Daily.ClaimPrize();
        g.Timed.ClaimPrize();

        // Day 1 paid its 100 coins, but the disabled listeners added neither the daily nor the
        // timed amount to the total.
        Assert.Equal(0, g.Prefs.GetInt("MY_REWARD_KEY"));
        Assert.Equal(100, g.Prefs.GetInt("Coins"));

        g.DailyListener.Enabled = true;
        g.Clock.Advance(TimeSpan.FromDays(1));
        g.Daily.ClaimPrize();
        // The missed claim is not made up later: the total holds only day 2's 150, while Coins
        // holds 100 + 150 = 250.
        Assert.Equal(150, g.Prefs.GetInt("MY_REWARD_KEY"));
        Assert.Equal(250, g.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void NothingAvailable_PaysNothing()
    {
        var g = new Game();
        g.Daily.ClaimPrize();
        // Ten hours after 09:00 is 19:00 on the same date, so the day already claimed still blocks
        // the next one.
        g.Clock.Advance(TimeSpan.FromHours(10));

        Assert.Equal(0, g.Daily.AvailableReward);
        Assert.Equal(0, g.Daily.ClaimPrize());
        Assert.Equal(100, g.Prefs.GetInt("Coins"));
        Assert.Equal(100, g.Prefs.GetInt("MY_REWARD_KEY"));
    }

    [Theory]
    [InlineData(1, 3)] // the next day continues the run
    [InlineData(2, 1)] // a missed day starts again from day 1
    public void TheRunOfDays_ContinuesOrStartsAgain(int daysLater, int expected)
    {
        // Day 2 is claimed as well, so one day later day 3 is due, and two days later the run is
        // broken and day 1 is due.
        var g = new Game();
        g.ReachDay(2);
        g.Daily.ClaimPrize();
        g.Clock.Advance(TimeSpan.FromDays(daysLater));
        Assert.Equal(expected, g.Daily.AvailableReward);
    }

    /// <summary>
    /// The run does not wrap round to day 1 after the last reward; an unbroken run stays on day 7.
    /// </summary>
    [Fact]
    public void DaySeven_Repeats()
    {
        var g = new Game();
        g.ReachDay(7);
        g.Daily.ClaimPrize();
        g.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(7, g.Daily.AvailableReward);
    }

    [Theory]
    [InlineData(int.MaxValue - 50, 200, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, 200, int.MaxValue, int.MaxValue)]
    [InlineData(-10, 200, 200, 190)] // a negative balance counts as 0; the running total is only a sum
    public void AddingToABalance_StopsAtTheLargestValueInsteadOfWrapping(int stored, int amount, int coins, int total)
    {
        var g = new Game();
        g.Prefs.SetInt("Coins", stored);
        g.Prefs.SetInt("MY_REWARD_KEY", stored);
        // Changes the amount of day 1, the reward a new game offers first, so one claim tests the
        // addition.
        g.Daily.rewards[0].reward = amount;

        g.Daily.ClaimPrize();

        // In the first row int.MaxValue - 50 + 200 would wrap to a negative number, so both sums
        // stop at int.MaxValue. In the last row Coins is 0 + 200 = 200, but the total is -10 + 200
        // = 190.
        Assert.Equal(coins, g.Prefs.GetInt("Coins"));
        Assert.Equal(total, g.Prefs.GetInt("MY_REWARD_KEY"));
        Assert.Equal(stored < 0 ? 1 : 0, g.Host.Runtime.Log.Capture.Count("\"Coins\" is -10, below 0; the balance counts as 0"));
    }

    /// <summary>
    /// Finds the label by the end of its object's name, even when inactive; Single throws unless
    /// exactly one matches.
    /// </summary>
    static string StatusOf(RewardPanel panel) =>
        panel.Owner.GetComponentsInChildren<UiText>(includeInactive: true).Single(t => t.Owner.Name.EndsWith("Status", StringComparison.Ordinal)).Text;

    // Hours from the first claim at which the clock is set, in turn; the claims each step makes.
    [Theory]
    [InlineData(new[] { -24.0, 0.0, 1.0 }, new[] { 0, 0, 0 })] // back a day and forward again
    [InlineData(new[] { -491_000.0, 0.5, 24.0 }, new[] { 0, 0, 1 })] // back to 1970, then on to the real next day
    [InlineData(new[] { -2.0, -1.0, 0.25 }, new[] { 0, 0, 0 })] // back and creeping forward within the day
    [InlineData(new[] { 24.0, 0.0, 24.0, 25.0 }, new[] { 1, 0, 0, 0 })] // a day ahead, claimed, then back: the claimed day is not paid again
    public void TurningTheClock_NeverPaysADailyClaimTwiceForOneDay(double[] hours, int[] paid)
    {
        var g = new Game();
        var start = g.Clock.Now;
        Assert.Equal(1, g.Daily.ClaimPrize());
        for (int i = 0; i < hours.Length; i++)
        {
            // Each step is set from the first claim's time, not from the previous step, so { 24,
            // 0, 24, 25 } means a day ahead, back to the start, a day ahead again, then an hour
            // more.
            g.Clock.Now = start + TimeSpan.FromHours(hours[i]);
            // A refused claim must leave the stored time as it was. If a turned-back time were
            // written here, returning to the real date would look like a new day and pay twice.
            string stored = g.Prefs.GetString(g.Daily.LastClaimKey);
            int claimed = g.Daily.ClaimPrize() > 0 ? 1 : 0;
            Assert.Equal(paid[i], claimed);
            if (claimed == 0)
                Assert.Equal(stored, g.Prefs.GetString(g.Daily.LastClaimKey));
        }
    }

    [Fact]
    public void WhileTheClockReadsBeforeTheLastClaim_NothingIsReady_AndThePanelsSayWhenTheNextIs()
    {
        var g = new Game();
        g.Daily.ClaimPrize();
        g.Timed.ClaimPrize();
        string claimedAt = g.Prefs.GetString(g.Timed.LastClaimKey);
        // Far earlier than both claims, so the time since each claim is negative.
        g.Clock.Now = new DateTimeOffset(1970, 1, 1, 0, 0, 0, TimeSpan.Zero);

        Assert.Equal(0, g.Daily.AvailableReward);
        Assert.False(g.Timed.IsAvailable);
        Assert.Equal(-1, g.Timed.ClaimPrize());
        g.Daily.ShowPanel();
        g.Timed.ShowPanel();
        g.Host.Frames(2);
        // Both dates are counted from the stored claims, not from the 1970 clock: the day after 10
        // March, and 09:00 plus 30 minutes.
        Assert.Equal("Next reward on 11 March 2026", StatusOf(g.Daily.Panel!));
        Assert.Equal("Next reward on 10 March 2026 at 09:30", StatusOf(g.Timed.Panel!));
        Assert.Equal(claimedAt, g.Prefs.GetString(g.Timed.LastClaimKey));
        // Once for each of the two, however often the badges and panels ask.
        Assert.Equal(2, g.Host.Runtime.Log.Capture.Count("the clock reads earlier than the last claim"));

        // Back to the real time: the timed interval runs on from the claim, not from the turned-back clock.
        g.Clock.Now = new DateTimeOffset(2026, 3, 10, 9, 29, 0, TimeSpan.Zero);
        // At 09:29 only 29 minutes have passed since the 09:00 claim; one minute later the reward
        // is ready.
        Assert.False(g.Timed.IsAvailable);
        g.Clock.Now = new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero);
        Assert.True(g.Timed.IsAvailable);
    }

    [Fact]
    public void AClaimAtTheEndOfTime_NeitherOverflowsNorPaysAgain()
    {
        var g = new Game();
        // Adding an interval or a day to DateTimeOffset.MaxValue would throw, so the time of the
        // next reward has to be worked out without leaving the range. The "O" format keeps the
        // full precision.
        g.Prefs.SetString(g.Timed.LastClaimKey, DateTimeOffset.MaxValue.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        g.Prefs.SetString(g.Daily.LastClaimKey, DateTimeOffset.MaxValue.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        g.Prefs.SetInt(g.Daily.LastDayKey, 1);
        Assert.False(g.Timed.IsAvailable);
        Assert.Equal(0, g.Daily.AvailableReward);
        Assert.NotNull(g.Daily.NextRewardDay);
    }

    [Fact]
    public void ALastDayAtTheLargestNumber_CountsAsTheLastDay_WithOneWarning()
    {
        var g = new Game();
        // A real claim first stores a readable time, so one day later the run counts as unbroken
        // and only the day number is odd.
        g.Daily.ClaimPrize();
        g.Prefs.SetInt(g.Daily.LastDayKey, int.MaxValue);
        g.Clock.Advance(TimeSpan.FromDays(1));

        // Adding 1 to int.MaxValue would wrap to a negative day. The stored number is taken as 7
        // instead, and since day 7 repeats, 7 is due again.
        Assert.Equal(7, g.Daily.AvailableReward);
        Assert.Equal(7, g.Daily.ClaimPrize());
        // Both the query and the claim read the stored day, yet the warning may appear only once.
        Assert.Equal(1, g.Host.Runtime.Log.Capture.Count($"\"{g.Daily.LastDayKey}\" is {int.MaxValue}, past the last day 7; it counts as day 7"));
    }

    [Fact]
    public void ABrokenStoredTime_IsLoggedOnceAndKeptAside_AndCountsAsNeverClaimed()
    {
        var g = new Game();
        g.Prefs.SetString(g.Daily.LastClaimKey, "yesterday-ish");
        // A last day of 4 would normally lead on to day 5; without a readable time it is ignored
        // and day 1 is offered.
        g.Prefs.SetInt(g.Daily.LastDayKey, 4);

        Assert.Equal(1, g.Daily.AvailableReward);
        // Asked twice on purpose, to show that the second read does not log the broken value
        // again.
        Assert.Equal(1, g.Daily.AvailableReward);

        Assert.Equal(1, g.Host.Runtime.Log.Capture.Count("is not a time"));
        // The text is kept under a key ending in ".unreadable", so the original value is not lost.
        Assert.Equal("yesterday-ish", g.Prefs.GetString(g.Daily.LastClaimKey + ".unreadable"));
    }

    [Fact]
    public void ListenersSaveTheTotalAtOnce()
    {
        var dir = Directory.CreateTempSubdirectory("herocity-rewards-");
        try
        {
            var log = new Log();
            // This test needs a store backed by a file, so it builds its own host instead of using
            // Game.
            var prefs = PreferenceStore.Open(Path.Combine(dir.FullName, "preferences.json"), log);
            var host = new HeadlessHost(new RuntimeOptions { Prefs = prefs, Log = log });
            TimedRewards timed = null!;
            host.Build(s =>
            {
                timed = s.CreateObject("TimedRewards").AddComponent<TimedRewards>(t => t.rewards = ServiceSettings.TimedList());
                s.CreateObject("Listener").AddComponent<IntegrationTimedRewards>();
            });

            timed.ClaimPrize();

            // A second store on the same path sees only what has reached the disk. The test never
            // saves or closes the first one, so the 50 must have been written during the claim.
            var reread = PreferenceStore.Open(Path.Combine(dir.FullName, "preferences.json"), new Log());
            Assert.Equal(50, reread.GetInt("MY_REWARD_KEY"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
