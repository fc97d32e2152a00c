using System.Numerics;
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
            o.keepOutLayers = Layers.CameraProps;
            o.fadeLayers = Layers.CameraFades;
            o.framingMin = FreeAreaMin;
            o.framingMax = FreeAreaMax;
        });

    // What the play HUD leaves free, as parts of the screen from the bottom left: the stick takes the bottom left
    // (to 390 × 380 of 1920 × 1080), the action buttons the bottom right (from x 1200, up to y 710), the minimap the
    // top left (from y 716); the strip between them, kept off its edges, is where a lock shows hero and target.
    public static readonly Vector2 FreeAreaMin = new(0.23f, 0.16f);
    public static readonly Vector2 FreeAreaMax = new(0.6f, 0.85f);
}
