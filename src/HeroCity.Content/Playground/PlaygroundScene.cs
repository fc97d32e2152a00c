/*
 * Builds the whole playground in one pass: light and cameras, ground and walls, falling crates,
 * the ball with its blast, music, the click-driven agent and the screen controls. Behaviour lives
 * in components such as ExplosionPulse, ClickToMove and DraggableKnob; the code here creates their
 * objects and hands them references. Whatever a component refers to therefore has to be created
 * before it. Walls supplies the obstacle layout, and BuildUi adds the canvas last, sharing nothing
 * with the world but the scene.
 */
using System.Numerics;
using HeroCity.Content.Sounds;
using HeroCity.Engine;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content.Playground;

/// <summary>
/// The engine's services side by side: boxes that fall and stack, a ball thrown by a blast every few seconds,
/// an agent that walks round obstacles to clicked points, a looping sound, a radial gauge, a draggable knob and a
/// free-look camera on L.
/// </summary>
public static class PlaygroundScene
{
    public static void Build(Scene scene)
    {
        StageFactory.Daylight(scene);
        SceneClips.AddHolder(scene);
        StageFactory.MainCamera(scene, new Vector3(0, 16, -24), new Vector3(0, 1, 2), 55f);
        // L swaps to a free-look camera (right mouse button looks, U lifts it high) and back.
        var look = StageFactory.MainCamera(scene, new Vector3(0, 6, -14), new Vector3(0, 1, 2), 60f);
        // The same factory made the main camera, so this second one gets its own name and tag; a
        // search for the main camera then doesn't have two candidates.
        look.Owner.Name = "LookCamera";
        look.Owner.Tag = "Untagged";
        look.Depth = 2;
        look.Owner.AddComponent<LookCamera>();
        look.Owner.SetActive(false);
        // The toggle sits on its own object because the camera it switches on starts inactive.
        scene.CreateObject("LookCameraToggle").AddComponent<LookCameraToggle>(t => t.lookCamera = look.Owner);

        var grass = new Material("Playground Ground", Color.Hex("#6E8F5A"));
        var stone = new Material("Playground Wall", Color.Hex("#B8AE9C"));
        var crate = new Material("Playground Crate", Color.Hex("#C98B4B"));
        var ballMat = new Material("Playground Ball", Color.Hex("#D9412E"));
        var agentMat = new Material("Playground Agent", Color.Hex("#2F6BFF"));
        var markerMat = new Material("Playground Marker", Color.Hex("#FFD24A")) { Unlit = true };

        var ground = scene.CreateObject("Ground");
        ground.Layer = Layers.Ground;
        ground.Transform.LocalScale = new Vector3(60, 1, 60);
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Plane; r.Material = grass; r.IsStatic = true; });
        ground.AddComponent<GroundCollider>(g => g.Size = new Vector2(1, 1));

        // Walls carry the obstacle mark for navigation; the crates below get a plain collider
        // without it.
        foreach (var (pos, size) in Walls)
        {
            var w = StageFactory.Box(scene, "Wall", pos, size, stone);
            w.Layer = Layers.Buildings;
            w.AddComponent<BoxCollider>(c => c.IsNavObstacle = true);
        }

        // A loose pile that falls and settles into stacks.
        for (int i = 0; i < 12; i++)
        {
            // Three columns 1.05 apart leave a 0.05 gap between unit crates, and each crate starts
            // 1.3 above the one before, so none overlap at the start. Crate 0 is at (-8, 4, 6) and
            // crate 5 at (-5.9, 10.5, 6.3). The 0.3 shift on odd crates makes the columns land
            // unevenly. They must not be static, since they move.
            var b = StageFactory.Box(scene, "Crate", new Vector3(-8 + (i % 3) * 1.05f, 4 + i * 1.3f, 6 + (i % 2) * 0.3f), Vector3.One, crate, isStatic: false);
            b.AddComponent<BoxCollider>();
            b.AddComponent<RigidBody>(r => r.Mass = 5f);
        }

        var ball = scene.CreateObject("Ball");
        ball.Transform.Position = new Vector3(6, 1, 4);
        ball.Transform.LocalScale = new Vector3(1.4f);
        ball.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Sphere; r.Material = ballMat; });
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<RigidBody>(r => r.Mass = 3f);
        ball.AddComponent<BlobShadow>(s => s.Radius = 0.9f);

        var bank = SoundBank.Shared;
        var blast = scene.CreateObject("Blast");
        // The blast lies low and to one side of the ball, which starts 1 further along X and Z and
        // 0.8 higher, so a push away from this point lifts the ball as well as driving it
        // sideways. Moving either one changes the throw.
        blast.Transform.Position = new Vector3(5, 0.2f, 3);
        // The source stays silent when the scene starts; its clip goes to ExplosionPulse as bang
        // instead of being set here.
        var blastSound = blast.AddComponent<AudioSource>(a => { a.PlayOnEnable = false; a.Volume = 0.8f; });
        var sparks = blast.AddComponent<ParticleEmitter>(e =>
        {
            // A zero rate means no steady stream, so sparks depend on ExplosionPulse, which
            // receives this emitter as flash.
            e.Rate = 0;
            e.Capacity = 200;
            e.Lifetime = 1.1f;
            e.Speed = 8f;
            e.Spread = 70f;
            e.StartSize = 0.5f;
            e.EndSize = 1.4f;
            e.StartColor = Color.Hex("#FFC04A");
            // The last two digits are the alpha: at zero, each spark fades out while it grows from
            // 0.5 to 1.4, instead of vanishing at full strength.
            e.EndColor = Color.Hex("#50505000");
            e.Gravity = 0.3f;
            e.Additive = true;
        });
        blast.AddComponent<ExplosionPulse>(p => { p.sound = blastSound; p.bang = bank.Get(SoundNames.Explosion); p.flash = sparks; });

        var music = scene.CreateObject("Music");
        music.AddComponent<AudioSource>(a => { a.Clip = bank.Get(SoundNames.GameplayLoop); a.Loop = true; a.Volume = 0.35f; });

        var agentObj = scene.CreateObject("Agent");
        agentObj.Transform.Position = new Vector3(-4, 1, -6);
        agentObj.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Capsule; r.Material = agentMat; });
        var agent = agentObj.AddComponent<NavAgent>(a => { a.Speed = 5f; a.StoppingDistance = 0.2f; });
        agentObj.AddComponent<BlobShadow>(s => s.Radius = 0.6f);
        var marker = scene.CreateObject("Target Marker");
        marker.Transform.LocalScale = new Vector3(0.8f, 0.05f, 0.8f);
        marker.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = markerMat; });
        // Hidden at first, as there is no target yet; ClickToMove holds the reference.
        marker.SetActive(false);
        scene.CreateObject("Click To Move").AddComponent<ClickToMove>(c => { c.agent = agent; c.marker = marker; });
        scene.CreateObject("Escape To Menu").AddComponent<EscapeToMainMenu>();

        BuildUi(scene);
    }

    /// <summary>
    /// Each centre is at half the wall's height, so the walls stand on the ground at zero. The
    /// first covers X -6 to 6 and Z -1.5 to -0.5, the second X -6.5 to -5.5 and Z -10.5 to -1.5, so
    /// they meet in a closed corner. The agent starts inside it at (-4, -6) and has to go round to
    /// reach the crates near Z 6. The third stands free.
    /// </summary>
    static readonly (Vector3 pos, Vector3 size)[] Walls =
    {
        (new Vector3(0, 1.5f, -1), new Vector3(12, 3, 1)),
        (new Vector3(-6, 1.5f, -6), new Vector3(1, 3, 9)),
        (new Vector3(9, 1.5f, -7), new Vector3(6, 3, 1)),
    };

    static void BuildUi(Scene scene)
    {
        var canvas = Canvas(scene);
        Text(canvas, "Title", "PLAYGROUND", TopLeft, new Vector2(900, 90), new Vector2(40, -30), 60, TextAlign.Left, Palette.TitleGold, bold: true);
        Text(canvas, "Hint", "Click the ground to send the agent · drag the knob", TopLeft, new Vector2(1200, 60), new Vector2(40, -115), 34, TextAlign.Left, Palette.TextLight);

        var gaugeBack = Image(canvas, "GaugeBack", BottomRight, new Vector2(220, 220), new Vector2(-60, 200), Palette.BarBack, Sprites.Ring(0.3f));
        // The fill has the same size and ring sprite as its backing and is centred on it, so the
        // part not filled shows the backing colour.
        var gauge = Image(gaugeBack.Owner, "Gauge", Center, new Vector2(220, 220), Vector2.Zero, Palette.Accent, Sprites.Ring(0.3f));
        gauge.FillMethod = FillMethod.Radial;
        var readout = Text(gaugeBack.Owner, "GaugeText", "50%", Center, new Vector2(200, 80), Vector2.Zero, 44, color: Palette.TextLight, bold: true);

        var track = Image(canvas, "KnobTrack", BottomRight, new Vector2(420, 24), new Vector2(-40, 90), Palette.BarBack, Sprites.RoundedPanel(10));
        // As a child of the track with no offset, the knob starts at the track's middle, in
        // keeping with the 50% first shown in the readout.
        var knob = Image(track.Owner, "Knob", Center, new Vector2(70, 70), Vector2.Zero, Palette.TextLight, Sprites.Circle);
        knob.Owner.AddComponent<DraggableKnob>(k =>
        {
            k.track = track.Owner.GetComponent<UiRect>();
            k.gauge = gauge;
            k.readout = readout;
        });
    }
}
