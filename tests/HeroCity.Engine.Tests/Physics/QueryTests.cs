/*
 * Checks the ray, sphere-cast and overlap queries against boxes and spheres whose distances can be
 * worked out by hand. Most tests call Street for a fixed row of shapes along X, then query through
 * the static Engine.Physics, which works on the scene just built. The queries differ in their
 * defaults: casts leave triggers out unless asked, while OverlapSphere includes them. The name is
 * written Engine.Physics because plain Physics means this namespace here.
 */
using System.Numerics;

namespace HeroCity.Engine.Tests.Physics;

public sealed class QueryTests
{
    // Along +X from the origin: an enemy at 4.5, a building face at 9.5, a trigger zone at 2.
    static HeadlessHost Street()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            PhysicsFixture.Box(s, "zone", new Vector3(2.5f, 0, 0), Vector3.One, trigger: true);
            var enemy = PhysicsFixture.Box(s, "enemy", new Vector3(5, 0, 0), Vector3.One, TestLayers.Enemy);
            // The enemy is the only shape with a body, which the ray test relies on. Without
            // gravity it keeps its place if frames are run.
            PhysicsFixture.Body(enemy, gravity: false);
            PhysicsFixture.Box(s, "building", new Vector3(12, 0, 0), new Vector3(5, 10, 5), TestLayers.Buildings);
            // Behind the origin, with its near face at X -2.5, so casts from there along +X do not
            // meet it.
            PhysicsFixture.Box(s, "glass", new Vector3(-3, 0, 0), Vector3.One, TestLayers.IgnoreRaycast);
        });
        return host;
    }

    /// <summary>
    /// Each row holds the mask, the greatest distance, whether triggers count, the name expected
    /// and its distance. A null name means no hit, and its distance is not read. The limit of 4
    /// ends half a metre before the enemy's face.
    /// </summary>
    public static TheoryData<int, float, bool, string?, float> RayCases => new()
    {
        { Engine.Physics.AllLayers, float.PositiveInfinity, false, "enemy", 4.5f },
        { TestLayers.MaskExcept(TestLayers.Enemy), float.PositiveInfinity, false, "building", 9.5f },
        { TestLayers.Mask(TestLayers.Player, TestLayers.Civilian), float.PositiveInfinity, false, null, 0 },
        { Engine.Physics.AllLayers, 4f, false, null, 0 },
        { Engine.Physics.AllLayers, float.PositiveInfinity, true, "zone", 2f },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void Raycast_HonoursMaskDistanceAndTriggers(int mask, float maxDistance, bool hitTriggers, string? expected, float distance)
    {
        Street();
        // The direction is 10 long on purpose: distances must come back in world units, 4.5 for
        // the enemy and not 0.45.
        bool hit = Engine.Physics.Raycast(Vector3.Zero, new Vector3(10, 0, 0), out var h, maxDistance, mask, hitTriggers);
        Assert.Equal(expected != null, hit);
        if (expected == null)
            return;
        Assert.Equal(expected, h.Object.Name);
        Assert.Equal(distance, h.Distance, 3);
        Assert.Equal(new Vector3(distance, 0, 0), h.Point);
        Assert.Equal(-Vector3.UnitX, h.Normal);
        Assert.Equal(expected == "enemy", h.Body != null);
    }

    [Fact]
    public void Raycast_SkipsTheShapeItStartsInside_AndTheIgnoreRaycastLayer()
    {
        Street();
        // Starts at the enemy's centre, so the enemy is passed over and the building is the first
        // hit.
        Assert.True(Engine.Physics.Raycast(new Vector3(5, 0, 0), Vector3.UnitX, out var h));
        Assert.Equal("building", h.Object.Name);
        // Only the glass lies this way, and the default mask leaves its layer out. Naming the
        // layer in the mask, as below, finds it.
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitX, out _));
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitX, out h, layerMask: TestLayers.Mask(TestLayers.IgnoreRaycast)));
        Assert.Equal("glass", h.Object.Name);
    }

    [Fact]
    public void Raycast_SeesAStaticColliderWhereCodeJustMovedIt()
    {
        var host = Street();
        // No frame runs between the move and the query. The building is 5 deep, so its near face
        // is at 20 - 2.5 = 17.5.
        host.Find("building").Transform.Position = new Vector3(0, 0, 20);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h));
        Assert.Equal("building", h.Object.Name);
        Assert.Equal(17.5f, h.Distance, 3);
        // The old place must be empty too, or the collider would be found in both.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out h, layerMask: TestLayers.Mask(TestLayers.Buildings)) == false);
    }

    [Theory]
    [InlineData("sphere", 9.9f, true)]
    [InlineData("sphere", 10.5f, false)]
    [InlineData("box", 9.9f, true)]
    [InlineData("box", 10.5f, false)]
    [InlineData("rotatedBox", 9.9f, true)]
    [InlineData("rotatedBox", 10.5f, false)]
    public void OverlapSphere_IsExactAtTheRadius(string shape, float surfaceDistance, bool found)
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            // The sphere's radius and the box's half width are both 1, so a centre at
            // surfaceDistance + 1 puts the nearest point at surfaceDistance, just inside or
            // outside the query radius of 10.
            var o = shape == "sphere"
                ? PhysicsFixture.Sphere(s, "target", new Vector3(surfaceDistance + 1, 0, 0), 1)
                : PhysicsFixture.Box(s, "target", new Vector3(surfaceDistance + 1, 0, 0), new Vector3(2, 2, 2));
            if (shape == "rotatedBox")
            {
                // Turned 45° about Y with its corner toward the centre: the corner is the nearest point.
                o.Transform.Position = new Vector3(surfaceDistance + MathF.Sqrt(2), 0, 0);
                // The half diagonal of the 2 by 2 base is 1.414, so for 9.9 the centre goes to
                // 11.314 and the corner comes to 9.9.
                o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
            }
        });
        var results = new List<Collider>();
        int n = Engine.Physics.OverlapSphere(Vector3.Zero, 10, results);
        Assert.Equal(found ? 1 : 0, n);
        Assert.Equal(n, results.Count);
    }

    [Fact]
    public void OverlapSphere_ListsInCreationOrder_FilteredByMaskAndTriggers()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            PhysicsFixture.Box(s, "far", new Vector3(4, 0, 0));
            PhysicsFixture.Box(s, "near", new Vector3(1, 0, 0), layer: TestLayers.Enemy);
            PhysicsFixture.Box(s, "zone", new Vector3(0, 2, 0), trigger: true);
            PhysicsFixture.Body(PhysicsFixture.Box(s, "mid", new Vector3(-2, 0, 0), layer: TestLayers.Enemy), gravity: false);
        });
        // The null entry must be gone after the query, which shows that the list is cleared and
        // not added to.
        var results = new List<Collider> { null! };
        Engine.Physics.OverlapSphere(Vector3.Zero, 5, results);
        // The order is that of creation, not of distance: "far" at 4 comes before "near" at 1.
        Assert.Equal(new[] { "far", "near", "zone", "mid" }, results.Select(c => c.Name));
        Engine.Physics.OverlapSphere(Vector3.Zero, 5, results, TestLayers.Mask(TestLayers.Enemy));
        Assert.Equal(new[] { "near", "mid" }, results.Select(c => c.Name));
        Engine.Physics.OverlapSphere(Vector3.Zero, 5, results, includeTriggers: false);
        Assert.DoesNotContain(results, c => c.Name == "zone");
        // The form without a list returns a result of its own and leaves results as the last call
        // filled it.
        Assert.Equal(new[] { "far", "near", "zone", "mid" }, Engine.Physics.OverlapSphere(Vector3.Zero, 5).Select(c => c.Name));
        // That last call left the trigger out, and "mid", created last, is still at the end.
        Assert.Same(host.Find("mid").GetComponent<RigidBody>(), results[^1].AttachedBody);
    }

    // The street above with a sphere of radius 0.5 moved along +X: it touches each shape half a metre sooner than a ray.
    public static TheoryData<int, float, bool, string?, float> SphereCases => new()
    {
        { Engine.Physics.AllLayers, float.PositiveInfinity, false, "enemy", 4f },
        { TestLayers.MaskExcept(TestLayers.Enemy), float.PositiveInfinity, false, "building", 9f },
        { TestLayers.Mask(TestLayers.Player, TestLayers.Civilian), float.PositiveInfinity, false, null, 0 },
        { Engine.Physics.AllLayers, 3.9f, false, null, 0 },
        { Engine.Physics.AllLayers, float.PositiveInfinity, true, "zone", 1.5f },
    };

    [Theory]
    [MemberData(nameof(SphereCases))]
    public void SphereCast_StopsTheCentreARadiusShort_HonouringMaskDistanceAndTriggers(int mask, float maxDistance, bool hitTriggers, string? expected, float distance)
    {
        Street();
        // The distance is how far the centre travels. For the enemy it stops at 4, and the contact
        // point lies one radius further on, at 4.5.
        bool hit = Engine.Physics.SphereCast(Vector3.Zero, 0.5f, new Vector3(10, 0, 0), out var h, maxDistance, mask, hitTriggers);
        Assert.Equal(expected != null, hit);
        if (expected == null)
            return;
        Assert.Equal(expected, h.Object.Name);
        Assert.Equal(distance, h.Distance, 2);
        Assert.Equal(distance + 0.5f, h.Point.X, 2);
        Assert.Equal(-1f, h.Normal.X, 2);
    }

    [Fact]
    public void SphereCast_GrazesWhatARayMisses_AndSkipsWhatItStartsIn()
    {
        Street();
        // A ray 0.8 m above the enemy's top misses it; a sphere of 0.4 along the same line clips it.
        var above = new Vector3(0, 1.3f, 0);
        Assert.True(Engine.Physics.Raycast(above, Vector3.UnitX, out var ray));
        Assert.Equal("building", ray.Object.Name);
        // The radius of 0.9 reaches from height 1.3 down to 0.4, a tenth below the enemy's top at
        // 0.5. It therefore touches the top edge, and the contact height is 0.5.
        Assert.True(Engine.Physics.SphereCast(above, 0.9f, Vector3.UnitX, out var h));
        Assert.Equal("enemy", h.Object.Name);
        Assert.InRange(h.Point.Y, 0.49f, 0.51f);
        // Started inside the enemy it goes on to the building; started in the building it finds nothing beyond.
        Assert.True(Engine.Physics.SphereCast(new Vector3(5, 0, 0), 0.3f, Vector3.UnitX, out h));
        Assert.Equal("building", h.Object.Name);
        Assert.False(Engine.Physics.SphereCast(new Vector3(12, 0, 0), 0.3f, Vector3.UnitX, out _, 5f));
        // A radius of zero and, below, a direction of zero length find nothing, although the enemy
        // stands ahead.
        Assert.False(Engine.Physics.SphereCast(Vector3.Zero, 0f, Vector3.UnitX, out _));
        Assert.False(Engine.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.Zero, out _));
    }

    [Fact]
    public void SphereCastAll_ListsEveryShapeNearestFirst_TheOneItStartsInAtZero()
    {
        Street();
        var hits = new List<RaycastHit>();
        int n = Engine.Physics.SphereCastAll(new Vector3(-3, 0, 0), 0.25f, Vector3.UnitX, 20f, hits, hitTriggers: true);
        // The glass it starts in is on IgnoreRaycast, which the default mask leaves out.
        Assert.Equal(3, n);
        Assert.Equal(new[] { "zone", "enemy", "building" }, hits.Select(x => x.Object.Name));
        // The zone's face is at 2, which is 5 from the start; less the radius of 0.25 that leaves
        // 4.75.
        Assert.Equal(4.75f, hits[0].Distance, 2);
        // Unlike SphereCast, this form keeps the shape it starts in, at distance 0. The building
        // follows at 9.5 - 5 - 0.25 = 4.25.
        Engine.Physics.SphereCastAll(new Vector3(5, 0, 0), 0.25f, Vector3.UnitX, 20f, hits);
        Assert.Equal(new[] { "enemy", "building" }, hits.Select(x => x.Object.Name));
        Assert.Equal(0f, hits[0].Distance);
        Assert.Equal(4.25f, hits[1].Distance, 2);
        // A limit of 4 falls short of the building's 4.25, so only the enemy is left.
        Engine.Physics.SphereCastAll(new Vector3(5, 0, 0), 0.25f, Vector3.UnitX, 4f, hits);
        Assert.Single(hits);
    }
}
