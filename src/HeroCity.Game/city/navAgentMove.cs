using HeroCity.Engine;

namespace HeroCity.Game.City;

/// <summary>Walks a navigation agent after a target; with no target the agent keeps its last destination.</summary>
public sealed class navAgentMove : Behaviour
{
    /// <summary>What to follow; the blast clears it to stop a civilian.</summary>
    public Transform? target;

    public NavAgent? agent;

    bool started;

    protected override void OnEnable()
    {
        if (started)
            return;
        started = true;
        agent = GetComponent<NavAgent>();
        if (agent == null)
            GameLog.Warning($"navAgentMove on '{Owner.Name}' has no NavAgent; it stays where it is.");
    }

    protected override void OnUpdate()
    {
        if (target == null || agent == null)
            return;
        if (!target.Owner.IsAlive)
        {
            target = null;
            return;
        }
        agent.SetDestination(target.Position);
    }
}
