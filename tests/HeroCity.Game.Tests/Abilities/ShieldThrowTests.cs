/*
 * Covers the thrown shield pieces, from the flight of a single piece to the button and key that
 * launch a volley. The flight tests spawn a throughSheild template directly and compare its
 * position and rotation after a set time with the hero's facing. The throw tests go through
 * PlayerActivities instead, where a press starts a half-second wind-up and a longer button lock
 * that run on the same clock. Their waits are therefore cumulative: each check depends on the time
 * already spent since the first press.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Abilities;

public sealed class ShieldThrowTests
{
    /// <summary>
    /// Builds a source object for Spawn or for the hero's throw to copy; tests set extra components
    /// or speed on it before the copy is made.
    /// </summary>
    static SceneObject Template(string name)
    {
        var t = SceneObject.CreateTemplate(name);
        t.AddComponent<throughSheild>();
        return t;
    }

    /// <summary>
    /// Columns are the piece's name, its total turn in degrees, and the distance ahead and to the
    /// right after three seconds. All paths are 60 long, bent into an arc. For white, 60 over a
    /// quarter circle gives a radius of 60 / (pi / 2) = 38.2, so it ends 38.2 ahead and 38.2 aside.
    /// For yellow, a half circle has radius 19.1 and ends level with the start, one diameter (38.2)
    /// to the side.
    /// </summary>
    [Theory]
    [InlineData("red1", 3f, 60f, 1.6f)]
    [InlineData("white", 90f, 38.2f, 38.2f)]
    [InlineData("blue", -90f, 38.2f, -38.2f)]
    [InlineData("yellow", 180f, 0f, 38.2f)]
    [InlineData("green", -180f, 0f, -38.2f)]
    [InlineData("plain", 0f, 60f, 0f)]
    public void Piece_TakesTheHeroFacing_FliesItsArc_AndGoesAfterThreeSeconds(string name, float turned, float ahead, float side)
    {
        var host = new HeadlessHost();
        SceneObject piece = null!;
        host.Build(s => AbilityFixture.HeroWithManager(s, yaw: 90f));
        host.Frame();
        // Spawned turned away: the hero's facing (east, +X) wins.
        piece = SceneObject.Spawn(Template(name), Vector3.Zero, MathUtil.FromEulerDegrees(0, 200, 0));
        // Checked before any frame runs, so the facing must be taken during Spawn itself.
        Assert.True(MathUtil.Angle(MathUtil.FromEulerDegrees(0, 90, 0), piece.Transform.Rotation) < 0.01f);

        // Stops one 60 Hz frame short of three seconds, the last moment the piece still exists.
        // The missing frame costs about 0.33 of distance and at most 1 degree of turn, which the
        // tolerances below absorb.
        host.RunFor(3f - 1f / 60f);
        Assert.True(piece.IsAlive);
        var p = piece.Transform.Position;
        // Hero faces +X, so "ahead" is X and the piece's right-hand side is -Z.
        Assert.InRange(p.X, ahead - 1f, ahead + 1f);
        Assert.InRange(-p.Z, side - 1f, side + 1f);
        // The turn adds to the hero's yaw of 90, so blue ends at 0 and yellow at 270. Angle has no
        // sign, so yellow and green look alike here; the sideways check above is what separates
        // them.
        float yaw = MathUtil.Angle(MathUtil.FromEulerDegrees(0, 90 + turned, 0), piece.Transform.Rotation);
        Assert.True(yaw < 1.5f, $"{name} should have turned {turned} degrees, off by {yaw}");

        host.RunFor(0.1f);
        Assert.False(piece.IsAlive);
    }

    [Fact]
    public void Piece_WithNoSpeed_SpinsInPlace_AndIsStillRemoved()
    {
        var host = new HeadlessHost();
        host.Build(s => AbilityFixture.HeroWithManager(s));
        host.Frame();
        var t = Template("white");
        // Zeroed on the template, so the spawned copy has to carry the value over.
        t.GetComponent<throughSheild>()!.shieldSpeed = 0f;
        var piece = SceneObject.Spawn(t, new Vector3(1, 0, 1), Quaternion.Identity);
        host.RunFor(2f);
        Assert.Equal(new Vector3(1, 0, 1), piece.Transform.Position);
        // 3.1 s in total, just past the piece's life, which does not depend on its speed.
        host.RunFor(1.1f);
        Assert.False(piece.IsAlive);
    }

    [Fact]
    public void Throw_LaunchesAtMostFivePiecesHalfASecondLater_AndLocksTheButtonForOneAndAHalf()
    {
        var host = new HeadlessHost();
        PlayerActivities acts = null!;
        UiButton button = null!;
        Animator anim = null!;
        host.Build(s =>
        {
            var hero = AbilityFixture.HeroWithManager(s);
            anim = hero.GetComponent<Animator>()!;
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var b = canvas.CreateChild("throughButton");
            b.AddComponent<UiRect>();
            b.AddComponent<UiImage>();
            button = b.AddComponent<UiButton>();
            acts = hero.AddComponent<PlayerActivities>(p =>
            {
                // Seven templates and seven points against five result slots, so a launch without
                // a limit would show up as more than five pieces.
                p.shieldThrough = Enumerable.Range(0, 7).Select(i => (SceneObject?)Template("white")).ToArray();
                p.shieldInsPoint = Enumerable.Range(0, 7).Select(i => (SceneObject?)s.CreateObject($"Point{i}")).ToArray();
                p.shield = new SceneObject?[5];
                p.throughButton = b;
            });
            button.Wire(acts, nameof(PlayerActivities.frisbeeThroughPressed));
        });
        host.Frame();

        button.Click();
        Assert.True(anim.GetBool("isFrisbee"));
        Assert.False(button.Interactable);
        // 0.45 s and then 0.55 s bracket the half-second delay between the press and the launch.
        host.RunFor(0.45f);
        Assert.Empty(SceneObject.FindAll<throughSheild>());
        host.RunFor(0.1f);
        Assert.False(anim.GetBool("isFrisbee"));
        Assert.Equal(5, SceneObject.FindAll<throughSheild>().Count);
        Assert.All(acts.shield, Assert.NotNull);

        // This click falls inside the lock. Had it been accepted, five more pieces would follow
        // about half a second later, while the first five are still flying and being counted.
        button.Click();
        host.RunFor(0.5f);
        Assert.Equal(5, SceneObject.FindAll<throughSheild>().Count);
        // Brings the total to about 1.55 s, just past the lock of one and a half.
        host.RunFor(0.5f);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void Piece_WithDamageOnContact_Hits40OncePerEnemy_AndSparesOthers()
    {
        var host = new HeadlessHost();
        State.TestCharacter thug = null!, bystander = null!;
        host.Build(s =>
        {
            AbilityFixture.HeroWithManager(s);
            thug = Body(s, "Thug", "Enemy", new Vector3(0, 0, 5));
            bystander = Body(s, "Bystander", "Untagged", new Vector3(0, 0, 10));
        });
        host.Frame();
        // red1 turns only 3 degrees over its whole flight, so it runs nearly straight along +Z
        // through both bodies. At 20 units a second it has passed the one at 10 well before the
        // second is over.
        var t = Template("red1");
        t.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.6f;
            c.IsTrigger = true;
        });
        t.AddComponent<RigidBody>(b => b.IsKinematic = true);
        t.AddComponent<DamageOnContact>(d => d.damage = 40);
        SceneObject.Spawn(t, new Vector3(0, 0.5f, 0), Quaternion.Identity);
        host.RunFor(1f);
        // 200 less one hit of 40. Passing through the body over several frames must not count
        // again.
        Assert.Equal(160f, thug.CurrentHealth);
        Assert.Equal(200f, bystander.CurrentHealth);
    }

    static State.TestCharacter Body(Scene s, string name, string tag, Vector3 at)
    {
        var o = s.CreateObject(name);
        o.Tag = tag;
        // Both bodies share this layer, so the tag alone decides who is hurt.
        o.Layer = Layers.Enemy;
        o.Transform.Position = at;
        o.AddComponent<CapsuleCollider>(c =>
        {
            c.Height = 1.8f;
            c.Center = new Vector3(0, 0.9f, 0);
        });
        // Gravity is off so that the bodies stay at the height where the piece passes.
        o.AddComponent<RigidBody>(b => b.UseGravity = false);
        o.AddComponent<CharacterHealth>();
        return o.AddComponent<State.TestCharacter>(c => c.maxHealth = 200);
    }

    [Fact]
    public void ThrowKey_PressesTheButton_SoALockedOrHiddenButtonIgnoresIt()
    {
        var host = new HeadlessHost();
        PlayerActivities acts = null!;
        UiButton button = null!;
        SceneObject controls = null!;
        host.Build(s =>
        {
            var hero = AbilityFixture.HeroWithManager(s);
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            controls = canvas.CreateChild("Controls");
            var b = controls.CreateChild("throughButton");
            b.AddComponent<UiRect>();
            button = b.AddComponent<UiButton>();
            acts = hero.AddComponent<PlayerActivities>(p =>
            {
                p.shieldThrough = new SceneObject?[] { Template("white") };
                p.shieldInsPoint = new SceneObject?[] { hero };
                p.shield = new SceneObject?[1];
                p.throughButton = b;
            });
            button.Wire(acts, nameof(PlayerActivities.frisbeeThroughPressed));
            // The key is bound to the button and not to the throw, so whatever blocks the button
            // blocks the key too.
            controls.AddComponent<ActionKeys>().Bind(Key.Q, GamepadButton.RightShoulder, button);
            var shade = b.CreateChild("Shade");
            shade.AddComponent<UiRect>();
            var readout = b.CreateChild("Seconds");
            readout.AddComponent<UiRect>();
            b.AddComponent<ButtonCooldown>(c =>
            {
                c.button = button;
                c.shade = shade.AddComponent<UiImage>();
                c.readout = readout.AddComponent<UiText>();
                // Uses the throw's own constant, so the displayed countdown and the real lock last
                // equally long.
                c.lockSeconds = PlayerActivities.ThrowLock;
            });
        });
        host.Frame();

        // Takes two frames, one with the key down and one with it up, so the next call counts as a
        // new press.
        void Press()
        {
            host.Input.SetKey(Key.Q, true);
            host.Frame();
            host.Input.SetKey(Key.Q, false);
            host.Frame();
        }

        Press();
        host.RunFor(0.6f);
        Assert.Single(SceneObject.FindAll<throughSheild>());
        // The lock shows: a sweep for the part still to run, the seconds left.
        var cooldown = button.Owner.GetComponent<ButtonCooldown>()!;
        Assert.True(cooldown.shade!.Owner.ActiveSelf);
        // About 0.63 s have gone, counting the two frames of Press. That leaves 0.87 of 1.5 s: a
        // fill of 0.58 and a readout rounded to 0.9.
        Assert.InRange(cooldown.shade.FillAmount, 0.55f, 0.62f);
        Assert.Equal("0.9", cooldown.readout!.Text);
        Press();
        host.RunFor(0.6f);
        Assert.Single(SceneObject.FindAll<throughSheild>());
        host.RunFor(0.5f);
        Assert.False(cooldown.shade.Owner.ActiveSelf);
        // Unlocked again, but the controls are hidden (a briefing, a pause): the key does nothing.
        controls.SetActive(false);
        Press();
        host.RunFor(0.6f);
        // The one piece left is from the first throw, now about 2.4 s after its press and not yet
        // expired.
        Assert.Single(SceneObject.FindAll<throughSheild>());
    }
}
