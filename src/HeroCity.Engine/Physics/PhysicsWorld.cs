namespace HeroCity.Engine;

/// <summary>The physics world of the running game. Placeholder until the physics service lands.</summary>
public sealed partial class PhysicsWorld : IFrameService
{
    readonly Runtime rt;

    internal PhysicsWorld(Runtime rt) => this.rt = rt;

    void IFrameService.FixedStep(float dt)
    {
    }
}
