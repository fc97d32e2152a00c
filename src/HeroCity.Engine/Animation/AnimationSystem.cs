namespace HeroCity.Engine;

/// <summary>Evaluates every animator after OnUpdate. Placeholder until the animation service lands.</summary>
public sealed class AnimationSystem : IFrameService
{
    readonly Runtime rt;

    internal AnimationSystem(Runtime rt) => this.rt = rt;
}
