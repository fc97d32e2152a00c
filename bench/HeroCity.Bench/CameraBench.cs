using System.Numerics;
using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Game.State.Shared;
using HeroCity.Kits.Characters;
using HeroCity.Kits.Locomotion;

namespace HeroCity.Bench;

/// <summary>
/// Plays every winning script (scripts/win) headless with the play camera running and counts, frame by frame, the
/// frames where the camera stands inside solid geometry (any solid collider but a character's, or a building's box)
/// and the frames where the hero is hidden: the segment from the camera to his chest crosses a solid collider that is
/// not drawn faded. "crossed" also counts what is faded. Frames count while a camera that follows the hero renders.
/// </summary>
public sealed class CameraBench : IBenchScenario
{
    const int MaxFrames = 60 * 60 * 10;

    /// <summary>Radius the camera's own spot is tested with: its near plane.</summary>
    const float EyeRadius = 0.1f;

    public string Name => "camera";

    public void Run(BenchReport report)
    {
        var folder = FindScripts();
        if (folder == null)
        {
            Console.WriteLine("   no scripts/win folder found above " + AppContext.BaseDirectory);
            return;
        }
        var total = new Tally();
        // HEROCITY_BENCH_SCRIPTS=level-03,mission-05 plays only those.
        var only = Environment.GetEnvironmentVariable("HEROCITY_BENCH_SCRIPTS")?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var file in Directory.GetFiles(folder, "*.txt").OrderBy(f => f, StringComparer.Ordinal))
        {
            if (only is { Length: > 0 } && !only.Contains(Path.GetFileNameWithoutExtension(file)))
                continue;
            var (tally, failure) = Play(File.ReadAllText(file));
            Console.WriteLine($"   {Path.GetFileNameWithoutExtension(file)}: {tally.Frames} frames, inside geometry {tally.Inside}, hero hidden {tally.HiddenPercent:0.00}% (crossed {tally.CrossedPercent:0.00}%){(failure == null ? "" : ", script failed: " + failure)}");
            total.Add(tally);
        }
        Console.WriteLine($"camera: {total.Frames} frames, inside geometry {total.Inside}, hero hidden {total.HiddenPercent:0.00}%");
    }

    /// <summary>scripts/win in the working folder or above the bench's build.</summary>
    static string? FindScripts()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var win = Path.Combine(dir.FullName, "scripts", "win");
                if (Directory.Exists(win))
                    return win;
            }
        }
        return null;
    }

    static (Tally, string?) Play(string script)
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create(), Mute = true });
        var runner = new InputScriptRunner(InputScript.Parse(script), null);
        host.BeforeFrame = runner.BeforeFrame;
        host.Runtime.Loader.Load(SceneNames.MainMenu);
        var tally = new Tally();
        var probe = new Probe();
        for (int i = 0; i < MaxFrames && !host.Runtime.QuitRequested; i++)
        {
            host.Frame();
            probe.Sample(ref tally);
        }
        return (tally, runner.Failure ?? (runner.Finished ? null : "did not finish"));
    }

    struct Tally
    {
        public int Frames;
        public int Inside;
        public int Hidden;
        public int Crossed;

        public readonly double HiddenPercent => Frames == 0 ? 0 : 100.0 * Hidden / Frames;

        public readonly double CrossedPercent => Frames == 0 ? 0 : 100.0 * Crossed / Frames;

        public void Add(Tally t)
        {
            Frames += t.Frames;
            Inside += t.Inside;
            Hidden += t.Hidden;
            Crossed += t.Crossed;
        }
    }

    sealed class Probe
    {
        readonly List<Collider> overlaps = new();
        readonly List<RaycastHit> hits = new();

        public void Sample(ref Tally tally)
        {
            var cam = Camera.Main;
            var orbit = cam?.GetComponent<OrbitCamera>();
            if (cam == null || orbit == null || !orbit.IsActiveAndEnabled || orbit.target == null || !orbit.target.Owner.IsAlive)
                return;
            var hero = orbit.target;
            var eye = cam.Transform.Position;
            tally.Frames++;
            Physics.OverlapSphere(eye, EyeRadius, overlaps, Physics.AllLayers, includeTriggers: false);
            foreach (var c in overlaps)
            {
                if (IsGeometry(c, hero))
                {
                    tally.Inside++;
                    break;
                }
            }
            var chest = hero.Position + Vector3.UnitY * orbit.chestHeight;
            var d = chest - eye;
            float len = d.Length();
            if (len < 1e-3f)
                return;
            Physics.SphereCastAll(eye, 0.02f, d / len, len, hits);
            bool crossed = false, hidden = false;
            foreach (var h in hits)
            {
                if (!IsGeometry(h.Collider, hero) && !IsCharacter(h.Collider))
                    continue;
                if (Under(h.Collider.Transform, hero))
                    continue;
                crossed = true;
                if (!cam.Occluders.Covers(h.Collider.Owner))
                    hidden = true;
            }
            if (crossed)
                tally.Crossed++;
            if (hidden)
                tally.Hidden++;
        }

        /// <summary>Solid world: not a character (they move into the camera's way and are faded), not the hero's own powers.</summary>
        static bool IsGeometry(Collider c, Transform hero) =>
            !c.IsTrigger && c.Owner.Layer != Layers.Effects && !IsCharacter(c) && !Under(c.Transform, hero);

        static bool IsCharacter(Collider c) => c.GetComponentInParent<CharacterBase>() != null;

        static bool Under(Transform t, Transform root)
        {
            for (var p = t; p != null; p = p.Parent)
            {
                if (p == root)
                    return true;
            }
            return false;
        }
    }
}
