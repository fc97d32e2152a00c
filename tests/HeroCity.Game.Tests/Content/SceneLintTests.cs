using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Content;

/// <summary>
/// Builds every scene of the catalog headless and checks what scene data must hold. Each problem is one line naming
/// the scene and the object, so a failure lists everything wrong at once.
/// </summary>
public sealed class SceneLintTests
{
    /// <summary>The missions scene builds the level "levelno" names; a few levels stand for all ten.</summary>
    static readonly int[] MissionLevels = [1, 4, 8];

    /// <summary>
    /// Copies Cases into the form xUnit takes, so each scene and level pair runs and fails as a
    /// test of its own.
    /// </summary>
    public static TheoryData<string, int> SceneCases()
    {
        var data = new TheoryData<string, int>();
        foreach (var (name, level) in Cases())
            data.Add(name, level);
        return data;
    }

    static IEnumerable<(string Name, int Level)> Cases()
    {
        foreach (var e in GameCatalog.Create().Entries)
        {
            if (e.Name == SceneNames.Missions)
            {
                // The missions scene yields one case per sample level, here 1, 4 and 8, since its
                // contents depend on the stored level.
                foreach (int level in MissionLevels)
                    yield return (e.Name, level);
            }
            else if (e.Name == SceneNames.MissionsLoading)
            {
                // The Missions button stores a mission before it opens this scene.
                yield return (e.Name, MissionLevels[0]);
            }
            else
            {
                // Level 0 means that no level is stored before loading, and the lint text then
                // carries no level suffix.
                yield return (e.Name, 0);
            }
        }
    }

    /// <summary>Loads the scene (setting "levelno" first when <paramref name="level"/> is not 0) and runs half a second.</summary>
    static HeadlessHost Run(string name, int level)
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        if (level != 0)
            host.Runtime.Prefs.SetInt(PrefKeys.LevelNo, level);
        // The preference must be in place by now, because the missions scene reads it to decide
        // what to build.
        host.Load(name);
        host.Frames(30);
        return host;
    }

    [Theory]
    [MemberData(nameof(SceneCases))]
    public void EveryScene_HoldsItsInvariants(string name, int level)
    {
        var host = Run(name, level);
        var problems = Lint(host.Runtime, level == 0 ? "" : $" (levelno {level})");
        // Logged lines are read after the frames have run, so warnings raised during start-up or
        // the first half second are included.
        problems.AddRange(LoggedProblems(host.Runtime, name));
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>A scene with one fault of each kind: the lint must name every one, and nothing that is sound.</summary>
    [Fact]
    public void Lint_NamesEachFault_AndPassesSoundObjects()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            var canvas = UiFactory.Canvas(s, "Hud");
            var button = s.CreateObject("Under Canvas", canvas).AddComponent<UiButton>();
            button.Wire(canvas.GetComponent<Canvas>()!, "NoSuchOperation");
            s.CreateObject("Loose Button").AddComponent<UiButton>();
            s.CreateObject("Flat Trigger").AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new(2, 0, 2); });
            s.CreateObject("Good Trigger").AddComponent<SphereCollider>(c => c.IsTrigger = true);
            s.CreateObject("No Mesh").AddComponent<MeshRenderer>(r => r.Material = new Material("M", Color.White));
            s.CreateObject("No Material").AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Cube);
            var bodiless = s.CreateObject("Bodiless");
            bodiless.AddComponent<CapsuleCollider>();
            bodiless.AddComponent<AIController>();
            var wave = new AnimationClip("wave", 1f, false).AddEvent(0.5f, "NoSuchHook");
            s.CreateObject("Dancer").AddComponent<Animator>(a => a.Controller = new AnimatorController("Dance").AddState("Wave", wave));
            s.CreateObject("Camera A").AddComponent<Camera>();
            s.CreateObject("Camera B").AddComponent<Camera>();
            s.CreateObject("Camera C").AddComponent<Camera>(c => c.Depth = 1);
            s.CreateObject("Loose Reveal").AddComponent<ObjectiveReveal>();
        }, "Faulty");
        host.Frame();
        Assert.Contains("Faulty: warning logged: Loose Reveal/ObjectiveReveal: handler is not set; that step is skipped.", LoggedProblems(host.Runtime, "Faulty"));
        var problems = Lint(host.Runtime, "");
        Assert.Equal(
        [
            "Faulty/Under Canvas: button calls Canvas.NoSuchOperation, which is no operation",
            "Faulty/Loose Button: button is not under a Canvas, so it is never drawn or clicked",
            "Faulty/Flat Trigger: BoxCollider trigger has no volume (size <2, 0, 2>), so nothing can enter it",
            "Faulty/No Mesh: MeshRenderer without a mesh",
            "Faulty/No Material: MeshRenderer without a material",
            "Faulty/Bodiless: AIController has no rigid body",
            "Faulty/Dancer: clip wave calls NoSuchHook, which no component of the object has",
            "Faulty: cameras Camera A, Camera B are enabled with the same depth 0",
            "Faulty: no AudioClipsSource holder, so the scene's named sounds play nothing",
        ], problems);
    }

    /// <summary>Warning and error lines: a missing designer reference is reported as a warning, so both count.</summary>
    static IEnumerable<string> LoggedProblems(Runtime rt, string scene) =>
        rt.Log.Capture.Lines
            .Where(l => l.Level >= LogLevel.Warning && !GameCatalog.IsDeliberateError(l))
            .Select(l => $"{scene}: {(l.Level == LogLevel.Error ? "error" : "warning")} logged: {l.Text}");

    /// <summary>Every problem in the loaded scenes, one line each naming the scene and the object.</summary>
    static List<string> Lint(Runtime rt, string suffix)
    {
        var problems = new List<string>();
        foreach (var scene in rt.LoadedScenes)
        {
            foreach (var o in scene.Objects)
            {
                // Destroyed objects may still be in the scene's list, so they are passed over
                // here.
                if (o.IsAlive)
                    CheckObject(o, $"{scene.Name}{suffix}/{o.Name}", problems);
            }
        }
        CheckCameras(rt, problems);
        CheckClipHolder(rt, problems);
        return problems;
    }

    static void CheckObject(SceneObject o, string at, List<string> problems)
    {
        foreach (var b in o.GetComponents<UiButton>())
        {
            foreach (var call in b.OnClick)
            {
                if (!call.Target.IsAlive)
                    problems.Add($"{at}: button calls {call.Operation} on a destroyed component");
                else if (!Operations.Exists(call.Target.GetType(), call.Operation))
                    problems.Add($"{at}: button calls {call.Target.GetType().Name}.{call.Operation}, which is no operation");
            }
            if (o.GetComponentInParent<Canvas>() == null)
                problems.Add($"{at}: button is not under a Canvas, so it is never drawn or clicked");
        }
        foreach (var c in o.GetComponents<Collider>())
        {
            var size = c.Bounds.Size;
            if (c.IsTrigger && !(size.X > 0 && size.Y > 0 && size.Z > 0))
                problems.Add($"{at}: {c.GetType().Name} trigger has no volume (size {size}), so nothing can enter it");
        }
        foreach (var r in o.GetComponents<MeshRenderer>())
        {
            if (r.Mesh == null)
                problems.Add($"{at}: MeshRenderer without a mesh");
            if (r.Material == null)
                problems.Add($"{at}: MeshRenderer without a material");
        }
        foreach (var animator in o.GetComponents<Animator>())
            CheckAnimationEvents(o, animator, at, problems);
        if (o.GetComponent<CharacterBase>() is { } character)
        {
            if (o.GetComponent<Collider>() == null)
                problems.Add($"{at}: {character.GetType().Name} has no collider");
            if (o.GetComponent<RigidBody>() == null)
                problems.Add($"{at}: {character.GetType().Name} has no rigid body");
        }
    }

    /// <summary>
    /// A clip's event calls its operation on the components of the animator's own object, found by name only when
    /// the clip plays: every event of every clip the controller can play must name an operation one of them has.
    /// </summary>
    static void CheckAnimationEvents(SceneObject o, Animator animator, string at, List<string> problems)
    {
        if (animator.Controller == null)
            return;
        var types = o.Components.Where(c => !c.IsDestroyed).Select(c => c.GetType()).Distinct().ToList();
        foreach (var clip in animator.Controller.Clips)
        {
            foreach (var e in clip.Events.DistinctBy(e => e.Operation))
            {
                if (!types.Any(t => Operations.Exists(t, e.Operation)))
                    problems.Add($"{at}: clip {clip.Name} calls {e.Operation}, which no component of the object has");
            }
        }
    }

    /// <summary>Two enabled cameras of one depth draw in an order nobody chose.</summary>
    static void CheckCameras(Runtime rt, List<string> problems)
    {
        // Cameras of all loaded scenes are pooled before grouping, so two scenes open together can
        // clash even if each is sound alone.
        var enabled = rt.LoadedScenes.SelectMany(s => s.Objects)
            .Where(o => o.IsAlive)
            .SelectMany(o => o.GetComponents<Camera>())
            .Where(c => c.IsActiveAndEnabled);
        foreach (var g in enabled.GroupBy(c => c.Depth).Where(g => g.Count() > 1))
            problems.Add($"{rt.ActiveScene.Name}: cameras {string.Join(", ", g.Select(c => c.Owner.Name))} are enabled with the same depth {g.Key}");
    }

    /// <summary>Callers play the registered holder's clips, so each scene needs one with every clip assigned.</summary>
    static void CheckClipHolder(Runtime rt, List<string> problems)
    {
        var holder = AudioClipsSource.Instance;
        if (holder == null)
        {
            problems.Add($"{rt.ActiveScene.Name}: no AudioClipsSource holder, so the scene's named sounds play nothing");
            // Without a holder there are no fields to read, so the check ends with this single
            // problem.
            return;
        }
        // Reflection picks up public fields declared exactly as AudioClip, so a clip field added
        // later is checked without a change here.
        foreach (var field in typeof(AudioClipsSource).GetFields().Where(f => f.FieldType == typeof(AudioClip)))
        {
            if (field.GetValue(holder) == null)
                problems.Add($"{rt.ActiveScene.Name}/{holder.Owner.Name}: AudioClipsSource.{field.Name} has no clip");
        }
    }

    [Fact]
    public void EveryObjectAnInputScriptClicks_ExistsInSomeScene()
    {
        // Gathers names over all cases first, because a script may click through several scenes;
        // the comparison is case-sensitive.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, level) in Cases())
        {
            var host = Run(name, level);
            foreach (var scene in host.Runtime.LoadedScenes)
            {
                foreach (var o in scene.Objects)
                    names.Add(o.Name);
            }
        }
        // The ad kit draws its cards when an ad shows, over whatever scene is open.
        names.UnionWith(new[] { "AdClose", "AdSkip" });
        var missing = new List<string>();
        // Sorting by file name keeps the failure text in the same order on every file system.
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "scripts"), "*.txt").OrderBy(f => f, StringComparer.Ordinal))
        {
            // Other verbs do not name a clickable object here, so clicks alone are compared with
            // the gathered names.
            foreach (var c in InputScript.Parse(File.ReadAllText(file)).Where(c => c.Verb == ScriptVerb.Click))
            {
                if (!names.Contains(c.Name))
                    missing.Add($"{Path.GetFileName(file)} line {c.Line}: clicks \"{c.Name}\", which no catalog scene holds");
            }
        }
        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }
}
