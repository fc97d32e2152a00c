namespace HeroCity.Engine;

/// <summary>Lays out canvases and dispatches pointer events. Placeholder until the UI lands.</summary>
public sealed class UiSystem : IFrameService
{
    readonly Runtime rt;

    internal UiSystem(Runtime rt) => this.rt = rt;
}
