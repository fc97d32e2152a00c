using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Abilities;

/// <summary>Records every hit it takes.</summary>
internal sealed class HitRecorder : Behaviour, IDamageReceiver
{
    public readonly List<DamageRecord> Hits = new();

    public void TakeDamage(DamageRecord damage) => Hits.Add(damage);
}

/// <summary>Small scenes for the hero's abilities: targets as boxes whose near face sits at a chosen distance.</summary>
internal static class AbilityFixture
{
    /// <summary>A 1 m box on <paramref name="layer"/> whose face nearest the origin is <paramref name="distance"/> away along +X.</summary>
    public static HitRecorder Target(Scene s, string name, float distance, int layer = Layers.Enemy, string tag = "Enemy", Vector3? along = null)
    {
        var dir = along ?? Vector3.UnitX;
        var o = s.CreateObject(name);
        o.Layer = layer;
        o.Tag = tag;
        o.Transform.Position = dir * (distance + 0.5f);
        o.AddComponent<BoxCollider>(c => c.Size = Vector3.One);
        return o.AddComponent<HitRecorder>();
    }

    /// <summary>A scene with the level manager carrying the hero; returns the hero.</summary>
    public static SceneObject HeroWithManager(Scene s, Vector3 at = default, float yaw = 0f)
    {
        var m = s.CreateObject("Managers").AddComponent<GamePlaymanager>();
        var hero = s.CreateObject("Hero");
        hero.Tag = "Player";
        hero.Layer = Layers.Player;
        hero.Transform.Position = at;
        hero.Transform.Rotation = MathUtil.FromEulerDegrees(0, yaw, 0);
        hero.AddComponent<Animator>(a => a.Controller = HeroCity.Content.Characters.CharacterControllers.Hero);
        m.character = hero;
        return hero;
    }
}
