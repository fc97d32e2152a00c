/*
 * Builds the clips for the powers, the shield throw, the web pose and the magic attacks. PowerClip
 * runs one timeline for every power and calls ChargeStance for the part that differs. Events in
 * the clips call PlayerActivities, SpellEffectEvents and SpellBolt, so the moment a strike or bolt
 * happens is decided here. Event times are in seconds, while pose functions receive t from 0 to 1.
 * Where a pose starts from Relaxed, that call must come first, as the later ones change or add to
 * its angles.
 */
using HeroCity.Engine;
using HeroCity.Kits.SpellEffects;
using static HeroCity.Content.Characters.ClipBuilder;
using J = HeroCity.Content.Characters.RigJoints;

namespace HeroCity.Content.Characters;

public static partial class CharacterClips
{
    const float PowerLength = 2.1f;
    /// <summary>
    /// In seconds, and equal to the time in PowerClip at which the charge has faded and the raise
    /// is full; move them together.
    /// </summary>
    const float PowerStrike = 1.5f;

    /// <summary>A power: a charge of about 1.5 s in the power's own stance, then a two-fisted ground strike ("Attack").</summary>
    static AnimationClip PowerClip(int n)
    {
        var clip = Sample(Power(n), PowerLength, false, Fast, (t, p) =>
        {
            float sec = t * PowerLength;
            // Three phases that hand over to each other: the charge fades from 1.3 to 1.5 s while
            // the raise grows over the same span, and the raise drops from 1.55 to 1.62 s while
            // the slam comes in, so the arms do not sink to rest in between.
            float charge = Hold(sec, 0.1f, 0.5f, 1.3f, 1.5f);
            float raise = Hold(sec, 1.3f, 1.5f, 1.55f, 1.62f);
            float slam = Hold(sec, 1.55f, 1.62f, 1.85f, PowerLength);
            // A slow swell while charging, not a tremble.
            float swell = 1.5f * Wave(sec / PowerLength, 3f) * charge;
            p.Relaxed();
            ChargeStance(n, p, charge, swell);
            p.Add(J.UpperArmL, -150 * raise, 0, -10 * raise);
            p.Add(J.UpperArmR, -150 * raise, 0, 10 * raise);
            p.Add(J.UpperArmL, -60 * slam);
            p.Add(J.UpperArmR, -60 * slam);
            p.Add(J.LowerArmL, -20 * raise);
            p.Add(J.LowerArmR, -20 * raise);
            // The charge is over at 1.5 s and the slam starts at 1.55 s, so the two depths do not
            // add up: 0.2 while charging, 0.75 in the slam.
            p.Crouch(0.75f * slam + 0.2f * charge);
            p.Add(J.Spine, 20 * slam);
            p.Add(J.Head, -10 * raise + 10 * slam);
            p.Set(J.Cape, 8 + 20 * charge + 40 * raise);
        });
        clip.AddEvent(PowerStrike, nameof(PlayerActivities.Attack));
        return clip;
    }

    /// <summary>
    /// Adds one power's pose on top of Relaxed, scaled by k so that it comes and goes with the
    /// charge; swell arrives already multiplied by the same weight. Arm rolls have opposite signs
    /// left and right because the arms mirror each other. Any n outside 1 to 4 gets the last
    /// stance, which is how power 5 is served.
    /// </summary>
    static void ChargeStance(int n, Pose p, float k, float swell)
    {
        switch (n)
        {
            case 1: // fists clenched low, arms braced out
                p.Add(J.UpperArmL, -10 * k, 0, -35 * k - swell);
                p.Add(J.UpperArmR, -10 * k, 0, 35 * k + swell);
                p.Add(J.LowerArmL, -60 * k);
                p.Add(J.LowerArmR, -60 * k);
                p.Add(J.Chest, -8 * k);
                break;
            case 2: // arms crossed overhead
                p.Add(J.UpperArmL, -165 * k, 0, 25 * k);
                p.Add(J.UpperArmR, -165 * k, 0, -25 * k);
                // Opposite signs on the same axis make the forearms sway against each other,
                // whereas the swell in case 1 moves both arms outward together.
                p.Add(J.LowerArmL, -30 * k + swell);
                p.Add(J.LowerArmR, -30 * k - swell);
                p.Add(J.Head, -15 * k);
                break;
            case 3: // one fist raised to the sky
                p.Add(J.UpperArmR, -170 * k + swell, 0, 5 * k);
                p.Add(J.UpperArmL, -20 * k, 0, -30 * k);
                p.Add(J.LowerArmL, -80 * k);
                p.Add(J.Head, -20 * k);
                break;
            case 4: // both palms pushed forward
                p.Add(J.UpperArmL, -85 * k, 0, 10 * k);
                p.Add(J.UpperArmR, -85 * k, 0, -10 * k);
                p.Add(J.LowerArmL, -10 * k + swell);
                p.Add(J.LowerArmR, -10 * k - swell);
                p.Add(J.Spine, 8 * k);
                break;
            default: // arms spread wide and up
                p.Add(J.UpperArmL, -30 * k, 0, -110 * k - swell);
                p.Add(J.UpperArmR, -30 * k, 0, 110 * k + swell);
                p.Add(J.Chest, -12 * k);
                p.Add(J.Head, -18 * k);
                break;
        }
    }

    /// <summary>
    /// The two weights overlap from t 0.45 to 0.55, so the arm whips from wind-up to throw without
    /// stopping at rest: its roll goes from about -45 to 40 and the chest's turn from 35 to -40.
    /// </summary>
    static AnimationClip ShieldThrowClip() => Sample(ShieldThrow, 0.9f, false, Fast, static (t, p) =>
    {
        float wind = Hold(t, 0f, 0.3f, 0.4f, 0.55f);
        float fling = Hold(t, 0.45f, 0.58f, 0.7f, 1f);
        p.Relaxed();
        p.Set(J.UpperArmR, -80 * wind - 85 * fling, 0, -45 * wind + 40 * fling);
        p.Set(J.LowerArmR, -110 * wind - 5 * fling);
        p.Set(J.Chest, 0, 35 * wind - 40 * fling);
        p.Set(J.Spine, 5 * fling, 10 * wind - 10 * fling);
        p.Set(J.UpperArmL, -20 * fling, 0, -7 - 35 * fling);
        p.Set(J.UpperLegL, -25 * fling);
        p.Set(J.LowerLegL, 20 * fling);
        p.Set(J.UpperLegR, 15 * fling);
    });

    /// <summary>
    /// A looping pose with no weights to bring it in or out, so blending is left to the
    /// controller's transitions. The sway enters the two legs with opposite signs, so they swing
    /// against each other.
    /// </summary>
    static AnimationClip WebPoseClip() => Sample(WebPose, 1.2f, true, Slow, static (t, p) =>
    {
        float sway = Wave(t);
        p.Set(J.UpperArmR, -165, 0, -5 + 3 * sway);
        p.Set(J.LowerArmR, -10);
        p.Set(J.UpperArmL, -40 + 6 * sway, 0, -35);
        p.Set(J.LowerArmL, -60);
        p.Set(J.UpperLegL, -35 + 8 * sway);
        p.Set(J.LowerLegL, 60);
        p.Set(J.UpperLegR, -10 - 8 * sway);
        p.Set(J.LowerLegR, 30);
        p.Set(J.Head, -15);
        p.Set(J.Spine, -5, 0, 3 * sway);
        p.Set(J.Cape, 45 + 10 * Wave(t, 2));
    });

    /// <summary>The first magic attack: the hand orbs light as the hands gather, the bolt leaves at the cast.</summary>
    static AnimationClip Magic1Clip()
    {
        var clip = MagicClip(Magic1, twoHands: true);
        // One call for each hand orb. In this 1.1 s clip the gather is full at t 0.3, which is
        // 0.33 s, and the cast at t 0.55, about 0.6 s, so the orbs light just before the hands are
        // gathered and the bolt leaves with the arms out. The last event has to stay below 1.1 s
        // to be reached.
        clip.AddEvent(0.3f, nameof(SpellEffectEvents.EffectOn), 1);
        clip.AddEvent(0.3f, nameof(SpellEffectEvents.EffectOn), 2);
        clip.AddEvent(0.62f, nameof(SpellBolt.CastBolt));
        clip.AddEvent(1.05f, nameof(SpellEffectEvents.AllEffectsOff));
        return clip;
    }

    /// <summary>
    /// Gather bends the elbows and cast straightens them: with two hands the forearms go from -100
    /// to -5 as the upper arms rise from -45 to -85. With one hand the right arm casts alone, and
    /// the left forearm only takes part in the gather.
    /// </summary>
    static AnimationClip MagicClip(string name, bool twoHands) => Sample(name, 1.1f, false, Fast, (t, p) =>
    {
        float gather = Hold(t, 0f, 0.3f, 0.4f, 0.5f);
        float cast = Hold(t, 0.42f, 0.55f, 0.8f, 1f);
        p.Relaxed();
        if (twoHands)
        {
            p.Set(J.UpperArmL, -45 * gather - 85 * cast, 0, -30 * gather + 15 * cast);
            p.Set(J.UpperArmR, -45 * gather - 85 * cast, 0, 30 * gather - 15 * cast);
            p.Set(J.LowerArmL, -100 * gather - 5 * cast);
            p.Set(J.LowerArmR, -100 * gather - 5 * cast);
        }
        else
        {
            p.Set(J.UpperArmR, -100 * gather - 70 * cast, 0, 10);
            p.Set(J.LowerArmR, -70 * gather - 10 * cast);
            p.Set(J.UpperArmL, -30 * gather, 0, -20 - 20 * cast);
            p.Set(J.LowerArmL, -90 * gather);
        }
        p.Set(J.Spine, -6 * gather + 12 * cast);
        p.Set(J.Head, -10 * gather);
        p.Set(J.UpperLegL, -20 * cast);
        p.Set(J.LowerLegL, 15 * cast);
        p.Set(J.UpperLegR, 10 * cast);
        p.Set(J.Cape, 10 + 30 * cast);
    });
}
