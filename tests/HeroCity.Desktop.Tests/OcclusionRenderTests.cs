/*
 * Draws the built city from three viewpoints, twice each, and demands identical pixels whether or
 * not the renderer leaves out hidden chunks. The scene is built once, and only the camera and the
 * OcclusionCulling switch change between captures. The count of occluded chunks is summed over the
 * views to show that culling took place.
 */
using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>The city drawn with and without occlusion culling must look the same: culling may only leave out what is hidden.</summary>
[Collection(WindowCollection.Name)]
public sealed class OcclusionRenderTests
{
    [DisplayFact]
    public void TheCity_LooksTheSameWithAndWithoutOcclusionCulling_FromTheStreetAndFromAbove()
    {
        using var w = new WindowFixture(s =>
        {
            TestScenes.CameraAndLight(s, Color.White).GetComponent<Camera>()!.FarClip = 900f;
            CityBuilder.Build(s);
            CityLighting.Apply(s, EnvironmentMode.Day);
        });
        var cam = Camera.Main!;
        float street = CityGrid.RoadCenter(2), cross = CityGrid.RoadCenter(1);
        var views = new (string Name, Vector3 Eye, Vector3 Target)[]
        {
            ("down a street", new Vector3(street, 1.7f, CityGrid.RoadCenter(0)), new Vector3(street, 1.7f, CityGrid.Half)),
            ("across the blocks", new Vector3(street, 1.7f, cross), new Vector3(CityGrid.Half, 0, CityGrid.Half)),
            ("from a roof", new Vector3(cross, 30f, cross), new Vector3(CityGrid.Half, 0, CityGrid.Half * 0.5f)),
        };
        // Summed over the views because a single view, such as the one from the roof, may hide
        // nothing without the test being wrong.
        int occludedSomewhere = 0;
        foreach (var (name, eye, target) in views)
        {
            cam.Transform.Position = eye;
            cam.Transform.LookAt(target);
            // Both shots are taken from the same eye and target with only this switch changed, so
            // a differing pixel can come only from a chunk wrongly left out.
            w.Host.Renderer.OcclusionCulling = false;
            var all = w.Capture(name.Replace(' ', '-') + "-all");
            w.Host.Renderer.OcclusionCulling = true;
            var culled = w.Capture(name.Replace(' ', '-') + "-culled");
            // Read after the culled capture, while the statistics still describe a frame drawn
            // with culling on.
            occludedSomewhere += w.Host.Renderer.Stats.ChunksOccluded;
            int different = culled.PixelsDifferentFrom(all);
            // No tolerance is needed: the chunks that remain are drawn the same way in both shots,
            // so even one changed pixel fails.
            Assert.True(different == 0, $"looking {name}, {different} pixels changed when hidden chunks were left out: {all} against {culled}");
        }
        Assert.True(occludedSomewhere > 0, "nothing was hidden from any view, so the comparison proves nothing");
    }
}
