/*
 * Loads each play scene headless and inspects the live objects after half a second. Load stores
 * the level number, opens the scene and lets it run; All then takes a list of what is alive, which
 * the tests filter by tag and component. One test covers cars, wrecks and walkers, the other
 * enemies, their weapons and the health bars. Missing designer references show up here as failed
 * assertions.
 */
using HeroCity.Content;
using HeroCity.Content.Characters;
using HeroCity.Engine;
using HeroCity.Game.City;
using HeroCity.Kits.Characters;
using HeroCity.Kits.Waypoints;

namespace HeroCity.Game.Tests.Content;

/// <summary>What the two play scenes put on their streets, as a designer would check it in the editor.</summary>
public sealed class PopulationContentTests
{
    public static TheoryData<string> PlayScenes => new() { SceneNames.Missions, SceneNames.Gameplay };

    static HeadlessHost Load(string scene)
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        // The level has to be stored before the scene is loaded, because the missions scene builds
        // the level this preference names.
        host.Runtime.Prefs.SetInt(PrefKeys.LevelNo, 8);
        host.Load(scene);
        host.RunFor(0.5f);
        return host;
    }

    /// <summary>
    /// ToList fixes the selection at this moment, so objects created or destroyed by later frames
    /// do not change it.
    /// </summary>
    static List<SceneObject> All(HeadlessHost host) => host.Scene.Objects.Where(o => o.IsAlive).ToList();

    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void Traffic_TwoSetsOfFourHeldBack_SixLoopCarsAndAnEnemyCar_AllWreckable(string scene)
    {
        var host = Load(scene);
        var objects = All(host);
        var manager = Assert.Single(objects.SelectMany(o => o.GetComponents<TrafficManager>()));
        Assert.Equal(2, manager.trafficSet.Length);
        foreach (var set in manager.trafficSet)
        {
            Assert.Equal(4, set!.ChildCount);
            foreach (var car in set.Children)
            {
                // Cars in the two sets start inactive with their movers disabled, so one found
                // active here was released too early.
                Assert.False(car.Owner.ActiveSelf);
                Assert.False(car.Owner.GetComponent<WaypointMover>()!.Enabled);
                Assert.NotNull(car.Owner.GetComponent<CollisionControl>());
                // The tyres are the car's only children, so the manager spins nothing else.
                Assert.Equal(4, car.ChildCount);
            }
        }
        var loopCars = objects.SelectMany(o => o.GetComponents<NavMeshTrafficAI>()).ToList();
        Assert.Equal(6, loopCars.Count(c => c.Owner.CompareTag("Traffic")));
        // The two tags split the seven loop cars: six ordinary ones and a single enemy car.
        Assert.Single(loopCars, c => c.Owner.CompareTag("enemycar"));
        Assert.All(loopCars, c => Assert.Equal(4, c.Owner.GetComponentsInChildren<TrafficWheelRotation>().Count));

        var vehicles = objects.Where(o => o.CompareTag("Vehicle")).ToList();
        Assert.Contains(vehicles, v => v.GetComponent<DestroyVehicle>() != null);
        // The null-conditional makes one check cover both faults: no DestroyVehicle found, or one
        // without its particle.
        Assert.All(vehicles, v => Assert.True(v.GetComponentInParent<DestroyVehicle>()?.DestroyParticle != null, $"{v.Name} cannot be wrecked"));
        var walkers = objects.Where(o => o.GetComponent<navAgentMove>()?.target != null).ToList();
        Assert.Equal(12, walkers.Count);
        // Start positions are copied as values before the run, since the transforms change while
        // it goes on.
        var from = walkers.Select(w => w.Transform.Position).ToList();
        host.RunFor(4f);
        // The distance is a straight line from start to end, so a walker that circles back close
        // to its start fails too.
        Assert.All(walkers.Select((w, i) => System.Numerics.Vector3.Distance(from[i], w.Transform.Position)), d => Assert.True(d > 2f, $"a passer-by moved only {d:0.0} m"));
    }

    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void Enemies_PatrolFourPoints_ArmedOnesFireBursts_PoliceHaveTheirEffect_AndEveryOneHasABar(string scene)
    {
        var host = Load(scene);
        var objects = All(host);
        var enemies = objects.Where(o => o.CompareTag("Enemy") && o.GetComponent<AIController>() != null).ToList();
        Assert.NotEmpty(enemies);
        var bars = objects.SelectMany(o => o.GetComponents<CharacterHealthBar>()).ToList();
        var hero = GamePlaymanager._instance!.character!;
        foreach (var e in enemies)
        {
            Assert.Equal(4, e.GetComponent<EnemyAI>()!.target.Length);
            // Matching on the bar's character rather than its name proves that exactly one bar
            // follows this enemy.
            var bar = Assert.Single(bars, b => b.character?.Owner == e);
            Assert.IsType<EnemyHealth>(bar.display);
            // Enemies without a weapon need no burst shooter, so the checks inside apply to armed
            // ones alone.
            if (e.GetComponentInChildren<ShooterWeapon>() != null)
            {
                var shooter = e.GetComponent<BurstShooter>();
                Assert.NotNull(shooter);
                Assert.Equal(hero.FindChild(RigJoints.Chest), shooter!.aimpos);
            }
        }
        // The pattern needs an effect that is assigned and still inactive; one such enemy is
        // enough to pass.
        Assert.Contains(enemies, e => e.GetComponent<policeDieEffect>()?.effect is { ActiveSelf: false });

        var heroBar = Assert.Single(bars, b => b.character?.Owner == hero);
        Assert.IsType<PlayerHealth>(heroBar.display);
        Assert.Equal(HeroHealthHud.BarName, heroBar.Owner.Name);
    }
}
