/*
 * Runs a particle emitter in a headless host at a fixed 0.01 s step and checks how many particles
 * live, where they fly and how they look. Each test gets its own host and emitter from the shared
 * helper, adds particles by rate or by burst, advances game time and reads the result back. Tests
 * that use bursts set the rate to zero, so that the burst is the only source and the counts are
 * exact.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>The particle emitter's simulation, headless at a fixed step.</summary>
public sealed class ParticleEmitterTests
{
    /// <summary>
    /// Build must have run its callback before the emitter is returned, since the callback is what
    /// assigns it.
    /// </summary>
    static (HeadlessHost host, ParticleEmitter emitter) Emitter(Action<ParticleEmitter> setup)
    {
        var host = new HeadlessHost(step: 0.01f);
        ParticleEmitter? e = null;
        host.Build(s => e = s.CreateObject("Emitter").AddComponent(setup));
        return (host, e!);
    }

    [Theory]
    [InlineData(10f, 5f, 1f, 10)] // rate × lifetime once the first ones die
    [InlineData(100f, 0.5f, 1f, 50)]
    [InlineData(100f, 5f, 0.25f, 25)] // a 0.25 s burst of emission, all still alive
    public void Rate_EmitsThePerSecondCountInGameTime(float rate, float lifetime, float duration, int expected)
    {
        // Only the 0.25 s row turns looping off, so its emission stops early: 100 × 0.25 = 25. In
        // the 0.5 s lifetime row deaths balance births at 100 × 0.5 = 50.
        var (host, e) = Emitter(p => { p.Rate = rate; p.Lifetime = lifetime; p.Looping = duration >= 1f; p.Duration = duration; });
        host.RunFor(1f);
        Assert.InRange(e.ParticleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void Burst_IsCappedByCapacity_AndParticlesDieAfterTheirLifetime()
    {
        var (host, e) = Emitter(p => { p.Rate = 0; p.Capacity = 16; p.Lifetime = 0.5f; });
        e.Burst(40);
        Assert.Equal(16, e.ParticleCount);
        host.RunFor(0.45f);
        Assert.Equal(16, e.ParticleCount);
        // This brings the age to 0.55 s, just past the 0.5 s lifetime; the check before it was at
        // 0.45 s, just short.
        host.RunFor(0.1f);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void TimeScaleZero_FreezesParticles()
    {
        var (host, e) = Emitter(p => { p.Rate = 0; p.Speed = 5; p.Spread = 0; });
        e.Burst(1);
        host.Frames(5);
        e.GetParticle(0, out var before, out _, out _);
        host.Runtime.Clock.Scale = 0f;
        host.RunFor(1f);
        e.GetParticle(0, out var after, out _, out _);
        Assert.Equal(before, after);
    }

    [Fact]
    public void Particles_FlyAlongForwardWithinTheSpread_AndFallWithGravity()
    {
        var (host, e) = Emitter(p => { p.Rate = 0; p.Speed = 4; p.Spread = 10; p.Lifetime = 10; });
        e.Owner.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // forward is +X
        e.Burst(50);
        host.RunFor(0.5f);
        for (int i = 0; i < e.ParticleCount; i++)
        {
            e.GetParticle(i, out var p, out _, out _);
            float angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(p), Vector3.UnitX)) * 180f / MathF.PI;
            Assert.True(angle <= 10.5f, $"particle {i} is {angle}° off forward");
            // Speed 4 for 0.5 s covers 2 units. The emitter stays where it was created, so a
            // particle's position doubles as its displacement.
            Assert.Equal(2f, p.Length(), 1);
        }
        // Clearing first makes index 0 the new particle. With no spread and a level forward
        // direction, its height then changes through gravity alone.
        e.Clear();
        e.Gravity = 1f;
        e.Spread = 0f;
        e.Burst(1);
        host.RunFor(1f);
        e.GetParticle(0, out var fallen, out _, out _);
        // With g near 9.81 the exact fall is 4.905; a hundred steps of 0.01 s give about 4.856 or
        // 4.954, depending on whether position or velocity is updated first.
        Assert.InRange(fallen.Y, -5.0f, -4.85f); // ½gt² with a step's worth of integration error
    }

    [Fact]
    public void SizeAndColour_RunFromStartToEndOverLife()
    {
        var (host, e) = Emitter(p => { p.Rate = 0; p.Lifetime = 1f; p.StartSize = 1f; p.EndSize = 0f; p.StartColor = Color.Red; p.EndColor = Color.Blue; });
        e.Burst(1);
        host.RunFor(0.5f);
        e.GetParticle(0, out _, out float size, out var colour);
        Assert.Equal(0.5f, size, 2);
        Assert.Equal(0.5f, colour.R, 2);
        Assert.Equal(0.5f, colour.B, 2);
    }

    [Fact]
    public void StopAndPlay_ControlEmission()
    {
        var (host, e) = Emitter(p => { p.Rate = 100; p.Lifetime = 10; });
        e.Stop();
        host.RunFor(0.5f);
        Assert.Equal(0, e.ParticleCount);
        e.Play();
        // Half a second at 100 per second gives 50, so the time spent stopped must not be made up
        // afterwards.
        host.RunFor(0.5f);
        Assert.InRange(e.ParticleCount, 49, 51);
    }
}
