/*
 * Runs the bot in a headless game and checks two behaviours over many frames. Mission wires the
 * bot into the host's frame hook and loads the mission scene; each test then steps the host until
 * a condition holds or its time limit passes. Bot state, saved preferences and scene objects are
 * read between those steps.
 */
using System.Numerics;
using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Game.Playtest;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Playtest;

/// <summary>The bot as a player in the game: it backs off when hurt, and in the demo it plays on past an end screen.</summary>
public sealed class PlaytestBotTests
{
    static (HeadlessHost Host, PlaytestBot Bot) Mission(int level, bool playOn)
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        var bot = new PlaytestBot(4) { PlayOn = playOn };
        host.BeforeFrame = bot.BeforeFrame;
        // Stored before the load, so the mission number is already there when the scene starts.
        host.Runtime.Prefs.SetInt(PrefKeys.LevelNo, level);
        host.Load(SceneNames.Missions);
        return (host, bot);
    }

    /// <summary>
    /// With no living, active enemy the result is float.MaxValue, so an empty scene cannot count as
    /// "closed in".
    /// </summary>
    static float NearestEnemy(Scene scene, Vector3 from) =>
        scene.Objects.Where(o => o.ActiveInHierarchy && o.GetComponent<AIController>() is { IsDead: false })
            .Select(o => Vector3.Distance(o.Transform.Position, from)).DefaultIfEmpty(float.MaxValue).Min();

    [Fact]
    public void LowOnHealth_TheBotBacksAwayFromTheFight()
    {
        var (host, bot) = Mission(6, playOn: false);
        var hero = () => GamePlaymanager._instance!.character!;
        Assert.True(host.RunUntil(() => bot.InPlay && NearestEnemy(host.Scene, hero().Transform.Position) < 4f, 40f), "the bot never closed in on a robot");
        var body = hero().GetComponent<CharacterBase>()!;
        // A tenth of full health makes the bot hurt but not dead; two seconds later the gap must
        // have grown by over 2.
        body.SetHealth(body.maxHealth * 0.1f);
        float before = NearestEnemy(host.Scene, hero().Transform.Position);
        host.RunFor(2f);
        Assert.False(body.IsDead);
        Assert.True(NearestEnemy(host.Scene, hero().Transform.Position) > before + 2f, "the hurt bot stayed in the fight");
    }

    [Fact]
    public void InTheDemo_AWonMissionIsFollowedByTheNext()
    {
        var (host, bot) = Mission(1, playOn: true);
        Assert.True(host.RunUntil(() => bot.Outcome == BotOutcome.Won, 60f), "mission 1 was not won");
        // The saved number, the running level and the bot must all agree, since the number alone
        // could change before the scene does.
        Assert.True(host.RunUntil(() => host.Runtime.Prefs.GetInt(PrefKeys.LevelNo, 0) == 2 && LevelsManager._instance?.levelNo == 2 && bot.InPlay, 30f), "mission 2 did not start");
    }
}
