/*
 * Builds scene objects with colliders, so that a physics test can state its scene in a few lines.
 * Ground, Box and Sphere return the new object, which Body then takes to add a rigid body; an
 * object that is not passed on to Body keeps a collider alone. EventLog is attached to an object
 * to record its callbacks as strings in order of arrival, which tests compare after running the
 * host.
 */
using System.Numerics;

namespace HeroCity.Engine.Tests.Physics;

/// <summary>Small scene pieces for physics tests.</summary>
internal static class PhysicsFixture
{
    public static SceneObject Ground(Scene s, float height = 0)
    {
        var g = s.CreateObject("Ground");
        g.Layer = TestLayers.Ground;
        g.Transform.Position = new Vector3(0, height, 0);
        g.AddComponent<GroundCollider>();
        return g;
    }

    public static void GroundOnly(Scene s) => Ground(s);

    public static SceneObject Box(Scene s, string name, Vector3 position, Vector3? size = null, int layer = TestLayers.Default, bool trigger = false)
    {
        var o = s.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(c =>
        {
            // Vector3.One is not a compile-time constant and cannot be a default argument, so null
            // stands for a cube of side 1.
            c.Size = size ?? Vector3.One;
            c.IsTrigger = trigger;
        });
        return o;
    }

    public static SceneObject Sphere(Scene s, string name, Vector3 position, float radius, int layer = TestLayers.Default, bool trigger = false)
    {
        var o = s.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>(c =>
        {
            c.Radius = radius;
            c.IsTrigger = trigger;
        });
        return o;
    }

    public static RigidBody Body(SceneObject o, bool kinematic = false, float mass = 1, bool gravity = true)
    {
        return o.AddComponent<RigidBody>(b =>
        {
            b.IsKinematic = kinematic;
            b.Mass = mass;
            b.UseGravity = gravity;
        });
    }

    /// <summary>
    /// Throws with the name as its message, so a misspelt name fails here and not later as a null
    /// reference.
    /// </summary>
    public static SceneObject Find(this HeadlessHost host, string name) => host.Scene.FindByName(name) ?? throw new InvalidOperationException(name);
}

/// <summary>Writes every trigger and contact callback it receives as "kind:other".</summary>
internal sealed class EventLog : Behaviour
{
    public readonly List<string> Calls = new();
    public readonly List<Contact> Contacts = new();

    /// <summary>
    /// Compares whole strings: "enter:car" does not count "enter:cart".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    protected internal override void OnTriggerEnter(Collider other) => Calls.Add("enter:" + other.Name);

    protected internal override void OnTriggerStay(Collider other) => Calls.Add("stay:" + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Calls.Add("exit:" + other.Name);

    protected internal override void OnContactEnter(Contact contact)
    {
        Calls.Add("contact:" + contact.Other.Name);
        // Filled on enter only, so Contacts[i] belongs to the i-th "contact:" entry in Calls.
        Contacts.Add(contact);
    }

    protected internal override void OnContactExit(Contact contact) => Calls.Add("uncontact:" + contact.Other.Name);
}
