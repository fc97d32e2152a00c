using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

/// <summary>For characters moved only by a navigation agent (passers-by): feeds the agent's speed to the walk animation.</summary>
public sealed class AgentAnimator : Behaviour
{
    NavAgent? agent;
    Animator? animator;

    protected override void OnStart()
    {
        agent = GetComponent<NavAgent>();
        animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        if (agent == null || animator == null)
            return;
        animator.SetFloat(AnimatorNames.Speed, MathUtil.Flat(agent.Velocity).Length());
    }
}
