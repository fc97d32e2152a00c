using HeroCity.Engine;

namespace HeroCity.Kits.SpellEffects;

/// <summary>
/// Keeps a character's two hand effects on their attach points. Runs after animation each frame, so the effects sit
/// on the posed hands. Animation events switch the effects on and off by number: 1 is the first, 2 the second.
/// </summary>
public sealed class SpellEffectEvents : Behaviour
{
    /// <summary>Effect object that follows the first attach point.</summary>
    public SceneObject? firstEffect;

    /// <summary>Effect object that follows the second attach point.</summary>
    public SceneObject? secondEffect;

    /// <summary>Copy the attach point's rotation as well as its position.</summary>
    public bool followRotation = true;

    Transform? firstPoint;
    Transform? secondPoint;

    public Transform? FirstAttachPoint => firstPoint;

    public Transform? SecondAttachPoint => secondPoint;

    public void SetFirstAttachPoint(Transform? point) => firstPoint = point;

    public void SetSecondAttachPoint(Transform? point) => secondPoint = point;

    /// <summary>The effects stop following and stay where they are.</summary>
    public void ClearAttachPoints()
    {
        firstPoint = null;
        secondPoint = null;
    }

    /// <summary>Switches effect 1 or 2 on (an animation event's operation).</summary>
    public void EffectOn(int index) => SetEffect(index, true);

    /// <summary>Switches effect 1 or 2 off (an animation event's operation).</summary>
    public void EffectOff(int index) => SetEffect(index, false);

    public void AllEffectsOff()
    {
        SetEffect(1, false);
        SetEffect(2, false);
    }

    void SetEffect(int index, bool on)
    {
        var effect = index switch
        {
            1 => firstEffect,
            2 => secondEffect,
            _ => null,
        };
        if (index is not (1 or 2))
        {
            GameLog.Warning($"SpellEffectEvents on '{Owner.Name}': there is no effect {index}; effects are numbered 1 and 2.");
            return;
        }
        if (effect)
        {
            effect!.SetActive(on);
            if (on)
                Follow(effect, index == 1 ? firstPoint : secondPoint);
        }
    }

    protected override void OnLateUpdate()
    {
        Follow(firstEffect, firstPoint);
        Follow(secondEffect, secondPoint);
    }

    void Follow(SceneObject? effect, Transform? point)
    {
        if (!effect || point == null || !point.Owner.IsAlive)
            return;
        if (followRotation)
            effect!.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        else
            effect!.Transform.Position = point.Position;
    }
}
