/*
 * Turns load requests into scene swaps, which happen only in EndOfFrame. Load leaves a pending
 * entry that is built and swapped in one go; LoadInBackground leaves a handle whose builder
 * advances one step per frame while the old scene stays active. The latest request wins, since
 * each kind clears the other. Both paths finish with UnloadActive and then Activate.
 */
namespace HeroCity.Engine;

/// <summary>Loads scenes at the end of a frame, at once or built over several frames in the background.</summary>
public sealed class SceneLoader
{
    readonly Runtime rt;
    SceneEntry? pending;
    LoadHandle? background;

    internal SceneLoader(Runtime rt) => this.rt = rt;

    /// <summary>Replaces every open scene with the named one at the end of this frame.</summary>
    public void Load(string name) => Load(Require(rt.Catalog.Find(name), $"No scene named \"{name}\" is in the catalog."));

    public void Load(int buildPosition) => Load(Require(rt.Catalog.Find(buildPosition), $"No scene is at build position {buildPosition}."));

    void Load(SceneEntry entry)
    {
        CancelBackground();
        pending = entry;
    }

    /// <summary>Builds the scene over the coming frames; it replaces the open scenes when ready.</summary>
    public LoadHandle LoadInBackground(string name) => LoadInBackground(Require(rt.Catalog.Find(name), $"No scene named \"{name}\" is in the catalog."));

    public LoadHandle LoadInBackground(int buildPosition) => LoadInBackground(Require(rt.Catalog.Find(buildPosition), $"No scene is at build position {buildPosition}."));

    LoadHandle LoadInBackground(SceneEntry entry)
    {
        CancelBackground();
        pending = null;
        var h = new LoadHandle(entry);
        h.Scene = new Scene(rt, entry.Name, entry.BuildPosition);
        background = h;
        return h;
    }

    public bool IsLoading => pending != null || background != null;

    static SceneEntry Require(SceneEntry? e, string message) => e ?? throw new ArgumentException(message);

    void CancelBackground()
    {
        if (background == null)
            return;
        background.IsCancelled = true;
        // Disposing the enumerator runs any finally blocks the builder is paused inside.
        background.Steps?.Dispose();
        background = null;
    }

    internal void EndOfFrame()
    {
        if (pending != null)
        {
            var entry = pending;
            // Cleared before building, so a Load requested by the builder itself is kept for the
            // next frame.
            pending = null;
            var scene = new Scene(rt, entry.Name, entry.BuildPosition);
            // The old scene goes before the new one is built, unlike in a background load.
            UnloadActive();
            BuildAll(scene, entry);
            Activate(scene);
            return;
        }
        if (background == null)
            return;
        var h = background;
        if (!h.Built)
        {
            // The swap waits for the call after the builder ends: a builder that yields three
            // times takes four steps and is swapped in on the fifth call.
            Step(h);
            return;
        }
        // Cleared first, so a load requested during the swap does not mark this finished handle as
        // cancelled.
        background = null;
        UnloadActive();
        Activate(h.Scene!);
        h.Progress = 1f;
        h.IsDone = true;
    }

    void Step(LoadHandle h)
    {
        try
        {
            h.Steps ??= h.Entry.Builder(h.Scene!).GetEnumerator();
            if (h.Steps.MoveNext())
            {
                // A yielded 0.5 shows as 0.45; the last tenth is reserved for the swap.
                h.Progress = 0.9f * MathUtil.Clamp01(h.Steps.Current);
                return;
            }
        }
        catch (Exception ex)
        {
            // After a failure control falls through to the end of the build, so the scene still
            // goes live with whatever was built.
            rt.Log.Error($"Building scene \"{h.Entry.Name}\" failed: {ex}");
        }
        h.Steps?.Dispose();
        h.Built = true;
        h.Progress = 0.9f;
    }

    void BuildAll(Scene scene, SceneEntry entry)
    {
        try
        {
            // The yielded fractions are ignored, but enumerating is what runs the builder.
            foreach (var _ in entry.Builder(scene))
            {
            }
        }
        catch (Exception ex)
        {
            rt.Log.Error($"Building scene \"{entry.Name}\" failed: {ex}");
        }
    }

    void UnloadActive()
    {
        var old = rt.ActiveScene;
        var q = rt.DestroyQueueForLoader;
        // Looping over copies lets destruction change the scene's own collections; the second pass
        // takes objects still listed after the roots are gone.
        foreach (var root in old.Roots.ToArray())
            q.DestroyNow(root);
        foreach (var o in old.Objects.ToArray())
            q.DestroyNow(o);
        old.MarkUnloaded();
        rt.Prefs.SaveIfDirty();
    }

    void Activate(Scene scene)
    {
        // Set before GoLive, so code run from there already sees the new scene as active.
        rt.ActiveScene = scene;
        scene.GoLive();
        rt.NotifySceneActivated(scene);
        rt.Log.Debug($"Scene \"{scene.Name}\" loaded ({scene.Objects.Count} objects).");
    }
}
