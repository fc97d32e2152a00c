/*
 * Checks the HUD of the real missions scene against the state of the fight. Play loads a level
 * with its briefing skipped and lets it run for half a second; the tests then change one thing,
 * such as an enemy's health, the camera's yaw or the lock, and step a frame before reading the
 * display. Enemies come from MissionGoal.Current and the hero from the GamePlaymanager instance,
 * both static, so they are valid only after Play.
 */
using System.Numerics;
using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Kits.Characters;
using HeroCity.Kits.Locomotion;

namespace HeroCity.Game.Tests.State;

/// <summary>The real missions HUD in a fight: objective progress, the edge marker, the lock reticle, the beacon and the spawn facing.</summary>
public sealed class MissionHudTests
{
    static HeadlessHost Play(int level)
    {
        var host = RealMissions.Play(level);
        host.RunFor(0.5f);
        return host;
    }

    /// <summary>
    /// Single throws when there are no matches or several, so this also checks that the scene holds
    /// exactly one such component.
    /// </summary>
    static T Only<T>() where T : Component => SceneObject.FindAll<T>().Single();

    [Fact]
    public void ObjectiveLine_CountsTheDefeatedEnemies()
    {
        var host = Play(2);
        var line = SceneObject.Find("ObjectiveProgress")!.GetComponent<UiText>()!;
        Assert.Equal("Defeat the gang — 0 of 2", line.Text);

        MissionGoal.Current!.Enemies[0].SetHealth(0);
        host.Frame();
        Assert.Equal("Defeat the gang — 1 of 2", line.Text);
    }

    [Fact]
    public void Spawn_FacesTheObjective_WithTheCameraBehindTheHero_AndTheBeaconOverTheEnemies()
    {
        Play(5);
        var hero = GamePlaymanager._instance!.character!.Transform;
        var enemies = MissionGoal.Current!.Enemies;
        // The mean position of the enemies serves as the centre of the fight; the facing and the
        // beacon are both measured against it.
        var centre = enemies.Aggregate(Vector3.Zero, (s, e) => s + e.Transform.Position) / enemies.Count;
        var to = Vector3.Normalize(MathUtil.Flat(centre - hero.Position));
        // The dot product of two unit directions is the cosine of the angle between them: 0.95
        // allows about 18 degrees for the hero, and 0.9 below about 26 for the camera.
        Assert.True(Vector3.Dot(MathUtil.Flat(hero.Forward), to) > 0.95f, $"hero faces {hero.Forward}, the fight is toward {to}");
        Assert.True(Vector3.Dot(Vector3.Normalize(MathUtil.Flat(Camera.Main!.Transform.Forward)), to) > 0.9f);
        var beacon = GamePlaymanager._instance.minimapTarget!.Transform.Position;
        // Only X and Z are compared, so the beacon may hang at any height as long as it is within
        // 3 units of the centre on the ground.
        Assert.True(Vector2.Distance(new Vector2(beacon.X, beacon.Z), new Vector2(centre.X, centre.Z)) < 3f, $"beacon at {beacon}, enemies round {centre}");
    }

    [Fact]
    public void EdgeMarker_PointsToTheNearestEnemyOnlyWhileNoneIsInView()
    {
        var host = Play(1);
        var marker = Only<TargetEdgeMarker>();
        // With the enemy in view at the start, the marker has nothing to point at.
        Assert.Null(marker.Pointing);

        // Turn the camera round: the enemy is behind it.
        var cam = Only<OrbitCamera>();
        cam.yaw += 180f;
        host.Frame();
        Assert.Same(MissionGoal.Current!.Enemies[0], marker.Pointing);
        Assert.True(marker.arrow!.Owner.ActiveSelf);
        var r = marker.arrow.GetComponent<UiRect>()!.ScreenRect;
        // At the edge means that the arrow's centre is less than 150 from at least one side of the
        // screen; a centre at X = 100 passes whatever its Y.
        bool atEdge = r.Center.X < 150 || r.Center.X > App.ScreenWidth - 150 || r.Center.Y < 150 || r.Center.Y > App.ScreenHeight - 150;
        Assert.True(atEdge, $"the arrow sits at {r.Center}");
    }

    [Fact]
    public void LockReticle_SitsOnTheLockedEnemy_AndGoesWithTheLock()
    {
        var host = Play(1);
        var hero = GamePlaymanager._instance!.character!;
        var enemy = MissionGoal.Current!.Enemies[0];
        // Puts the hero five units short of the enemy along his own facing, so that the enemy is
        // straight ahead of him when the lock is turned on.
        hero.Transform.Position = enemy.Transform.Position - MathUtil.Flat(hero.Transform.Forward) * 5f;
        host.RunFor(0.5f);
        var lockOn = hero.GetComponent<LockOn>()!;
        // The reticle is inactive while there is no lock, so the search must include inactive
        // objects or Single would find none and throw.
        var reticle = SceneObject.FindAll<UiWorldAnchor>(includeInactive: true).Single(a => a.Owner.Name == "Reticle");

        lockOn.TurnOn();
        host.Frame();
        Assert.True(reticle.Owner.ActiveSelf);
        // The anchor follows a scene object, not the character component, hence the comparison
        // with the enemy's owner.
        Assert.Same(enemy.Owner, reticle.Target);

        lockOn.TurnOff();
        host.Frame();
        Assert.False(reticle.Owner.ActiveSelf);
    }
}
