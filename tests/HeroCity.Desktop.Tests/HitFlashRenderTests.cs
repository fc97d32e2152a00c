/*
 * Hits a character in a real window and compares the centre pixel before the hit, just after it,
 * and once the flash has had time to end. The three captures must run in that order, because they
 * follow one live scene.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Desktop.Tests;

/// <summary>The hit flash shows in the rendered frame, and the body's own colour comes back after it.</summary>
[Collection(WindowCollection.Name)]
public sealed class HitFlashRenderTests
{
    /// <summary>
    /// Adds nothing to CharacterBase: the hit handling under test is all inherited.
    /// </summary>
    sealed class Dummy : CharacterBase
    {
    }

    [DisplayFact]
    public void AHitBody_FlashesBright_ThenShowsItsOwnColourAgain()
    {
        Dummy dummy = null!;
        using var w = new WindowFixture(s =>
        {
            TestScenes.CameraAndLight(s, new Color(0.3f, 0.3f, 0.3f));
            var body = s.CreateObject("Dummy");
            dummy = body.AddComponent<Dummy>();
            // Dark red, 106, 16, 16 in bytes, leaves plenty of room for the flash to brighten it.
            TestScenes.Box(s, "Torso", new Vector3(0, 0, 0), new Vector3(2, 2, 2), new Material("Dark Red", Color.Hex("#6A1010"))).Transform.SetParent(body.Transform, keepWorldPose: true);
        });
        var before = w.Capture("before").At(0.5f, 0.5f);

        dummy.ApplyHit(new DamageRecord(5));
        var during = w.Capture("during").At(0.5f, 0.5f);
        // Frames are counted in game time.
        double until = w.Runtime.Clock.Now + 0.3;
        // The frame limit ends the loop even if game time stops advancing.
        for (int i = 0; i < 5000 && w.Runtime.Clock.Now < until; i++)
            w.Frames(1);
        var after = w.Capture("after").At(0.5f, 0.5f);

        Assert.True(Shot.Brightness(during) > Shot.Brightness(before) + 300, $"before {before}, during the flash {during}");
        Assert.True(Shot.Difference(before, after) < 30, $"before {before}, after {after}");
    }
}
