using HeroCity.Content;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.State;

/// <summary>The game's own missions scene, loaded headless with a mission stored.</summary>
internal static class RealMissions
{
    public static HeadlessHost Load(int level)
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        host.Runtime.Prefs.SetInt("levelno", level);
        host.Load(SceneNames.Missions);
        return host;
    }

    /// <summary>Loaded, with the briefing skipped as the skip button does: the level is in play.</summary>
    public static HeadlessHost Play(int level)
    {
        var host = Load(level);
        host.Frame();
        cutscenManager.instance!.cutSceneEnd();
        host.Frame();
        return host;
    }
}
