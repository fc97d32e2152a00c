/*
 * Each cast is a start method and a coroutine that undoes it in two steps. The start raises an
 * animator bool, marks the hero busy and locks the button; one second later the coroutine frees
 * the hero, and after a further wait based on the clip it unlocks the button. Both casts move the
 * same effect object to the target.
 */
using System.Collections;
using HeroCity.Engine;
using HeroCity.Kits.SpellEffects;

namespace HeroCity.Game.Abilities;

/// <summary>
/// The two magic attacks. The first casts from the hands (the spell kit's effects follow them); the second shows its
/// effect at the target spot. Each locks the pressed button until its animation is over.
/// </summary>
public sealed class MagicAttack : Behaviour
{
    public SceneObject? player;
    public SceneObject? target;
    public AnimationClip? clip;
    public SceneObject? effectpos;
    public Transform? rightHand;
    public Transform? leftHand;

    /// <summary>Seconds a cast keeps the hero turned to its target.</summary>
    public const float AimSeconds = 1f;

    /// <summary>
    /// Without a clip this is 0, so the first attack's button unlocks after 1 second and the
    /// second's after 2.
    /// </summary>
    float ClipLength => clip?.Length ?? 0f;

    SpellEffectEvents? Effects => player?.GetComponent<SpellEffectEvents>();

    Animator? Anim => player?.GetComponent<Animator>();

    public void magicAttack(SceneObject effect)
    {
        var fx = Effects;
        fx?.SetFirstAttachPoint(rightHand);
        fx?.SetSecondAttachPoint(leftHand);
        HeroBusy.Aim(player, AimSeconds);
        PlaceEffect();
        var button = ButtonOf(effect);
        if (button != null)
            button.Interactable = false;
        Anim?.SetBool("isMagicAttack", true);
        HeroBusy.Set(player, true);
        StartRoutine(EndFirst(button));
    }

    IEnumerator EndFirst(UiButton? button)
    {
        yield return Wait.Seconds(1f);
        Anim?.SetBool("isMagicAttack", false);
        HeroBusy.Set(player, false);
        // The hero is already free here; only the button stays locked. A 2 second clip unlocks it
        // 3 seconds after the cast.
        yield return Wait.Seconds(ClipLength);
        if (button != null)
            button.Interactable = true;
        Effects?.ClearAttachPoints();
    }

    public void magicAttack2(SceneObject effect)
    {
        // The effect object being active also marks a running cast, so another is refused until
        // EndSecond hides it.
        if (effectpos == null || effectpos.ActiveSelf)
            return;
        HeroBusy.Aim(player, AimSeconds);
        // Placed before it is activated, so the effect does not appear at its old spot.
        PlaceEffect();
        effectpos.SetActive(true);
        Anim?.SetBool("isMagicAttack2", true);
        HeroBusy.Set(player, true);
        var button = ButtonOf(effect);
        if (button != null)
            button.Interactable = false;
        StartRoutine(EndSecond(button));
    }

    IEnumerator EndSecond(UiButton? button)
    {
        yield return Wait.Seconds(1f);
        Anim?.SetBool("isMagicAttack2", false);
        HeroBusy.Set(player, false);
        yield return Wait.Seconds(ClipLength + 1f);
        effectpos?.SetActive(false);
        if (button != null)
            button.Interactable = true;
    }

    void PlaceEffect()
    {
        // The position is copied once, so the effect does not follow a moving target; with no
        // target it stays where it was.
        if (effectpos != null && target != null)
            effectpos.Transform.Position = target.Transform.Position;
    }

    /// <summary>
    /// Null only means there is no button to lock: a warning is logged and the cast goes on.
    /// </summary>
    UiButton? ButtonOf(SceneObject? effect)
    {
        var b = effect?.GetComponent<UiButton>();
        if (b == null)
            GameLog.Warning($"MagicAttack on '{Owner.Name}': '{effect?.Name ?? "nothing"}' is not a button; nothing is locked.");
        return b;
    }
}
