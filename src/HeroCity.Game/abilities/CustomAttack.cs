using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>The hero's melee moves: boxing and the combo kick as animator bools, and a short push blast.</summary>
public sealed class CustomAttack : Behaviour
{
    public float radius = 5f;
    public float power = 10f;

    /// <summary>Seconds the boxing combo and the combo kick keep the hero turned to its target (about their clips' lengths).</summary>
    public float boxingAimSeconds = 1f;
    public float kickAimSeconds = 1.8f;

    Animator? anim;
    readonly List<Collider> near = new();

    Animator? Anim => anim ??= GetComponent<Animator>();

    public void attack2() => Begin("isBoxing", boxingAimSeconds);

    public void attack3() => Begin("isCombo", kickAimSeconds);

    public void resetAttack2() => End("isBoxing");

    public void resetAttack3() => End("isCombo");

    void Begin(string flag, float aimSeconds)
    {
        var a = Anim;
        if (a != null && !a.GetBool(flag))
        {
            HeroBusy.Aim(Owner, aimSeconds);
            a.SetBool(flag, true);
            HeroBusy.Set(Owner, true);
        }
    }

    void End(string flag)
    {
        Anim?.SetBool(flag, false);
        HeroBusy.Set(Owner, false);
    }

    /// <summary>Pushes every body within <see cref="radius"/> away from the hero.</summary>
    public void powerExplosion()
    {
        var centre = Transform.Position;
        Physics.OverlapSphere(centre, radius, near);
        for (int i = 0; i < near.Count; i++)
            near[i].Owner.GetComponent<RigidBody>()?.AddExplosionForce(power, centre, radius, 3.0f, ForceMode.Force);
        near.Clear();
        GameLog.Info("explode");
    }
}
