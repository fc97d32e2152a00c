using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

/// <summary>
/// An enemy: idles or follows the destinations others give its agent, notices its target within range, chases it
/// with the agent and attacks in melee (or shoots, with a weapon). Once dead it does nothing more: agent and attacks
/// stop and the body falls and tumbles with physics.
/// </summary>
public sealed partial class AIController : CharacterBase
{
    /// <summary>Tag of the objects it goes after.</summary>
    public string targetTag = "Player";

    /// <summary>The target; found by <see cref="targetTag"/> when empty.</summary>
    public SceneObject? target;

    public float noticeRange = 12f;

    /// <summary>A chased target farther than this is given up.</summary>
    public float loseRange = 20f;

    public float chaseSpeed = 3.5f;

    /// <summary>Seconds between path updates while chasing (paths are the costly part).</summary>
    public float repathInterval = 0.3f;

    NavAgent? agent;
    float nextRepath;
    float nextTargetSearch;
    float patrolSpeed;
    Vector3? patrolDestination;

    public AIState State { get; private set; } = AIState.Idle;

    /// <summary>
    /// Set by the game while play stands still (a briefing on screen, a cut scene): the enemy notices nobody, drops a
    /// chase and attacks nobody; a patrol walks on.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>Set by <see cref="Alert"/> until the enemy has come within notice range of its target: it does not give up on the way.</summary>
    public bool IsAlerted { get; private set; }

    /// <summary>
    /// Sends the enemy after its target now, however far it is (a squad called in). Once it has come within notice
    /// range it fights as ever, giving up a target that gets away.
    /// </summary>
    public void Alert()
    {
        if (IsDead)
            return;
        IsAlerted = true;
        if (State == AIState.Idle && !Held)
            Notice();
    }

    public NavAgent? Agent => agent;

    protected override void OnStart()
    {
        agent = GetComponent<NavAgent>();
        hitRecord = new DamageRecord(attackDamage);
        if (agent != null)
            patrolSpeed = agent.Speed;
        // Spread the path requests of many enemies over different frames. The slot comes from the scene order, not
        // an object hash: those differ between processes and runs would not repeat.
        nextRepath = Time.Now + (SceneIndex(Owner) & 15) * (repathInterval / 16f);
    }

    static int SceneIndex(SceneObject o)
    {
        var objects = o.Scene?.Objects;
        if (objects == null)
            return 0;
        for (int i = 0; i < objects.Count; i++)
        {
            if (ReferenceEquals(objects[i], o))
                return i;
        }
        return 0;
    }

    protected override void OnUpdate()
    {
        if (IsDead)
            return;
        if (UpdateTumble() || IsStunned)
        {
            HoldStill();
            return;
        }
        if (heldByHit)
            Release();
        if (Held)
        {
            GiveUp();
            hitAt = -1f;
            UpdateCombat(float.MaxValue);
            UpdateAnimator();
            return;
        }
        if (!FindTarget())
        {
            GiveUp();
            UpdateAnimator();
            return;
        }
        var toTarget = target!.Transform.Position - Transform.Position;
        float dist = MathUtil.Flat(toTarget).Length();
        switch (State)
        {
            case AIState.Idle:
                if (dist <= noticeRange || IsAlerted)
                    Notice();
                break;
            case AIState.Chase:
            case AIState.Attack:
                if (IsAlerted && dist <= noticeRange)
                    IsAlerted = false;
                if (dist > loseRange && !IsAlerted)
                    GiveUp();
                else
                    Engage(dist);
                break;
        }
        UpdateCombat(dist);
        UpdateAnimator();
    }

    bool FindTarget()
    {
        if (target != null && target.IsAlive && target.ActiveInHierarchy)
        {
            var c = target.GetComponent<CharacterBase>();
            return c == null || !c.IsDead;
        }
        target = null;
        if (Time.Now < nextTargetSearch)
            return false;
        // The scene scan is costly, so an enemy without a target looks only now and then.
        nextTargetSearch = Time.Now + 1f;
        target = SceneObject.FindWithTag(targetTag);
        return target != null;
    }

    void Notice()
    {
        State = AIState.Chase;
        if (agent != null)
        {
            patrolDestination = agent.HasPath ? agent.Destination : null;
            patrolSpeed = agent.Speed;
            agent.Speed = chaseSpeed;
        }
        nextRepath = 0f;
    }

    /// <summary>Stops chasing; a patrol the agent had is taken up again.</summary>
    void GiveUp()
    {
        if (State is not (AIState.Chase or AIState.Attack))
            return;
        State = AIState.Idle;
        if (agent == null)
            return;
        agent.Speed = patrolSpeed;
        agent.IsStopped = false;
        if (patrolDestination is Vector3 p)
            agent.SetDestination(p);
        else
            agent.ResetPath();
    }

    void Engage(float dist)
    {
        bool inReach = dist <= AttackReach;
        State = inReach ? AIState.Attack : AIState.Chase;
        if (agent == null)
            return;
        agent.IsStopped = inReach;
        if (inReach)
        {
            FaceTarget();
            return;
        }
        if (Time.Now >= nextRepath)
        {
            nextRepath = Time.Now + repathInterval;
            var goal = target!.Transform.Position;
            // Off the grid (on a roof) with the target on the same level, it walks straight at it.
            if (!agent.IsOnGrid && MathF.Abs(goal.Y - Transform.Position.Y) < 1.5f)
                agent.SetStraightDestination(goal);
            else
                agent.SetDestination(goal);
        }
    }

    void FaceTarget()
    {
        var d = MathUtil.Flat(target!.Transform.Position - Transform.Position);
        if (d.LengthSquared() < 1e-4f)
            return;
        var goal = MathUtil.LookRotation(d, Vector3.UnitY);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, goal, 540f * Time.DeltaTime);
    }

    bool heldByHit;

    void HoldStill()
    {
        heldByHit = true;
        if (agent != null && agent.Enabled)
            agent.IsStopped = true;
    }

    void Release()
    {
        heldByHit = false;
        if (agent != null && agent.Enabled)
            agent.IsStopped = false;
    }

    void UpdateAnimator()
    {
        var a = CharacterAnimator;
        if (a == null)
            return;
        var v = agent != null && agent.Enabled ? agent.Velocity : Vector3.Zero;
        a.SetFloat(AnimatorNames.Speed, MathUtil.Flat(v).Length());
    }
}
