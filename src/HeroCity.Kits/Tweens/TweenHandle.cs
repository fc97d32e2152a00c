using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Tweens;

internal enum TweenProperty
{
    Scale,
    Position,
}

/// <summary>A running tween; its setters return it so they can be chained.</summary>
public sealed class TweenHandle
{
    readonly Transform target;
    readonly TweenProperty property;
    readonly Vector3 from, to;
    readonly float duration;
    float elapsed;

    internal TweenHandle(Transform target, TweenProperty property, Vector3 from, Vector3 to, float duration, Ease ease)
    {
        this.target = target;
        this.property = property;
        this.from = from;
        this.to = to;
        this.duration = float.IsFinite(duration) ? MathF.Max(0f, duration) : 0f;
        Ease = ease;
    }

    public Ease Ease { get; private set; }

    /// <summary>Loops to play: 1 plays once, -1 loops without end.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>False once killed or finished.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Seconds of game time played so far.</summary>
    public float Elapsed => elapsed;

    public TweenHandle SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>How many times to play (-1 for ever) and how each loop follows the last.</summary>
    public TweenHandle SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = loopType;
        return this;
    }

    /// <summary>Stops the tween where it is.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Moves the tween on by <paramref name="dt"/> and applies it; false once it is over.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive)
            return false;
        if (!target.Owner.IsAlive)
        {
            IsActive = false;
            return false;
        }
        elapsed += dt;
        float progress = duration > 0 ? elapsed / duration : float.PositiveInfinity;
        bool done = Loops > 0 && progress >= Loops;
        float t;
        if (done)
        {
            // The last loop ends at its end: the target value, or the start after an even number of yoyo loops.
            t = LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f;
        }
        else
        {
            int loop = (int)MathF.Floor(progress);
            t = progress - loop;
            if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
                t = 1f - t;
        }
        Apply(Vector3.Lerp(from, to, Easing.Apply(Ease, t)));
        if (done)
            IsActive = false;
        return !done;
    }

    void Apply(Vector3 v)
    {
        if (property == TweenProperty.Scale)
            target.LocalScale = v;
        else
            target.Position = v;
    }
}
