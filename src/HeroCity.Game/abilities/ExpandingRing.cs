using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>A shock ring: grows flat from <see cref="startSize"/> to <see cref="endSize"/> metres across, then hides.</summary>
public sealed class ExpandingRing : Behaviour
{
    public float startSize = 1f;
    public float endSize = 20f;
    public float duration = 0.6f;
    public float thickness = 1f;

    float age;

    protected override void OnEnable()
    {
        age = 0f;
        Apply(0f);
    }

    protected override void OnUpdate()
    {
        age += Time.DeltaTime;
        float t = age / MathF.Max(1e-3f, duration);
        if (t >= 1f)
        {
            Owner.SetActive(false);
            return;
        }
        Apply(t);
    }

    void Apply(float t)
    {
        // Fast at first, slowing as it spreads.
        float e = 1f - (1f - t) * (1f - t);
        float size = startSize + (endSize - startSize) * e;
        Transform.LocalScale = new Vector3(size, thickness, size);
    }
}
