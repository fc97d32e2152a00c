/*
 * Compares the damped form of Animator.SetFloat with the exact curve of a critically damped
 * spring. The damped call moves the parameter itself by the time step it is given, so these tests
 * loop over SetFloat and run no host frames.
 */
using static HeroCity.Engine.Tests.Animation.AnimFixture;

namespace HeroCity.Engine.Tests.Animation;

public sealed class DampedFloatTests
{
    static Animator Locomotion(out HeadlessHost host)
    {
        var controller = new AnimatorController("locomotion")
            .AddState("move", Pose("move", 0, 1))
            .AddFloat("H")
            .AddFloat("V", 0.5f);
        (host, var animator, _) = Rig(controller);
        return animator;
    }

    // A critically damped spring from rest: x(t) = target + (x0 - target)(1 + wt)e^(-wt), w = 2 / dampTime.
    static float Spring(float from, float to, float dampTime, float t)
    {
        // With a damp time of 0.1, w is 20. After 6 steps t is 0.1 and wt is 2, so a move from 0
        // to 1 has reached 1 - 3e^-2, about 0.594.
        float w = 2f / dampTime;
        return to + (from - to) * (1 + w * t) * MathF.Exp(-w * t);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(30)]
    public void DampedFloat_FollowsTheCriticallyDampedCurve(int steps)
    {
        var animator = Locomotion(out _);
        const float dt = 1f / 60f, damp = 0.1f;
        for (int i = 0; i < steps; i++)
        {
            animator.SetFloat("H", 1f, damp, dt);
            animator.SetFloat("V", -1f, damp, dt);
        }

        Assert.Equal(Spring(0, 1, damp, steps * dt), animator.GetFloat("H"), 0.01f);
        // V travels 1.5 units where H travels 1, so its tolerance is 1.5 times as wide.
        Assert.Equal(Spring(0.5f, -1, damp, steps * dt), animator.GetFloat("V"), 0.015f);
    }

    [Fact]
    public void DampedFloat_ApproachesWithoutOvershoot_AndAPlainSetIsImmediate()
    {
        var animator = Locomotion(out _);
        float last = 0;
        for (int i = 0; i < 120; i++)
        {
            animator.SetFloat("H", 1f, 0.1f, 1f / 60f);
            float v = animator.GetFloat("H");
            Assert.True(v >= last && v <= 1f, $"step {i}: {v} after {last}");
            last = v;
        }
        Assert.Equal(1f, last, 1e-4f);

        animator.SetFloat("H", -2f);
        Assert.Equal(-2f, animator.GetFloat("H"));
        // A zero time step moves nothing, however far away the target is.
        animator.SetFloat("H", 5f, 0.1f, 0f);
        Assert.Equal(-2f, animator.GetFloat("H"));
        Assert.Equal(0.5f, animator.GetFloat("V"));
    }
}
