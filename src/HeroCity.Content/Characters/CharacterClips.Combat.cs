/*
 * Builds the fighting and gun clips in code: each gives Sample a name, a length, a loop flag and a
 * function that poses the rig at t, which runs from 0 to 1 over the clip. Weights from Hold and
 * Ease bring poses in and out, and joint angles are sums of those weights. Event times are in
 * seconds, so they only equal t where a clip lasts 1 s. Events name methods that the animated
 * character must carry, which is why the plain punch reuses the boxing motion without them.
 */
using HeroCity.Engine;
using HeroCity.Kits.Characters;
using static HeroCity.Content.Characters.ClipBuilder;
using J = HeroCity.Content.Characters.RigJoints;

namespace HeroCity.Content.Characters;

public static partial class CharacterClips
{
    /// <summary>
    /// The weight peaks at t 0.12, about 0.05 s into the clip, and is back at 0 by the end, so the
    /// flinch finishes in the rest pose.
    /// </summary>
    static AnimationClip HitClip() => Sample(Hit, 0.45f, false, Fast, static (t, p) =>
    {
        float k = Hold(t, 0f, 0.12f, 0.3f, 1f);
        p.Relaxed();
        p.Set(J.Spine, -16 * k);
        p.Set(J.Chest, -8 * k, 6 * k);
        p.Set(J.Head, -18 * k, -8 * k);
        p.Set(J.UpperArmL, -25 * k, 0, -7 - 30 * k);
        p.Set(J.UpperArmR, -25 * k, 0, 7 + 30 * k);
        p.Set(J.UpperLegL, -10 * k);
        p.Set(J.LowerLegL, 15 * k);
        p.Set(J.Cape, 5 - 10 * k);
    });

    /// <summary>
    /// Neither weight returns to 0, so the body stays down. First k throws it back, then slump
    /// folds it forward from t 0.4 (0.48 s): the spine ends at -25 + 35 = 10 and the head at -30 +
    /// 45 = 15.
    /// </summary>
    static AnimationClip DeathClip() => Sample(Death, 1.2f, false, Fast, static (t, p) =>
    {
        float k = Ease(t, 0f, 0.6f);
        float slump = Ease(t, 0.4f, 1f);
        p.Set(J.Spine, -25 * k + 35 * slump);
        p.Set(J.Chest, -10 * k + 10 * slump);
        p.Set(J.Head, -30 * k + 45 * slump, 15 * slump);
        p.Set(J.UpperArmL, -60 * k + 50 * slump, 0, -45 * k);
        p.Set(J.UpperArmR, -50 * k + 40 * slump, 0, 55 * k);
        p.Set(J.LowerArmL, -30 * k);
        p.Set(J.LowerArmR, -50 * k);
        p.Crouch(0.55f * slump);
        p.Set(J.Cape, 5 + 25 * k);
    });

    /// <summary>Jab and cross from the guard; the blow and the push blast at the cross, the reset at the end.</summary>
    static AnimationClip BoxingClip()
    {
        var clip = PunchMotion(Boxing);
        // The cross is fully out at 0.5 s, so both hooks fire with the fist extended; keep them in
        // step with PunchMotion.
        clip.AddEvent(0.5f, nameof(CustomAttack.powerExplosion));
        clip.AddEvent(0.5f, nameof(MeleeAttack.LandBlow));
        clip.AddEvent(0.95f, nameof(CustomAttack.resetAttack2));
        return clip;
    }

    /// <summary>The same jab and cross without the hero's hooks, for plain punches.</summary>
    static AnimationClip PunchClip() => PunchMotion(Punch);

    /// <summary>
    /// Guard bends the elbows and each punch cancels most of the bend: a forearm is at -12 - 103 =
    /// -115 in guard and at -115 + 95 = -20 with the punch out, while the upper arm goes from -35
    /// to -90. The cross starts at 0.38, just as the jab ends, so the two do not overlap.
    /// </summary>
    static AnimationClip PunchMotion(string name) => Sample(name, 1f, false, Fast, static (t, p) =>
        {
            float jab = Hold(t, 0.08f, 0.2f, 0.26f, 0.38f);
            float cross = Hold(t, 0.38f, 0.5f, 0.58f, 0.75f);
            float guard = Hold(t, 0f, 0.08f, 0.85f, 1f);
            p.Relaxed();
            p.Set(J.UpperArmL, -35 * guard - 55 * jab, 0, -7 - 13 * guard + 10 * jab);
            p.Set(J.LowerArmL, -12 - 103 * guard + 95 * jab);
            p.Set(J.UpperArmR, -35 * guard - 55 * cross, 0, 7 + 13 * guard - 10 * cross);
            p.Set(J.LowerArmR, -12 - 103 * guard + 95 * cross);
            p.Set(J.Chest, 0, -18 * jab + 28 * cross);
            p.Set(J.Spine, 6 * guard + 6 * cross, -6 * jab + 10 * cross);
            p.Set(J.UpperLegL, -18 * guard);
            p.Set(J.UpperLegR, 12 * guard);
            p.Set(J.LowerLegL, 15 * guard);
            p.Set(J.LowerLegR, 12 * guard);
            p.Set(J.Hips, 0, 12 * cross - 6 * jab);
            p.HipsOffset.Y = -0.05f * guard;
        });

    /// <summary>
    /// In seconds. The pose function multiplies t by it so that its times can be read directly
    /// against the event times.
    /// </summary>
    const float KickLength = 1.8f;

    /// <summary>
    /// Wind-up and spinning high kick (the kick object strikes), then a leap into a two-footed finisher that sets off
    /// the explosive on the kick foot; the hooks arm, strike and disarm around each, and the combo ends with its reset.
    /// </summary>
    static AnimationClip ComboKickClip()
    {
        var clip = Sample(ComboKick, KickLength, false, Fast, static (t, p) =>
        {
            float sec = t * KickLength;
            float wind = Hold(sec, 0f, 0.25f, 0.3f, 0.45f);
            float kick = Hold(sec, 0.35f, 0.5f, 0.6f, 0.85f);
            // Ends on a whole turn, so the hero faces the same way after the spin as before it.
            float spin = 360f * Ease(sec, 0.2f, 0.8f);
            float leap = Hold(sec, 0.9f, 1.1f, 1.15f, 1.25f);
            float stomp = Hold(sec, 1.12f, 1.22f, 1.35f, 1.65f);
            p.Guard();
            p.Set(J.Hips, 0, -spin);
            p.Crouch(0.3f * wind + 0.35f * leap + 0.5f * stomp);
            p.Set(J.UpperLegR, -105 * kick - 30 * leap, 0, 25 * kick);
            // At 0.5 s the kick weight is 1 and the other two are 0, so the knee angle is 0 and
            // the leg is straight as it strikes.
            p.Set(J.LowerLegR, 50 * wind + 10 * (1 - kick) + 70 * leap);
            p.Set(J.FootR, 25 * kick - 20 * stomp);
            p.Set(J.UpperLegL, -30 * leap);
            p.Set(J.LowerLegL, 70 * leap);
            p.Add(J.Spine, -20 * kick + 25 * stomp, 0, -15 * kick);
            p.Add(J.UpperArmL, 20 * kick - 120 * leap + 60 * stomp, 0, -35 * kick);
            p.Add(J.UpperArmR, 20 * kick - 120 * leap + 60 * stomp, 0, 35 * kick);
            p.Set(J.Cape, 10 + 45 * kick + 50 * leap);
        });
        // Each time follows a weight above: arming at 0.25 s comes ahead of the kick's peak at 0.5
        // s, the disarm at 0.85 s is where that weight reaches 0, and the finisher at 1.22 s is
        // where the stomp is full. The reset at 1.7 s must stay inside the 1.8 s clip.
        clip.AddEvent(0.25f, nameof(PlayerActivities.IskickExplossionTrueEvent));
        clip.AddEvent(0.5f, nameof(PlayerActivities.IskickExplossionTrue2));
        clip.AddEvent(0.85f, nameof(PlayerActivities.IskickExplossionFalseEvent));
        clip.AddEvent(1.0f, nameof(PlayerActivities.IskickExplossionTrueEvent));
        clip.AddEvent(1.22f, nameof(PlayerActivities.IskickExplossionTrue));
        clip.AddEvent(1.7f, nameof(CustomAttack.resetAttack3));
        return clip;
    }

    /// <summary>Enemy gun pose: arm out and aimed, a small recoil each half second.</summary>
    static AnimationClip ShootClip() => Sample(Shoot, 0.5f, true, Fast, static (t, p) =>
    {
        // Back to 0 at t 0.35, before the loop point, so the clip repeats without a jump.
        float recoil = Hold(t, 0f, 0.06f, 0.1f, 0.35f);
        p.Set(J.UpperArmR, -85 - 8 * recoil, 0, 4);
        p.Set(J.LowerArmR, -5 - 10 * recoil);
        p.Set(J.UpperArmL, -70, 0, 25);
        p.Set(J.LowerArmL, -45);
        p.Set(J.Chest, 0, 18);
        p.Set(J.Head, 0, -12);
        p.Set(J.Spine, -3 * recoil);
        p.Set(J.UpperLegL, -12);
        p.Set(J.UpperLegR, 10);
    });

    /// <summary>
    /// Starts on ShootClip's angles and ends at rest. With k at 1 the right arm is at -85 with roll
    /// 7 - 3 = 4, the left at -70 with -7 + 32 = 25 and the left forearm at -12 - 33 = -45; a
    /// change to the gun pose has to be repeated here.
    /// </summary>
    static AnimationClip ShootToIdleClip() => Sample(ShootToIdle, 0.4f, false, Fast, static (t, p) =>
    {
        float k = 1f - Ease(t, 0f, 1f);
        p.Relaxed();
        p.Set(J.UpperArmR, -85 * k, 0, 7 - 3 * k);
        p.Set(J.UpperArmL, -70 * k, 0, -7 + 32 * k);
        p.Set(J.LowerArmL, -12 - 33 * k);
        p.Set(J.Chest, 0, 18 * k);
    });
}
