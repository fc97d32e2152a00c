/*
 * Builds the minimal cars, loops and walkers that the traffic tests share. PathCar and NavCar both
 * start from Car and add their own driver, so the box sizes set there decide the stopping
 * distances that the tests expect. A loop must have its points before a navigation car is put on
 * it.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.City;
using HeroCity.Kits.Waypoints;

namespace HeroCity.Game.Tests.City;

/// <summary>Bare cars and a stand-in hero: a kinematic body with a solid box and a trigger box that reaches a little ahead of it.</summary>
static class TrafficFixture
{
    public static SceneObject Car(Scene s, string name, Vector3 at, string tag = "Traffic", Transform? parent = null)
    {
        var car = s.CreateObject(name);
        if (parent != null)
            car.Transform.SetParent(parent, keepWorldPose: false);
        car.Tag = tag;
        // Set after the parent, so that the car ends up at this world position whatever the
        // parent's pose.
        car.Transform.Position = at;
        car.AddComponent<RigidBody>(r => r.IsKinematic = true);
        // Along Z this box runs from 2.25 behind the centre to 3.25 ahead, while the solid one
        // below ends at 2.1 each way. It therefore senses things 1.15 before the body would touch
        // them.
        car.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(2f, 1.5f, 5.5f);
            c.Center = new Vector3(0, 0.75f, 0.5f);
        });
        car.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.8f, 1.2f, 4.2f);
            c.Center = new Vector3(0, 0.9f, 0);
        });
        return car;
    }

    public static WaypointMover PathCar(Scene s, string name, Vector3 from, Vector3 to, float speed = 4f)
    {
        var car = Car(s, name, from);
        car.AddComponent<CollisionControl>();
        return car.AddComponent<WaypointMover>(m =>
        {
            m.Points = new List<Vector3> { from, to };
            m.Speed = speed;
            m.Loop = false;
        });
    }

    /// <summary>A navigation car on a loop whose points are children of one parent, with four spinning wheels.</summary>
    public static NavMeshTrafficAI NavCar(Scene s, string name, SceneObject loop, int spawn, string tag = "Traffic", float speed = 6f)
    {
        // The starting place does not matter, because the driver moves the car to its spawn point.
        var car = Car(s, name, Vector3.Zero, tag);
        for (int i = 0; i < 4; i++)
        {
            var wheel = car.CreateChild("Wheel" + i);
            // Even numbers go left and odd ones right, the first two in front: wheel 0 is at
            // (-0.9, 0.35, 1.3) and wheel 3 at (0.9, 0.35, -1.3).
            wheel.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.9f : 0.9f, 0.35f, i < 2 ? 1.3f : -1.3f);
            wheel.AddComponent<TrafficWheelRotation>();
        }
        car.AddComponent<NavAgent>(a =>
        {
            a.Speed = speed;
            a.Acceleration = 20f;
            // The agent starts off, so a car seen driving shows that its NavMeshTrafficAI has
            // switched it on.
            a.Enabled = false;
        });
        return car.AddComponent<NavMeshTrafficAI>(t =>
        {
            t.wpp = loop;
            // Only the length is set here, from the loop's child count; the entries stay null.
            t.waypoints = new SceneObject?[loop.Transform.ChildCount];
            t.spawnIndex = spawn;
        });
    }

    public static SceneObject Loop(Scene s, params Vector3[] points)
    {
        var loop = s.CreateObject("Loop");
        // Child order is driving order, so a waypoint index matches the index in the points passed
        // in.
        for (int i = 0; i < points.Length; i++)
            loop.CreateChild("Point" + i).Transform.Position = points[i];
        return loop;
    }

    /// <summary>A body tagged like the hero, standing at a point.</summary>
    public static SceneObject Walker(Scene s, Vector3 at, string tag = "Player")
    {
        var hero = s.CreateObject(tag + "Walker");
        hero.Tag = tag;
        hero.Transform.Position = at;
        hero.AddComponent<BoxCollider>(c =>
        {
            // Half the depth is 0.3, so a car coming along Z meets the box that much before the
            // walker's own position.
            c.Size = new Vector3(0.6f, 1.8f, 0.6f);
            c.Center = new Vector3(0, 0.9f, 0);
        });
        return hero;
    }
}
