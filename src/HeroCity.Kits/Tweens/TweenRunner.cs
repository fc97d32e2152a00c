using HeroCity.Engine;

namespace HeroCity.Kits.Tweens;

/// <summary>
/// Ticks the tweens of one object each frame in scaled time. Added by the kit on first use; going with the object
/// is what kills its tweens, and while the object is inactive they hold.
/// </summary>
public sealed class TweenRunner : Behaviour
{
    List<TweenHandle> tweens = new();

    internal void Add(TweenHandle t) => tweens.Add(t);

    internal void KillAll()
    {
        foreach (var t in tweens)
            t.Kill();
        tweens.Clear();
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        int w = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.Advance(dt))
                tweens[w++] = t;
        }
        if (w < tweens.Count)
            tweens.RemoveRange(w, tweens.Count - w);
    }

    protected override void OnDestroy() => KillAll();

    // A copy of the object starts with no tweens of its own rather than sharing the original's.
    protected override void OnCloned(Component original) => tweens = new List<TweenHandle>();
}
