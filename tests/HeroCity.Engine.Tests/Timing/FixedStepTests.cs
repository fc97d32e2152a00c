using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Timing;

public sealed class FixedStepTests
{
    sealed class StepCounter : Behaviour
    {
        public readonly List<int> StepsPerFrame = new();
        int steps;

        protected override void OnPhysicsStep() => steps++;

        protected override void OnUpdate()
        {
            StepsPerFrame.Add(steps);
            steps = 0;
        }
    }

    static (HeadlessHost host, StepCounter counter) Setup(float frameSeconds, float scale)
    {
        var host = new HeadlessHost(step: frameSeconds);
        StepCounter counter = null!;
        host.Build(s => counter = s.CreateObject("counter").AddComponent<StepCounter>());
        host.Runtime.Clock.Scale = scale;
        return (host, counter);
    }

    [Theory]
    [InlineData(1f / 60f, 1f, new[] { 1, 1, 1, 1 })]
    [InlineData(0.05f, 1f, new[] { 3, 3, 3, 3 })]
    // Half-length frames: one step every other frame (the frame that built the scene already banked half a step).
    [InlineData(1f / 120f, 1f, new[] { 1, 0, 1, 0 })]
    // A stall is clamped to a third of a second: 20 steps, not a burst.
    [InlineData(2f, 1f, new[] { 20, 20, 20, 20 })]
    // Twice as fast through a clamped frame asks for 40; the cap runs 20 and drops the rest, so nothing piles up.
    [InlineData(1f / 3f, 2f, new[] { 20, 20, 20, 20 })]
    [InlineData(1f / 60f, 0f, new[] { 0, 0, 0, 0 })]
    [InlineData(1f / 60f, 0.000001f, new[] { 0, 0, 0, 0 })]
    public void FixedSteps_FollowScaledTime_SeveralInAFrame_UpToTheCap(float frameSeconds, float scale, int[] expected)
    {
        var (host, counter) = Setup(frameSeconds, scale);
        host.Frames(expected.Length);
        Assert.Equal(expected, counter.StepsPerFrame);
    }

    [Fact]
    public void AfterTheCapDropsABacklog_TheNextOrdinaryFrameTakesOneStep()
    {
        var (host, counter) = Setup(1f / 3f, 2f);
        host.Frame();
        host.Runtime.Clock.Scale = 1f;
        host.Runtime.RunFrame(1f / 60f);
        host.Runtime.EndFrame();
        Assert.Equal([20, 1], counter.StepsPerFrame);
    }

    [Fact]
    public void AtTimeScaleZero_BodiesStandStill_AndMoveOnWhenPlayResumes()
    {
        var host = new HeadlessHost();
        RigidBody body = null!;
        host.Build(s =>
        {
            var ball = s.CreateObject("ball");
            ball.Transform.Position = new Vector3(0, 10, 0);
            ball.AddComponent<SphereCollider>();
            body = ball.AddComponent<RigidBody>();
        });
        host.Frames(5);
        host.Runtime.Clock.Scale = 0f;
        var held = body.Owner.Transform.Position;
        host.Frames(60);
        Assert.Equal(held, body.Owner.Transform.Position);
        host.Runtime.Clock.Scale = 1f;
        host.Frames(5);
        Assert.True(body.Owner.Transform.Position.Y < held.Y);
    }
}
