/*
 * Tests who receives contact events, and what they carry, when a body's collider sits on a child
 * object. DropCar builds the scene with an EventLog on the ground, the car and its hull; each test
 * then runs the fall and reads those logs. The second test goes on to destroy the car and expects
 * the ground to hear that the contact ended.
 */
using System.Numerics;

namespace HeroCity.Engine.Tests.Physics;

public sealed class ContactTests
{
    // A body whose collider sits on a child object, dropped onto the ground.
    static HeadlessHost DropCar()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            PhysicsFixture.Ground(s).AddComponent<EventLog>();
            var car = s.CreateObject("car");
            car.Transform.Position = new Vector3(0, 3, 0);
            car.AddComponent<EventLog>();
            PhysicsFixture.Body(car, mass: 800);
            var hull = car.CreateChild("hull");
            // The hull is 1 m tall and centred 0.5 m up, so its bottom is level with the car's
            // origin. The car therefore rests at y = 0.
            hull.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
            hull.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1, 4));
            hull.AddComponent<EventLog>();
        });
        return host;
    }

    [Fact]
    public void ContactEnter_ReachesTheColliderObjectTheBodyObjectAndTheOtherSide()
    {
        var host = DropCar();
        host.RunFor(2);
        var car = host.Find("car");
        var carLog = car.GetComponent<EventLog>()!;
        // A single entry after two seconds also shows that enter is not repeated while the car
        // rests.
        Assert.Equal(new[] { "contact:Ground" }, carLog.Calls);
        Assert.Equal(new[] { "contact:Ground" }, host.Find("hull").GetComponent<EventLog>()!.Calls);
        // The ground is told the name of the collider's object, not that of the body above it.
        Assert.Equal(new[] { "contact:hull" }, host.Find("Ground").GetComponent<EventLog>()!.Calls);

        var hit = carLog.Contacts[0];
        Assert.Equal(1, hit.Normal.Y, 3);
        Assert.InRange(hit.RelativeSpeed, 5f, 8f); // ~2.5 m fall
        Assert.Equal(0, hit.Point.Y, 1);
        // The normal points towards the receiver: up for the car, down for the ground.
        Assert.Equal(-1, host.Find("Ground").GetComponent<EventLog>()!.Contacts[0].Normal.Y, 3);
        // At rest on the ground: the child collider's bottom on y = 0.
        Assert.Equal(0, car.Transform.Position.Y, 1);
        Assert.Same(car.GetComponent<RigidBody>(), host.Find("hull").GetComponent<BoxCollider>()!.AttachedBody);
    }

    [Fact]
    public void DestroyedBody_EndsItsContacts()
    {
        var host = DropCar();
        host.RunFor(2);
        SceneObject.Destroy(host.Find("car"));
        host.Frames(2);
        Assert.Equal(new[] { "contact:hull", "uncontact:hull" }, host.Find("Ground").GetComponent<EventLog>()!.Calls);
    }
}
