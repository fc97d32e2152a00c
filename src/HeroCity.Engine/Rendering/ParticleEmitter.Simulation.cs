/*
 * Moves, retires and emits particles, driven once per update by Simulate. It sizes the storage,
 * ages what is already alive, then emits, so a new particle first moves on the next call. Live
 * particles fill indices 0 to count - 1 of four parallel arrays, which must change together; their
 * order is not kept. Burst shares EnsureStorage and Emit with this path.
 */
using System.Numerics;

namespace HeroCity.Engine;

public sealed partial class ParticleEmitter
{
    Vector3[] positions = Array.Empty<Vector3>();
    Vector3[] velocities = Array.Empty<Vector3>();
    float[] age = Array.Empty<float>();
    float[] life = Array.Empty<float>();
    int count;
    float elapsed;
    float emitDebt;
    Random? random;

    /// <summary>Advances every particle by <paramref name="dt"/> seconds of game time and emits by rate.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        EnsureStorage();
        Age(dt);
        if (!IsEmitting)
            return;
        elapsed += dt;
        float emitTime = dt;
        if (!Looping && elapsed > Duration)
        {
            // Only the part of the step inside Duration emits: with Duration 1, a 0.5 s step
            // ending at 1.2 counts for 0.3 s.
            emitTime = MathF.Max(0f, dt - (elapsed - Duration));
            IsEmitting = false;
        }
        // The fraction of a particle left over is carried to later steps, or low rates would never
        // emit. At rate 10 and 0.016 s steps the debt grows by 0.16, so the seventh step reaches
        // 1.12, emits one and keeps 0.12.
        emitDebt += MathF.Max(0f, Rate) * emitTime;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            Emit();
        }
    }

    void Age(float dt)
    {
        var runtime = Owner.Scene?.Runtime;
        var gravity = Gravity == 0f || runtime == null ? Vector3.Zero : runtime.Physics.Gravity * (Gravity * dt);
        var rt = CollidesWith != 0 ? runtime : null;
        for (int i = 0; i < count; i++)
        {
            age[i] += dt;
            if (age[i] >= life[i])
            {
                // RemoveAt moves the last particle into this index, so stepping back makes the
                // loop visit it too.
                RemoveAt(i--);
                continue;
            }
            velocities[i] += gravity;
            var step = velocities[i] * dt;
            float length = step.Length();
            // The length test keeps the division below from normalising a near-zero step.
            if (rt != null && length > 1e-6f
                && RenderRaycast.Cast(rt, positions[i], step / length, length, CollidesWith, out _, out _, out var hit) && hit != null)
            {
                // Removed before the handlers run, so ParticleCount no longer includes it when
                // they read it.
                RemoveAt(i--);
                SendCollision(rt, hit);
                continue;
            }
            positions[i] += step;
        }
    }

    void RemoveAt(int i)
    {
        int last = --count;
        positions[i] = positions[last];
        velocities[i] = velocities[last];
        age[i] = age[last];
        life[i] = life[last];
    }

    void Emit()
    {
        // A full emitter drops the particle for good, because Simulate has already spent its debt.
        if (count >= positions.Length || Lifetime <= 0f)
            return;
        // Seed is read only when the stream is created; changing it later does not restart the
        // sequence.
        random ??= new Random(Seed);
        int i = count++;
        positions[i] = Transform.Position;
        velocities[i] = ConeDirection() * Speed;
        age[i] = 0f;
        life[i] = Lifetime;
    }

    /// <summary>A direction within <see cref="Spread"/> degrees of forward, spread evenly over the cone's solid angle.</summary>
    Vector3 ConeDirection()
    {
        float half = Math.Clamp(Spread, 0f, 180f) * MathUtil.Deg2Rad;
        float cosMin = MathF.Cos(half);
        // Equal ranges of z cover equal areas of a sphere, so a uniform z spreads directions
        // evenly, where a uniform angle would crowd the axis. Spread 0 gives z = 1, straight
        // ahead; 180 lets z run from 1 down to -1.
        float z = 1f - (float)random!.NextDouble() * (1f - cosMin);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        float phi = (float)random.NextDouble() * MathF.Tau;
        return Transform.TransformDirection(new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z));
    }

    void EnsureStorage()
    {
        int capacity = Math.Max(1, Capacity);
        if (positions.Length == capacity)
            return;
        Array.Resize(ref positions, capacity);
        Array.Resize(ref velocities, capacity);
        Array.Resize(ref age, capacity);
        Array.Resize(ref life, capacity);
        // Shrinking keeps the lowest indices and drops the rest.
        count = Math.Min(count, capacity);
    }

    void SendCollision(Runtime rt, SceneObject other)
    {
        var components = Owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsActiveAndEnabled || (b.Overrides & Callbacks.Particle) == 0)
                continue;
            // Caught per behaviour, so one failing handler does not keep the others from being
            // told.
            try
            {
                b.OnParticleCollision(other);
            }
            catch (Exception ex)
            {
                rt.ReportException(b, nameof(OnParticleCollision), ex);
            }
        }
    }
}
