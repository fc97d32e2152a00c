using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>
/// The pixel savings must not show: the city drawn with the fog-side shaders, untextured surfaces without the sample,
/// the opaque pass handed over early, the ground after the other chunks and only depth cleared (the sky covers the
/// rest) against the full shader sampling raylib's white texture on every draw, plain nearest-first order, one
/// hand-over at the swap and a cleared colour.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FrameSavingsRenderTests
{
    [DisplayFact]
    public void TheCity_LooksTheSameWithAndWithoutTheSavings_InDayAndStormFog()
    {
        // Day fog starts far off, so most draws are clear of it; the storm's is close, so many lie wholly in it.
        Compare(EnvironmentMode.Day);
        Compare(EnvironmentMode.Storm);
    }

    static void Compare(EnvironmentMode mode)
    {
        using var w = new WindowFixture(s =>
        {
            TestScenes.CameraAndLight(s, Color.White).GetComponent<Camera>()!.FarClip = 900f;
            CityBuilder.Build(s);
            CityLighting.Apply(s, mode);
        });
        var cam = Camera.Main!;
        float street = CityGrid.RoadCenter(2), cross = CityGrid.RoadCenter(1);
        var views = new (string Name, Vector3 Eye, Vector3 Target)[]
        {
            ("down a street", new Vector3(street, 1.7f, CityGrid.RoadCenter(0)), new Vector3(street, 1.7f, CityGrid.Half)),
            ("from a roof", new Vector3(cross, 30f, cross), new Vector3(CityGrid.Half, 0, CityGrid.Half * 0.5f)),
        };
        var renderer = w.Host.Renderer;
        int clear = 0, fogged = 0, untextured = 0;
        foreach (var (name, eye, target) in views)
        {
            cam.Transform.Position = eye;
            cam.Transform.LookAt(target);
            string file = $"{mode}-{name.Replace(' ', '-')}";
            renderer.FogShaders = false;
            renderer.PlainShaders = false;
            renderer.SubmitOpaqueEarly = false;
            renderer.GroundLast = false;
            renderer.DepthOnlyClear = false;
            var plain = w.Capture(file + "-plain");
            // A frame of something else first: a pixel the sky failed to cover would keep it instead of matching.
            cam.Transform.LookAt(eye - (target - eye));
            w.Frames(1);
            cam.Transform.LookAt(target);
            renderer.DepthOnlyClear = true;
            renderer.FogShaders = true;
            renderer.PlainShaders = true;
            renderer.SubmitOpaqueEarly = true;
            var fogShaders = w.Capture(file + "-fog-shaders");
            clear += renderer.Stats.ClearOfFog;
            fogged += renderer.Stats.Fogged;
            untextured += renderer.Stats.Untextured;
            renderer.GroundLast = true;
            var both = w.Capture(file + "-both");
            int byShaders = fogShaders.PixelsDifferentFrom(plain);
            Assert.True(byShaders == 0, $"{mode}, looking {name}: {byShaders} pixels changed with the fog-side and untextured shaders, the early hand-over and the depth-only clear: {plain} against {fogShaders}");
            // Ground drawn later can only win a depth tie it lost before: a pixel or two where surfaces meet.
            int byOrder = both.PixelsDifferentFrom(fogShaders);
            Assert.True(byOrder <= plain.Width * plain.Height / 10000, $"{mode}, looking {name}: {byOrder} pixels changed with the ground drawn last: {fogShaders} against {both}");
        }
        Assert.True(clear > 0, $"{mode}: no draw was clear of the fog, so the comparison proves nothing");
        Assert.True(untextured > 0, $"{mode}: no draw went without a texture, so the comparison proves nothing");
        if (mode == EnvironmentMode.Storm)
            Assert.True(fogged > 0, "storm: no draw lay wholly in the fog, so the comparison proves nothing");
    }
}
