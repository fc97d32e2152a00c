/*
 * Walks an EnemyAI round the four corners of an 8 m square and checks which point it heads for.
 * The first point is drawn at random, so SeedStartingAt finds a seed that gives the wanted draw
 * and Patrol installs it before building the scene. The tests then step frames and read
 * currentTarget, the agent's destination and the captured log.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.City;

namespace HeroCity.Game.Tests.Enemies;

public sealed class PatrolTests
{
    static readonly Vector3[] Corners = { new(0, 0, 0), new(0, 0, 8), new(8, 0, 8), new(8, 0, 0) };

    /// <summary>A seed whose first draw from 0 to 3 is <paramref name="first"/>.</summary>
    static int SeedStartingAt(int first)
    {
        // The upper bound of Next is exclusive, so first must be from 0 to 3; for another value
        // the search would not end. The result fits the enemy only while its first draw comes from
        // an equally seeded generator over the same range.
        for (int seed = 0; ; seed++)
        {
            if (new Random(seed).Next(0, 4) == first)
                return seed;
        }
    }

    static (HeadlessHost, EnemyAI) Patrol(int first, Vector3 start, int points = 4)
    {
        var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        // Seeding comes before Build, so that no draw made by the new enemy can precede it.
        GameRandom.Reseed(SeedStartingAt(first));
        EnemyAI ai = null!;
        host.Build(s =>
        {
            // With points below 4 the array itself is shorter, so the last patrol point is absent
            // rather than null. Corners has four entries, which is the upper limit for points.
            var marks = new SceneObject?[points];
            for (int i = 0; i < points; i++)
            {
                marks[i] = s.CreateObject("Point" + i);
                marks[i]!.Transform.Position = Corners[i];
            }
            var enemy = s.CreateObject("Enemy");
            enemy.Transform.Position = start;
            enemy.AddComponent<NavAgent>(a => a.Speed = 4f);
            ai = enemy.AddComponent<EnemyAI>(e => e.target = marks);
        });
        return (host, ai);
    }

    [Fact]
    public void FromARandomStart_WalksThePointsInOrder_AndMovesOnWithin1m()
    {
        var (host, ai) = Patrol(first: 2, start: new Vector3(-3, 0, -3));
        var seen = new List<int>();
        // These 1200 frames are 20 s at 60 a second. At 4 m/s the first leg of about 15.6 m takes
        // some 3.9 s and each 8 m side at most 2 s, which leaves ample time for six targets.
        for (int f = 0; f < 60 * 20; f++)
        {
            host.Frame();
            if (seen.Count == 0 || seen[^1] != ai.currentTarget)
            {
                // When the target changes, the last entry in seen is the point just left, so the
                // distance is measured to that one and not to the new target.
                if (seen.Count > 0)
                    Assert.True(Vector3.Distance(Corners[seen[^1]], ai.Transform.Position) < 1.0f);
                seen.Add(ai.currentTarget);
            }
        }
        Assert.Equal(new[] { 2, 3, 0, 1, 2, 3 }, seen.Take(6));
    }

    [Fact]
    public void StartingOnItsFirstPoint_MovesOnInTheSameFrame_LoggingIndexDistanceIndex()
    {
        var (host, ai) = Patrol(first: 2, start: Corners[2] + new Vector3(0.5f, 0, 0));
        host.Frame();
        Assert.Equal(3, ai.currentTarget);
        Assert.Equal(Corners[3], ai.agent!.Destination);
        // The number alone on each line: the drawn index, the distance to it, the next index.
        var numbers = host.Runtime.Log.Capture.Lines.Select(l => l.Text).Where(t => float.TryParse(t, System.Globalization.CultureInfo.InvariantCulture, out _)).ToList();
        Assert.Equal(3, numbers.Count);
        Assert.Equal("2", numbers[0]);
        // The start is 0.5 m from the point; the lower bound leaves room for a first step of about
        // 0.07 m toward it before the distance is logged.
        Assert.InRange(float.Parse(numbers[1], System.Globalization.CultureInfo.InvariantCulture), 0.4f, 0.5f);
        Assert.Equal("3", numbers[2]);
    }

    [Fact]
    public void FewerThanFourPoints_IsLogged_AndTheEnemyStays()
    {
        var (host, ai) = Patrol(first: 0, start: new Vector3(4, 0, 4), points: 3);
        host.RunFor(2f);
        Assert.True(host.Runtime.Log.Capture.Contains("EnemyAI needs four patrol points and point 3 is missing"));
        Assert.Equal(new Vector3(4, 0, 4), ai.Transform.Position);
    }
}
