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

    public static PlayView Gameplay(EnvironmentMode mode) => new($"gameplay {mode.ToString().ToLowerInvariant()}", SceneNames.Gameplay,
        _ => { },
        (r, frame) =>
        {
            Frames(frame, 2);
            CityLighting.Apply(r.ActiveScene, mode);
            Frames(frame, 30);
        });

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
