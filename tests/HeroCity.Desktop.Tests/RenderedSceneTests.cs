/*
 * Builds small scenes in a WindowFixture, captures frames and samples single points to check sky,
 * lighting, texture orientation, live material changes and chunk membership. Shot.At takes
 * fractions of the frame from the top left, while WorldToScreenPoint and ScreenRect count pixels
 * from the bottom left, so heights are flipped with 1 - y / height before sampling. Several tests
 * also read the renderer's statistics or chunks, since a picture alone does not tell which path
 * drew it.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>Renders small scenes in a real window and checks what the screenshots show.</summary>
[Collection(WindowCollection.Name)]
public sealed class RenderedSceneTests
{
    [DisplayFact]
    public void StreetScene_ShowsSkyAboveAndObjectsBelow()
    {
        using var w = new WindowFixture(TestScenes.Street);
        w.Frames(10);
        var shot = w.Capture("street");
        Assert.True(shot.DistinctColours() > 50, $"the frame looks blank or flat: {shot}");
        // The three samples lie on the vertical centre line: 5% down for sky, 95% for ground and
        // 62% for the crate.
        var sky = shot.At(0.5f, 0.05f);
        var ground = shot.At(0.5f, 0.95f);
        var crate = shot.At(0.5f, 0.62f);
        Assert.True(sky.B > sky.R, $"the top of the frame is not sky-blue ({sky}) in {shot}");
        Assert.True(Shot.Difference(sky, ground) > 60, $"sky {sky} and ground {ground} look alike in {shot}");
        Assert.True(Shot.Difference(sky, crate) > 60, $"sky {sky} and crate {crate} look alike in {shot}");
        // The UI banner draws over the sky: a dark panel with light text in it.
        var banner = w.Runtime.ActiveScene.FindByName("Banner")!.GetComponent<UiRect>()!.ScreenRect;
        float row = 1f - banner.Center.Y / shot.Height;
        int light = 0, dark = 0;
        // About 80 samples across the middle 40% of the banner's centre row. Text covers only part
        // of that row, so fewer light samples than dark ones are asked for.
        for (float fx = 0.3f; fx <= 0.7f; fx += 0.005f)
        {
            int b = Shot.Brightness(shot.At(fx, row));
            if (b > 500) light++;
            if (b < 100) dark++;
        }
        Assert.True(dark > 20 && light > 5, $"no text banner across the top ({dark} dark, {light} light samples) in {shot}");
        var stats = w.Host.Renderer.Stats;
        Assert.True(stats.Chunks >= 1, "the static crates and ground were not drawn as merged chunks");
        // Shadows and lines have exact counts, but the number of live particles depends on timing,
        // so any above zero will do.
        Assert.True(stats.Shadows == 1 && stats.Lines == 1 && stats.Particles > 0, $"effects missing: {stats.Shadows} shadows, {stats.Lines} lines, {stats.Particles} particles");
    }

    [DisplayFact]
    public void SkyColours_ChangeAtRunTime()
    {
        using var w = new WindowFixture(TestScenes.Street);
        var before = w.Capture("day").At(0.5f, 0.02f);
        // The whole material is replaced on a scene that has already been drawn, so a sky set up
        // only at load would keep its old colours and fail.
        w.Runtime.ActiveScene.RenderSettings.Sky = new SkyMaterial("Dusk", new Color(0.5f, 0.1f, 0.05f), new Color(1f, 0.5f, 0.2f), new Color(0.2f, 0.1f, 0.1f));
        var after = w.Capture("dusk").At(0.5f, 0.02f);
        Assert.True(after.R > after.B && Shot.Difference(before, after) > 60, $"sky stayed {before} -> {after}");
    }

    /// <summary>
    /// Camera and light both look down +Z, so a face toward the camera is fully lit and the face behind is
    /// ambient only. An inside-out mesh would show its dark far side; a wrong light direction would too.
    /// </summary>
    [DisplayFact]
    public void Primitives_ShowTheirLitFrontFaces()
    {
        var white = new Material("White", Color.White);
        var meshes = new[] { Mesh.Cube, Mesh.Sphere, Mesh.Cylinder, Mesh.Capsule, Mesh.Cone };
        using var w = new WindowFixture(s =>
        {
            TestScenes.CameraAndLight(s, new Color(0.05f, 0.05f, 0.05f));
            // With a black sky, a shape that is missing or out of place gives a dark sample and
            // fails, where a bright sky could pass for a lit face.
            s.RenderSettings.Sky = new SkyMaterial("Black", Color.Black, Color.Black, Color.Black);
            for (int i = 0; i < meshes.Length; i++)
            {
                var mesh = meshes[i];
                var o = s.CreateObject(mesh.Name);
                // Five shapes two units apart, at x = -4, -2, 0, 2 and 4, so none stands in front
                // of another.
                o.Transform.Position = new Vector3(-4 + i * 2, 0, 3);
                o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = white; });
            }
        });
        var shot = w.Capture("primitives");
        for (int i = 0; i < meshes.Length; i++)
        {
            // Project the object's centre (slightly below for the cone, whose apex is thin).
            var cam = Camera.Main!;
            // The x and z must match the positions given in the build above, or the sample lands
            // beside the shape.
            var p = cam.WorldToScreenPoint(new Vector3(-4 + i * 2, -0.2f, 3));
            var c = shot.At(p.X / shot.Width, 1f - p.Y / shot.Height);
            Assert.True(Shot.Brightness(c) > 500, $"{meshes[i].Name} shows a dark face ({c}) where its lit front should be, in {shot}");
        }
    }

    [DisplayFact]
    public void Textures_AppearUprightAndUnmirrored()
    {
        using var w = new WindowFixture(s =>
        {
            TestScenes.CameraAndLight(s, new Color(1f, 1f, 1f));
            // Unlit keeps the light from changing the texture's colours, so the channel limits
            // below can be strict.
            var m = new Material("Unlit sign", Color.White) { MainTexture = TestScenes.Quadrants(), Unlit = true };
            TestScenes.Box(s, "Sign", new Vector3(0, 0, 0), new Vector3(4, 4, 0.1f), m);
        });
        var shot = w.Capture("texture");
        // The points lie left and right of the frame's centre by 0.08 and above and below it by
        // 0.15, one in each quarter of the sign. A mirrored texture would swap red with green, and
        // an upside-down one red with blue.
        var topLeft = shot.At(0.42f, 0.35f);
        var topRight = shot.At(0.58f, 0.35f);
        var bottomLeft = shot.At(0.42f, 0.65f);
        var bottomRight = shot.At(0.58f, 0.65f);
        Assert.True(topLeft.R > 200 && topLeft.G < 80 && topLeft.B < 80, $"top left should be red, is {topLeft} in {shot}");
        Assert.True(topRight.G > 200 && topRight.R < 80, $"top right should be green, is {topRight} in {shot}");
        Assert.True(bottomLeft.B > 200 && bottomLeft.R < 80, $"bottom left should be blue, is {bottomLeft} in {shot}");
        Assert.True(bottomRight.R > 200 && bottomRight.G > 200 && bottomRight.B < 80, $"bottom right should be yellow, is {bottomRight} in {shot}");
    }

    [DisplayFact]
    public void SwappingASharedMaterialsTexture_ShowsAtOnceOnMovingAndMergedRenderers()
    {
        // One material instance serves both boxes, so a single assignment has to reach the merged
        // chunk and the renderer drawn on its own.
        var shared = new Material("Shared", Color.White) { Unlit = true, MainTexture = Solid(Color.Red) };
        using var w = new WindowFixture(s =>
        {
            TestScenes.CameraAndLight(s, Color.White);
            TestScenes.Box(s, "Static", new Vector3(-1.5f, 0, 0), Vector3.One, shared, isStatic: true);
            TestScenes.Box(s, "Moving", new Vector3(1.5f, 0, 0), Vector3.One, shared);
        });
        var cam = Camera.Main!;
        var left = cam.WorldToScreenPoint(new Vector3(-1.5f, 0, 0));
        var right = cam.WorldToScreenPoint(new Vector3(1.5f, 0, 0));
        var red = w.Capture("red");
        // This assigns a different Texture object instead of repainting the old one, so a renderer
        // that held on to the first texture would still show red.
        shared.MainTexture = Solid(Color.Blue);
        var blue = w.Capture("blue");
        foreach (var p in new[] { left, right })
        {
            var before = red.At(p.X / red.Width, 1 - p.Y / red.Height);
            var after = blue.At(p.X / blue.Width, 1 - p.Y / blue.Height);
            Assert.True(before.R > 200 && before.B < 60, $"expected red before the swap, got {before} in {red}");
            Assert.True(after.B > 200 && after.R < 60, $"expected blue after the swap, got {after} in {blue}");
        }
    }

    [DisplayFact]
    public void DestroyingAMergedObject_RemovesItFromItsChunk()
    {
        var stone = new Material("Stone", Color.White) { Unlit = true };
        // Set inside the build callback, which has run by the time the fixture's constructor
        // returns.
        SceneObject? doomed = null;
        using var w = new WindowFixture(s =>
        {
            TestScenes.CameraAndLight(s, Color.White);
            s.RenderSettings.Sky = new SkyMaterial("Black", Color.Black, Color.Black, Color.Black);
            doomed = TestScenes.Box(s, "Doomed", new Vector3(1f, 0, 0), Vector3.One, stone, isStatic: true);
            TestScenes.Box(s, "Kept", new Vector3(3.5f, 0, 0), Vector3.One, stone, isStatic: true);
        });
        var cam = Camera.Main!;
        var p = cam.WorldToScreenPoint(new Vector3(1f, 0, 0)); // both boxes in one grid cell, so one chunk
        Assert.True(Shot.Brightness(w.Capture("both").At(p.X / WindowFixture.Width, 1 - p.Y / WindowFixture.Height)) > 600);
        // Single also fails if the boxes were split over two chunks, in which case removing one
        // would not test a chunk that has to be rebuilt.
        Assert.Equal(2, w.Host.Renderer.Chunks.Single().Members.Count);
        // The frame after this lets the removal take effect before the picture and the chunk are
        // checked.
        SceneObject.Destroy(doomed);
        w.Frames(1);
        var after = w.Capture("one");
        // The black sky is what shows once the box is gone, so a near-black sample at the same
        // point means it is no longer drawn.
        Assert.True(Shot.Brightness(after.At(p.X / WindowFixture.Width, 1 - p.Y / WindowFixture.Height)) < 30, $"the destroyed box is still drawn in {after}");
        // The chunk must survive with its other member: dropping it whole would also darken the
        // sample above but would lose Kept.
        Assert.Equal("Kept", w.Host.Renderer.Chunks.Single().Members.Single().Owner.Name);
    }

    static Texture Solid(Color c)
    {
        var t = new Texture("Solid", 4, 4);
        t.Fill(c);
        // Announces the new pixels after the fill, so it has to come last.
        t.MarkChanged();
        return t;
    }
}
