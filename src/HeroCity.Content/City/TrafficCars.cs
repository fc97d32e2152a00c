using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.City;

namespace HeroCity.Content.City;

/// <summary>
/// A traffic car: the root carries the tag, a kinematic body, the trigger that reaches a little ahead, the body mesh
/// and the wrecking component; its direct children are its four wheels, each with a small trigger tagged "Vehicle"
/// so the power strike finds the car through the root's <see cref="DestroyVehicle"/>.
/// </summary>
public static class TrafficCars
{
    /// <summary>How far the trigger reaches in front of the bumper.</summary>
    public const float LookAhead = 2.2f;

    public static SceneObject Build(Scene scene, Transform? parent, string name, Color paint, SceneObject explosion, string tag = "Traffic", bool spinningWheels = false)
    {
        var car = scene.CreateObject(name);
        if (parent != null)
            car.Transform.SetParent(parent, keepWorldPose: false);
        car.Tag = tag;
        car.Layer = Layers.Vehicle;
        car.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = CarMeshes.Body(paint);
            r.Material = CarMeshes.BodyMaterial;
        });
        car.AddComponent<RigidBody>(r => r.IsKinematic = true);
        var size = CarMeshes.Size;
        car.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(size.X + 0.2f, size.Y, size.Z + LookAhead);
            c.Center = new Vector3(0, size.Y * 0.5f, LookAhead * 0.5f);
        });
        for (int i = 0; i < CarMeshes.WheelPositions.Length; i++)
        {
            var wheel = car.CreateChild("Wheel" + i);
            wheel.Tag = "Vehicle";
            wheel.Layer = Layers.Vehicle;
            wheel.Transform.LocalPosition = CarMeshes.WheelPositions[i];
            wheel.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = CarMeshes.Wheel;
                r.Material = CarMeshes.TyreMaterial;
            });
            wheel.AddComponent<SphereCollider>(c =>
            {
                c.IsTrigger = true;
                c.Radius = CarMeshes.WheelRadius;
            });
            if (spinningWheels)
                wheel.AddComponent<TrafficWheelRotation>();
        }
        car.AddComponent<DestroyVehicle>(d => d.DestroyParticle = explosion);
        car.AddComponent<BlobShadow>(s => s.Radius = 1.6f);
        return car;
    }
}
