namespace HeroCity.Engine;

public sealed partial class Runtime
{
    const int MaxFixedStepsPerFrame = 20;

    static readonly Action<Behaviour> callUpdate = static b => b.Owner.Scene!.Runtime.Safe(b, "OnUpdate", static x => x.CallUpdate());
    static readonly Action<Behaviour> callPhysics = static b => b.Owner.Scene!.Runtime.Safe(b, "OnPhysicsStep", static x => x.CallPhysicsStep());
    static readonly Action<Behaviour> callLate = static b => b.Owner.Scene!.Runtime.Safe(b, "OnLateUpdate", static x => x.CallLateUpdate());

    /// <summary>
    /// The simulation part of one frame, after the host has sampled input: starts, fixed steps, updates,
    /// routines and delayed calls, animation, late updates. The host renders next, then calls EndFrame.
    /// </summary>
    public void RunFrame(float realDeltaSeconds)
    {
        MakeCurrent();
        Clock.BeginFrame(realDeltaSeconds);
        MainLoop.RunPending();
        foreach (var s in services)
            s.BeforeUpdate();
        Lifecycle.RunPendingStarts();

        int steps = 0;
        while (Clock.TakeFixedStep() && steps++ < MaxFixedStepsPerFrame)
        {
            Clock.InFixedStep = true;
            Lifecycle.PhysicsSteps.ForEach(callPhysics);
            ((IFrameService)Physics).FixedStep(Clock.FixedStep);
            Clock.InFixedStep = false;
        }
        if (steps > MaxFixedStepsPerFrame)
            Clock.DropFixedBacklog();

        Lifecycle.Updates.ForEach(callUpdate);
        Routines.RunDue();
        Invokes.RunDue();
        foreach (var s in services)
            s.AfterUpdate();
        Lifecycle.LateUpdates.ForEach(callLate);
        foreach (var s in services)
            s.BeforeRender();
    }

    /// <summary>After rendering: end-of-frame routines, destroys, then a requested scene switch.</summary>
    public void EndFrame()
    {
        Routines.RunEndOfFrame();
        destroyQueue.Flush();
        Loader.EndOfFrame();
        foreach (var s in services)
            s.EndFrame();
        Prefs.AutoSave(Clock.RealNow);
    }

    /// <summary>Asks the application to quit: OnQuit everywhere, preferences saved; the host closes after this frame.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        Lifecycle.Quit();
        Prefs.Save();
    }

    internal void NotifySceneActivated(Scene scene)
    {
        foreach (var s in services)
            s.SceneActivated(scene);
        SceneActivated?.Invoke(scene);
    }

    /// <summary>Raised when a scene went live; the desktop renderer merges its static geometry here.</summary>
    public event Action<Scene>? SceneActivated;
}
