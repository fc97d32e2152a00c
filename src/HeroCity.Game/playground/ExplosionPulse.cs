/*
 * Runs Blast on a repeating timer, first after one period; each run collects the colliders within
 * radius, pushes their non-kinematic bodies outward, then plays the optional sound and flash.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Playground;

/// <summary>Every few seconds a blast at its object's position pushes the bodies around it, with a bang.</summary>
public sealed class ExplosionPulse : Behaviour
{
    public float period = 4f;
    public float force = 900f;
    public float radius = 9f;
    public float upwardsModifier = 1.5f;
    public AudioSource? sound;
    public AudioClip? bang;
    public ParticleEmitter? flash;

    /// <summary>
    /// Reused by each blast, which clears it before the query fills it.
    /// </summary>
    readonly List<Collider> hits = new();

    /// <summary>
    /// The period is passed by value, so changing the field later leaves the running schedule as it
    /// is.
    /// </summary>
    protected override void OnStart() => InvokeRepeating(nameof(Blast), period, period);

    public void Blast()
    {
        var centre = Transform.Position;
        hits.Clear();
        Physics.OverlapSphere(centre, radius, hits);
        foreach (var c in hits)
        {
            var body = c.AttachedBody;
            if (body != null && !body.IsKinematic)
                body.AddExplosionForce(force, centre, radius, upwardsModifier, ForceMode.Impulse);
        }
        if (sound != null && bang != null)
            sound.PlayOneShot(bang);
        flash?.Burst(60);
    }
}
