/*
 * Builds the state machines that choose a character's clip from its animator parameters. Each
 * controller is built on first use and then shared, so a change to one shows on every character
 * that uses it. Hero and enemy are put together from the same parameters, locomotion and shared
 * states; the hero then gets its moves, the enemy only a fall. States are added before the
 * transitions that name them. Parameters and states are matched by plain strings, so a name has to
 * be changed everywhere at once.
 */
using HeroCity.Engine;
using HeroCity.Kits.Characters;
using C = HeroCity.Content.Characters.CharacterClips;

namespace HeroCity.Content.Characters;

/// <summary>The shared animator controllers: one for every hero, one for every enemy, one for a hero on show.</summary>
public static class CharacterControllers
{
    /// <summary>
    /// Lazy also puts off building until the static fields are set. Ground and EnemyGround are
    /// initialised further down, and calling CreateHero directly here would find them null.
    /// </summary>
    static readonly Lazy<AnimatorController> hero = new(CreateHero);
    static readonly Lazy<AnimatorController> enemy = new(CreateEnemy);
    static readonly Lazy<AnimatorController> showcase = new(CreateShowcase);

    public static AnimatorController Hero => hero.Value;

    public static AnimatorController Enemy => enemy.Value;

    /// <summary>
    /// A hero model that only stands: no moves, so none of the clips whose events call the abilities a playing
    /// hero carries.
    /// </summary>
    public static AnimatorController Showcase => showcase.Value;

    /// <summary>
    /// The states a hero's move may start from, and the default list in FromGround.
    /// </summary>
    static readonly string[] Ground = { "Idle", "Walk", "Run", "Sprint" };
    /// <summary>
    /// Has no Sprint, because AddLocomotion leaves that state out for enemies.
    /// </summary>
    static readonly string[] EnemyGround = { "Idle", "Walk", "Run" };

    static AnimatorController CreateHero()
    {
        var c = new AnimatorController("Hero");
        AddCommonParameters(c);
        foreach (var b in new[] { "isBoxing", "isCombo", "isFrisbee", "isSpider", "isMagicAttack", "isMagicAttack2" })
            c.AddBool(b);
        // Triggers start with a small letter and the states they lead to with a capital: power3
        // plays Power3, which holds the clip C.Power(3).
        for (int n = 1; n <= 5; n++)
            c.AddTrigger("power" + n);
        c.AddTrigger(AnimatorNames.Jump).AddTrigger(AnimatorNames.Roll).AddTrigger(AnimatorNames.Land);

        AddLocomotion(c, sprint: true);
        c.AddState("Jump", C.Get(C.Jump))
            .AddState("Fall", C.Get(C.Fall))
            .AddState("Land", C.Get(C.Land))
            .AddState("Roll", C.Get(C.Roll))
            .AddState("Boxing", C.Get(C.Boxing))
            .AddState("ComboKick", C.Get(C.ComboKick))
            .AddState("Frisbee", C.Get(C.ShieldThrow))
            .AddState("Spider", C.Get(C.WebPose))
            .AddState("Magic1", C.Get(C.Magic1))
            .AddState("Magic2", C.Get(C.Magic2));
        for (int n = 1; n <= 5; n++)
            c.AddState("Power" + n, C.Get(C.Power(n)));
        // Comes after Jump, Fall and Land are added, because with heroMoves it adds transitions
        // out of them.
        AddSharedStates(c, Ground, heroMoves: true);

        // These can cut in from any state, unlike the flag-driven moves below, which start from
        // the ground states and, for Spider, from the air as well.
        c.AddAnyStateTransition("Jump", 0.08f, Condition.If(AnimatorNames.Jump));
        c.AddAnyStateTransition("Roll", 0.08f, Condition.If(AnimatorNames.Roll));
        c.AddAnyStateTransition("Land", 0.05f, Condition.If(AnimatorNames.Land));
        for (int n = 1; n <= 5; n++)
            c.AddAnyStateTransition("Power" + n, 0.15f, Condition.If("power" + n));
        c.AddTransition("Jump", "Fall", 0.2f, hasExitTime: true, exitTime: 0.95f);
        c.AddTransition("Fall", "Idle", 0.15f, false, 1f, Condition.If(AnimatorNames.Grounded));
        c.AddTransition("Land", "Idle", 0.2f, hasExitTime: true, exitTime: 0.9f);
        c.AddTransition("Roll", "Idle", 0.15f, hasExitTime: true, exitTime: 0.95f);
        // Lets the hero fall without jumping first, as when walking off an edge.
        foreach (var s in Ground)
            c.AddTransition(s, "Fall", 0.2f, false, 1f, Condition.IfNot(AnimatorNames.Grounded));

        // A move starts whenever its flag is set in a ground state, so a flag still set on the
        // return to Idle starts it again. The exit time of 1 leaves room for events late in the
        // clip: at 0.9, ComboKick would leave at 1.62 s, ahead of its reset at 1.7 s.
        FromGround(c, "Boxing", "isBoxing");
        c.AddTransition("Boxing", "Idle", 0.15f, hasExitTime: true, exitTime: 1f);
        FromGround(c, "ComboKick", "isCombo");
        c.AddTransition("ComboKick", "Idle", 0.2f, hasExitTime: true, exitTime: 1f);
        FromGround(c, "Frisbee", "isFrisbee");
        // Has a flag condition as well as an exit time, so the throw's end is tied to isFrisbee
        // being cleared and not to the clip alone.
        c.AddTransition("Frisbee", "Idle", 0.2f, true, 0.9f, Condition.IfNot("isFrisbee"));
        FromGround(c, "Magic1", "isMagicAttack");
        c.AddTransition("Magic1", "Idle", 0.2f, hasExitTime: true, exitTime: 1f);
        FromGround(c, "Magic2", "isMagicAttack2");
        c.AddTransition("Magic2", "Idle", 0.2f, hasExitTime: true, exitTime: 1f);
        // Held for as long as the flag is set, with no exit time. It can begin on the ground or in
        // the air, and it ends in Fall, from where Grounded leads on to Idle.
        FromGround(c, "Spider", "isSpider");
        c.AddTransition("Fall", "Spider", 0.15f, false, 1f, Condition.If("isSpider"));
        c.AddTransition("Jump", "Spider", 0.15f, false, 1f, Condition.If("isSpider"));
        c.AddTransition("Spider", "Fall", 0.2f, false, 1f, Condition.IfNot("isSpider"));
        for (int n = 1; n <= 5; n++)
            c.AddTransition("Power" + n, "Idle", 0.25f, hasExitTime: true, exitTime: 1f);
        c.DefaultState = "Idle";
        return c;
    }

    /// <summary>
    /// Without Jump or Land states, an enemy that touches down blends straight from Fall to Idle.
    /// </summary>
    static AnimatorController CreateEnemy()
    {
        var c = new AnimatorController("Enemy");
        AddCommonParameters(c);
        AddLocomotion(c, sprint: false);
        c.AddState("Fall", C.Get(C.Fall));
        AddSharedStates(c, EnemyGround);
        foreach (var s in EnemyGround)
            c.AddTransition(s, "Fall", 0.25f, false, 1f, Condition.IfNot(AnimatorNames.Grounded));
        c.AddTransition("Fall", "Idle", 0.15f, false, 1f, Condition.If(AnimatorNames.Grounded));
        c.DefaultState = "Idle";
        return c;
    }

    static AnimatorController CreateShowcase()
    {
        var c = new AnimatorController("Showcase");
        c.AddState("Idle", C.Get(C.Idle));
        c.DefaultState = "Idle";
        return c;
    }

    static void AddCommonParameters(AnimatorController c)
    {
        // Grounded starts out true; otherwise a new character would go to Fall at once, before
        // anything had reported the ground.
        c.AddFloat(AnimatorNames.Speed)
            .AddFloat(AnimatorNames.H)
            .AddFloat(AnimatorNames.V)
            .AddBool(AnimatorNames.Grounded, true)
            .AddBool(AnimatorNames.Shoot)
            .AddBool(AnimatorNames.ShootToIdle)
            .AddBool(AnimatorNames.Dead)
            .AddTrigger(AnimatorNames.Hit)
            .AddTrigger(AnimatorNames.Death)
            .AddTrigger(AnimatorNames.Attack);
    }

    /// <summary>Idle, walk, run (and sprint) chosen by the speed the character moves at, in m/s.</summary>
    static void AddLocomotion(AnimatorController c, bool sprint)
    {
        c.AddState("Idle", C.Get(C.Idle))
            .AddState("Walk", C.Get(C.Walk))
            .AddState("Run", C.Get(C.Run));
        // Each pair of thresholds leaves a gap so that a speed near the limit does not flicker
        // between two states. At 3.0 m/s a walker keeps walking, as it needs more than 3.2 to run,
        // and a runner keeps running until it drops below 2.9.
        c.AddTransition("Idle", "Walk", 0.2f, false, 1f, Condition.Greater(AnimatorNames.Speed, 0.3f));
        c.AddTransition("Walk", "Idle", 0.25f, false, 1f, Condition.Less(AnimatorNames.Speed, 0.2f));
        c.AddTransition("Walk", "Run", 0.2f, false, 1f, Condition.Greater(AnimatorNames.Speed, 3.2f));
        c.AddTransition("Run", "Walk", 0.25f, false, 1f, Condition.Less(AnimatorNames.Speed, 2.9f));
        c.AddTransition("Run", "Idle", 0.3f, false, 1f, Condition.Less(AnimatorNames.Speed, 0.2f));
        if (!sprint)
            return;
        c.AddState("Sprint", C.Get(C.Sprint));
        c.AddTransition("Run", "Sprint", 0.2f, false, 1f, Condition.Greater(AnimatorNames.Speed, 6.3f));
        c.AddTransition("Sprint", "Run", 0.25f, false, 1f, Condition.Less(AnimatorNames.Speed, 6f));
    }

    /// <summary>States both rigs have: hit, death, the plain punch and the gun poses.</summary>
    /// <summary>
    /// The hero's moves play through a flinch (their hooks and flags need the clip to finish); so for the hero a hit
    /// shows only from the ground, air and landing states, not from any state.
    /// </summary>
    static void AddSharedStates(AnimatorController c, string[] ground, bool heroMoves = false)
    {
        c.AddState("Hit", C.Get(C.Hit))
            .AddState("Death", C.Get(C.Death))
            .AddState("Punch", C.Get(C.Punch), 1.3f)
            .AddState("Shoot", C.Get(C.Shoot))
            .AddState("ShootToIdle", C.Get(C.ShootToIdle));
        // Dead has to be true by the time this trigger fires, since the next transition leaves
        // Death as soon as Dead is false.
        c.AddAnyStateTransition("Death", 0.1f, Condition.If(AnimatorNames.Death));
        // A revived character gets up again.
        c.AddTransition("Death", "Idle", 0.3f, false, 1f, Condition.IfNot(AnimatorNames.Dead));
        if (heroMoves)
        {
            foreach (var s in ground.Concat(new[] { "Jump", "Fall", "Land" }))
                c.AddTransition(s, "Hit", 0.05f, false, 1f, Condition.If(AnimatorNames.Hit), Condition.IfNot(AnimatorNames.Dead));
        }
        else
        {
            c.AddAnyStateTransition("Hit", 0.05f, Condition.If(AnimatorNames.Hit), Condition.IfNot(AnimatorNames.Dead));
        }
        c.AddTransition("Hit", "Idle", 0.15f, hasExitTime: true, exitTime: 0.95f);
        // Unlike a hit, a punch can start from any state for the hero too, as long as the
        // character is not dead.
        c.AddAnyStateTransition("Punch", 0.08f, Condition.If(AnimatorNames.Attack), Condition.IfNot(AnimatorNames.Dead));
        c.AddTransition("Punch", "Idle", 0.15f, hasExitTime: true, exitTime: 1f);
        // The list is passed on because the default one includes Sprint, a state enemies do not
        // have.
        FromGround(c, "Shoot", AnimatorNames.Shoot, ground);
        // Two ways out of the gun pose: through the clip that lowers the arms when ShootToIdle is
        // set, or by a plain blend to Idle when Shoot is cleared.
        c.AddTransition("Shoot", "ShootToIdle", 0.1f, false, 1f, Condition.If(AnimatorNames.ShootToIdle));
        c.AddTransition("Shoot", "Idle", 0.2f, false, 1f, Condition.IfNot(AnimatorNames.Shoot));
        c.AddTransition("ShootToIdle", "Idle", 0.15f, hasExitTime: true, exitTime: 1f);
    }

    /// <summary>
    /// Adds one transition per starting state, taken as soon as the flag is true and without
    /// waiting for an exit time. Leaving out the list means the hero's four ground states.
    /// </summary>
    static void FromGround(AnimatorController c, string to, string flag, string[]? from = null)
    {
        foreach (var s in from ?? Ground)
            c.AddTransition(s, to, 0.12f, false, 1f, Condition.If(flag));
    }
}
