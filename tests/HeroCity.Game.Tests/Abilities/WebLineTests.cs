/*
 * Checks the web line that the hero shoots at a wall and then travels along. A press casts a ray
 * from the camera through the aim point; a hit stores the target, logs the name and sets isSpider.
 * The line then grows in steps, the hero sets off after a second, and "finished" is logged on
 * arrival. Fixture builds the camera, hero, hand and web, with the wall, a screen in between and a
 * full player controller as options.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Abilities;

public sealed class WebLineTests
{
    sealed class Fixture
    {
        public readonly HeadlessHost Host = new(width: 1920, height: 1080);
        public DrawLine Web = null!;
        public SceneObject Hero = null!;
        public LineRenderer Line = null!;

        public Fixture(bool wall = true, bool layer8Screen = false, bool controller = false)
        {
            Host.Build(s =>
            {
                var cam = s.CreateObject("Main Camera");
                cam.Tag = "MainCamera";
                cam.Transform.Position = new Vector3(0, 1, -2);
                cam.AddComponent<Camera>();
                Hero = AbilityFixture.HeroWithManager(s);
                Hero.AddComponent<RigidBody>(b =>
                {
                    // Gravity is on just when there is a controller, because the ground is built
                    // for that case alone. Without it the hero stays exactly at the origin until
                    // the web moves him, so positions can be compared for equality.
                    b.UseGravity = controller;
                    b.FreezeRotation = true;
                });
                if (controller)
                {
                    Hero.AddComponent<CapsuleCollider>(c =>
                    {
                        c.Height = 1.8f;
                        c.Center = new Vector3(0, 0.9f, 0);
                    });
                    Hero.AddComponent<PlayerController>();
                    // Centre at -0.5 and height 1 put the top of the ground at Y = 0, under the
                    // hero's feet.
                    Box(s, "Ground", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80), Layers.Ground);
                }
                var hand = Hero.CreateChild("Hand");
                hand.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0);
                if (wall)
                    Box(s, "Wall", new Vector3(0, 0, 30), new Vector3(60, 60, 1), Layers.Buildings);
                // Stands at Z = 10, between the camera and the wall, so a ray that did not skip
                // its layer would hit it first.
                if (layer8Screen)
                    Box(s, "Screen", new Vector3(0, 0, 10), new Vector3(60, 60, 1), Layers.Player);
                var webObj = s.CreateObject("Web");
                Line = webObj.AddComponent<LineRenderer>();
                Web = webObj.AddComponent<DrawLine>(d =>
                {
                    d.player = Hero;
                    d.origin = hand.Transform;
                });
            });
            Host.Frame();
        }

        static void Box(Scene s, string name, Vector3 at, Vector3 size, int layer)
        {
            var o = s.CreateObject(name);
            o.Layer = layer;
            o.Transform.Position = at;
            o.AddComponent<BoxCollider>(c => c.Size = size);
        }

        /// <summary>
        /// The query runs again each time it is read, so a wait on Log.Contains sees lines written
        /// after the wait began.
        /// </summary>
        public IEnumerable<string> Log => Host.Runtime.Log.Capture.Lines.Select(l => l.Text);

        public bool Spider => Hero.GetComponent<Animator>()!.GetBool("isSpider");
    }

    /// <summary>
    /// 1920 / 2 = 960 and 1080 * 2 / 3 = 720.
    /// </summary>
    [Fact]
    public void AimPoint_IsHalfTheWidthAndTwoThirdsTheHeight() =>
        Assert.Equal(new Vector2(960, 720), DrawLine.AimPoint(1920, 1080));

    [Fact]
    public void Press_LogsTheHitOnce_GrowsTheLineOn61Steps_ThenCarriesTheHeroAfterASecond()
    {
        var f = new Fixture();
        f.Web.spiderButtonPressed();
        Assert.Equal(new[] { "name\tWall" }, f.Log.Where(l => l.StartsWith("name", StringComparison.Ordinal)));
        Assert.True(f.Spider);
        var target = f.Web.fHitPoint;
        // The wall is 1 m thick around Z = 30, so its near face, where the ray lands, is at 29.5.
        Assert.Equal(29.5f, target.Z, 2);

        // The frame loop runs the line steps; count them by hand instead so the growth is exact.
        f.Web.isPressed = false;
        for (int i = 1; i <= 60; i++)
            f.Web.lineRendererFunc();
        float dist = f.Web.dist;
        // Sixty single-precision steps of 0.1 / 6 stay just short of 1.
        Assert.True(f.Web.counter < 1f);
        Assert.True(Vector3.Distance(f.Line.GetPosition(0), f.Line.GetPosition(1)) < dist);
        // The 61st step takes the counter to 1 or beyond. The line must then end at the full
        // distance and not overshoot it.
        f.Web.lineRendererFunc();
        Assert.True(f.Web.counter >= 1f);
        Assert.Equal(dist, Vector3.Distance(f.Line.GetPosition(0), f.Line.GetPosition(1)), 3);

        f.Web.isPressed = true;
        var start = f.Hero.Transform.Position;
        // 0.95 s is just short of the one-second wait, and the 0.2 s after the second press goes
        // past it. If that press restarted the wait, the hero would still be standing at the
        // start.
        f.Host.RunFor(0.95f);
        Assert.Equal(start, f.Hero.Transform.Position);
        // A second press during the cast keeps the target and logs nothing.
        f.Web.spiderButtonPressed();
        f.Host.RunFor(0.2f);
        Assert.NotEqual(start, f.Hero.Transform.Position);
        Assert.True(f.Hero.GetComponent<RigidBody>()!.IsKinematic);
        Assert.True(f.Spider);

        Assert.True(f.Host.RunUntil(() => f.Log.Contains("finished"), 3f));
        // Measures the whole run on the host's clock, about 1.15 s of which had passed before this
        // wait, so the travel itself takes between one and two seconds.
        Assert.InRange(f.Host.Runtime.Clock.Now, 2.3, 2.8);
        Assert.False(f.Spider);
        Assert.True(Vector3.Distance(target, f.Hero.Transform.Position) < 0.2f);
        // Still one name line after two presses, so the second one cast no new ray that was
        // logged.
        Assert.Single(f.Log, l => l.StartsWith("name", StringComparison.Ordinal));
    }

    [Fact]
    public void AfterArrival_ThePlayerControllerHandsTheBodyBackUpright()
    {
        var f = new Fixture(controller: true);
        var body = f.Hero.GetComponent<RigidBody>()!;
        f.Web.spiderButtonPressed();
        Assert.True(f.Host.RunUntil(() => f.Log.Contains("finished"), 5f));
        // Travel steps scheduled in the last second still arrive and touch the body; once they stop, it is free.
        f.Host.RunFor(1.5f);
        // Steps that arrive late must not log the arrival again.
        Assert.Single(f.Log, l => l == "finished");
        Assert.False(body.IsKinematic);
        // A dot product above 0.999 allows a tilt of about 2.5° at most, so the hero stands
        // upright again after the flight.
        Assert.True(Vector3.Dot(f.Hero.Transform.Up, Vector3.UnitY) > 0.999f);
        Assert.False(f.Hero.GetComponent<PlayerController>()!.IsCarried);
    }

    [Fact]
    public void AimRay_PassesThroughLayerEight()
    {
        var f = new Fixture(layer8Screen: true);
        f.Web.spiderButtonPressed();
        // Had the ray stopped at the nearer box, the line would name Screen instead of Wall.
        Assert.Contains("name\tWall", f.Log);
    }

    [Fact]
    public void Press_WithNothingAimedAt_StartsNoCast()
    {
        var f = new Fixture(wall: false);
        f.Web.spiderButtonPressed();
        // Waits longer than the one second before travel, so a cast started by mistake would have
        // moved the hero by now.
        f.Host.RunFor(1.5f);
        Assert.False(f.Spider);
        Assert.False(f.Web.isPressed);
        Assert.Equal(Vector3.Zero, f.Hero.Transform.Position);
    }
}
