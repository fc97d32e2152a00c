/*
 * Checks the two attacks of MagicAttack and the effects TranslateParticle, addForceCollider and
 * bigBang, mainly by what has changed at given times. Fixture builds the hero, a target spot, an
 * effect object and two buttons for the attack tests; the other tests make small scenes of their
 * own. An attack goes on over simulated time after its call returns, so the tests stop just before
 * and just after a step is due. The waits within one test add up, so changing one shifts the
 * checks after it.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.SpellEffects;

namespace HeroCity.Game.Tests.Abilities;

public sealed class MagicTests
{
    sealed class Fixture
    {
        public readonly HeadlessHost Host = new();
        public MagicAttack Magic = null!;
        public UiButton First = null!, Second = null!;
        public SceneObject Effect = null!, Spot = null!;
        public SpellEffectEvents Spells = null!;
        public Animator Anim = null!;

        public Fixture()
        {
            Host.Build(s =>
            {
                var hero = AbilityFixture.HeroWithManager(s);
                Anim = hero.GetComponent<Animator>()!;
                Spells = hero.AddComponent<SpellEffectEvents>();
                Spot = s.CreateObject("Spot");
                Spot.Transform.Position = new Vector3(0, 0, 8);
                Effect = s.CreateObject("Effect");
                // It starts hidden so that the tests can tell the attacks apart: the first moves
                // it and leaves it hidden, the second shows it.
                Effect.SetActive(false);
                var canvas = s.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                First = Button(canvas, "magic1");
                Second = Button(canvas, "magic2");
                Magic = s.CreateObject("Magic").AddComponent<MagicAttack>(m =>
                {
                    m.player = hero;
                    m.target = Spot;
                    m.effectpos = Effect;
                    // The clip's length of 2.5 s goes into both waits: the first attack ends at 1
                    // + 2.5 = 3.5 s and the second at 2 + 2.5 = 4.5 s.
                    m.clip = new AnimationClip("cast", 2.5f, false);
                    m.rightHand = hero.CreateChild("R").Transform;
                    m.leftHand = hero.CreateChild("L").Transform;
                });
            });
            Host.Frame();
        }

        static UiButton Button(SceneObject canvas, string name)
        {
            var b = canvas.CreateChild(name);
            b.AddComponent<UiRect>();
            return b.AddComponent<UiButton>();
        }
    }

    [Fact]
    public void FirstAttack_CastsFromTheHands_AndUnlocksItsButtonAfterOneSecondPlusTheClip()
    {
        var f = new Fixture();
        f.Magic.magicAttack(f.First.Owner);
        Assert.Same(f.Magic.rightHand, f.Spells.FirstAttachPoint);
        Assert.Same(f.Magic.leftHand, f.Spells.SecondAttachPoint);
        Assert.Equal(f.Spot.Transform.Position, f.Effect.Transform.Position);
        Assert.False(f.Effect.ActiveSelf);
        Assert.True(f.Anim.GetBool("isMagicAttack"));
        Assert.False(f.First.Interactable);

        // The animator flag falls at 1 s, long before the button is freed. The next two waits
        // reach 3.45 s, still locked, and 3.55 s, unlocked, on either side of the end at 3.5 s;
        // the attach points are cleared by then as well.
        f.Host.RunFor(1.05f);
        Assert.False(f.Anim.GetBool("isMagicAttack"));
        f.Host.RunFor(2.4f);
        Assert.False(f.First.Interactable);
        f.Host.RunFor(0.1f);
        Assert.True(f.First.Interactable);
        Assert.Null(f.Spells.FirstAttachPoint);
    }

    [Fact]
    public void SecondAttack_ShowsItsEffectAtTheSpot_OneAtATime_ForTwoSecondsPlusTheClip()
    {
        var f = new Fixture();
        f.Magic.magicAttack2(f.Second.Owner);
        Assert.True(f.Effect.ActiveSelf);
        Assert.Equal(f.Spot.Transform.Position, f.Effect.Transform.Position);
        f.Host.RunFor(1.05f);
        Assert.False(f.Anim.GetBool("isMagicAttack2"));

        // While the effect shows, another press changes nothing, not even the animator.
        f.Spot.Transform.Position = new Vector3(5, 0, 5);
        // The spot has just moved, so a press that got through would show as the effect jumping to
        // (5, 0, 5).
        f.Magic.magicAttack2(f.Second.Owner);
        Assert.False(f.Anim.GetBool("isMagicAttack2"));
        Assert.Equal(new Vector3(0, 0, 8), f.Effect.Transform.Position);

        // This reaches 1.05 + 3.4 = 4.45 s, just short of the end at 4.5 s. The last 0.1 s passes
        // it, and by then the button is free and the effect hidden.
        f.Host.RunFor(3.4f);
        Assert.False(f.Second.Interactable);
        f.Host.RunFor(0.1f);
        Assert.True(f.Second.Interactable);
        Assert.False(f.Effect.ActiveSelf);
    }

    [Fact]
    public void TranslateParticle_TurnsAtTenRadiansASecond()
    {
        // With a step of 0.01 s, one frame at 10 radians a second turns the orb by 0.1 radian,
        // about 5.73 degrees. A second frame before the check would double that.
        var host = new HeadlessHost(step: 0.01f);
        SceneObject orb = null!;
        host.Build(s =>
        {
            var target = s.CreateObject("Target");
            // The target is straight behind the orb, half a turn away, so the turn cannot arrive
            // early and the full step is measured.
            target.Transform.Position = new Vector3(0, 0, -10);
            orb = s.CreateObject("Orb");
            orb.AddComponent<TranslateParticle>(t => t.target = target);
        });
        host.Frame();
        float turned = MathUtil.Angle(Vector3.UnitZ, orb.Transform.Forward);
        Assert.Equal(0.1f * MathUtil.Rad2Deg, turned, 2);
        // The component turns the orb towards its target but leaves it where it is.
        Assert.Equal(Vector3.Zero, orb.Transform.Position);
    }

    [Theory]
    [InlineData("Enemy", true)]
    [InlineData("Untagged", false)]
    public void AddForceCollider_ThrowsEnemiesAlongTheirFacing(string tag, bool thrown)
    {
        var host = new HeadlessHost();
        RigidBody body = null!;
        host.Build(s =>
        {
            var zone = s.CreateObject("Zone");
            zone.AddComponent<BoxCollider>(c =>
            {
                c.Size = new Vector3(4, 4, 4);
                c.IsTrigger = true;
            });
            zone.AddComponent<addForceCollider>(a => a.smoothAmount = 50f);
            var thug = s.CreateObject("Thug");
            thug.Tag = tag;
            thug.Transform.Position = new Vector3(5, 0, 0);
            // With no rotation the thug faces +Z while it comes in along -X, so a high speed along
            // Z can only come from the throw.
            thug.Transform.Rotation = MathUtil.FromEulerDegrees(0, 0, 0);
            thug.AddComponent<SphereCollider>(c => c.Radius = 0.4f);
            body = thug.AddComponent<RigidBody>(b =>
            {
                b.UseGravity = false;
                b.Mass = 1f;
            });
        });
        host.Frame();
        // The thug's edge is 5 - 0.4 - 2 = 2.6 from the zone and closes at 5 a second, so it
        // enters after about 0.52 s, within the second simulated.
        body.Velocity = new Vector3(-5, 0, 0);
        host.RunFor(1f);
        var lines = host.Runtime.Log.Capture.Lines.Select(l => l.Text).Where(t => t.Contains("collide") || t == "forced").ToArray();
        // An enemy must leave these two lines in this order and without repeats; the filter above
        // drops unrelated log text. The other tag enters the same zone and leaves neither line nor
        // throw.
        Assert.Equal(thrown ? new[] { "Thugcollide", "forced" } : Array.Empty<string>(), lines);
        Assert.Equal(thrown, body.Velocity.Z > 10f);
    }

    [Fact]
    public void BigBang_StopsTheCiviliansThrowsBodiesAndFreezesThemFourSecondsLater()
    {
        var host = new HeadlessHost();
        SceneObject walker = null!, bang = null!;
        RigidBody crate = null!;
        host.Build(s =>
        {
            walker = s.CreateObject("Civilian");
            walker.Transform.Position = new Vector3(20, 0, 0);
            walker.AddComponent<NavAgent>();
            walker.AddComponent<Animator>();
            walker.AddComponent<navAgentMove>(n => n.target = s.CreateObject("Goal").Transform);
            walker.AddComponent<SphereCollider>(c => c.Radius = 0.4f);
            walker.AddComponent<RigidBody>(b => b.UseGravity = false);
            var box = s.CreateObject("Crate");
            box.Transform.Position = new Vector3(2, 0, 0);
            box.AddComponent<BoxCollider>();
            crate = box.AddComponent<RigidBody>(b => b.UseGravity = false);
            bang = s.CreateObject("Bang");
            // The object is built switched off, so bigBang begins when the test activates it, and
            // the four seconds count from there.
            bang.SetActive(false);
            var sound = bang.AddComponent<AudioSource>(a =>
            {
                // The source does not play by itself, so IsPlaying later shows that bigBang
                // started the sound.
                a.PlayOnEnable = false;
                a.Clip = new AudioClip("bang", new float[48000]);
            });
            bang.AddComponent<bigBang>(b =>
            {
                b.civilians = new SceneObject?[] { walker };
                b.blast = sound;
                b.power = 3000f;
            });
        });
        host.Frame();
        bang.SetActive(true);
        host.Frame();
        // One frame after the start the walker has lost its goal, and its agent and animator are
        // off, which leaves its rigid body to the physics until the freeze.
        Assert.Null(walker.GetComponent<navAgentMove>()!.target);
        Assert.False(walker.GetComponent<NavAgent>()!.Enabled);
        Assert.False(walker.GetComponent<Animator>()!.Enabled);
        Assert.True(bang.GetComponent<AudioSource>()!.IsPlaying);
        // The crate stands at x 2 from the blast at the origin, so being thrown outwards means a
        // positive X speed.
        host.RunFor(0.1f);
        Assert.True(crate.Velocity.X > 0.1f);
        // About 3.9 s after the start the body is still free, and at about 4.1 s it is kinematic,
        // so the two checks enclose the four seconds.
        host.RunFor(3.8f);
        Assert.False(walker.GetComponent<RigidBody>()!.IsKinematic);
        host.RunFor(0.2f);
        Assert.True(walker.GetComponent<RigidBody>()!.IsKinematic);
    }
}
