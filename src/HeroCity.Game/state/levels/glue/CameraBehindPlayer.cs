using HeroCity.Engine;
using HeroCity.Kits.Locomotion;

namespace HeroCity.Game.State.Levels.Glue;

/// <summary>
/// When play begins the camera swings round behind the hero, who was just turned to face the level's squad, so
/// "forward" on the stick leads toward the fight.
/// </summary>
public sealed class CameraBehindPlayer : Behaviour
{
    protected override void OnEnable()
    {
        var orbit = GetComponent<OrbitCamera>();
        if (orbit?.target != null)
            orbit.yaw = orbit.target.EulerAngles.Y;
    }
}
