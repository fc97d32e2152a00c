/*
 * Checks that two renderers sharing one spot, with draw ranges that meet at a single distance,
 * hand over cleanly from near mesh to far mesh. Pair builds such a couple, with the far renderer
 * on a child object, so a far renderer's thing is found through its parent. One test asks the
 * static batcher's chunks directly, without a window, which of them draw from a given eye. The
 * other two open a window and read pixels, telling the versions apart by colour: red is near, blue
 * is far.
 */
using System.Numerics;
using HeroCity.Desktop.Rendering;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>Renderers with a draw range: a near and a far version of one thing take turns, never both, never neither.</summary>
[Collection(WindowCollection.Name)]
public sealed class DetailLevelTests
{
    /// <summary>
    /// The near range ends and the far range starts at this one value, in metres, so a pair has
    /// neither a gap nor an overlap between its levels.
    /// </summary>
    const float Switch = 50f;

    /// <summary>A near and a far box on one object's spot, as the city pairs its props' meshes.</summary>
    static void Pair(Scene s, string name, Vector3 at, Material near, Material far, bool isStatic)
    {
        var o = TestScenes.Box(s, name, at, Vector3.One, near, isStatic);
        o.GetComponent<MeshRenderer>()!.SetDrawRange(0f, Switch);
        var f = o.CreateChild(name + "Far");
        f.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = far; r.IsStatic = isStatic; r.SetDrawRange(Switch, float.PositiveInfinity); });
    }

    /// <summary>
    /// Runs the batcher on 43 x 43 = 1849 pairs and evaluates each chunk's range by hand, so
    /// merging is tested apart from drawing. Ranges are decided per chunk, not per thing, which is
    /// where a thing could be lost or doubled.
    /// </summary>
    [Fact]
    public void MergedLevels_DrawExactlyOneVersionOfEachThing_AndTheFullOneNearby()
    {
        var near = new Material("Near", Color.Red);
        var far = new Material("Far", Color.Blue);
        var host = new HeadlessHost();
        // Props every 7 m over 300 m, so they straddle many cells and both sides of the switch from every eye below.
        var scene = host.Build(s =>
        {
            for (int x = 0; x < 43; x++)
                for (int z = 0; z < 43; z++)
                    Pair(s, $"P{x}_{z}", new Vector3(x * 7f - 150f, 0, z * 7f - 150f), near, far, isStatic: true);
        });
        // The registry belongs to the runtime, so renderers are narrowed to the scene built here.
        var renderers = RenderRegistry.For(host.Runtime).MeshRenderers.Where(r => r.Owner.Scene == scene).ToList();
        var chunks = StaticBatcher.Build(renderers);
        // The last eye is 256 m from the nearest prop, whose x is 144, so from there the near-mesh
        // check below applies to nothing and only the counts matter.
        foreach (var eye in new[] { Vector3.Zero, new Vector3(13.3f, 2, -71.9f), new Vector3(-149, 30, 149), new Vector3(400, 5, 0) })
        {
            var drawn = chunks.Where(c => c.Range.Draws(eye)).SelectMany(c => c.Members.Select(m => (m, c.Material))).ToList();
            // Both levels must land in the same group: a near member is keyed by its own object, a
            // far member by its parent.
            var perThing = drawn.GroupBy(d => d.m.Material == near ? d.m.Owner : d.m.Owner.Transform.Parent!.Owner).ToList();
            // The count shows that no thing is missing, and the single member per group that none
            // is drawn twice.
            Assert.Equal(43 * 43, perThing.Count);
            Assert.All(perThing, g => Assert.Single(g));
            foreach (var g in perThing)
            {
                var at = g.Key.Transform.Position;
                float ground = new Vector2(at.X - eye.X, at.Z - eye.Z).Length();
                // Only one direction is checked: a near mesh drawn beyond the switch passes, a far
                // mesh drawn within it does not.
                if (ground < Switch)
                    Assert.True(g.Single().Material == near, $"{g.Key.Name}, {ground:0} m from {eye}, is drawn with its far mesh");
            }
        }
    }

    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCameraDistance_ChoosesTheVersionOnScreen(bool isStatic)
    {
        var near = new Material("Near", Color.Red) { Unlit = true };
        var far = new Material("Far", Color.Blue) { Unlit = true };
        using var w = new WindowFixture(s =>
        {
            TestScenes.CameraAndLight(s, Color.White);
            // Against black, a box that is not drawn at all fails both the red and the blue check.
            s.RenderSettings.Sky = new SkyMaterial("Black", Color.Black, Color.Black, Color.Black);
            Pair(s, "Thing", new Vector3(0, 0, 5), near, far, isStatic);
        });
        var cam = Camera.Main!;
        foreach (var (distance, red) in new[] { (5f, true), (80f, false) })
        {
            cam.Transform.Position = new Vector3(0, 0, 5 - distance);
            cam.Transform.LookAt(new Vector3(0, 0, 5));
            // The narrow angle keeps the box large in the frame: 4 degrees at 80 m spans about 5.6
            // m, much as 60 degrees at 5 m spans about 5.8 m.
            cam.FieldOfView = distance > 10 ? 4f : 60f;
            var shot = w.Capture($"at{distance}");
            var c = shot.At(0.5f, 0.5f);
            Assert.True(red ? c.R > 200 && c.B < 60 : c.B > 200 && c.R < 60, $"at {distance} m expected {(red ? "the near red" : "the far blue")} box, got {c} in {shot}");
        }
    }

    /// <summary>A far level is merged twice (small and coarse cells); destroying the thing must take it out of both.</summary>
    [DisplayFact]
    public void DestroyingAFarThing_RemovesItFromEveryChunkItWasMergedInto()
    {
        var near = new Material("Near", Color.Red) { Unlit = true };
        var far = new Material("Far", Color.Blue) { Unlit = true };
        SceneObject? doomed = null;
        using var w = new WindowFixture(s =>
        {
            TestScenes.CameraAndLight(s, Color.White);
            s.RenderSettings.Sky = new SkyMaterial("Black", Color.Black, Color.Black, Color.Black);
            Pair(s, "Kept", new Vector3(1, 0, 5), near, far, isStatic: true);
            Pair(s, "Doomed", new Vector3(-1, 0, 5), near, far, isStatic: true);
            doomed = s.FindByName("Doomed");
        });
        var cam = Camera.Main!;
        cam.Transform.Position = new Vector3(0, 0, -195);
        cam.Transform.LookAt(new Vector3(0, 0, 5));
        // At 200 m, 2 degrees span about 7 m, so both boxes fit and stay apart.
        cam.FieldOfView = 2f;
        // The material is tested first, so that only far children are asked for their parent. The
        // count of two is the precondition that makes the removal worth testing.
        Assert.Equal(2, w.Host.Renderer.Chunks.Count(c => c.Material == far && c.Members.Any(m => m.Owner.Transform.Parent!.Owner == doomed)));
        var before = w.Capture("both far");
        SceneObject.Destroy(doomed);
        w.Frames(1);
        var after = w.Capture("one far");
        // The camera has not moved since the first capture, so these points serve both shots.
        // Screen points count up from the bottom and shots down from the top, hence the 1 - y
        // below.
        var p = cam.WorldToScreenPoint(new Vector3(-1, 0, 5));
        var q = cam.WorldToScreenPoint(new Vector3(1, 0, 5));
        Assert.True(before.At(p.X / before.Width, 1 - p.Y / before.Height).B > 200, $"the doomed far box was not drawn in {before}");
        Assert.True(Shot.Brightness(after.At(p.X / after.Width, 1 - p.Y / after.Height)) < 30, $"the destroyed box is still drawn in {after}");
        Assert.True(after.At(q.X / after.Width, 1 - q.Y / after.Height).B > 200, $"the kept far box went too in {after}");
        Assert.DoesNotContain(w.Host.Renderer.Chunks, c => c.Members.Any(m => !m.IsAlive));
    }
}
