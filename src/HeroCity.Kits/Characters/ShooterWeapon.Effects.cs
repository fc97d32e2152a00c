/*
 * Builds and drives what is seen and heard of a shot. OnStart runs EnsureEffects, ShootEffect then
 * calls ShowTracer and PlaySound, and OnUpdate calls HideTracer once tracerTime has passed.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

public sealed partial class ShooterWeapon
{
    LineRenderer? tracer;
    AudioSource? audioSource;

    /// <summary>
    /// Call once per weapon: the tracer child is created on each call, unlike the flash.
    /// </summary>
    void EnsureEffects()
    {
        if (muzzleFlash == null)
        {
            muzzleFlash = Owner.CreateChild("MuzzleFlash");
            muzzleFlash.Layer = effectsLayer;
            muzzleFlash.Transform.LocalScale = new Vector3(0.18f);
            muzzleFlash.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = Mesh.Sphere;
                r.Material = SharedAssets.Current.Get("material:MuzzleFlash", static () =>
                    new Material("MuzzleFlash", new Color(1f, 0.85f, 0.4f)) { Emission = new Color(1f, 0.75f, 0.3f), Unlit = true });
                r.CastsShadow = false;
            });
        }
        var tracerObject = Owner.CreateChild("Tracer");
        tracerObject.Layer = effectsLayer;
        tracer = tracerObject.AddComponent<LineRenderer>(l =>
        {
            // ShowTracer passes world points, so the line stays put while the gun moves.
            l.UseWorldSpace = true;
            l.StartWidth = 0.03f;
            l.EndWidth = 0.015f;
            l.Color = tracerColor;
            // Two placeholder points, because ShowTracer overwrites indexes 0 and 1 rather than
            // adding.
            l.Positions.Add(Vector3.Zero);
            l.Positions.Add(Vector3.Zero);
        });
        tracer.Enabled = false;
        audioSource = GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>(a =>
        {
            a.PlayOnEnable = false;
            a.SpatialBlend = 1f;
        });
    }

    void ShowTracer(Vector3 from, Vector3 to)
    {
        // A shot fired before OnStart has no line yet and goes without one.
        if (tracer == null)
            return;
        tracer.Positions[0] = from;
        tracer.Positions[1] = to;
        tracer.Enabled = true;
    }

    void HideTracer()
    {
        if (tracer != null)
            tracer.Enabled = false;
    }

    void PlaySound()
    {
        // Without a clip the shot is silent.
        if (shotSound != null && audioSource != null)
            audioSource.PlayOneShot(shotSound, shotVolume);
    }
}
