using System.Collections;
using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>
/// A scripted blast: the first time its object is on, it stops the listed civilians, throws every body in reach away
/// from it and, four seconds later, freezes the civilians where they landed.
/// </summary>
public sealed class bigBang : Behaviour
{
    public const float FreezeDelay = 4f;

    public float radius = 5f;
    public float power = 10f;
    public SceneObject?[] civilians = Array.Empty<SceneObject?>();
    public AudioSource? blast;

    readonly List<Collider> near = new();

    protected override void OnStart() => Explossion();

    public void Explossion()
    {
        foreach (var c in civilians)
        {
            if (c == null || !c.IsAlive)
                continue;
            var walker = c.GetComponent<navAgentMove>();
            if (walker != null)
                walker.target = null;
            var agent = c.GetComponent<NavAgent>();
            if (agent != null)
                agent.Enabled = false;
            var anim = c.GetComponent<Animator>();
            if (anim != null)
                anim.Enabled = false;
        }
        var centre = Transform.Position;
        Physics.OverlapSphere(centre, radius, near);
        for (int i = 0; i < near.Count; i++)
            near[i].Owner.GetComponent<RigidBody>()?.AddExplosionForce(power, centre, radius, 3.0f, ForceMode.Force);
        near.Clear();
        StartRoutine(Freeze());
        blast?.Play();
    }

    IEnumerator Freeze()
    {
        yield return Wait.Seconds(FreezeDelay);
        foreach (var c in civilians)
        {
            var body = c != null && c.IsAlive ? c.GetComponent<RigidBody>() : null;
            if (body != null)
                body.IsKinematic = true;
        }
    }
}
