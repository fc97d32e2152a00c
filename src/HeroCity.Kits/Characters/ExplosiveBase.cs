using System.Collections;
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

/// <summary>
/// An explosive: one explosion damages every object on <see cref="applyDamageLayer"/> within the outer radius once
/// per arming, full inside the inner radius and falling off linearly to nothing at the outer one; a tenth of a second
/// later it pushes the bodies on <see cref="applyForceLayer"/> the same way and arms again. It never removes itself,
/// so it can go off again and again. Subclasses decide what contact does.
/// </summary>
public class ExplosiveBase : Behaviour
{
    /// <summary>Seconds from an explosion to its push.</summary>
    public const float ForceDelay = 0.1f;

    public DamageRecord damage = new();
    public float explosionForce;
    public float minExplosionRadius;
    public float maxExplosionRadius;
    public float upwardsModifier = 1f;
    public ForceMode forceMode = ForceMode.Force;
    public ExplosiveMethod method = ExplosiveMethod.collisionEnter;
    public int applyDamageLayer;
    public int applyForceLayer;
    public float timeToExplode = 10f;

    /// <summary>Called at the start of each explosion (effects, sounds).</summary>
    public List<OperationCall> onExplode = new();

    /// <summary>The timer has been started; it never goes back.</summary>
    public bool inTimer;

    /// <summary>Objects already damaged since the last arming.</summary>
    public List<SceneObject> collidersReached = new();

    /// <summary>Layers whose trigger entry sets off a <see cref="ExplosiveMethod.collisionEnter"/> explosive.</summary>
    public int triggerLayers = Physics.AllLayers;

    /// <summary>Radius of the trigger sphere made at start when the object has no collider of its own; 0 makes none.</summary>
    public float triggerRadius;

    public event Action<ExplosiveBase>? Exploded;

    public int Explosions { get; private set; }

    readonly List<Collider> found = new();
    bool warnedRadii;

    protected override void OnStart()
    {
        if (triggerRadius > 0f && GetComponent<Collider>() == null)
        {
            Owner.AddComponent<SphereCollider>(c =>
            {
                c.Radius = triggerRadius;
                c.IsTrigger = true;
            });
        }
        Arm();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (method == ExplosiveMethod.collisionEnter && (triggerLayers & (1 << other.Owner.Layer)) != 0)
            Explode();
        else if (method == ExplosiveMethod.collisionEnterTimer)
            StartTimer();
    }

    /// <summary>Contact of any kind: explode or start the timer as <see cref="method"/> says.</summary>
    protected void OnAnyContact()
    {
        if (method == ExplosiveMethod.collisionEnter)
            Explode();
        else if (method == ExplosiveMethod.collisionEnterTimer)
            StartTimer();
    }

    /// <summary>One explosion now: listeners, then damage; the push follows <see cref="ForceDelay"/> later.</summary>
    public virtual void Explode()
    {
        Explosions++;
        foreach (var call in onExplode)
            call.Invoke();
        Exploded?.Invoke(this);

        var centre = Transform.Position;
        Physics.OverlapSphere(centre, maxExplosionRadius, found, applyDamageLayer);
        for (int i = 0; i < found.Count; i++)
        {
            var col = found[i];
            var target = col.Owner;
            if (collidersReached.Contains(target))
                continue;
            collidersReached.Add(target);
            var hit = new DamageRecord(damage)
            {
                sender = Transform,
                receiver = col.Transform,
            };
            var point = col.ClosestPointOnBounds(centre);
            hit.hitPosition = point;
            float d = Vector3.Distance(centre, point);
            float v = damage.value;
            if (d > minExplosionRadius)
                v = FallOff(v, d);
            if (d > maxExplosionRadius * 0.5f)
                hit.ragdoll = false;
            hit.value = (int)v;
            DamageUtility.ApplyDamage(target, hit);
        }
        found.Clear();
        Invoke(nameof(ApplyExplosionForce), ForceDelay);
    }

    /// <summary>The push of an explosion, then the explosive arms again.</summary>
    public void ApplyExplosionForce()
    {
        var centre = Transform.Position;
        Physics.OverlapSphere(centre, maxExplosionRadius, found, applyForceLayer);
        for (int i = 0; i < found.Count; i++)
        {
            var col = found[i];
            float d = Vector3.Distance(centre, col.ClosestPointOnBounds(centre));
            float force = d <= minExplosionRadius ? explosionForce : FallOff(explosionForce, d);
            col.Owner.GetComponent<RigidBody>()?.AddExplosionForce(force, centre, maxExplosionRadius, upwardsModifier, forceMode);
        }
        found.Clear();
        Arm();
    }

    /// <summary>
    /// <paramref name="x"/> at distance <paramref name="d"/>: whole at the inner radius, nothing at the outer one.
    /// Kept in single precision step by step, since the steps decide the last digit of a truncated damage.
    /// </summary>
    public float FallOff(float x, float d)
    {
        float max = maxExplosionRadius;
        float min = minExplosionRadius;
        float r = max - min;
        if (!(r > 0f))
        {
            if (!warnedRadii)
                GameLog.Warning($"Explosive on '{Owner.Name}': the outer radius {max} is not beyond the inner radius {min}; nothing beyond the inner radius is reached.");
            warnedRadii = true;
            return d <= min ? x : 0f;
        }
        float m = max < d ? max : d;
        float a = Clamp(m - min, r);
        float b = Clamp(r - a, r);
        float k = b / r;
        k *= 100f;
        k *= 0.01f;
        return k * x;
    }

    static float Clamp(float v, float r) => v < 0f ? 0f : v > r ? r : v;

    void Arm()
    {
        collidersReached = new List<SceneObject>();
        if (method == ExplosiveMethod.timer)
            StartTimer();
    }

    public void ActiveExplosion()
    {
        if (method == ExplosiveMethod.remote)
            Explode();
        else if (method == ExplosiveMethod.remoteTimer)
            StartTimer();
    }

    /// <summary>Starts the count-down to an explosion; it runs at most once in the explosive's life.</summary>
    protected void StartTimer()
    {
        if (inTimer)
            return;
        inTimer = true;
        StartRoutine(Countdown(Time.Now));
    }

    IEnumerator Countdown(float started)
    {
        while (Time.Now - started < timeToExplode)
            yield return Wait.EndOfFrame;
        if (Owner.IsAlive)
            Explode();
    }

    public void SetDamage(DamageRecord damage) => this.damage = damage;

    public void SetCollisionEnterMethod() => method = ExplosiveMethod.collisionEnter;

    public void SetCollisionEnterTimerMethod(int timer) => SetMethod(ExplosiveMethod.collisionEnterTimer, timer);

    public void SetRemoveTimerMethod(int timer) => SetMethod(ExplosiveMethod.remoteTimer, timer);

    public void SetTimerMethod(int timer) => SetMethod(ExplosiveMethod.timer, timer);

    public void SetRemoveMethod() => method = ExplosiveMethod.remote;

    void SetMethod(ExplosiveMethod m, int timer)
    {
        method = m;
        timeToExplode = timer;
    }

    /// <summary>Detaches this object from its parent, keeping where it is in the world.</summary>
    public void RemoveParent() => Transform.SetParent(null, true);

    public void RemoveParentOfOther(Transform other) => other?.SetParent(null, true);
}
