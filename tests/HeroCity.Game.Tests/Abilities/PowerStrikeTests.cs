/*
 * Checks the hero's power charges, the strike that releases them, and a melee attack that pushes
 * bodies. Fixture builds a hero with PlayerActivities, six charge objects, six ring templates and
 * an overlay; tests call power or Attack directly and then run the host for a set time. Effects
 * are checked just before and just after their time limits. The melee test builds its own scene,
 * because it needs CustomAttack and a loose crate instead.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Abilities;

public sealed class PowerStrikeTests
{
    sealed class Fixture
    {
        public readonly HeadlessHost Host = new();
        public PlayerActivities Acts = null!;
        public SceneObject[] Charges = null!;
        public SceneObject Overlay = null!;
        public Animator Anim = null!;

        /// <summary>
        /// The callback runs at the end of the same build, so extra targets exist before the first
        /// frame.
        /// </summary>
        public Fixture(Action<Scene>? more = null)
        {
            Host.Build(s =>
            {
                var hero = AbilityFixture.HeroWithManager(s);
                Anim = hero.GetComponent<Animator>()!;
                var feet = hero.CreateChild("Feet");
                // Six charges, index 0 to 5, leave one index beyond the five powers that have an
                // animation trigger.
                Charges = Enumerable.Range(0, 6).Select(i => hero.CreateChild($"Charge{i}")).ToArray();
                foreach (var c in Charges)
                    c.SetActive(false);
                Overlay = s.CreateObject("Overlay");
                Overlay.SetActive(false);
                Acts = hero.AddComponent<PlayerActivities>(p =>
                {
                    p.footposition = feet;
                    p.PowerParticles = Charges;
                    // Templates are not in the scene themselves. A strike makes a copy, which is
                    // found under the template's name with (Clone) added.
                    p.destroyparticles = Enumerable.Range(0, 6).Select(i => (SceneObject?)SceneObject.CreateTemplate($"Ring{i}")).ToArray();
                    p.image = Overlay;
                });
                more?.Invoke(s);
            });
            Host.Frame();
        }
    }

    [Fact]
    public void Power_ShowsItsCharge_ThenTheStrikeClearsItAndLeavesItsRingForThreeSeconds()
    {
        var f = new Fixture();
        // The index counts from zero and the animation states from one, so power(2) shows Charge2
        // and plays Power3.
        f.Acts.power(2);
        Assert.True(f.Charges[2].ActiveSelf);
        Assert.True(f.Overlay.ActiveSelf);
        f.Host.RunFor(0.3f);
        Assert.Equal("Power3", f.Anim.CurrentStateName);

        f.Acts.Attack();
        Assert.False(f.Charges[2].ActiveSelf);
        Assert.False(f.Overlay.ActiveSelf);
        var ring = f.Host.Scene.FindByName("Ring2(Clone)");
        Assert.NotNull(ring);
        // 2.9 s and then 0.2 s more put the checks on both sides of the ring's three seconds.
        f.Host.RunFor(2.9f);
        Assert.True(ring!.IsAlive);
        f.Host.RunFor(0.2f);
        Assert.False(ring.IsAlive);
    }

    [Fact]
    public void Charge_WhoseStrikeNeverComes_GoesWithinItsTime_AndANewPowerLeavesOneAuraOnly()
    {
        var f = new Fixture();
        f.Acts.power(1);
        f.Host.RunFor(0.5f);
        f.Acts.power(3);
        Assert.False(f.Charges[1].ActiveSelf);
        Assert.True(f.Charges[3].ActiveSelf);
        // The time counts from the second power. This moment is 0.4 s past the limit of the first
        // one, started 0.5 s earlier, so an expiry left over from that one must not hide the
        // overlay now.
        f.Host.RunFor(PlayerActivities.ChargeShownAtMost - 0.1f);
        Assert.True(f.Overlay.ActiveSelf);
        f.Host.RunFor(0.2f);
        Assert.False(f.Charges[3].ActiveSelf);
        Assert.False(f.Overlay.ActiveSelf);
    }

    [Fact]
    public void Power_OutsideTheFive_ShowsItsEffectButFiresNoTrigger()
    {
        var f = new Fixture();
        // Index 5 has a charge object but no trigger, so the effects show while the animator stays
        // in Idle.
        f.Acts.power(5);
        f.Host.RunFor(0.3f);
        Assert.True(f.Charges[5].ActiveSelf);
        Assert.True(f.Overlay.ActiveSelf);
        Assert.Equal("Idle", f.Anim.CurrentStateName);
    }

    [Fact]
    public void Strike_Hits100WithinTenMetres_AndWrecksVehicles()
    {
        HitRecorder near = null!, far = null!, civilian = null!;
        DestroyVehicle car = null!;
        var f = new Fixture(s =>
        {
            // Distances are to the near face. Near at 9.9 m is inside the ten metres and Far at
            // 10.5 m is outside. The civilian stands well inside at 3 m, so its layer or tag is
            // what spares it.
            near = AbilityFixture.Target(s, "Near", 9.9f);
            near.Owner.AddComponent<CharacterHealth>();
            far = AbilityFixture.Target(s, "Far", 10.5f, along: -Vector3.UnitX);
            far.Owner.AddComponent<CharacterHealth>();
            civilian = AbilityFixture.Target(s, "Civilian", 3f, Layers.Civilian, "Untagged", Vector3.UnitZ);
            var traffic = s.CreateObject("Traffic car");
            traffic.Transform.Position = new Vector3(0, 0, -6);
            car = traffic.AddComponent<DestroyVehicle>();
            // Tag and collider sit on the child while DestroyVehicle sits on the parent, so the
            // strike has to get from the body it hits to the car that owns it.
            var body = traffic.CreateChild("Body");
            body.Tag = "Vehicle";
            body.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1.5f, 4));
        });
        // The health component takes the hit for a character; a bare target records it.
        var tc = near.Owner.AddComponent<State.TestCharacter>(c => c.maxHealth = 300);
        f.Host.Frame();

        f.Acts.Attack();
        f.Host.Frame();

        // 300 health less one hit of 100 leaves 200, so a second hit from the same strike would
        // show here.
        Assert.Equal(200f, tc.CurrentHealth);
        Assert.Empty(far.Hits);
        Assert.Empty(civilian.Hits);
        Assert.False(car.Owner.IsAlive);
    }

    [Fact]
    public void CustomAttack_PushesBodiesNearby_AndLogsOnce()
    {
        var host = new HeadlessHost();
        CustomAttack melee = null!;
        RigidBody crate = null!;
        Animator anim = null!;
        host.Build(s =>
        {
            var hero = AbilityFixture.HeroWithManager(s);
            anim = hero.GetComponent<Animator>()!;
            melee = hero.AddComponent<CustomAttack>(c => c.power = 2000f);
            var o = s.CreateObject("Crate");
            // The crate is 2 m along +X from the hero, so a push away from him gives a positive X
            // velocity. Gravity is off, which leaves the push as the source of its motion.
            o.Transform.Position = new Vector3(2, 0.5f, 0);
            o.AddComponent<BoxCollider>();
            crate = o.AddComponent<RigidBody>(b => b.UseGravity = false);
        });
        host.Frame();

        melee.attack2();
        // Two attacks and one reset: isBoxing is a flag and not a count, so a single reset clears
        // it.
        melee.attack2();
        Assert.True(anim.GetBool("isBoxing"));
        melee.resetAttack2();
        Assert.False(anim.GetBool("isBoxing"));

        melee.powerExplosion();
        // The push changes the velocity in the physics steps, so some time must pass before it is
        // read.
        host.RunFor(0.1f);
        Assert.True(crate.Velocity.X > 0.1f, $"pushed away, got {crate.Velocity}");
        Assert.Single(host.Runtime.Log.Capture.Lines, l => l.Text == "explode");
    }
}
