using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.City;

namespace HeroCity.Content.City;

/// <summary>
/// A traffic car: the root carries the tag, a kinematic body, the trigger that reaches a little ahead, a solid box for
/// the body, the body mesh and the wrecking component; its direct children are its four wheels, each with a small
/// sphere tagged "Vehicle" so the power strike finds the car through the root's <see cref="DestroyVehicle"/>.
/// </summary>
public static class TrafficCars
{
    /// <summary>How far the trigger reaches in front of the bumper.</summary>
    public const float LookAhead = 2.2f;

    /// <summary>The solid body starts this high, clear of the road, so it rests on nothing.</summary>
    const float BodyClearance = 0.3f;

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
        // The trigger reaches ahead of the bumper; the solid body is what other cars' triggers and the hero meet.
        car.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(size.X + 0.2f, size.Y, size.Z + LookAhead);
            c.Center = new Vector3(0, size.Y * 0.5f, LookAhead * 0.5f);
        });
        car.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(size.X, size.Y - BodyClearance, size.Z);
            c.Center = new Vector3(0, (size.Y + BodyClearance) * 0.5f, 0);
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
            wheel.AddComponent<SphereCollider>(c => c.Radius = CarMeshes.WheelRadius);
            if (spinningWheels)
                wheel.AddComponent<TrafficWheelRotation>();
        }
        car.AddComponent<DestroyVehicle>(d => d.DestroyParticle = explosion);
        Sounds.WorldSoundKit.AddEngine(car);
        car.AddComponent<BlobShadow>(s => s.Radius = 1.6f);
        return car;
    }
}
