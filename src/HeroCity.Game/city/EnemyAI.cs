/*
 * Drives a NavAgent round a closed loop of four points. The first enabling checks the points,
 * picks a start and sends the agent off; after that each frame measures the distance to the
 * current point and, once it is near, moves the index on and sets the next destination.
 */
using System.Globalization;
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.City;

/// <summary>Walks an enemy round four patrol points in order, from a random first one; the next is chosen within 1 m of the current.</summary>
public sealed class EnemyAI : Behaviour
{
    public NavAgent? agent;

    /// <summary>The patrol points; the first four are walked.</summary>
    public SceneObject?[] target = Array.Empty<SceneObject?>();

    public int currentTarget;

    const int Points = 4;
    const float Reached = 1.0f;

    bool started;
    /// <summary>
    /// Set when one of the four points is missing at the first enabling; OnUpdate then returns
    /// before it indexes target.
    /// </summary>
    bool broken;

    protected override void OnEnable()
    {
        // Enabling again neither draws a new point nor repeats the checks; the patrol keeps its
        // index.
        if (started)
            return;
        started = true;
        agent = GetComponent<NavAgent>();
        currentTarget = GameRandom.Range(0, Points);
        for (int i = 0; i < Points; i++)
        {
            if (i >= target.Length || target[i] == null)
            {
                broken = true;
                GameLog.Warning($"{Owner.Name}: EnemyAI needs four patrol points and point {i} is missing; it does not patrol.");
                return;
            }
        }
        agent?.SetDestination(target[currentTarget]!.Transform.Position);
        GameLog.Info(currentTarget.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnUpdate()
    {
        if (broken)
            return;
        // Measured in three dimensions, so a height difference counts towards the 1 m too.
        float d = Vector3.Distance(target[currentTarget]!.Transform.Position, Transform.Position);
        if (d >= Reached)
            return;
        GameLog.Info(d.ToString(CultureInfo.InvariantCulture));
        switch (currentTarget)
        {
            case 0:
            case 1:
            case 2:
                currentTarget++;
                break;
            case 3:
                currentTarget = 0;
                break;
            default:
                return;
        }
        agent?.SetDestination(target[currentTarget]!.Transform.Position);
        GameLog.Info(currentTarget.ToString(CultureInfo.InvariantCulture));
    }
}
