using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// A small particle system: particles leave the object's position in a cone around its forward axis, fall
/// with gravity, change size and colour over their life and die. Simulated in scaled game time (so it
/// pauses with the game and runs headless); the desktop renderer draws them as camera-facing quads.
/// </summary>
public sealed partial class ParticleEmitter : Behaviour, IRosterMember
{
    int slot = -1;

    ref int IRosterMember.Slot => ref slot;

    /// <summary>Most particles alive at once; arrays of this size are made once, on first use.</summary>
    public int Capacity { get; set; } = 256;

    /// <summary>Particles emitted per second while playing.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Start speed in metres per second.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Half-angle in degrees of the cone around the object's forward axis (180 for every direction).</summary>
    public float Spread { get; set; } = 20f;

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Multiple of the world's gravity (0: particles fly straight).</summary>
    public float Gravity { get; set; }

    /// <summary>When false, emission by rate stops <see cref="Duration"/> seconds after Play.</summary>
    public bool Looping { get; set; } = true;

    public float Duration { get; set; } = 1f;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Added light (glows, sparks) instead of alpha blending (smoke, dust).</summary>
    public bool Additive { get; set; }

    /// <summary>Layers particles collide with; 0 turns collision off. A hit kills the particle and tells the object's behaviours.</summary>
    public int CollidesWith { get; set; }

    public int Seed { get; set; } = 1;

    /// <summary>Whether emission by rate is running.</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount => count;

    /// <summary>Starts emitting from the beginning of its duration.</summary>
    public void Play()
    {
        IsEmitting = true;
        elapsed = 0f;
        emitDebt = 0f;
    }

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="particles"/> at once, playing or not.</summary>
    public void Burst(int particles)
    {
        if (particles <= 0)
            return;
        EnsureStorage();
        for (int i = 0; i < particles; i++)
            Emit();
    }

    /// <summary>Particle <paramref name="index"/> as drawn now: world position, size and colour.</summary>
    public void GetParticle(int index, out Vector3 position, out float size, out Color color)
    {
        float t = MathUtil.Clamp01(age[index] / MathF.Max(1e-4f, life[index]));
        position = positions[index];
        size = StartSize + (EndSize - StartSize) * t;
        color = Color.Lerp(StartColor, EndColor, t);
    }

    protected override void OnEnable()
    {
        RenderRegistry.Of(this)?.emitters.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        RenderRegistry.Of(this)?.emitters.Remove(this);
        IsEmitting = false;
        count = 0;
    }

    protected override void OnUpdate() => Simulate(Time.DeltaTime);

    protected internal override void OnCloned(Component original)
    {
        slot = -1;
        count = 0;
        // Arrays and the random stream are the original's; the copy makes its own on first use.
        positions = velocities = Array.Empty<Vector3>();
        age = life = Array.Empty<float>();
        random = null;
    }
}
