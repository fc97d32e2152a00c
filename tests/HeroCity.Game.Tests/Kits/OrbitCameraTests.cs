/*
 * Builds a small scene with a hero at the origin, the play camera set up by HeroControls.Follow
 * and whatever obstacles a test adds, then steps frames and reads where the camera ended up.
 * Fixture builds the scene and runs a first frame, so a test starts with a camera that has already
 * been updated. Box and Tree make the obstacles; EyeInsideGeometry and AngleBetween are the two
 * measures shared by the tests. Times and distances are in the game's own units, and the limits
 * leave a little room for frame steps.
 */
using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Engine;
using HeroCity.Game.Abilities;
using HeroCity.Game.Tests.Characters;
using HeroCity.Kits.Characters;
using HeroCity.Kits.Locomotion;

namespace HeroCity.Game.Tests.Kits;

/// <summary>The play camera as the game sets it up: walls, props in the way, recovering after the hero is thrown about, and the lock's framing.</summary>
public sealed class OrbitCameraTests
{
    static readonly Material Bark = new("Bark", Color.Hex("#6B4A2B"));

    /// <summary>
    /// Hero, Orbit and View are filled inside the Build callback, so they are set only once the
    /// constructor has run; code in an add callback finds the hero by name through the scene
    /// instead.
    /// </summary>
    sealed class Fixture
    {
        public readonly HeadlessHost Host = new();
        public SceneObject Hero = null!;
        public OrbitCamera Orbit = null!;
        public Camera View = null!;
        public Scene Scene => Host.Scene;

        /// <summary>A hero at the origin facing +Z with the play camera behind him; <paramref name="body"/> gives him a physics body, a controller and the hero's animator.</summary>
        public Fixture(Action<Scene>? add = null, bool body = false)
        {
            Host.Build(s =>
            {
                // Centred half a unit down and one unit thick, so the street's surface lies at y =
                // 0, where the hero's feet are.
                Box(s, "Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200), Layers.Ground);
                if (body)
                {
                    Hero = AbilityHero(s);
                }
                else
                {
                    Hero = CharacterFixture.Hero(s, Vector3.Zero);
                    Hero.Layer = Layers.Player;
                }
                var cam = CharacterFixture.Camera(s, new Vector3(0, 3, -5), 0);
                View = cam;
                Orbit = HeroControls.Follow(cam, Hero);
                // Runs last, after the hero and camera exist, because some callbacks look up
                // "Hero" by name and attach things to him.
                add?.Invoke(s);
            });
            Host.Frame();
        }

        static SceneObject AbilityHero(Scene s)
        {
            var hero = HeroCity.Game.Tests.Abilities.AbilityFixture.HeroWithManager(s);
            hero.AddComponent<RigidBody>(b => b.FreezeRotation = true);
            hero.AddComponent<CapsuleCollider>(c =>
            {
                // A height of 1.8 centred at 0.9 puts the capsule's bottom at the hero's origin,
                // level with the ground.
                c.Height = 1.8f;
                c.Radius = 0.35f;
                c.Center = new Vector3(0, 0.9f, 0);
            });
            hero.AddComponent<CharacterHealth>();
            hero.AddComponent<PlayerController>();
            return hero;
        }

        public float Yaw => Orbit.yaw;

        public Vector3 Eye => View.Transform.Position;

        public float HeroYaw
        {
            get
            {
                var f = MathUtil.Flat(Hero.Transform.Forward);
                // Measured from +Z towards +X, so +Z is 0 and +X is 90 degrees. This is compared
                // with the orbit's yaw, which must use the same zero and direction.
                return MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
            }
        }

        /// <summary>Whether the camera's near sphere is inside a wall or a prop.</summary>
        public bool EyeInsideGeometry() =>
            Physics.OverlapSphere(Eye, View.NearClip, Layers.Mask(Layers.Buildings, Layers.Default, Layers.Ground)).Length > 0;
    }

    static SceneObject Box(Scene s, string name, Vector3 centre, Vector3 size, int layer)
    {
        var o = s.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>(c => c.Size = size);
        return o;
    }

    /// <summary>A street tree as the city makes one: the collider is the trunk, the crown is drawn above it.</summary>
    static SceneObject Tree(Scene s, string name, Vector3 at)
    {
        var tree = s.CreateObject(name);
        tree.Transform.Position = at;
        tree.AddComponent<BoxCollider>(c =>
        {
            // The trunk's collider reaches from the ground to 2.8.
            c.Center = new Vector3(0, 1.4f, 0);
            c.Size = new Vector3(0.4f, 2.8f, 0.4f);
        });
        tree.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = Bark; });
        // The crown gets a renderer but no collider, so a test of colliders alone would miss a
        // tree whose crown is the only part in the way.
        var crown = s.CreateObject("Crown", tree);
        crown.Transform.LocalPosition = new Vector3(0, 3.9f, 0);
        crown.Transform.LocalScale = new Vector3(3.2f, 3.6f, 3.2f);
        crown.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Sphere; r.Material = Bark; });
        return tree;
    }

    static float AngleBetween(float a, float b)
    {
        // The remainder keeps the sign of a - b, so both ends need folding: 350 and 10 give 340,
        // then -20, and the result is 20; 10 and 350 give -340, then 20.
        float d = (a - b) % 360f;
        if (d > 180f)
            d -= 360f;
        if (d < -180f)
            d += 360f;
        return MathF.Abs(d);
    }

    [Fact]
    public void AWallBehindTheHero_PullsTheCameraInAtOnce_AndItEasesBackOutWithinHalfASecond()
    {
        SceneObject wall = null!;
        // One unit thick around z = -3.5, so the face towards the hero is at -3 and the camera's
        // full distance would put it in or behind the wall.
        var f = new Fixture(s => wall = Box(s, "Wall", new Vector3(0, 10, -3.5f), new Vector3(30, 20, 1), Layers.Buildings));
        f.Host.Frame();
        Assert.InRange(f.Orbit.CurrentDistance, 1f, 2.8f);
        Assert.False(f.EyeInsideGeometry());
        // The eye must keep at least its own radius clear of the face, not merely be on the right
        // side of it.
        Assert.True(f.Eye.Z > -3f + f.Orbit.cameraRadius, $"camera at z {f.Eye.Z}, the wall's face at -3");

        // Moves the wall far out of reach. One frame later the camera must still be short of its
        // full distance, and half a second later it must be there to three decimals.
        wall.Transform.Position = new Vector3(0, 10, -40);
        f.Host.Frame();
        Assert.True(f.Orbit.CurrentDistance < f.Orbit.distance, "it eases out, not jumps");
        f.Host.RunFor(0.5f);
        Assert.Equal(f.Orbit.distance, f.Orbit.CurrentDistance, 3);
    }

    /// <summary>
    /// The gap is measured from the hero's origin back to the wall's face: 0.3 puts the face at z =
    /// -0.3, and -0.1 puts it at +0.1, so the origin itself is inside the wall. The roof row does
    /// not use it.
    /// </summary>
    [Theory]
    [InlineData("back to a wall", 0.3f)]
    [InlineData("half inside a wall, as a web line leaves him", -0.1f)]
    [InlineData("under a low roof", 0f)]
    public void TheCamera_NeverStandsInsideAWall_WhereverTheHeroStands(string where, float gap)
    {
        var f = new Fixture(s =>
        {
            // A slab 0.4 thick centred at 2.3 has its underside at 2.1, a little above the hero's
            // head.
            if (where.StartsWith("under", StringComparison.Ordinal))
                Box(s, "Roof", new Vector3(0, 2.3f, -2), new Vector3(20, 0.4f, 20), Layers.Buildings);
            else
                Box(s, "Wall", new Vector3(0, 10, -0.5f - gap), new Vector3(30, 20, 1), Layers.Buildings);
        });
        // Looks at each of the 60 frames, since a camera that passes through the wall while it
        // settles would still pass a check made at the end.
        for (int i = 0; i < 60; i++)
        {
            f.Host.Frame();
            Assert.False(f.EyeInsideGeometry(), $"{where}: inside at frame {i}, camera at {f.Eye}");
        }
    }

    /// <summary>
    /// Each row holds a description, the tree's position and whether the tree must be marked. The
    /// last two trees guard against marking too much: one is beside the line and one is beyond the
    /// hero.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Occluders => new()
    {
        { "a trunk on the sight line", new Vector3(0, 0, -2.5f), true },
        { "a crown on the sight line, its trunk off it", new Vector3(1.2f, 0, -3.5f), true },
        { "a tree beside the line", new Vector3(4f, 0, -3f), false },
        { "a tree in front of the hero", new Vector3(0, 0, 3f), false },
    };

    [Theory]
    [MemberData(nameof(Occluders))]
    public void ATreeBetweenCameraAndHero_IsMarked_AndTheCameraDoesNotPullInForIt(string what, Vector3 at, bool marked)
    {
        SceneObject tree = null!;
        var f = new Fixture(s => tree = Tree(s, "Tree", at));
        f.Host.Frame();
        Assert.Equal(marked, f.View.Occluders.Objects.Contains(tree));
        // Two renderers belong to the tree, the trunk's on the tree itself and the crown's on its
        // child. Both must be listed even when only one of them crosses the line, so that the tree
        // is treated as a whole.
        if (marked)
            Assert.Equal(2, f.View.Occluders.Renderers.Count(r => r.Owner == tree || r.Owner.Transform.Parent == tree.Transform));
        // The trunk has a collider too, yet it must not shorten the camera's distance the way a
        // wall does.
        Assert.True(f.Orbit.CurrentDistance > f.Orbit.distance - 0.01f, $"{what}: pulled in to {f.Orbit.CurrentDistance}");
    }

    [Fact]
    public void AnEnemyInTheWay_IsMarkedWithItsParts_AndLeftUnmarkedOnceItSteppedAside()
    {
        SceneObject enemy = null!;
        var f = new Fixture(s =>
        {
            enemy = CharacterFixture.Enemy(s, "Enemy", new Vector3(0, 0, -2f));
            enemy.Layer = Layers.Enemy;
            enemy.AddComponent<CapsuleCollider>(c => { c.Height = 1.8f; c.Radius = 0.4f; c.Center = new Vector3(0, 0.9f, 0); });
            // The torso is a child with its own renderer: the enemy is listed as the object, and
            // its part must turn up among the renderers.
            var torso = s.CreateObject("Torso", enemy);
            torso.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
            torso.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = Bark; });
        });
        f.Host.Frame();
        Assert.Contains(enemy, f.View.Occluders.Objects);
        Assert.Contains(f.View.Occluders.Renderers, r => r.Owner.Name == "Torso");
        enemy.Transform.Position = new Vector3(6, 0, -2);
        // Without this the agent could move the enemy again during the next frame, and the test
        // needs it to stay aside.
        enemy.GetComponent<NavAgent>()!.Enabled = false;
        f.Host.Frame();
        Assert.DoesNotContain(enemy, f.View.Occluders.Objects);
    }

    [Fact]
    public void AfterAWebLine_TheCameraIsBackBehindTheHeroWithinHalfASecond()
    {
        DrawLine web = null!;
        var f = new Fixture(s =>
        {
            // The near face is at z = 20, straight ahead of a hero who faces +Z, which gives the
            // web line something to hit.
            Box(s, "Facade", new Vector3(0, 15, 20.5f), new Vector3(40, 30, 1), Layers.Buildings);
            var hand = s.FindByName("Hero")!.CreateChild("Hand");
            hand.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0);
            var o = s.CreateObject("Web");
            o.AddComponent<LineRenderer>();
            web = o.AddComponent<DrawLine>(d =>
            {
                d.player = s.FindByName("Hero");
                d.origin = hand.Transform;
            });
        }, body: true);
        web.spiderButtonPressed();
        Assert.True(f.Host.RunUntil(() => f.Hero.GetComponent<PlayerController>()!.IsCarried, 3f));
        // The player swung the camera round while the web carried the hero.
        f.Orbit.yaw += 120f;
        // The line's arrival and the end of the carry are two separate states, so both are
        // awaited; the half second for the camera counts from the later one.
        Assert.True(f.Host.RunUntil(() => web.isStop, 6f), "the web line arrived");
        Assert.True(f.Host.RunUntil(() => !f.Hero.GetComponent<PlayerController>()!.IsCarried, 1f));
        f.Host.RunFor(0.5f);
        // The yaw was turned 120 degrees away during the flight, so being within 3 degrees of the
        // hero's heading shows that the camera came back by itself.
        Assert.InRange(AngleBetween(f.Yaw, f.HeroYaw), 0f, 3f);
        Assert.False(f.EyeInsideGeometry());
        Assert.True(f.Orbit.CurrentDistance > f.Orbit.distance - 0.05f, $"distance {f.Orbit.CurrentDistance}");
    }

    [Fact]
    public void AfterAKnockDown_TheCameraIsBackBehindTheHeroWithinHalfASecond()
    {
        // The wall's face is at z = -2.5 and the tumble throws the hero towards it, so the camera
        // has to recover in a narrow space.
        var f = new Fixture(s => Box(s, "Wall", new Vector3(0, 10, -3f), new Vector3(30, 20, 1), Layers.Buildings), body: true);
        var hero = f.Hero.GetComponent<PlayerController>()!;
        hero.Tumble(new Vector3(0, 2f, -3f));
        f.Host.RunFor(0.3f);
        // Set while the hero is still down, so a camera that merely kept its yaw would fail.
        f.Orbit.yaw = 150f;
        Assert.True(f.Host.RunUntil(() => !hero.IsTumbling, 5f), "the hero stood up");
        f.Host.RunFor(0.5f);
        Assert.InRange(AngleBetween(f.Yaw, f.HeroYaw), 0f, 3f);
        Assert.False(f.EyeInsideGeometry());
        // The full distance cannot be expected with a wall this near. The test instead asks that
        // the distance reached is settled: one second later it must be the same to two decimals.
        float room = f.Orbit.CurrentDistance;
        f.Host.RunFor(1f);
        Assert.Equal(room, f.Orbit.CurrentDistance, 2);
    }

    [Fact]
    public void TurningTheCameraWhileItRecovers_LeavesItWhereThePlayerTurnedIt()
    {
        var f = new Fixture();
        f.Orbit.yaw = 90f;
        f.Orbit.Recover();
        f.Host.Frame();
        // The second stick turns the camera. One frame of it must end the recovery, although the
        // yaw is still on its way back from 90.
        f.Host.Input.SetSticks(Vector2.Zero, new Vector2(1f, 0f));
        f.Host.Frame();
        f.Host.Input.SetSticks(Vector2.Zero, Vector2.Zero);
        Assert.False(f.Orbit.IsRecovering);
        // Read after the stick's frame, so the turn made by the player is included and only later
        // drift would fail.
        float yaw = f.Yaw;
        f.Host.RunFor(0.5f);
        Assert.Equal(yaw, f.Yaw, 3);
    }

    /// <summary>
    /// Target positions relative to a hero at the origin facing +Z. The last row adds a wall whose
    /// face is 1.5 behind him, so the framing has to work with a shortened camera.
    /// </summary>
    public static TheoryData<string, Vector3, bool> LockCases => new()
    {
        { "straight ahead", new Vector3(0, 0, 8), false },
        { "close ahead", new Vector3(0.3f, 0, 2.2f), false },
        { "ahead to the right", new Vector3(3, 0, 3), false },
        { "ahead to the left", new Vector3(-4, 0, 6), false },
        { "far off", new Vector3(2, 0, 16), false },
        { "ahead, a wall close behind the hero", new Vector3(0, 0, 6), true },
    };

    [Theory]
    [MemberData(nameof(LockCases))]
    public void ALock_KeepsHeroAndTargetInsideTheFreeMiddle_LeftAndRightOfEachOther(string where, Vector3 target, bool wall)
    {
        SceneObject enemy = null!;
        var f = new Fixture(s =>
        {
            AddLockOn(s);
            enemy = CharacterFixture.Enemy(s, "Enemy", target);
            // Keeps the enemy at the row's position for the two seconds the camera gets to settle.
            enemy.GetComponent<NavAgent>()!.Enabled = false;
            if (wall)
                Box(s, "Wall", new Vector3(0, 10, -2f), new Vector3(30, 20, 1), Layers.Buildings);
        });
        var lockOn = f.Hero.GetComponent<LockOn>()!;
        lockOn.TurnOn();
        // Without a target the camera would just follow the hero, and the check below would say
        // nothing about the lock.
        Assert.NotNull(lockOn.CurrentTarget);
        f.Host.RunFor(2f);

        var min = HeroControls.FreeAreaMin;
        var max = HeroControls.FreeAreaMax;
        foreach (var (name, o) in new[] { ("hero", f.Hero), ("target", enemy) })
        {
            // Chest height stands for each figure, and dividing by the screen's size brings the
            // point to the 0 to 1 scale of the free area. A positive Z is required as well,
            // because a point behind the camera can also project to a place on the screen.
            var p = f.View.WorldToScreenPoint(o.Transform.Position + Vector3.UnitY * f.Orbit.chestHeight);
            var n = new Vector2(p.X / App.ScreenWidth, p.Y / App.ScreenHeight);
            Assert.True(p.Z > 0 && n.X >= min.X && n.X <= max.X && n.Y >= min.Y && n.Y <= max.Y, $"{where}: the {name} at {n}, the free area {min} to {max}");
        }
        Assert.False(f.EyeInsideGeometry());
    }

    static void AddLockOn(Scene s) => s.FindByName("Hero")!.AddComponent<LockOn>();
}
