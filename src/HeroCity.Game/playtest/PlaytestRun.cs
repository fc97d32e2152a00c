using HeroCity.Engine;

namespace HeroCity.Game.Playtest;

/// <summary>
/// Plays one level from its start on the headless host with a bot of the given seed, until an end screen shows or
/// the play time runs out. A mission starts as the missions scene does with its number stored; a level of the level
/// selection starts as the menus leave it, with a game manager holding the chosen level.
/// </summary>
public static class PlaytestRun
{
    /// <summary>Seconds of play after which a run that reached no end screen is given up: past every level's count-down.</summary>
    public const double DefaultPlaySeconds = 330;

    /// <summary>Game seconds allowed for the screens before play (cut scene, ad card, objective).</summary>
    const double SetUpSeconds = 60;

    const string StartScene = "PlaytestStart";

    /// <param name="alone">holds the bot to one ability; null plays freely</param>
    public static PlaytestResult Play(Func<SceneCatalog> catalog, PlaytestLevel level, int seed, BotAbility? alone = null, double playSeconds = DefaultPlaySeconds)
    {
        var host = new HeadlessHost(new RuntimeOptions { Headless = true, Mute = true, Catalog = catalog() });
        var rt = host.Runtime;
        var bot = new PlaytestBot(seed, alone) { PlayOn = false };
        var deaths = new HeroDeathWatch();
        var sight = new BotSight();
        host.BeforeFrame = bot.BeforeFrame;
        Start(host, level);

        double playFrom = -1;
        var outcome = BotOutcome.InPlay;
        while (!rt.QuitRequested)
        {
            double now = rt.Clock.Now;
            if (playFrom < 0 ? now > SetUpSeconds : now - playFrom > playSeconds)
                break;
            host.Frame();
            sight.Look(rt);
            deaths.Watch(sight);
            if (playFrom < 0 && bot.InPlay)
                playFrom = rt.Clock.Now;
            outcome = BotOutcomes.Read();
            if (outcome != BotOutcome.InPlay)
                break;
        }
        double seconds = playFrom < 0 ? 0 : rt.Clock.Now - playFrom;
        string? cause = outcome switch
        {
            BotOutcome.Won => null,
            BotOutcome.Failed => sight.HeroBody is { IsDead: true } ? deaths.LastHurtBy ?? "a fall" : PlaytestResult.TimeRanOut,
            _ => PlaytestResult.NoEnd,
        };
        return new PlaytestResult(level, seed, alone, outcome, seconds, sight.HealthShare, cause, bot.AbilitiesUsed);
    }

    static void Start(HeadlessHost host, PlaytestLevel level)
    {
        var rt = host.Runtime;
        if (level.IsMission)
        {
            rt.Prefs.SetInt(PrefKeys.LevelNo, level.Number);
            host.Load(SceneNames.Missions);
            return;
        }
        rt.Catalog.Add(StartScene, 100 + rt.Catalog.Entries.Count, s =>
            s.CreateObject("GameManager").AddComponent<GameManager>(g => g.SelectedLevel = level.Number));
        host.Load(StartScene);
        host.Load(SceneNames.Gameplay);
    }
}
