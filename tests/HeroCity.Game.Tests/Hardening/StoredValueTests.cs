/*
 * Seeds one stored preference with a value at or beyond its limit, then lets
 * InputScriptRunTests.Play drive the real menus by a timed script. The script text holds the
 * clicks and most of the checks; Play returns null when the script passed, so each test ends by
 * asserting that its failure is null. Where the script alone is not enough, the test goes on to
 * read the log or the preferences from the host that Play hands back.
 */
using HeroCity.Engine;
using HeroCity.Game.Tests.Scripts;

namespace HeroCity.Game.Tests.Hardening;

/// <summary>Out-of-range stored progress played through the real menus and scenes: a sane value is used, a line says
/// so, and the stored value is kept unless the game itself moves on from it.</summary>
public sealed class StoredValueTests
{
    /// <summary>A script's quoted text holds no quote: the check looks for the line's words after its quoted key.</summary>
    static string AfterQuotes(string line) => line[(line.LastIndexOf('"') + 1)..].TrimStart();

    /// <summary>
    /// Ends in a line break so that more script lines can be joined on. The Missions scene is
    /// expected at second 4, so checks of that scene start there.
    /// </summary>
    const string ToMissions = "at 0.4 click GoToModeSelection\nat 0.5 click Missions\nat 4 expect scene Missions\n";

    /// <summary>
    /// The four rows end in the same place, with 1 stored and "1/" on screen. 11 is one past the
    /// last mission and reads as a finished campaign, so its message differs from the one for 999;
    /// 0 expects no message.
    /// </summary>
    [Theory]
    [InlineData(-5, "levelno\" is -5, not a mission from 1 to 10; mission 1 is played")]
    [InlineData(999, "levelno\" is 999, not a mission from 1 to 10; mission 1 is played")]
    [InlineData(11, "all 10 missions are done; the campaign starts again from mission 1")]
    [InlineData(0, "")]
    public void AMissionNumberOutOfRange_PlaysMissionOne(int stored, string line)
    {
        // A line with a quoted key is cut after its last quote, leaving "is -5, not a mission…".
        // The line for 11 has no quote: LastIndexOf gives -1, the cut starts at 0 and the whole
        // line is kept.
        string checks = line.Length > 0 ? $"at 4 expect log \"{AfterQuotes(line)}\"\n" : "";
        var failure = InputScriptRunTests.Play(ToMissions + "at 4 expect pref levelno 1\n" + checks +
            "at 4 click skipCutSceneButton\nat 5 expect text limitText \"1/\"\nat 5.5 quit", out _, p => p.SetInt(PrefKeys.LevelNo, stored));
        Assert.Null(failure);
    }

    /// <summary>
    /// 25 opens 11 levels, so the padlock Lock11 is gone; -3 still leaves one level open, so Lock2
    /// is shown. The preference must read 25 or -3 afterwards, because looking at the selection
    /// does not move the progress on.
    /// </summary>
    [Theory]
    [InlineData(25, "Lock11", "inactive", "UnlockLevel\" is 25, outside 0 to 11; 11 level(s) open")]
    [InlineData(-3, "Lock2", "active", "UnlockLevel\" is -3, outside 0 to 11; 1 level(s) open")]
    public void AnUnlockedLevelOutOfRange_OpensWhatTheSelectionAllows(int stored, string lockName, string state, string line)
    {
        var failure = InputScriptRunTests.Play(
            "at 0.4 click GoToModeSelection\nat 0.6 click StoryMode\n" +
            $"at 1 expect {state} {lockName}\nat 1 expect log \"{AfterQuotes(line)}\"\nat 1 expect pref UnlockLevel {stored}\nat 1.2 quit",
            out _, p => p.SetInt(PrefKeys.UnlockLevel, stored));
        Assert.Null(failure);
    }

    [Fact]
    public void TheLastLevelWon_OpensEveryLevel_WithoutAWarning()
    {
        var failure = InputScriptRunTests.Play(
            "at 0.4 click GoToModeSelection\nat 0.6 click StoryMode\nat 1 expect inactive Lock11\nat 1.2 quit",
            out var host, p => p.SetInt(PrefKeys.UnlockLevel, 11));
        Assert.Null(failure);
        // 11 is the top of the range 0 to 11. The words searched for are common to both
        // out-of-range messages, so either of them would be caught.
        Assert.False(host.Runtime.Log.Capture.Contains("outside 0 to"));
    }

    [Fact]
    public void CoinsAtTheLargestNumber_StayThereWhenARewardIsAdded()
    {
        // The coins already stand at int.MaxValue, where adding a reward in plain int arithmetic
        // would wrap to a negative number.
        var failure = InputScriptRunTests.Play(
            "at 0.6 click DailyRewardButton\nat 1.3 click ClaimDaily\n" +
            $"at 1.5 expect pref Coins {int.MaxValue}\nat 1.5 expect log \"would pass the largest stored number, so it stays at {int.MaxValue}\"\nat 1.6 quit",
            out _, p => p.SetInt(PrefKeys.Coins, int.MaxValue));
        Assert.Null(failure);
    }

    /// <summary>
    /// One index past the end and one before the start: the scene must still load, name the bad
    /// number in the log and leave it stored.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void AHeroOutsideTheList_IsPlayedInTheSkinItWears(int stored)
    {
        var failure = InputScriptRunTests.Play(
            "at 0.3 click GoToModeSelection\nat 0.5 click HitMode\nat 5 expect scene Gameplay\n" +
            $"at 5 expect log \"GamePlayManager: no hero skin {stored}\"\nat 5 expect pref playerselected {stored}\nat 5.5 quit",
            out _, p => p.SetInt(PrefKeys.PlayerSelected, stored));
        Assert.Null(failure);
    }

    [Fact]
    public void AHugeStoredName_IsShownCut_AndKept()
    {
        string name = new('A', 10_000);
        var failure = InputScriptRunTests.Play(
            $"at 0.5 expect text NameText \"{name[..20]}\"\nat 0.5 expect log \"has 10000 letters; the first 20 are shown\"\nat 0.6 quit",
            out var host, p =>
            {
                p.SetString(PrefKeys.PlayerName, name);
                p.SetString(PrefKeys.SetPlayerName, "yes");
            });
        Assert.Null(failure);
        // The cut to 20 letters is for display only; the stored name must come back with its full
        // 10,000.
        Assert.Equal(name, host.Runtime.Prefs.GetString(PrefKeys.PlayerName));
    }
}
