using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Content.City;
using HeroCity.Content.Sounds;
using HeroCity.Engine;
using HeroCity.Game;

namespace HeroCity.Content;

/// <summary>
/// The briefing flights: for each mission with a cut scene, a camera that sweeps over the threat while the briefing
/// is typed as a subtitle, then hands over to the level. Level 4's ends with the blast at the jail wall.
/// </summary>
public static class MissionCutScenes
{
    /// <summary>
    /// The cut-scene list with only the stored mission's flight in it: no other can play before the scene is
    /// loaded again, and every change of mission (next, replay, restart) loads it again.
    /// </summary>
    public static SceneObject?[] Build(Scene scene, CityLayout city)
    {
        var root = scene.CreateObject("CutScenes");
        var entries = new SceneObject?[MissionTable.Missions.Length];
        int level = scene.Runtime.Prefs.GetInt(PrefKeys.LevelNo, PrefKeys.LevelNoDefault);
        int entry = MissionFacts.CutSceneEntry(level);
        if (entry != MissionFacts.NoCutScene)
            entries[entry] = BuildOne(scene, root, city, MissionTable.Missions[level - 1]);
        return entries;
    }

    static SceneObject BuildOne(Scene scene, SceneObject parent, CityLayout city, Mission m)
    {
        var cut = parent.CreateChild($"CutScene {m.Level}");
        var centre = MissionPlaces.FightCentre(city, m);
        var (start, _) = MissionPlaces.Start(city, m);

        var cam = cut.CreateChild("CutCamera");
        cam.AddComponent<Camera>(c =>
        {
            c.Depth = 10;
            c.FieldOfView = 50f;
            c.FarClip = 900f;
        });

        // Stand-ins show the threat while the real level group is still switched off.
        for (int i = 0; i < m.Enemies.Length; i++)
        {
            var actor = cut.CreateChild($"Actor {i + 1}");
            float a = i * MathF.Tau / Math.Max(1, m.Enemies.Length);
            actor.Transform.Position = centre + (m.Enemies.Length == 1 ? Vector3.Zero : new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * (m.OnHostageRoof ? 3.5f : 6f));
            actor.Transform.Rotation = MathUtil.FromEulerDegrees(0, a * MathUtil.Rad2Deg + 180f, 0);
            HumanoidRig.Build(actor, EnemyLooks.For(m.Enemies[i]), EnemyTypes.Get(m.Enemies[i]).Bulk);
            actor.AddComponent<Animator>(an => an.Controller = CharacterControllers.Enemy);
        }

        var flight = cut.AddComponent<CutSceneFlight>(f =>
        {
            f.cameraObject = cam;
            f.duration = MissionTable.FlightSeconds;
            f.points = FlightPoints(centre, start);
            f.lookAt = new[] { centre, centre, centre + new Vector3(0, 1, 0), centre + new Vector3(0, 1.2f, 0) };
        });

        var manager = cut.AddComponent<cutscenManager>(c => c.currentScene = cut);
        if (m.Level == 4)
        {
            var bang = BlastAtJailWall(scene, cut, city);
            var lvl4 = cut.AddComponent<lvl4CutScene>(l =>
            {
                l.currentScene = cut;
                l.Bang = bang;
            });
            flight.cues.Add(new OperationCall(lvl4, nameof(lvl4CutScene.bigBang)));
            flight.cueTimes = new[] { 0.55f };
        }
        // Every briefing flight hands over as the skip button does, so the count-down starts at once.
        flight.onFinished.Add(new OperationCall(manager, nameof(cutscenManager.cutSceneEnd)));
        cut.SetActive(false);
        return cut;
    }

    /// <summary>High and wide, sweeping down to the hero's way in, then in over the enemies.</summary>
    static Vector3[] FlightPoints(Vector3 centre, Vector3 start)
    {
        var toStart = start - centre;
        toStart.Y = 0;
        var dir = toStart.LengthSquared() > 1 ? Vector3.Normalize(toStart) : Vector3.UnitZ;
        var side = Vector3.Cross(Vector3.UnitY, dir);
        return new[]
        {
            centre + side * 45f + dir * 20f + new Vector3(0, 38, 0),
            centre + side * 20f + dir * 35f + new Vector3(0, 24, 0),
            centre - side * 12f + dir * 22f + new Vector3(0, 12, 0),
            centre + dir * 11f + new Vector3(0, 4.5f, 0),
        };
    }

    /// <summary>The blast object of the jail scene: a flash, smoke and a bang, switched on by the cue.</summary>
    static SceneObject BlastAtJailWall(Scene scene, SceneObject cut, CityLayout city)
    {
        var bang = cut.CreateChild("Bang");
        bang.Transform.Position = city.JailYard.JailWallPosition;
        var flash = new Material("Blast Flash", Color.Hex("#FFD27AB0")) { Unlit = true, Transparent = true, Emission = Color.Hex("#FF9A2E") };
        var ball = bang.CreateChild("Fireball");
        ball.Transform.LocalScale = new Vector3(7f);
        ball.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Sphere; r.Material = flash; r.CastsShadow = false; });
        bang.AddComponent<ParticleEmitter>(p =>
        {
            p.Rate = 400;
            p.Looping = false;
            p.Duration = 0.3f;
            p.Capacity = 160;
            p.Lifetime = 1.6f;
            p.Speed = 9f;
            p.Spread = 80f;
            p.StartSize = 1.6f;
            p.EndSize = 4f;
            p.StartColor = Color.Hex("#FFB040");
            p.EndColor = Color.Hex("#3A3A3A00");
            p.Gravity = -1f;
        });
        var sound = bang.AddComponent<AudioSource>(a =>
        {
            a.Clip = SoundBank.Shared.Get(SoundNames.Explosion);
            a.PlayOnEnable = false;
            a.Volume = 1f;
            // Heard from where it goes off, and loud well beyond the cut-scene camera: it is a big blast.
            a.SpatialBlend = 1f;
            a.MinDistance = 30f;
            a.MaxDistance = 500f;
        });
        bang.AddComponent<bigBang>(b =>
        {
            b.radius = Abilities.BlastCivilians.Radius;
            b.power = Abilities.BlastCivilians.Power;
            b.civilians = Abilities.BlastCivilians.Build(scene, bang.Transform.Position);
            b.blast = sound;
        });
        bang.SetActive(false);
        return bang;
    }
}
