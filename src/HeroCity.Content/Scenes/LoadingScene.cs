/*
 * Lays out a backdrop, captions and an empty progress bar, then hands the bar and the percentage
 * text to LoadingScriptHandler. That component is added last because it needs both references.
 */
using System.Numerics;
using HeroCity.Content.Sounds;
using HeroCity.Engine;
using HeroCity.Game;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content;

/// <summary>The loading screen with its bar and percentage; it brings up the play scene.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        SceneClips.AddHolder(scene);
        StageFactory.MainCamera(scene, new Vector3(0, 2, -10), Vector3.Zero);
        var canvas = Canvas(scene);
        Panel(canvas, "Background", Color.Hex("#0B1730"));
        Text(canvas, "Title", "HEROCITY", Center, new Vector2(1200, 200), new Vector2(0, 200), 130, color: Palette.TitleGold, bold: true);
        Text(canvas, "LoadingLabel", "Loading the city...", Center, new Vector2(1200, 80), new Vector2(0, 40), 44, color: Palette.TextLight);
        var back = Image(canvas, "LoadingBarBack", Center, new Vector2(1100, 46), new Vector2(0, -80), Palette.BarBack);
        var bar = Image(back.Owner, "LoadingBar", BottomLeft, Vector2.Zero, Vector2.Zero, Palette.Accent);
        // The image is made with no size of its own; stretching it with a margin of 4 fits it
        // inside the 1100 by 46 back, leaving 1092 by 38.
        bar.Owner.GetComponent<UiRect>()!.Stretch(4);
        bar.FillMethod = FillMethod.Horizontal;
        // The bar has to start empty to agree with the 0% text.
        bar.FillAmount = 0;
        var pct = Text(canvas, "LoadingProgress", "0%", Center, new Vector2(400, 70), new Vector2(0, -160), 48, color: Palette.TextLight, bold: true);

        scene.CreateObject("Loader").AddComponent<LoadingScriptHandler>(h =>
        {
            h.LoadingBar = bar;
            h.LoadingProgress = pct;
        });
    }
}
