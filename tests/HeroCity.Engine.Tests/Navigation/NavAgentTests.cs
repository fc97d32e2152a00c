/*
 * Tests how NavAgent follows a path: steering round a block, accelerating, braking, pausing,
 * warping and refusing bad goals. The tests share one scene builder, which puts a walker on the
 * far side of the block from Goal, then set a destination and advance the headless host by frames
 * or seconds. Arrival is read from HasPath turning false, and positions are checked against the
 * block's inflated footprint from NavFixture.
 */
using System.Numerics;
using static HeroCity.Engine.Tests.Navigation.NavFixture;

namespace HeroCity.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    /// <summary>
    /// Start and Goal lie on opposite sides of the 6 m block with z close to 0, so the straight
    /// line between them crosses it and a detour is forced.
    /// </summary>
    static readonly Vector3 Start = new(-10, 0.9f, 0.3f);
    static readonly Vector3 Goal = new(10, 0.9f, -0.2f);

    /// <summary>
    /// The agent is looked up again by name after Build, because the scene callback returns
    /// nothing. No destination is set yet; each test does that itself.
    /// </summary>
    static (HeadlessHost host, NavAgent agent) WalkerBehindTheBlock(float stoppingDistance = 0)
    {
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            GroundAndBlock(s);
            var walker = s.CreateObject("walker");
            walker.Transform.Position = Start;
            walker.AddComponent<NavAgent>(a => a.StoppingDistance = stoppingDistance);
        });
        return (host, scene.FindByName("walker")!.GetComponent<NavAgent>()!);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Agent_WalksAroundTheBlock_AndStopsAtTheStoppingDistance(float stoppingDistance)
    {
        var (host, agent) = WalkerBehindTheBlock(stoppingDistance);
        Assert.True(agent.SetDestination(Goal));
        // The path is ready as soon as SetDestination returns, so RemainingDistance can be read
        // without running a frame.
        Assert.False(agent.PathPending);
        float total = agent.RemainingDistance;
        // The straight distance is about 20.01 m; a longer remainder shows that the detour is
        // counted.
        Assert.True(total > FlatDistance(Start, Goal));

        var lastVelocity = Vector3.Zero;
        bool arrived = host.RunUntil(() =>
        {
            var p = agent.Transform.Position;
            // Velocity is zero once the agent rests, so the last non-zero value is kept to compare
            // with its facing afterwards.
            if (agent.Velocity != Vector3.Zero)
                lastVelocity = agent.Velocity;
            Assert.False(InsideInflatedBlock(p), $"walked into the block at {p}");
            // Exact equality works here because the walker has no RigidBody, so no gravity or
            // contact shifts its height.
            Assert.Equal(Start.Y, p.Y);
            Assert.True(agent.Velocity.Length() <= agent.Speed + 1e-3f);
            return !agent.HasPath;
        }, 20f);

        Assert.True(arrived);
        // The last leg is straight, so resting at the stopping distance along the path is that far from the goal.
        Assert.Equal(stoppingDistance, FlatDistance(agent.Transform.Position, Goal), 0.02f);
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 0.02f);
        host.Frame();
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Faces the way it last walked.
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.Normalize(lastVelocity)) > 0.999f);
    }

    [Fact]
    public void Agent_ReachesTopSpeed_AfterAccelerating()
    {
        var (host, agent) = WalkerBehindTheBlock();
        agent.SetDestination(Goal);
        host.Frame();
        float first = agent.Velocity.Length();
        // Starting from rest, one frame adds Acceleration times the step; a larger value would
        // mean the agent jumps to speed.
        Assert.Equal(agent.Acceleration * host.Step, first, 1e-3f);
        host.RunFor(1f);
        Assert.Equal(agent.Speed, agent.Velocity.Length(), 1e-3f);
    }

    [Fact]
    public void DisabledAgent_HoldsItsObject_AndResumesWhenEnabled()
    {
        var (host, agent) = WalkerBehindTheBlock();
        agent.SetDestination(Goal);
        host.RunFor(1f);
        Assert.NotEqual(Vector3.Zero, agent.Velocity);

        agent.Enabled = false;
        // Disabling must hold the object but keep the goal: after re-enabling, the agent finishes
        // the walk without a new SetDestination.
        var held = agent.Transform.Position;
        host.RunFor(2f);

        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.Enabled = true;
        Assert.True(host.RunUntil(() => !agent.HasPath, 20f));
        Assert.Equal(0f, FlatDistance(agent.Transform.Position, Goal), 0.02f);
    }

    [Fact]
    public void StoppedAgent_BrakesAndHolds_WithTheTimeScaleAtZeroNothingMoves()
    {
        var (host, agent) = WalkerBehindTheBlock();
        agent.SetDestination(Goal);
        host.RunFor(1f);

        // Scale 0 is set in mid-walk, so the agent still has a path and would move if it ignored
        // the scaled clock.
        host.Runtime.Clock.Scale = 0;
        var frozen = agent.Transform.Position;
        host.RunFor(1f);
        Assert.Equal(frozen, agent.Transform.Position);
        host.Runtime.Clock.Scale = 1;

        agent.IsStopped = true;
        // The first second leaves time to brake; the second one proves that the resting position
        // holds.
        host.RunFor(1f);
        var stopped = agent.Transform.Position;
        Assert.Equal(Vector3.Zero, agent.Velocity);
        host.RunFor(1f);
        Assert.Equal(stopped, agent.Transform.Position);
        // IsStopped pauses the walk and keeps the path, unlike ResetPath, which drops it.
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void FollowingAMovingGoal_EachFrame_KeepsAValidPath()
    {
        var (host, agent) = WalkerBehindTheBlock();
        // Over 240 frames the goal's z drifts from -3 to about 2.98, so the path is replaced while
        // the agent is rounding the block.
        for (int i = 0; i < 240; i++)
        {
            // A goal drifting along the far side, as a follower sets it every frame.
            Assert.True(agent.SetDestination(new Vector3(10, 0, -3 + i * 0.025f)));
            host.Frame();
            Assert.False(InsideInflatedBlock(agent.Transform.Position));
        }
        Assert.True(agent.Transform.Position.X > 0);
    }

    [Fact]
    public void Warp_MovesAtOnce_AndFindsThePathAgain()
    {
        var (host, agent) = WalkerBehindTheBlock();
        agent.SetDestination(Goal);
        host.RunFor(0.5f);

        agent.Warp(new Vector3(0, 0.9f, 8));

        Assert.Equal(new Vector3(0, 0.9f, 8), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        // The first corner is the warp target, so the path was found anew from there with the old
        // destination kept.
        Assert.Equal(new Vector3(0, 0.9f, 8), agent.PathCorners[0]);
        Assert.True(host.RunUntil(() => !agent.HasPath, 20f));
    }

    [Fact]
    public void DestinationOffTheGround_EndsAtItsEdge_AndANonNumberIsRefused()
    {
        var (host, agent) = WalkerBehindTheBlock();

        Assert.True(agent.SetDestination(new Vector3(5000, 0, 0)));
        // The 40 m ground ends at x = 20, and the goal is pulled back to half a cell inside that
        // edge.
        Assert.Equal(20f - NavigationWorld.CellSize / 2, agent.Destination.X, 1e-3f);

        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0, 0)));
        Assert.True(host.Runtime.Log.Capture.Contains("walker: NavAgent.SetDestination ignored"));
        // A refused goal leaves the earlier path in place.
        Assert.True(agent.HasPath);

        agent.ResetPath();
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
    }
}
