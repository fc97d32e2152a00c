using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>A scene's own meshes and textures leave the GPU once later scenes no longer draw them.</summary>
[Collection(WindowCollection.Name)]
public sealed class SceneAssetFreeingTests
{
    [DisplayFact]
    public void MeshesAndTexturesOfAScene_AreFreedAfterIt_AndSharedOnesStay()
    {
        var sharedMaterial = new Material("Shared", Color.White) { };
        sharedMaterial.SetTexture(Material.MainTextureName, TestScenes.Quadrants());
        void Own(Scene s, int n)
        {
            TestScenes.CameraAndLight(s, Color.White);
            TestScenes.Box(s, "Shared", new Vector3(-1, 0, 0), Vector3.One, sharedMaterial);
            // What a scene makes for itself each time it is built: a mesh and a texture nobody else holds.
            var own = new Material("Own " + n, Color.White);
            own.SetTexture(Material.MainTextureName, TestScenes.Quadrants());
            var o = TestScenes.Box(s, "Own", new Vector3(1, 0, 0), Vector3.One, own);
            o.GetComponent<MeshRenderer>()!.Mesh = Mesh.CreateSphere(8, 6);
        }
        int builds = 0;
        using var w = new WindowFixture(s => Own(s, builds++));
        var first = w.Host.WorldGpuCounts;
        for (int load = 0; load < 6; load++)
        {
            w.Runtime.Loader.Load("WindowTest");
            w.Frames(3);
        }
        // The scene just left may still be held when the next one starts: at most its own set is left over.
        var last = w.Host.WorldGpuCounts;
        Assert.Equal(7, builds);
        Assert.InRange(last.Meshes, first.Meshes, first.Meshes + 1);
        Assert.InRange(last.Textures, first.Textures, first.Textures + 1);
    }
}
