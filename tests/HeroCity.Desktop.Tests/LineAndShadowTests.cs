/*
 * Tests line renderers, blob shadows, particle collisions and the renderer registry on a headless
 * host, with no window. Each test builds a small scene, keeps the component it needs in a captured
 * variable, steps the host where the result depends on frames, and compares exact positions,
 * strengths or counts.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

public sealed class LineAndShadowTests
{
    [Fact]
    public void Line_StartsWithTwoPoints_AndRefusesAPointItDoesNotHave()
    {
        var host = new HeadlessHost();
        LineRenderer? line = null;
        host.Build(s => line = s.CreateObject("Web").AddComponent<LineRenderer>());
        // A fresh line has the points 0 and 1, so index 2 is the first one out of range. Setting
        // it must log a warning and neither throw nor grow the line, and the point already set
        // must keep its value.
        Assert.Equal(2, line!.PositionCount);
        line.SetPosition(1, new Vector3(1, 2, 3));
        line.SetPosition(2, Vector3.One);
        Assert.Equal(new Vector3(1, 2, 3), line.GetPosition(1));
        Assert.Equal(2, line.PositionCount);
        Assert.Contains(host.Runtime.Log.Capture.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("line point 2"));
    }

    [Fact]
    public void Line_LocalPointsFollowTheObject()
    {
        var host = new HeadlessHost();
        LineRenderer? line = null;
        host.Build(s =>
        {
            var o = s.CreateObject("Web");
            o.Transform.Position = new Vector3(5, 0, 0);
            line = o.AddComponent<LineRenderer>(l => l.UseWorldSpace = false);
        });
        // With UseWorldSpace off, the point (0, 1, 0) is relative to the object at (5, 0, 0),
        // which gives (5, 1, 0) in the world.
        line!.SetPosition(1, new Vector3(0, 1, 0));
        Assert.Equal(new Vector3(5, 1, 0), line.GetWorldPosition(1));
        // No width was set, so this checks the default half way along the line.
        Assert.Equal(0.1f, line.WidthAt(0.5f), 4);
    }

    [Fact]
    public void Shadow_AtAFixedHeight_SitsOffsetBelowTheRoot()
    {
        var host = new HeadlessHost();
        BlobShadow? shadow = null;
        host.Build(s =>
        {
            var root = s.CreateObject("Hero");
            root.Transform.Position = new Vector3(2, 3, 4);
            var hips = root.CreateChild("Hips");
            hips.Transform.LocalPosition = new Vector3(0.5f, 1, 0);
            shadow = hips.AddComponent<BlobShadow>(b => { b.Offset = 0.1f; b.Opacity = 0.7f; b.UseFixedHeight = true; });
        });
        host.Frame();
        // The hips are at (2.5, 4, 4) in the world. X and z come from them, but the height comes
        // from the root: 3 less the offset 0.1 is 2.9. The strength stays at the full opacity,
        // with no fading.
        Assert.Equal(new Vector3(2.5f, 2.9f, 4), shadow!.GroundPoint);
        Assert.Equal(0.7f, shadow.Strength, 4);
    }

    [Theory]
    [InlineData(1f, 0.5f * (1f - 1f / 8f))] // standing 1 m above the box top: a little faded
    [InlineData(4f, 0.5f * (1f - 4f / 8f))]
    [InlineData(9f, 0f)] // out of reach: no shadow
    public void Shadow_LandsOnTheColliderBelow_AndFadesWithHeight(float height, float strength)
    {
        var host = new HeadlessHost();
        BlobShadow? shadow = null;
        host.Build(s =>
        {
            // The box is 2 high and centred at y = 1, so its top is at y = 2 and the hero stands
            // the given height above that. Strength falls linearly to zero over 8 m: 0.5 * (1 -
            // 1/8) is 0.4375 at 1 m, and 0.25 at 4 m.
            var box = s.CreateObject("Roof");
            box.Transform.Position = new Vector3(0, 1, 0);
            box.AddComponent<BoxCollider>(c => c.Size = new Vector3(10, 2, 10));
            var hero = s.CreateObject("Hero");
            hero.Transform.Position = new Vector3(1, 2 + height, 1);
            // The hero's own collider lies between the shadow's start and the roof; the expected
            // ground point at y = 2 shows that it is not taken for the ground.
            hero.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
            shadow = hero.AddComponent<BlobShadow>(b => b.Opacity = 0.5f);
        });
        host.Frames(2);
        Assert.Equal(strength, shadow!.Strength, 3);
        // Without a shadow there is no ground to compare, so the point is checked only while the
        // strength is above zero.
        if (strength > 0)
            Assert.Equal(new Vector3(1, 2, 1), shadow.GroundPoint);
    }

    [Fact]
    public void Particles_HittingACollider_TellTheEmittersBehavioursWhatTheyHit()
    {
        // At speed 10 a step of 0.01 s moves a particle 0.1 m, less than the thickness of either
        // wall, so it cannot jump over one between steps.
        var host = new HeadlessHost(step: 0.01f);
        ParticleHits? hits = null;
        host.Build(s =>
        {
            var wall = s.CreateObject("Wall");
            wall.Layer = 14;
            wall.Transform.Position = new Vector3(0, 0, 3);
            wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(10, 10, 1));
            var ghost = s.CreateObject("Ghost wall");
            ghost.Layer = 12;
            ghost.Transform.Position = new Vector3(0, 0, 1.5f);
            ghost.AddComponent<BoxCollider>(c => c.Size = new Vector3(10, 10, 0.2f));
            var spell = s.CreateObject("Spell");
            hits = spell.AddComponent<ParticleHits>();
            // Rate 0 leaves Burst as the only source, and no spread keeps the particles on a
            // straight path. The mask holds only layer 14, so they must pass the ghost wall on
            // layer 12.
            spell.AddComponent<ParticleEmitter>(p => { p.Rate = 0; p.Speed = 10; p.Spread = 0; p.Lifetime = 2; p.CollidesWith = 1 << 14; });
        });
        var emitter = hits!.Owner.GetComponent<ParticleEmitter>()!;
        emitter.Burst(3);
        // The wall's near face is at z = 2.5, reached after about 0.25 s. The run ends well before
        // the 2 s lifetime, so an empty emitter means that the hits removed the particles, not old
        // age.
        host.RunFor(0.5f);
        Assert.Equal(new[] { "Wall", "Wall", "Wall" }, hits.Names);
        Assert.Equal(0, emitter.ParticleCount);
    }

    /// <summary>
    /// Sits on the same object as the emitter, where the collision callback arrives, and notes one
    /// name per call. Three entries therefore mean one call for each particle.
    /// </summary>
    sealed class ParticleHits : Behaviour
    {
        public List<string> Names { get; } = new();

        protected override void OnParticleCollision(SceneObject other) => Names.Add(other.Name);
    }

    [Fact]
    public void Registry_TracksEnabledRenderersOnly()
    {
        var host = new HeadlessHost();
        SceneObject? a = null;
        host.Build(s =>
        {
            a = TestScenes.Box(s, "A", Vector3.Zero, Vector3.One, new Material("M", Color.White));
            TestScenes.Box(s, "B", Vector3.Zero, Vector3.One, new Material("M", Color.White));
        });
        var registry = RenderRegistry.For(host.Runtime);
        var removed = new List<MeshRenderer>();
        // Subscribed after the scene is built, so the list holds only removals caused by the steps
        // below.
        registry.MeshRendererRemoved += removed.Add;
        Assert.Equal(2, registry.MeshRenderers.Count);
        // Deactivating takes effect at once: the count and the event are checked without running a
        // frame. Destroying, further down, is checked only after a frame has run.
        a!.SetActive(false);
        Assert.Single(registry.MeshRenderers);
        Assert.Single(removed);
        a.SetActive(true);
        Assert.Equal(2, registry.MeshRenderers.Count);
        SceneObject.Destroy(a);
        host.Frame();
        Assert.Single(registry.MeshRenderers);
        // The count alone would not show which renderer was left, so the name confirms that B
        // survived.
        Assert.Equal("B", registry.MeshRenderers[0].Owner.Name);
    }
}
