/*
 * Builds a template object with two one-shot particle emitters and a positional sound. The
 * emitters are children so that both can be turned upward without turning the root. Neither
 * emitter loops, and the sound plays when its object is enabled, so each copy runs through once.
 */
using System.Numerics;
using HeroCity.Content.Sounds;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>The explosion a wrecked car leaves: a burst of fire, then smoke rising for the three seconds it lives, and a bang.</summary>
public static class WreckEffect
{
    /// <summary>A template for the wreckable cars of one scene to copy from.</summary>
    public static SceneObject CreateTemplate()
    {
        var root = SceneObject.CreateTemplate("CarExplosion");
        root.Layer = Layers.Effects;
        // Forward becomes +Y; the up hint must not be parallel to it, so -Z is used.
        var up = MathUtil.LookRotation(Vector3.UnitY, -Vector3.UnitZ);

        var fire = root.CreateChild("Fire");
        fire.Layer = Layers.Effects;
        fire.Transform.LocalRotation = up;
        fire.AddComponent<ParticleEmitter>(p =>
        {
            // 500 a second for 0.25 s is about 125 particles, within the capacity of 140.
            p.Rate = 500;
            p.Looping = false;
            p.Duration = 0.25f;
            p.Capacity = 140;
            p.Lifetime = 0.9f;
            p.Speed = 7f;
            p.Spread = 100f;
            p.StartSize = 1.1f;
            p.EndSize = 2.6f;
            p.StartColor = Color.Hex("#FFC65A");
            p.EndColor = Color.Hex("#C2381000");
            p.Additive = true;
            p.Gravity = -0.4f;
        });

        var smoke = root.CreateChild("Smoke");
        smoke.Layer = Layers.Effects;
        smoke.Transform.LocalRotation = up;
        smoke.AddComponent<ParticleEmitter>(p =>
        {
            // Emission ends at 1.6 s and the last puff lives 1.4 s, hence 3 s in all; about 48
            // particles fit in 64.
            p.Rate = 30;
            p.Looping = false;
            p.Duration = 1.6f;
            p.Capacity = 64;
            p.Lifetime = 1.4f;
            p.Speed = 2.5f;
            p.Spread = 25f;
            p.StartSize = 1.2f;
            p.EndSize = 3.2f;
            p.StartColor = Color.Hex("#3A3633C0");
            p.EndColor = Color.Hex("#5A565200");
            p.Seed = 7;
        });

        root.AddComponent<AudioSource>(a =>
        {
            a.Clip = SoundBank.Shared.Get(SoundNames.Explosion);
            a.PlayOnEnable = true;
            a.SpatialBlend = 1f;
        });
        return root;
    }
}
