using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Tweens;

/// <summary>Starts tweens. Tweens run in scaled game time on their target's object and die with it.</summary>
public static class Tween
{
    sealed class Defaults
    {
        public Ease ease = Ease.OutQuad;
    }

    /// <summary>Ease of new tweens until changed; each running game has its own.</summary>
    public static Ease DefaultEase
    {
        get => Runtime.Current.State<Defaults>().ease;
        set => Runtime.Current.State<Defaults>().ease = value;
    }

    /// <summary>Puts the kit's defaults back. Safe to call any number of times.</summary>
    public static void Init() => DefaultEase = Ease.OutQuad;

    /// <summary>Scales <paramref name="target"/> from its current scale to a uniform <paramref name="uniformScale"/>.</summary>
    public static TweenHandle Scale(Transform target, float uniformScale, float duration) =>
        Start(target, TweenProperty.Scale, target?.LocalScale ?? Vector3.One, new Vector3(uniformScale), duration);

    /// <summary>Moves <paramref name="target"/> in world space.</summary>
    public static TweenHandle Move(Transform target, Vector3 to, float duration) =>
        Start(target, TweenProperty.Position, target?.Position ?? Vector3.Zero, to, duration);

    /// <summary>Kills every tween on <paramref name="target"/>.</summary>
    public static void Kill(Transform target)
    {
        var runner = target?.Owner.GetComponent<TweenRunner>();
        runner?.KillAll();
    }

    static TweenHandle Start(Transform? target, TweenProperty property, Vector3 from, Vector3 to, float duration)
    {
        var handle = new TweenHandle(target!, property, from, to, duration, Runtime.HasCurrent ? DefaultEase : Ease.OutQuad);
        if (target == null || !target.Owner.IsAlive || target.Owner.IsTemplate)
        {
            if (Runtime.HasCurrent)
                GameLog.Warning(target == null ? "A tween was asked for without a target; nothing moves." : $"A tween was asked for on '{target.Owner.Name}', which is not in a live scene; nothing moves.");
            handle.Kill();
            return handle;
        }
        var runner = target.Owner.GetComponent<TweenRunner>() ?? target.Owner.AddComponent<TweenRunner>();
        runner.Add(handle);
        return handle;
    }
}
