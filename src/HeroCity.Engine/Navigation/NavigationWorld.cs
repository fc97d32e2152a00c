namespace HeroCity.Engine;

/// <summary>The walkable grid of the active scene. Placeholder until the navigation service lands.</summary>
public sealed class NavigationWorld : IFrameService
{
    readonly Runtime rt;

    internal NavigationWorld(Runtime rt) => this.rt = rt;
}
