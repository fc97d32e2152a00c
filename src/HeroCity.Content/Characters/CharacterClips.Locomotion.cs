/*
 * Builds the movement clips: idle, walk, run, sprint, jump, fall, land and roll. The looping ones
 * are driven by Wave with whole numbers of cycles, so the last pose runs into the first; the
 * others use Hold and Ease to play once. A pose usually starts from Relaxed or Crouch, then Set
 * replaces a joint's angles and Add builds on what is there, so the order of those calls matters.
 */
using HeroCity.Engine;
using static HeroCity.Content.Characters.ClipBuilder;
using J = HeroCity.Content.Characters.RigJoints;

namespace HeroCity.Content.Characters;

public static partial class CharacterClips
{
    static AnimationClip IdleClip() => Sample(Idle, 2.4f, true, Slow, static (t, p) =>
    {
        float breath = Wave(t);
        p.Relaxed();
        p.Set(J.Chest, -1.5f * breath);
        // A quarter cycle off the breath, so the head does not turn and nod in step.
        p.Set(J.Head, 1f * breath, 2f * Wave(t, 1, 0.25f));
        // Added, not set, to keep the sideways angle the relaxed pose gave the arms.
        p.Add(J.UpperArmL, 0, 0, -1.5f * breath);
        p.Add(J.UpperArmR, 0, 0, 1.5f * breath);
        p.Set(J.UpperLegL, 0, -4, -2);
        p.Set(J.UpperLegR, 0, 4, 2);
        p.Set(J.Cape, 5 + 1.5f * breath);
        p.HipsOffset.Y = 0.006f * breath;
    });

    static AnimationClip WalkClip() => Sample(Walk, 1.05f, true, Slow, static (t, p) =>
    {
        float s = Wave(t);
        // Each knee bends during its own half of the stride: the left takes the positive half of
        // the wave and the right the negative half. The bend goes from 8 up to 46.
        float lift = System.MathF.Max(0f, Wave(t, 1, 0.2f));
        float liftR = System.MathF.Max(0f, -Wave(t, 1, 0.2f));
        p.Set(J.UpperLegL, -24 * s);
        p.Set(J.UpperLegR, 24 * s);
        p.Set(J.LowerLegL, 8 + 38 * lift);
        p.Set(J.LowerLegR, 8 + 38 * liftR);
        p.Set(J.FootL, 10 * s);
        p.Set(J.FootR, -10 * s);
        // Opposite in sign to the leg on the same side, the natural counter-swing.
        p.Set(J.UpperArmL, 20 * s, 0, -6);
        p.Set(J.UpperArmR, -20 * s, 0, 6);
        p.Set(J.LowerArmL, -15 - 8 * System.MathF.Max(0, -s));
        p.Set(J.LowerArmR, -15 - 8 * System.MathF.Max(0, s));
        p.Set(J.Hips, 0, 6 * s);
        p.Set(J.Chest, 2, -8 * s);
        p.Set(J.Cape, 10 + 3 * Wave(t, 2));
        // Two cycles per stride, so the body rises once for each step.
        p.HipsOffset.Y = 0.025f * Wave(t, 2, 0.25f);
    });

    /// <summary>
    /// Serves both run and sprint; k scales the stride. The thigh swings 40 either side of -8 at k
    /// = 1 and 58 at 1.45, while the shorter length quickens the pace.
    /// </summary>
    static AnimationClip RunClip(string name, float length, float k) => Sample(name, length, true, Fast, (t, p) =>
    {
        float s = Wave(t);
        float liftL = System.MathF.Max(0f, Wave(t, 1, 0.15f));
        float liftR = System.MathF.Max(0f, -Wave(t, 1, 0.15f));
        p.Set(J.UpperLegL, -40 * k * s - 8);
        p.Set(J.UpperLegR, 40 * k * s - 8);
        p.Set(J.LowerLegL, 20 + 75 * k * liftL);
        p.Set(J.LowerLegR, 20 + 75 * k * liftR);
        p.Set(J.FootL, 15 * s);
        p.Set(J.FootR, -15 * s);
        p.Set(J.UpperArmL, 38 * k * s, 0, -10);
        p.Set(J.UpperArmR, -38 * k * s, 0, 10);
        p.Set(J.LowerArmL, -75 - 10 * k);
        p.Set(J.LowerArmR, -75 - 10 * k);
        p.Set(J.Spine, 8 * k);
        p.Set(J.Chest, 3, -10 * s);
        p.Set(J.Hips, 0, 8 * s);
        p.Set(J.Head, -6 * k);
        p.Set(J.Cape, 25 * k + 6 * Wave(t, 2));
        // Shifted down by 0.03, so the bob runs from -0.08 to 0.02 and the runner stays low on
        // average.
        p.HipsOffset.Y = 0.05f * Wave(t, 2, 0.25f) - 0.03f;
    });

    static AnimationClip JumpClip() => Sample(Jump, 0.5f, false, Fast, static (t, p) =>
    {
        float crouch = Hold(t, 0f, 0.2f, 0.2f, 0.45f);
        // Ends at full tuck without coming back to rest, since the hero goes on from here into the
        // fall.
        float tuck = Ease(t, 0.35f, 1f);
        p.Relaxed();
        p.Crouch(0.5f * crouch);
        // Added so that the tuck builds on the leg bend of the crouch, which is still fading when
        // the tuck begins.
        p.Add(J.UpperLegL, -45 * tuck);
        p.Add(J.LowerLegL, 70 * tuck);
        p.Add(J.UpperLegR, -15 * tuck);
        p.Add(J.LowerLegR, 40 * tuck);
        p.Set(J.UpperArmL, -60 * tuck + 25 * crouch, 0, -20);
        p.Set(J.UpperArmR, -60 * tuck + 25 * crouch, 0, 20);
        p.Set(J.Cape, 10 + 30 * tuck);
    });

    static AnimationClip FallClip() => Sample(Fall, 0.9f, true, Slow, static (t, p) =>
    {
        float w = Wave(t);
        // The arms swing fore and aft in turn but spread and close together, which looks like
        // balancing.
        p.Set(J.UpperArmL, -20 + 8 * w, 0, -65 + 10 * w);
        p.Set(J.UpperArmR, -20 - 8 * w, 0, 65 - 10 * w);
        p.Set(J.LowerArmL, -25);
        p.Set(J.LowerArmR, -25);
        p.Set(J.UpperLegL, -25 + 6 * w);
        p.Set(J.UpperLegR, -5 - 6 * w);
        p.Set(J.LowerLegL, 35);
        p.Set(J.LowerLegR, 25);
        p.Set(J.Head, -8);
        p.Set(J.Cape, 55 + 12 * Wave(t, 2));
    });

    static AnimationClip LandClip() => Sample(Land, 0.55f, false, Fast, static (t, p) =>
    {
        // Down within 0.12 of the clip, about 0.07 s, then a slow rise to rest.
        float impact = Hold(t, 0f, 0.12f, 0.35f, 1f);
        p.Relaxed();
        p.Crouch(0.85f * impact);
        p.Set(J.UpperArmL, -30 * impact, 0, -25 * impact - 7);
        p.Set(J.UpperArmR, -30 * impact, 0, 25 * impact + 7);
        p.Set(J.Head, -15 * impact);
        p.Set(J.Cape, 5 + 30 * impact);
    });

    static AnimationClip RollClip() => Sample(Roll, 0.6f, false, Fast, static (t, p) =>
    {
        float tuck = Hold(t, 0f, 0.15f, 0.8f, 1f);
        // A full turn ends upright, so no correction is needed. It starts after the tuck begins
        // and runs on slightly as the body opens.
        float spin = 360f * Ease(t, 0.08f, 0.85f);
        p.Crouch(tuck);
        p.Add(J.Hips, spin);
        p.Add(J.Spine, 25 * tuck);
        p.Set(J.Head, 30 * tuck);
        p.Set(J.UpperArmL, -70 * tuck, 0, -10);
        p.Set(J.UpperArmR, -70 * tuck, 0, 10);
        p.Set(J.LowerArmL, -90 * tuck);
        p.Set(J.LowerArmR, -90 * tuck);
        // Subtracted, so whatever lowering the crouch applied is kept and the roll sits lower
        // still.
        p.HipsOffset.Y -= 0.2f * tuck;
        p.Set(J.Cape, 15 + 40 * tuck);
    });
}
