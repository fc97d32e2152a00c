using HeroCity.Content;
using HeroCity.Content.City;
using HeroCity.Engine;
using HeroCity.Game;

namespace HeroCity.Bench;

/// <summary>One play scene as a player sees it: how to load it and how to get from the load into play.</summary>
internal sealed record PlayView(string Name, string Scene, Action<Runtime> Prepare, Action<Runtime, Action> IntoPlay);

/// <summary>The views the frame budget is measured in: Missions levels 1 and 8 in play, three Gameplay moods, the Sandbox.</summary>
internal static class PlayViews
{
    public static PlayView MissionsLevel(int level) => new($"missions level {level}", SceneNames.Missions,
        r => r.Prefs.SetInt(PrefKeys.LevelNo, level),
        (_, frame) =>
        {
            Frames(frame, 30);
            // Level 1 opens on a cut scene; the later levels open on their objective panel.
            if (cutscenManager.instance is { } cut && level < 6)
                cut.cutSceneEnd();
            else
                (GamePlayUI._instance ?? throw new InvalidOperationException($"Level {level} has no play UI.")).skipObjective();
            Frames(frame, 30);
        });

    /// <summary>
    /// A level-selection level in <paramref name="mode"/>, as the menus start it: a game manager carrying the chosen
    /// mode goes ahead of the scene, and the objective screen is read and closed with its buttons.
    /// </summary>
    public static PlayView Gameplay(EnvironmentMode mode) => new($"gameplay {mode.ToString().ToLowerInvariant()}", "BenchMenu",
        r =>
        {
            // A manager left from an earlier view's runtime would keep that view's choice.
            GameManager.Instance = null;
            r.Catalog.Add("BenchMenu", 99, s => s.CreateObject("GameManager").AddComponent<GameManager>(g => g.selectedMode = (int)mode));
        },
        (r, frame) =>
        {
            r.Loader.Load(SceneNames.Gameplay);
            Frames(frame, 30);
            Click(r, "ObjText");
            Frames(frame, 2);
            Click(r, "OkButton");
            Frames(frame, 30);
        });

    static void Click(Runtime r, string name)
    {
        var button = r.ActiveScene.FindByName(name)?.GetComponent<UiButton>() ?? throw new InvalidOperationException($"No button \"{name}\" in {r.ActiveScene.Name}.");
        button.Click();
    }

    public static readonly PlayView Sandbox = new("sandbox", SceneNames.Sandbox, _ => { }, (_, frame) => Frames(frame, 60));

    public static IReadOnlyList<PlayView> All { get; } = new[]
    {
        MissionsLevel(1),
        MissionsLevel(8),
        Gameplay(EnvironmentMode.Day),
        Gameplay(EnvironmentMode.Night),
        Gameplay(EnvironmentMode.Storm),
        Sandbox,
    };

    static void Frames(Action frame, int n)
    {
        for (int i = 0; i < n; i++)
            frame();
    }
}
