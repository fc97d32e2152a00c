using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Engine;
using HeroCity.Kits.Characters;
using HeroCity.Kits.Locomotion;

namespace HeroCity.Content;

/// <summary>The missions' hero: the player controller with punches and the lock-on, and the camera that follows it.</summary>
public static class MissionHero
{
    public static SceneObject Build(Scene scene, Vector3 start, float yaw)
    {
        var hero = CharacterFactory.CreateHero(scene, start, yaw);
        HeroControls.Add(hero);

        var cam = StageFactory.MainCamera(scene, start + new Vector3(0, 3, -6), start + new Vector3(0, 1.5f, 0));
        cam.FarClip = 900f;
        HeroControls.Follow(cam, hero, yaw);
        return hero;
    }
}
