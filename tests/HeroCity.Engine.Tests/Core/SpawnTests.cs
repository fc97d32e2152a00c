/*
 * Checks that spawning from a template makes an independent copy: references within the copied
 * hierarchy point to the copies, references to outside objects are kept, and lists and arrays are
 * duplicated.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Core;

public sealed class SpawnTests
{
    sealed class Holder : Behaviour
    {
        public SceneObject? Inside;
        public SceneObject? Outside;
        public Holder? Peer;
        public List<SceneObject> Items = new();
        public int[] Numbers = { 1, 2, 3 };
        public int Created;

        protected override void OnCreate() => Created++;
    }

    [Fact]
    public void Spawn_NamesTheCopyWithCloneSuffix_AndRemapsReferencesInsideTheHierarchy()
    {
        var host = new HeadlessHost();
        var scene = host.Build(s => s.CreateObject("world"));
        var world = scene.FindByName("world")!;

        var template = SceneObject.CreateTemplate("Enemy");
        var gun = template.CreateChild("gun");
        var holder = template.AddComponent<Holder>(h =>
        {
            h.Inside = gun;
            h.Outside = world;
            h.Items.Add(gun);
            h.Items.Add(world);
        });
        // Gives the child a reference back to a component on the root, so remapping has to work
        // for components as well as objects, and upwards as well as downwards.
        var gunHolder = gun.AddComponent<Holder>(h => h.Peer = holder);

        var copy = SceneObject.Spawn(template, new Vector3(1, 2, 3), Quaternion.Identity);

        Assert.Equal("Enemy(Clone)", copy.Name);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        var h2 = copy.GetComponent<Holder>()!;
        var gun2 = copy.FindChild("gun")!;
        Assert.Same(gun2, h2.Inside);
        Assert.Same(world, h2.Outside);
        Assert.NotSame(holder.Items, h2.Items);
        // The new list mixes both cases: the gun is swapped for its copy while the world object
        // stays the same.
        Assert.Equal(new[] { gun2, world }, h2.Items);
        Assert.NotSame(holder.Numbers, h2.Numbers);
        Assert.Same(h2, gun2.GetComponent<Holder>()!.Peer);
        Assert.Equal(1, h2.Created);
        // The template never ran OnCreate; only the copy did, once.
        Assert.Equal(0, holder.Created);
        Assert.True(template.IsTemplate);
        Assert.Same(gun, holder.Inside);
    }
}
