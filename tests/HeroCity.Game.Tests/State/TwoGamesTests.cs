/*
 * Runs two complete games side by side to show that state reached through static members belongs
 * to the game on the current thread. Each thread builds its own host, sets its switches, then
 * repeats rounds of stepping frames, drawing random numbers and checking. A shared barrier lines
 * the two up so that their work overlaps. Findings go into one list per thread, which the test
 * reads after both threads have ended.
 */
using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Kits.Tweens;

namespace HeroCity.Game.Tests.State;

/// <summary>Two real games in one process, each driven by its own thread, never see each other's state.</summary>
public sealed class TwoGamesTests
{
    /// <summary>
    /// Twenty rounds of six frames step each game through 120 frames.
    /// </summary>
    const int Rounds = 20;
    const int FramesPerRound = 6;
    const int Draws = 200;

    /// <summary>What one game was set to; it checks the same after every round.</summary>
    sealed record Game(string Scene, int Level, bool SoundOn, Ease Ease, int Seed);

    [Fact]
    public void TheMissionsAndTheLevelSelection_OnTwoThreads_EachSeeOnlyTheirOwnManagersSwitchesRandomAndPreferences()
    {
        // The two games differ in every setting, so a value leaking from one to the other cannot
        // pass as its own.
        var games = new[]
        {
            new Game(SceneNames.Missions, 4, SoundOn: false, Ease.Linear, Seed: 11),
            new Game(SceneNames.Gameplay, 9, SoundOn: true, Ease.InOutSine, Seed: 23),
        };
        using var barrier = new Barrier(games.Length);
        var problems = new List<string>[games.Length];
        var threads = new Thread[games.Length];
        for (int i = 0; i < games.Length; i++)
        {
            // The lambda needs its own copy: it would otherwise share the loop's i, which may have
            // moved on, even past the array's end, before the thread reads it.
            int k = i;
            problems[k] = new List<string>();
            threads[k] = new Thread(() => Drive(games[k], barrier, problems[k]));
            threads[k].Start();
        }
        // The time limit turns a deadlock into a failure. Joining first also means neither list is
        // still being written when it is read below.
        foreach (var t in threads)
            Assert.True(t.Join(TimeSpan.FromMinutes(3)), "a game thread did not end");

        Assert.Empty(problems[0]);
        Assert.Empty(problems[1]);
    }

    /// <summary>
    /// Has to run wholly on the game's own thread, since the static members used here and in Check
    /// are resolved for that thread.
    /// </summary>
    static void Drive(Game game, Barrier barrier, List<string> problems)
    {
        try
        {
            var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
            var rt = host.Runtime;
            rt.Prefs.SetInt(PrefKeys.LevelNo, game.Level);
            host.Load(game.Scene);
            // Set after the load, once per game, so later rounds prove that the values survive the
            // other game's frames.
            AudioManager.IsSoundOn = game.SoundOn;
            Tween.DefaultEase = game.Ease;
            NavMeshTrafficAI.isStopedByCharacter = game.Scene == SceneNames.Missions;
            for (int round = 0; round < Rounds; round++)
            {
                // Both games step, then both draw from a freshly seeded sequence at the same moment.
                barrier.SignalAndWait();
                host.Frames(FramesPerRound);
                barrier.SignalAndWait();
                // Reseeding each round restarts the sequence, so Check can rebuild it from the
                // seed alone.
                GameRandom.Reseed(game.Seed);
                var drawn = new int[Draws];
                for (int d = 0; d < Draws; d++)
                    drawn[d] = GameRandom.Range(0, 1_000_000);
                Check(game, rt, drawn, round, problems);
            }
        }
        catch (Exception ex)
        {
            // An exception leaving a thread would end the whole test process, so it is recorded as
            // a problem instead.
            problems.Add($"{game.Scene}: {ex}");
        }
        finally
        {
            // A game that failed leaves the other one stepping alone rather than waiting for it.
            barrier.RemoveParticipant();
        }
    }

    static void Check(Game game, Runtime rt, int[] drawn, int round, List<string> problems)
    {
        void Expect(bool holds, string what)
        {
            // Stops at ten entries, so a fault repeated in each round does not flood the report.
            if (!holds && problems.Count < 10)
                problems.Add($"{game.Scene}, round {round}: {what}");
        }

        // A missing component counts as not this game's, so the checks using it also prove that
        // the manager exists.
        bool Mine(Component? c) => c != null && c.Owner.Scene?.Runtime == rt;

        var expected = new Random(game.Seed);
        // Each draw is compared with the next number of a private generator with the same seed. A
        // single number taken by the other game would shift the rest and break the match.
        Expect(drawn.All(n => n == expected.Next(0, 1_000_000)), "the random sequence was not its own");
        Expect(Runtime.Current == rt, "the thread sees another runtime");
        Expect(Prefs.GetInt(PrefKeys.LevelNo) == game.Level, "the preferences are another game's");
        Expect(AudioManager.IsSoundOn == game.SoundOn, "the sound switch is another game's");
        Expect(Tween.DefaultEase == game.Ease, "the tween ease is another game's");
        Expect(NavMeshTrafficAI.isStopedByCharacter == (game.Scene == SceneNames.Missions), "the traffic flag is another game's");
        Expect(Mine(GamePlaymanager._instance), "GamePlaymanager._instance is not this game's");
        Expect(PlayState.Current.character is { } hero && hero.Scene?.Runtime == rt, "the play facts' hero is not this game's");
        if (game.Scene == SceneNames.Missions)
        {
            Expect(Mine(LevelsManager._instance), "LevelsManager._instance is not this game's");
            // Started straight into the missions, the game has no GameManager; the other game's must not show.
            Expect(GameManager.Instance == null, "the missions see a GameManager");
            Expect(GamePlayManager.instance == null, "the missions see a level-selection controller");
        }
        else
        {
            Expect(Mine(GamePlayManager.instance), "GamePlayManager.instance is not this game's");
            Expect(Mine(GameManager.Instance), "GameManager.Instance is not this game's");
            // The reverse of the missions branch: the other thread does have a levels manager, and
            // it must stay invisible here.
            Expect(LevelsManager._instance == null, "the level selection sees a missions levels manager");
        }
    }
}
