/*
 * Adds the scenery and helpers a mission asks for to its level group: police cars in a circle, the
 * hostage and lift of the roof mission, and police allies near the hero's start. Build reads the
 * counts and the roof flag from the mission, and a count of zero skips that step. Everything is
 * parented to the group, directly or through the builder it is passed to, so it is switched on and
 * off with the level. Cars are put together from scaled cubes by PoliceCar and Part.
 */
using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Content.City;
using HeroCity.Engine;
using HeroCity.Content.Materials;

namespace HeroCity.Content;

/// <summary>What dresses each mission's place: police cars round the plaza, the hostage and the roof lift, police allies.</summary>
public static class MissionProps
{
    public static void Build(Scene scene, CityLayout city, Mission m, SceneObject group, Vector3 centre)
    {
        for (int i = 0; i < m.PoliceCars; i++)
        {
            // Cars are spaced evenly, with the circle turned by 0.4 radians. For four cars the
            // first stands at about 23 degrees with a yaw of about 113; the added 90 degrees turns
            // its long side to the centre.
            float a = i * MathF.Tau / m.PoliceCars + 0.4f;
            PoliceCar(group, centre + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 14f, a * MathUtil.Rad2Deg + 90f);
        }
        if (m.OnHostageRoof)
        {
            var roof = city.HostageRoof;
            var hostage = group.CreateChild("Hostage");
            hostage.Tag = "Untagged";
            // About 2.1 units from the roof's centre, which keeps the hostage inside the enemies'
            // ring of radius 3.5.
            hostage.Transform.Position = roof.RoofCenter + new Vector3(1.5f, 0, 1.5f);
            HumanoidRig.Build(hostage, FriendlyLooks.Civilian, 0.9f);
            RoofLift.Build(group, roof);
        }
        for (int i = 0; i < m.Allies; i++)
        {
            var (start, yaw) = MissionPlaces.Start(city, m);
            // Offsets follow the world axes, not the hero's yaw: the first ally stands at (2.5, 0,
            // -1.5) from the start and the second at (5, 0, -1.5).
            var ally = CharacterFactory.CreateAlly(scene, start + new Vector3(2.5f * (i + 1), 0, -1.5f), yaw, $"Police Ally {i + 1}");
            ally.Transform.SetParent(group.Transform, keepWorldPose: true);
        }
    }

    static Material PoliceBody => MaterialLibrary.Colored("Police Car Body", Color.Hex("#F2F4F7"));

    static Material PoliceStripe => MaterialLibrary.Colored("Police Car Stripe", Color.Hex("#1E3F8A"));

    /// <summary>
    /// Supplies its own factory, since the lamp needs an emission colour besides its base colour.
    /// </summary>
    static Material PoliceLight => MaterialLibrary.Get("Police Light", () => new Material("Police Light", Color.Hex("#E0413A")) { Emission = Color.Hex("#C0201A") });

    static void PoliceCar(SceneObject group, Vector3 pos, float yaw)
    {
        var car = group.CreateChild("Police Car");
        car.Tag = "Vehicle";
        car.Layer = Layers.Vehicle;
        car.Transform.Position = pos;
        car.Transform.Rotation = MathUtil.FromEulerDegrees(0, yaw, 0);
        // The heights are stacked to touch: body 0.25 to 1.05, cabin up to 1.65, lights up to
        // 1.79. The stripe is 0.05 wider than the body, so it shows on both sides instead of
        // vanishing inside it.
        Part(car, "Body", new Vector3(0, 0.65f, 0), new Vector3(1.9f, 0.8f, 4.4f), PoliceBody);
        Part(car, "Stripe", new Vector3(0, 0.7f, 0), new Vector3(1.95f, 0.2f, 3.2f), PoliceStripe);
        Part(car, "Cabin", new Vector3(0, 1.35f, -0.2f), new Vector3(1.7f, 0.6f, 2.2f), PoliceBody);
        Part(car, "Lights", new Vector3(0, 1.72f, -0.2f), new Vector3(1.0f, 0.14f, 0.3f), PoliceLight);
        // One box from the ground to 1.8 stands in for all the parts, which have no colliders of
        // their own, and marks the car as an obstacle for navigation.
        car.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vector3(0, 0.9f, 0);
            c.Size = new Vector3(1.9f, 1.8f, 4.4f);
            c.IsNavObstacle = true;
        });
    }

    /// <summary>
    /// The size is used directly as the scale of a cube mesh, and the position is relative to the
    /// car, so parts follow its place and yaw.
    /// </summary>
    static void Part(SceneObject car, string name, Vector3 local, Vector3 size, Material mat)
    {
        var p = car.CreateChild(name);
        p.Transform.LocalPosition = local;
        p.Transform.LocalScale = size;
        p.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = mat; r.IsStatic = false; });
    }
}
