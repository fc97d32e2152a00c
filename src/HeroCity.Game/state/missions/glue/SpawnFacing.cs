using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Locomotion;

namespace HeroCity.Game.State.Missions.Glue;

/// <summary>
/// On a level group: when the level is switched on (the hero has just been put at its spawn marker), the hero turns to
/// face the way to the objective and the camera swings behind him.
/// </summary>
public sealed class SpawnFacing : Behaviour
{
    /// <summary>Where the objective lies, in world space.</summary>
    public Vector3 objective;

    protected override void OnEnable()
    {
        var manager = GamePlaymanager._instance;
        if (!GameRefs.IsLive(manager) || !GameRefs.Has(this, manager.character, "the level manager's hero"))
            return;
        var hero = manager.character.Transform;
        var to = MathUtil.Flat(objective - hero.Position);
        if (to.LengthSquared() < 1e-4f)
            return;
        hero.Rotation = MathUtil.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
        float yaw = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg;
        foreach (var cam in SceneObject.FindAll<OrbitCamera>())
        {
            if (cam.target == hero)
                cam.yaw = yaw;
        }
    }
}
