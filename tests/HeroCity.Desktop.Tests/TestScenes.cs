/*
 * Supplies the scenes and parts that the window and batching tests share. One method sets up a
 * plain camera and light to which a test adds its own objects; another builds a complete street
 * with static and moving meshes, effects and UI. The box and quadrant texture helpers serve both
 * the street and the tests directly. Object names, positions and counts are relied on by the
 * tests, which look objects up by name and compare sampled pixels and renderer statistics.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>Small scenes built in code for the window tests.</summary>
internal static class TestScenes
{
    /// <summary>A camera at the origin looking down +Z with a light shining the same way, so faces toward the camera are fully lit.</summary>
    public static SceneObject CameraAndLight(Scene s, Color ambient)
    {
        // The three ambient colours are set alike so that ambient light does not vary with the way
        // a face points.
        s.RenderSettings.AmbientSky = ambient;
        s.RenderSettings.AmbientEquator = ambient;
        s.RenderSettings.AmbientGround = ambient;
        var cam = s.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>(c => c.FieldOfView = 60f);
        // Five units back along Z, so that objects placed around the origin are in view. The
        // camera object is returned so that a caller can move it or change its settings.
        cam.Transform.Position = new Vector3(0, 0, -5);
        // Left unrotated, the light shines along +Z. Tests that want another angle find it by this
        // name.
        var light = s.CreateObject("Sun");
        light.AddComponent<Light>(l => { l.Color = Color.White; l.Intensity = 1f; });
        return cam;
    }

    /// <summary>
    /// The position is the box's centre and the scale its full size, because the cube mesh is one
    /// unit wide and centred: a scale of 2 reaches 1 to each side.
    /// </summary>
    public static SceneObject Box(Scene s, string name, Vector3 position, Vector3 scale, Material material, bool isStatic = false)
    {
        var o = s.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = material; r.IsStatic = isStatic; });
        return o;
    }

    /// <summary>Four solid quadrants: red top left, green top right, blue bottom left, yellow bottom right.</summary>
    public static Texture Quadrants()
    {
        // Smoothing is off so that colours do not blend where the quadrants meet. Rectangles are
        // placed from the top left, with y running down.
        var t = new Texture("Quadrants", 64, 64) { Smooth = false };
        t.FillRect(0, 0, 32, 32, Color.Red);
        t.FillRect(32, 0, 32, 32, Color.Green);
        t.FillRect(0, 32, 32, 32, Color.Blue);
        t.FillRect(32, 32, 32, 32, Color.Yellow);
        t.MarkChanged();
        return t;
    }

    /// <summary>A lit street corner: ground, cubes (some static), a sphere, a sun, a sky.</summary>
    public static void Street(Scene s)
    {
        s.RenderSettings.Sky = new SkyMaterial("Day", new Color(0.1f, 0.3f, 0.8f), new Color(0.7f, 0.8f, 0.95f), new Color(0.3f, 0.3f, 0.3f));
        var cam = s.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 4, -12);
        cam.Transform.LookAt(new Vector3(0, 1, 0));
        var sun = s.CreateObject("Sun");
        sun.AddComponent<Light>(l => l.Intensity = 1.1f);
        sun.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(50, -30, 0));
        var ground = new Material("Ground", new Color(0.35f, 0.4f, 0.35f));
        var g = s.CreateObject("Ground");
        g.Transform.LocalScale = new Vector3(60, 1, 60);
        g.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Plane; r.Material = ground; r.IsStatic = true; });
        // The collider's 60 × 60 matches the scale of the ground mesh; change the two together.
        s.CreateObject("Ground Collider").AddComponent<GroundCollider>(c => c.Size = new Vector2(60, 60));
        var brick = new Material("Brick", new Color(0.8f, 0.35f, 0.25f));
        // Crates stand at x = -6, -3, 0, 3 and 6, with centres at 0.5 so that the unit cubes rest
        // on the ground.
        for (int i = 0; i < 5; i++)
            Box(s, $"Crate{i}", new Vector3(-6 + i * 3, 0.5f, 2), Vector3.One, brick, isStatic: true);
        var painted = new Material("Painted", Color.White) { MainTexture = Quadrants() };
        Box(s, "Sign", new Vector3(-2, 2.5f, -1), new Vector3(2, 2, 0.2f), painted);
        var ball = s.CreateObject("Ball");
        ball.Transform.Position = new Vector3(3, 1, -2);
        ball.Transform.LocalScale = new Vector3(2);
        ball.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Sphere; r.Material = new Material("Ball", new Color(0.9f, 0.85f, 0.2f)); });
        ball.AddComponent<BlobShadow>(b => { b.Radius = 1.2f; b.Opacity = 0.6f; });
        var web = s.CreateObject("Web");
        web.AddComponent<LineRenderer>(l => { l.Positions[0] = new Vector3(-5, 0.5f, -3); l.Positions[1] = new Vector3(-1, 4, 1); l.StartWidth = 0.15f; l.EndWidth = 0.05f; });
        var sparks = s.CreateObject("Sparks");
        sparks.Transform.Position = new Vector3(3, 2.5f, -2);
        // A pitch of -90 degrees turns forward from +Z to straight up, so the sparks rise from
        // above the ball.
        sparks.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(-90, 0, 0));
        sparks.AddComponent<ParticleEmitter>(p => { p.Rate = 60; p.Spread = 30; p.Speed = 2; p.Additive = true; p.StartColor = new Color(1, 0.6f, 0.1f); });
        var canvas = s.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>();
        var banner = canvas.CreateChild("Banner");
        // Anchored nine tenths of the way up the canvas, which puts the panel across the sky,
        // where the banner test looks for it.
        banner.AddComponent<UiRect>(r => { r.Anchor(0.5f, 0.9f); r.SizeDelta = new Vector2(900, 150); });
        banner.AddComponent<UiImage>(i => i.Color = new Color(0.05f, 0.05f, 0.1f));
        var title = banner.CreateChild("Title");
        // Stretching makes the text area follow the banner's size, so the row through the banner's
        // middle crosses the letters too.
        title.AddComponent<UiRect>(r => r.Stretch());
        title.AddComponent<UiText>(t => { t.Text = "HeroCity"; t.FontSize = 90; t.Color = Color.White; });
    }
}
