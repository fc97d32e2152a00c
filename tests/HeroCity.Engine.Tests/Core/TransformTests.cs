/*
 * Checks parenting, detaching and aiming of transforms through world positions and directions,
 * compared with a small tolerance because rotations leave rounding errors.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Core;

public sealed class TransformTests
{
    [Fact]
    public void ChildFollowsParent_AndDetachKeepsTheWorldPose()
    {
        var host = new HeadlessHost();
        var scene = host.Build(s => s.CreateObject("p").CreateChild("c"));
        var p = scene.FindByName("p")!.Transform;
        var c = scene.FindByName("c")!.Transform;
        c.LocalPosition = new Vector3(0, 0, 2);
        p.Position = new Vector3(10, 0, 0);
        p.Rotation = MathUtil.FromEulerDegrees(0, 90, 0);
        // A 90 degree turn about Y carries local +Z to +X, so the child's offset of 2 ahead lands
        // at 10 + 2 = 12. After detaching, moving the parent must no longer affect it.
        AssertNear(new Vector3(12, 0, 0), c.Position);
        AssertNear(Vector3.UnitX, c.Forward);

        c.DetachFromParent();
        p.Position = Vector3.Zero;
        AssertNear(new Vector3(12, 0, 0), c.Position);
        AssertNear(Vector3.UnitX, c.Forward);
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget()
    {
        var host = new HeadlessHost();
        var t = host.Build(s => s.CreateObject("a")).FindByName("a")!.Transform;
        t.LookAt(new Vector3(0, 0, -5));
        AssertNear(-Vector3.UnitZ, t.Forward);
        AssertNear(Vector3.UnitY, t.Up);
        // The target is 5 units away and now straight ahead, so in local space it lies at +5 on Z.
        AssertNear(new Vector3(0, 0, 5), t.InverseTransformPoint(new Vector3(0, 0, -5)));
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
