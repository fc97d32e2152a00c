namespace HeroCity.Engine;

/// <summary>An engine service that takes part in the frame at fixed points (see Runtime.RunFrame).</summary>
public interface IFrameService
{
    /// <summary>A scene was built and went live (build navigation, merge statics).</summary>
    void SceneActivated(Scene scene)
    {
    }

    /// <summary>After input is sampled and before any OnStart or OnUpdate (pointer dispatch).</summary>
    void BeforeUpdate()
    {
    }

    /// <summary>One fixed step, after every OnPhysicsStep.</summary>
    void FixedStep(float dt)
    {
    }

    /// <summary>After OnUpdate, routines and delayed calls (animation evaluation and events).</summary>
    void AfterUpdate()
    {
    }

    /// <summary>After OnLateUpdate, just before the host renders.</summary>
    void BeforeRender()
    {
    }

    /// <summary>After end-of-frame routines and destroys.</summary>
    void EndFrame()
    {
    }
}
