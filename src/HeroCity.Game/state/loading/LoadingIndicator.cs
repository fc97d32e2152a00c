using HeroCity.Engine;

namespace HeroCity.Game.State.Loading;

/// <summary>A ring that sweeps round while a scene loads; runs on real time so a paused game still shows it moving.</summary>
public sealed class LoadingIndicator : Behaviour
{
    public UiImage? ring;

    public float period = 1.2f;

    protected override void OnUpdate()
    {
        if (ring == null)
            return;
        float phase = Time.RealNow / period % 1f;
        // Grow the arc for half a turn, then shrink it from the other end.
        ring.FillClockwise = phase < 0.5f;
        ring.FillAmount = phase < 0.5f ? phase * 2f : (1f - phase) * 2f;
    }
}
