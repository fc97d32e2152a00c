using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.State.Missions.Glue;

/// <summary>Hovers over the living enemies of the level in play, so the player can find them.</summary>
public sealed class EnemyBeacon : Behaviour
{
    public float height = 9f;

    public float spinDegreesPerSecond = 90f;

    readonly List<CharacterBase> enemies = new();

    protected override void OnEnable()
    {
        enemies.Clear();
        foreach (var goal in SceneObject.FindAll<MissionGoal>())
        {
            foreach (var e in goal.enemies)
            {
                var c = e?.GetComponentInChildren<CharacterBase>(true);
                if (c != null)
                    enemies.Add(c);
            }
        }
    }

    protected override void OnUpdate()
    {
        var sum = Vector3.Zero;
        int n = 0;
        for (int i = 0; i < enemies.Count; i++)
        {
            var c = enemies[i];
            if (!c.IsAlive || c.IsDead)
                continue;
            sum += c.Transform.Position;
            n++;
        }
        if (n > 0)
            Transform.Position = Vector3.Lerp(Transform.Position, sum / n + new Vector3(0, height, 0), MathUtil.Clamp01(Time.DeltaTime * 4f));
        Transform.Rotate(Vector3.UnitY, spinDegreesPerSecond * Time.DeltaTime, Space.World);
    }
}
