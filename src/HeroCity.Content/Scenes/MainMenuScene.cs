using System.Numerics;
using HeroCity.Content.Sounds;
using HeroCity.Engine;
using HeroCity.Game;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content;

/// <summary>The first menu: the persistent GameManager, the title and the ways into play.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("GameManager").AddComponent<GameManager>();
        SceneClips.AddHolder(scene).Owner.AddComponent<SceneMusic>(m => m.track = MusicTrack.MainMenu);

        MenuBackdrop.Build(scene);

        var menu = scene.CreateObject("MainMenu");
        var quickPlay = menu.AddComponent<QuickPlayMenu>();
        var missions = menu.AddComponent<MissionsEntry>();

        var canvas = Canvas(scene);
        Image(canvas, "TitleBand", Top, new Vector2(1920, 420), Vector2.Zero, Color.Hex("#0B173099"));
        Text(canvas, "Title", "HEROCITY", Top, new Vector2(1400, 220), new Vector2(0, -90), 150, color: Palette.TitleGold, bold: true);
        Text(canvas, "Subtitle", "Protect the city. Beat the clock.", Top, new Vector2(1400, 80), new Vector2(0, -300), 46, color: Palette.TextLight);

        Button(canvas, "HitMode", "QUICK PLAY", Center, new Vector2(520, 130), new Vector2(-290, -120), Palette.Primary, 50)
            .Wire(quickPlay, nameof(QuickPlayMenu.HitMode));
        Button(canvas, "Missions", "MISSIONS", Center, new Vector2(520, 130), new Vector2(290, -120), Palette.Accent, 50)
            .Wire(missions, nameof(MissionsEntry.OpenMissions));
        Image(canvas, "HintBand", Bottom, new Vector2(1920, 110), Vector2.Zero, Color.Hex("#0B1730B0"));
        Text(canvas, "Hint", "WASD move · mouse orbit · J punch · Tab lock · Esc pause", Bottom, new Vector2(1600, 60), new Vector2(0, 40), 32, color: Palette.TextDim);
    }
}
