using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game;
using HeroCity.Kits.Minimap;

namespace HeroCity.Content;

/// <summary>The beacon over the mission's enemies, and the target marker the minimap shows for it.</summary>
public static class MissionBeacon
{
    public static SceneObject Build(Scene scene)
    {
        var glow = new Material("Beacon Glow", Color.Hex("#FFC94A90")) { Unlit = true, Transparent = true, Emission = Color.Hex("#FFB629") };
        var beacon = scene.CreateObject("spirel");
        beacon.Layer = Layers.Effects;
        var beam = beacon.CreateChild("Beam");
        beam.Transform.LocalPosition = new Vector3(0, 10, 0);
        beam.Transform.LocalScale = new Vector3(0.6f, 22f, 0.6f);
        beam.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = glow; r.CastsShadow = false; });
        for (int i = 0; i < 3; i++)
        {
            var ring = beacon.CreateChild($"Ring {i + 1}");
            ring.Transform.LocalPosition = new Vector3(0, -i * 1.2f, 0);
            ring.Transform.LocalScale = new Vector3(2.6f - i * 0.5f, 0.08f, 2.6f - i * 0.5f);
            ring.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = glow; r.CastsShadow = false; });
        }
        var arrow = beacon.CreateChild("Arrow");
        arrow.Transform.LocalPosition = new Vector3(0, -2.6f, 0);
        arrow.Transform.LocalRotation = MathUtil.FromEulerDegrees(180, 0, 0);
        arrow.Transform.LocalScale = new Vector3(1.1f, 1.4f, 1.1f);
        arrow.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cone; r.Material = glow; r.CastsShadow = false; });
        // Turned over, the arrow's own down is the world's up: it rises one metre into place when the beacon appears.
        arrow.Transform.LocalPosition -= new Vector3(0, 1f, 0);
        arrow.AddComponent<ArrowPointing>();
        beacon.AddComponent<EnemyBeacon>();
        beacon.SetActive(false);
        return beacon;
    }

    /// <summary>The minimap's target marker rides with the beacon object but is switched on and off on its own.</summary>
    public static SceneObject MinimapTarget(SceneObject beacon)
    {
        var marker = beacon.CreateChild("minimapTarget");
        marker.AddComponent<MinimapMarker>(m =>
        {
            m.icon = GameIcons.Get("target");
            m.color = Color.Hex("#FF4D3D");
            m.size = 30f;
            m.clampToEdge = true;
        });
        return marker;
    }
}
