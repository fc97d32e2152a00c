using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.State.Missions.Glue;

/// <summary>Hovers over the living enemies of the level in play, so the player can find them.</summary>
public sealed class EnemyBeacon : Behaviour
{
    public float height = 9f;

    public float spinDegreesPerSecond = 90f;

    bool placed;

    // The level in play is looked up each frame: the beacon is switched on before the level's group is.
    protected override void OnUpdate()
    {
        var sum = Vector3.Zero;
        int n = 0;
        var goal = MissionGoal.Current;
        if (goal != null)
        {
            var enemies = goal.Enemies;
            for (int i = 0; i < enemies.Count; i++)
            {
                var c = enemies[i];
                if (!c.IsAlive || c.IsDead)
                    continue;
                sum += c.Transform.Position;
                n++;
            }
        }
        if (n > 0)
        {
            var over = sum / n + new Vector3(0, height, 0);
            // The first time straight there; then it glides as the enemies move.
            Transform.Position = placed ? Vector3.Lerp(Transform.Position, over, MathUtil.Clamp01(Time.DeltaTime * 4f)) : over;
            placed = true;
        }
        Transform.Rotate(Vector3.UnitY, spinDegreesPerSecond * Time.DeltaTime, Space.World);
    }
}
