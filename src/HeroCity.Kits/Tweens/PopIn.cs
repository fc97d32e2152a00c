using HeroCity.Engine;

namespace HeroCity.Kits.Tweens;

/// <summary>Each time its object is shown it grows from <see cref="From"/> to full size: panels open with a short pop.</summary>
public sealed class PopIn : Behaviour
{
    /// <summary>Uniform scale the object is shown at first.</summary>
    public float From = 0.9f;

    /// <summary>Seconds of game time to full size.</summary>
    public float Duration = 0.16f;

    protected override void OnEnable()
    {
        Tween.Kill(Owner.Transform);
        Owner.Transform.LocalScale = new System.Numerics.Vector3(From);
        Tween.Scale(Owner.Transform, 1f, Duration).SetEase(Ease.OutBack);
    }
}
