using HeroCity.Engine;
using HeroCity.Kits.Characters;
using HeroCity.Kits.Locomotion;

namespace HeroCity.Content.Characters;

/// <summary>What makes a hero playable: its punch, its walk and the orbit camera that follows it, on the game's layers.</summary>
public static class HeroControls
{
    public static void Add(SceneObject hero)
    {
        hero.AddComponent<MeleeAttack>(m =>
        {
            m.damage = 25;
            m.inputButton = "Punch";
            m.hitLayers = Layers.MeleeTargets;
        });
        hero.AddComponent<HeroLocomotion>(l => l.groundLayers = Layers.CharacterGround);
    }

    public static OrbitCamera Follow(Camera camera, SceneObject hero, float yaw = 0f) =>
        camera.Owner.AddComponent<OrbitCamera>(o =>
        {
            o.target = hero.Transform;
            o.pitch = 18f;
            o.yaw = yaw;
            o.obstacleLayers = Layers.CameraObstacles;
        });
}
