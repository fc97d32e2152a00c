/*
 * Runs the level selection's play scene through LevelFixture and checks how a level starts, counts
 * down, is won or lost, and leads on to the next. Most tests call StartLevelSettings first, which
 * starts the clock, then cause deaths with Kill and run the host forward. The result panel appears
 * two seconds after the deciding death, so the tests look just before and just after that moment.
 * Coins and the unlocked level are read back from the preferences.
 */
using HeroCity.Engine;
using LevelTimer = HeroCity.Game.State.Levels.Timer;

namespace HeroCity.Game.Tests.Levels;

public sealed class LevelControllerTests
{
    [Fact]
    public void Start_PlacesThePlayerAtTheChosenEntryAndDressesTheStoredHero()
    {
        var f = LevelFixture.Start(4, prefs: p => p.SetInt("playerselected", 2));

        // The chosen level counts from 1 and lvlnumber from 0, so level 4 becomes 3.
        Assert.Equal(3, f.Manager.lvlnumber);
        Assert.Equal(new System.Numerics.Vector3(30, 0, 5), f.Hero.Transform.Position);
        Assert.Same(f.Body1[2], f.BodyMaterials[0].GetTexture(Material.MainTextureName));
        Assert.Same(f.Body2[2], f.BodyMaterials[1].GetTexture(Material.MainTextureName));
    }

    [Fact]
    public void Start_WithoutAStoredHero_WearsSetZero()
    {
        var f = LevelFixture.Start(1);

        Assert.Same(f.Body1[0], f.BodyMaterials[0].GetTexture(Material.MainTextureName));
    }

    [Fact]
    public void Countdown_ReadsWholeMinutesAndFailsOnTheTickShowingZeroOne()
    {
        // Only the whole minutes count: 2.9 starts the clock at 2:0.
        var f = LevelFixture.Start(1, minutes: 2.9f);
        var seen = new List<string>();
        // Notes the text only when it differs from the last one noted, which keeps the list to one
        // entry per tick.
        f.Host.BeforeFrame = _ => { if (seen.Count == 0 || seen[^1] != f.TimerText.Text) seen.Add(f.TimerText.Text); };
        f.Manager.StartLevelSettings();
        seen.Add(f.TimerText.Text);

        // The 120th tick shows 0:1 and fails the level, so at 119.5 seconds it is still open and
        // at 120.5 it is lost.
        f.Host.RunFor(119.5f);
        Assert.False(f.Failed.ActiveSelf);
        f.Host.RunFor(1f);

        Assert.True(f.Failed.ActiveSelf);
        var distinct = seen.Distinct().ToList();
        Assert.Equal(new[] { "2:0", "1:60", "1:59" }, distinct.Take(3));
        Assert.Equal("0:1", distinct[^1]);
        // The start text 2:0, then 1:60 down to 1:1 and 0:60 down to 0:1: 1 + 60 + 60 = 121 texts.
        // Neither 1:0 nor 0:0 is among them.
        Assert.Equal(121, distinct.Count);
    }

    [Fact]
    public void Countdown_OfZeroMinutes_FailsOnceAtTheFirstTick_AndStops()
    {
        var f = LevelFixture.Start(1, minutes: 0);
        f.Manager.StartLevelSettings();

        // No frame has run yet: the first tick happens inside StartLevelSettings. The repeating
        // call must be gone too, or the clock would go on below zero.
        Assert.True(f.Failed.ActiveSelf);
        Assert.Equal("0:0", f.TimerText.Text);
        Assert.False(f.Timer.IsInvoking(nameof(LevelTimer.timerFunction)));
        f.Host.RunFor(5f);
        Assert.Equal("0:0", f.TimerText.Text);
    }

    [Fact]
    public void EnemyDeaths_CompleteTheLevelOnce_TwoSecondsAfterTheTarget()
    {
        // One enemy more than the target, so that a death after the deciding one can be tested.
        var f = LevelFixture.Start(3, target: 3, enemies: 4, prefs: p => { p.SetInt("UnlockLevel", 5); p.SetInt("Coins", 40); });
        f.Manager.StartLevelSettings();
        f.Kill(f.Enemies[0]);
        f.Kill(f.Enemies[1]);
        f.Host.RunFor(3f);
        Assert.False(f.Completed.ActiveSelf);

        f.Kill(f.Enemies[2]);
        f.Kill(f.Enemies[3]);
        f.Host.RunFor(1.9f);
        Assert.False(f.Completed.ActiveSelf);
        f.Host.RunFor(0.2f);

        Assert.True(f.Completed.ActiveSelf);
        // The fourth death is counted but does not pay again: 40 + 500 = 540 coins. Level 3 is
        // below the stored unlock of 5, which therefore stays.
        Assert.Equal(4, f.Manager.killed);
        Assert.Equal(540, f.Prefs.GetInt("Coins"));
        Assert.Equal(5, f.Prefs.GetInt("UnlockLevel"));
        Assert.Equal(0f, Time.Scale);
        Assert.Equal(4, f.Log.Lines.Count(l => l.Text == "die"));
    }

    [Fact]
    public void Completing_AHigherLevelRaisesTheUnlockAndCoinsSaturate()
    {
        // Only 100 below the largest int, so the reward of 500 has to stop at int.MaxValue instead
        // of wrapping round.
        var f = LevelFixture.Start(6, target: 1, prefs: p => { p.SetInt("UnlockLevel", 5); p.SetInt("Coins", int.MaxValue - 100); });
        f.Ui.LevelCompletedMenu();

        Assert.Equal(6, f.Prefs.GetInt("UnlockLevel"));
        Assert.Equal(int.MaxValue, f.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void FirstOutcomeWins_DeathAfterTheLastEnemyKeepsTheWin()
    {
        var f = LevelFixture.Start(1, target: 1, enemies: 1);
        f.Manager.StartLevelSettings();
        f.Kill(f.Enemies[0]);
        f.Host.RunFor(0.5f);
        // The hero dies inside the two seconds between the last enemy's death and the panel. The
        // win holds because the outcome is taken at the deciding death, not when the panel opens.
        f.Kill(f.Hero);
        f.Host.RunFor(3f);

        Assert.True(f.Completed.ActiveSelf);
        Assert.False(f.Failed.ActiveSelf);
    }

    [Fact]
    public void FirstOutcomeWins_AHeroDeathKeepsTheLoss()
    {
        var f = LevelFixture.Start(1, target: 1, enemies: 1);
        f.Manager.StartLevelSettings();
        f.Kill(f.Hero);
        f.Kill(f.Enemies[0]);
        f.Host.RunFor(1.9f);
        Assert.False(f.Failed.ActiveSelf);
        f.Host.RunFor(0.2f);

        Assert.True(f.Failed.ActiveSelf);
        Assert.False(f.Completed.ActiveSelf);
        // A loss leaves time running, whereas a win sets the scale to 0.
        Assert.Equal(1f, Time.Scale);
    }

    /// <summary>
    /// From 7 the selection stays at 7, yet the log names level 8: the logged number is the one
    /// before the cap.
    /// </summary>
    [Theory]
    [InlineData(3, 4, "Selected level4")]
    [InlineData(7, 7, "Selected level8")]
    public void NextLevel_AdvancesTheSelectionCappedAtSeven(int from, int expected, string logged)
    {
        var f = LevelFixture.Start(from);
        f.Ui.OnNextLevel();
        f.Host.Frame();

        Assert.Equal(expected, f.Game.SelectedLevel);
        Assert.True(f.Log.Contains(logged));
        Assert.Equal(SceneNames.GamePlayAlias, f.Host.Scene.Name);
        Assert.Equal(expected, f.Ui.Gdata!.LevelCompleted);
    }

    [Fact]
    public void PauseAndResume_HoldTheClock()
    {
        var f = LevelFixture.Start(1);
        f.Manager.StartLevelSettings();
        f.Ui.GamePausedMenu();
        f.Host.RunFor(5f);
        // Five seconds pass while paused without a tick; after resuming, a little over one second
        // gives exactly one, from 3:0 to 2:60.
        Assert.Equal("3:0", f.TimerText.Text);
        Assert.True(f.Paused.ActiveSelf);

        f.Ui.ResumeGame();
        f.Host.RunFor(1.05f);
        Assert.Equal("2:60", f.TimerText.Text);
    }

    [Fact]
    public void Bell_HidesItsButtonAndOpensTheDoorTwoSecondsLater()
    {
        var f = LevelFixture.Start(2);
        var bell = f.Host.Scene.CreateObject("ringBell");
        f.Ui.ringBell = bell;
        f.Ui.ShowBellButton();
        Assert.True(bell.ActiveSelf);

        f.Manager.RingTheBell();
        Assert.False(bell.ActiveSelf);
        // The pending call is what shows that the door is on its way. After 2.1 seconds it is no
        // longer pending, so the two-second delay has run out.
        Assert.True(f.Manager.IsInvoking(nameof(GamePlayManager.OpenDoor)));
        f.Host.RunFor(2.1f);
        Assert.False(f.Manager.IsInvoking(nameof(GamePlayManager.OpenDoor)));
    }

    [Fact]
    public void EnemyDeath_HidesItsMinimapMarkerAndShowsItsEffect()
    {
        // The target of 5 keeps this single death from completing the level.
        var f = LevelFixture.Start(1, target: 5);
        var enemy = f.Enemies[0];
        var marker = enemy.Owner.AddComponent<HeroCity.Kits.Minimap.MinimapMarker>();
        var effect = f.Host.Scene.CreateObject("Die Effect");
        effect.SetActive(false);
        enemy.GetComponent<DeathHook>()!.effect = effect;
        f.Kill(enemy);

        Assert.True(marker.IsHidden);
        Assert.True(effect.ActiveSelf);
        Assert.Equal(1, f.Manager.killed);
    }
}
