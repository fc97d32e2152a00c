/*
 * Pins down the order and timing of behaviour callbacks as scenes are built, framed, switched on
 * and off, and torn down. Recorder adds each callback, prefixed with its label, to one static
 * list, and the tests compare that list after running host frames. The list outlives a single
 * host, so each test gets its host from NewHost, which empties it first. Idle, Spawner and Thrower
 * cover a behaviour with no callbacks, changes to the scene during the update pass, and a callback
 * that throws.
 */
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Core;

public sealed class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static so that one list shows the interleaving between several objects. It is shared
        /// state: tests that record must not run at the same time.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Label = "";

        protected override void OnCreate() => Calls.Add(Label + ".create");
        protected override void OnEnable() => Calls.Add(Label + ".enable");
        protected override void OnStart() => Calls.Add(Label + ".start");
        protected override void OnUpdate() => Calls.Add(Label + ".update");
        protected override void OnLateUpdate() => Calls.Add(Label + ".late");
        protected override void OnDisable() => Calls.Add(Label + ".disable");
        protected override void OnDestroy() => Calls.Add(Label + ".destroy");
    }

    sealed class Idle : Behaviour
    {
    }

    sealed class Spawner : Behaviour
    {
        public SceneObject? Template;
        public int Frames;

        protected override void OnUpdate()
        {
            // Spawning and destroying while the update pass runs must not disturb it.
            if (Frames++ == 0)
            {
                SceneObject.Spawn(Template!, default, System.Numerics.Quaternion.Identity);
                SceneObject.Destroy(Owner);
            }
        }
    }

    /// <summary>
    /// Clears before the host exists, so calls left by an earlier test cannot show up in an exact
    /// comparison.
    /// </summary>
    static HeadlessHost NewHost()
    {
        Recorder.Calls.Clear();
        return new HeadlessHost();
    }

    [Fact]
    public void Start_ComesAfterEveryCreateOfTheScene_ThenUpdateAndLateUpdate()
    {
        var host = NewHost();
        host.Build(s =>
        {
            s.CreateObject("a").AddComponent<Recorder>(r => r.Label = "a");
            s.CreateObject("b").AddComponent<Recorder>(r => r.Label = "b");
        });
        host.Frame();
        // Create and enable run as a pair for each object, but no start runs until both objects
        // have been created, so OnStart can rely on its neighbours. Updates then finish for all
        // before the first late update. Label is already set in "a.create" because the
        // AddComponent callback runs before OnCreate.
        Assert.Equal(new[] { "a.create", "a.enable", "b.create", "b.enable", "a.start", "b.start", "a.update", "b.update", "a.late", "b.late" }, Recorder.Calls);
    }

    [Fact]
    public void InactiveParent_DelaysCreationUntilActivated_AndDisablesChildren()
    {
        var host = NewHost();
        var scene = host.Build(s =>
        {
            var parent = s.CreateObject("parent");
            parent.SetActive(false);
            parent.CreateChild("child").AddComponent<Recorder>(r => r.Label = "c");
        });
        // An active child under an inactive parent gets no callback at all, not even create; these
        // are held back until the parent is activated.
        host.Frame();
        Assert.Empty(Recorder.Calls);
        var parentObj = scene.FindByName("parent")!;
        Assert.False(scene.FindByName("child")!.ActiveInHierarchy);

        parentObj.SetActive(true);
        host.Frame();
        Assert.Equal(new[] { "c.create", "c.enable", "c.start", "c.update", "c.late" }, Recorder.Calls);

        Recorder.Calls.Clear();
        parentObj.SetActive(false);
        // Only the disable is expected, so a frame on an inactive object adds neither update nor
        // late, and deactivating does not destroy.
        host.Frame();
        Assert.Equal(new[] { "c.disable" }, Recorder.Calls);
    }

    [Fact]
    public void DisabledBehaviour_IsCreatedButNotStartedUntilEnabled()
    {
        var host = NewHost();
        var scene = host.Build(s => s.CreateObject("a").AddComponent<Recorder>(r =>
        {
            r.Label = "a";
            // Set before creation, so the behaviour gets create without enable. Enabling it later
            // adds enable and start but does not repeat create.
            r.Enabled = false;
        }));
        host.Frame();
        Assert.Equal(new[] { "a.create" }, Recorder.Calls);
        scene.FindByName("a")!.GetComponent<Recorder>()!.Enabled = true;
        host.Frame();
        Assert.Equal(new[] { "a.create", "a.enable", "a.start", "a.update", "a.late" }, Recorder.Calls);
    }

    [Fact]
    public void Destroy_IsDeferredToTheEndOfTheFrame_AndTheObjectThenComparesAsGone()
    {
        var host = NewHost();
        var scene = host.Build(s => s.CreateObject("a").CreateChild("kid").AddComponent<Recorder>(r => r.Label = "kid"));
        host.Frame();
        var a = scene.FindByName("a")!;
        var kid = scene.FindByName("kid")!;
        SceneObject.Destroy(a);
        // Destroy only marks the object: it stays usable until the frame ends, and then both
        // IsAlive and the bool conversion turn false, for its child too.
        Assert.True(a.IsAlive);
        Assert.True((bool)a);
        host.Frame();
        Assert.False(a.IsAlive);
        Assert.False((bool)a);
        Assert.False(kid.IsAlive);
        // Only the last two entries are compared, so whatever was recorded before the teardown
        // does not matter. Disable must come before destroy.
        Assert.Equal(new[] { "kid.disable", "kid.destroy" }, Recorder.Calls.Skip(Recorder.Calls.Count - 2));
        Assert.Null(scene.FindByName("a"));
    }

    [Fact]
    public void TimedDestroy_WaitsForItsGameTime()
    {
        var host = NewHost();
        var scene = host.Build(s => s.CreateObject("a"));
        var a = scene.FindByName("a")!;
        SceneObject.Destroy(a, 1f);
        // 0.9 s falls short of the 1 s delay, and the further 0.2 s brings the total to 1.1 s,
        // past it.
        host.RunFor(0.9f);
        Assert.True(a.IsAlive);
        host.RunFor(0.2f);
        Assert.False(a.IsAlive);
    }

    [Fact]
    public void SpawnAndDestroyDuringUpdate_DoNotBreakTheUpdatePass()
    {
        var host = NewHost();
        var template = SceneObject.CreateTemplate("thing");
        template.AddComponent<Recorder>(r => r.Label = "t");
        var scene = host.Build(s =>
        {
            s.CreateObject("first").AddComponent<Recorder>(r => r.Label = "first");
            // Placed between two recorders so that the list is changed in the middle of the pass.
            // "last" must still be updated in that frame, and the clone by the end of the next
            // one.
            s.CreateObject("spawner").AddComponent<Spawner>(sp => sp.Template = template);
            s.CreateObject("last").AddComponent<Recorder>(r => r.Label = "last");
        });
        host.Frame();
        Assert.Contains("first.update", Recorder.Calls);
        Assert.Contains("last.update", Recorder.Calls);
        Assert.Null(scene.FindByName("spawner"));
        Assert.NotNull(scene.FindByName("thing(Clone)"));
        host.Frame();
        Assert.Contains("t.update", Recorder.Calls);
    }

    [Fact]
    public void IdleBehaviours_AreNotInTheUpdateList()
    {
        var host = NewHost();
        host.Build(s =>
        {
            for (int i = 0; i < 100; i++)
                s.CreateObject("idle" + i).AddComponent<Idle>();
            s.CreateObject("busy").AddComponent<Recorder>();
        });
        host.Frame();
        // Idle overrides nothing, so its 100 instances stay out of the list and cost no update
        // calls; the one entry is the Recorder.
        Assert.Equal(1, host.Runtime.Lifecycle.Updates.Count);
    }

    sealed class Thrower : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ExceptionInACallback_IsLoggedWithObjectAndComponent_AndTheFrameGoesOn()
    {
        var host = NewHost();
        host.Build(s =>
        {
            s.CreateObject("bad").AddComponent<Thrower>();
            // Added after the thrower, so its update comes later in the pass and shows that the
            // exception did not end it.
            s.CreateObject("good").AddComponent<Recorder>(r => r.Label = "good");
        });
        host.Frame();
        Assert.Contains("good.update", Recorder.Calls);
        Assert.Contains(host.Runtime.Log.Capture.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("bad/Thrower.OnUpdate: InvalidOperationException: boom", StringComparison.Ordinal));
    }
}
