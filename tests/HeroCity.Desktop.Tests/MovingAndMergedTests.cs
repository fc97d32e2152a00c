/*
 * Checks that the renderer's two ways of drawing a mesh agree, by opening a WindowFixture and
 * reading its screenshots and frame statistics. Draw builds the same three shapes each time with
 * only IsStatic changed, and the first test compares the two shots it returns. The second test
 * alters one live scene step by step, and each count is read only after a frame has been drawn
 * since the change.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>
/// A moving renderer goes up with its own matrices and a static one is merged with its transform baked into the
/// vertices; the two paths must draw the same picture, lighting included, under rotation and uneven scale.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MovingAndMergedTests
{
    static Shot Draw(bool isStatic)
    {
        var white = new Material("White", Color.White);
        using var w = new WindowFixture(s =>
        {
            TestScenes.CameraAndLight(s, new Color(0.2f, 0.2f, 0.25f)).Transform.Position = new Vector3(0, 1, -6);
            s.FindByName("Sun")!.Transform.Rotation = MathUtil.FromEulerDegrees(30, 40, 0);
            foreach (var (mesh, x) in new[] { (Mesh.Sphere, -2f), (Mesh.Capsule, 0f), (Mesh.Cube, 2f) })
            {
                var o = s.CreateObject(mesh.Name);
                o.Transform.Position = new Vector3(x, 0.5f, 2);
                o.Transform.Rotation = MathUtil.FromEulerDegrees(20, 50, 10);
                // Uneven scale is the hard case for lighting: normals turned by the same matrix as
                // the positions would tilt wrongly, and an error in just one path then shows as a
                // different shade.
                o.Transform.LocalScale = new Vector3(1.6f, 0.7f, 1.1f);
                o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = white; r.IsStatic = isStatic; });
            }
        });
        var shot = w.Capture(isStatic ? "merged" : "moving");
        // Proves which path drew the shapes: three renderers drawn on their own, or none once
        // merged. Without it both shots could come from one path and match for nothing.
        Assert.Equal(isStatic ? 0 : 3, w.Host.Renderer.Stats.Renderers);
        return shot;
    }

    [DisplayFact]
    public void RotatedAndUnevenlyScaledShapes_LookTheSameMovingOrMerged()
    {
        var moving = Draw(isStatic: false);
        var merged = Draw(isStatic: true);
        // Two blank or flat frames would also match each other, so shading has to be shown before
        // the comparison counts.
        Assert.True(moving.DistinctColours() > 50, $"the shapes are not shaded: {moving}");
        // The two paths do their arithmetic in a different order, so a channel may round
        // differently and up to 49 pixels along the edges may differ.
        int different = moving.PixelsDifferentFrom(merged, tolerance: 2);
        Assert.True(different < 50, $"{different} pixels differ between {moving} and {merged}");
    }

    [DisplayFact]
    public void RenderersThatJoinLeaveOrLoseTheirChunk_AreDrawnFromTheNextFrame()
    {
        var white = new Material("White", Color.White);
        using var w = new WindowFixture(s =>
        {
            TestScenes.CameraAndLight(s, Color.White).Transform.Position = new Vector3(0, 1, -6);
            TestScenes.Box(s, "Moving", new Vector3(-1.5f, 0.5f, 2), Vector3.One, white);
            TestScenes.Box(s, "Static", new Vector3(1.5f, 0.5f, 2), Vector3.One, white, isStatic: true);
        });
        var renderer = w.Host.Renderer;
        w.Frames(1);
        Assert.Equal(1, renderer.Stats.Renderers);
        var scene = w.Runtime.ActiveScene;
        // Added after the first frame was drawn, so the renderer has to pick it up from a running
        // scene: the count goes from 1 to 2.
        var late = TestScenes.Box(scene, "Late", new Vector3(0, 0.5f, 2), Vector3.One, white);
        w.Frames(1);
        Assert.Equal(2, renderer.Stats.Renderers);
        scene.FindByName("Moving")!.SetActive(false);
        w.Frames(1);
        Assert.Equal(1, renderer.Stats.Renderers);
        scene.FindByName("Moving")!.SetActive(true);
        // One comes back as the other leaves within the same frame, so the count is 1 again, now
        // for Moving instead of Late.
        late.SetActive(false);
        w.Frames(1);
        Assert.Equal(1, renderer.Stats.Renderers);
        Assert.True(renderer.Stats.Chunks > 0, "the static box is not drawn through a chunk");
    }
}
