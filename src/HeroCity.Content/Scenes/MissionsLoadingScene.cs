/*
 * Builds a plain screen with a ring and captions, and splits the work between two objects:
 * AsynchLoading on Loader, and LoadingIndicator, which is given the ring, on Indicator.
 */
using System.Numerics;
using HeroCity.Content.Sounds;
using HeroCity.Engine;
using HeroCity.Game;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content;

/// <summary>The screen shown while the missions scene builds: an animated ring and a caption.</summary>
public static class MissionsLoadingScene
{
    public static void Build(Scene scene)
    {
        SceneClips.AddHolder(scene);
        StageFactory.MainCamera(scene, new Vector3(0, 2, -10), Vector3.Zero);
        var canvas = Canvas(scene);
        Panel(canvas, "Background", Color.Hex("#140F24"));
        Text(canvas, "Title", "MISSIONS", Center, new Vector2(1200, 160), new Vector2(0, 220), 110, color: Palette.Accent, bold: true);
        var ring = Image(canvas, "LoadingIndicator", Center, new Vector2(160, 160), new Vector2(0, -20), Palette.TextLight);
        // Radial filling lets the ring be drawn as an arc, with FillAmount setting how much of the
        // circle shows.
        ring.FillMethod = FillMethod.Radial;
        ring.Sprite = UiSprites.Ring;
        Text(canvas, "LoadingLabel", "Briefing the hero...", Center, new Vector2(1200, 70), new Vector2(0, -170), 44, color: Palette.TextDim);
        scene.CreateObject("Loader").AddComponent<AsynchLoading>();
        // The indicator needs the finished ring image, so it is added after it.
        scene.CreateObject("Indicator").AddComponent<LoadingIndicator>(i => i.ring = ring);
    }
}
