/*
 * Times a generated street scene frame by frame in a headless host and reports frame time,
 * allocation and how many props are still awake. Run calls Measure for an unreported pass and then
 * three variants; Measure has BuildStreets fill a fresh host, runs untimed frames, then samples.
 * The load comes from nested behaviours stepped by the physics: ShuttleMover drives the cars,
 * Wanderer pushes every fourth prop, and QueryLoad casts rays and overlaps spheres when queries
 * are on.
 */
using System.Diagnostics;
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Bench;

/// <summary>
/// Fixed-step cost of a street scene through the real runtime: 300 static buildings, 40 kinematic cars driving
/// back and forth, 60 dynamic props, with and without a query load, and with the cars as triggers.
/// </summary>
public sealed class PhysicsBench : IBenchScenario
{
    public string Name => "physics";

    const int WarmupFrames = 200;
    const int TimedFrames = 1000;

    public void Run(BenchReport report)
    {
        // One unreported pass first, so every measured scene runs fully compiled code.
        Measure(null, "warm-up", carsAreTriggers: false, queries: true, frames: 1500);
        // Each later scene changes one flag against this one, so the difference in figures is the
        // cost of that flag.
        Measure(report, "street", carsAreTriggers: false, queries: false);
        Measure(report, "street+queries", carsAreTriggers: false, queries: true);
        Measure(report, "street, cars as triggers", carsAreTriggers: true, queries: false);
    }

    /// <summary>
    /// A null report runs the scene for its side effects only: it returns before sorting and
    /// reporting.
    /// </summary>
    static void Measure(BenchReport? report, string label, bool carsAreTriggers, bool queries, int frames = TimedFrames)
    {
        var host = new HeadlessHost(new RuntimeOptions { Headless = true, Mute = true });
        host.Build(s => BuildStreets(s, carsAreTriggers, queries));
        host.Frames(WarmupFrames);
        // Allocated before the byte counter is read, so the sample array does not count as scene
        // allocation.
        var times = new double[frames];
        long steps0 = host.Runtime.Physics.StepCount;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Frame();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        // Both counters are read before the sort and the report strings, which would otherwise add
        // to the bytes.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        long steps = host.Runtime.Physics.StepCount - steps0;
        if (report == null)
            return;
        Array.Sort(times);
        // Sorting makes the index a rank: with 1000 frames the median is times[500] and p95 is
        // times[950].
        report.Figure($"{label}: ms per fixed step, median", times[frames / 2], "ms");
        report.Figure($"{label}: ms per fixed step, p95", times[frames * 95 / 100], "ms");
        // Divided by the physics steps actually taken, which need not equal the frames; the cast
        // keeps the fraction.
        report.Figure($"{label}: bytes allocated per step", (double)bytes / steps, "B");
        int awake = 0;
        foreach (var rb in SceneObject.FindAll<RigidBody>())
        {
            // Cars are kinematic and drop out here, leaving the 60 props as the bodies that can
            // count.
            if (!rb.IsKinematic && !rb.IsSleeping)
                awake++;
        }
        report.Figure($"{label}: dynamic bodies awake at the end", awake, "of 60");
    }

    static void BuildStreets(Scene s, bool carsAreTriggers, bool queries)
    {
        var ground = s.CreateObject("Ground");
        ground.Layer = Layers.Ground;
        ground.AddComponent<GroundCollider>();
        // 20 x 15 blocks of 8 m buildings on a 12 m pitch: 4 m streets between them.
        for (int x = 0; x < 20; x++)
        {
            for (int z = 0; z < 15; z++)
            {
                var b = s.CreateObject($"building{x}_{z}");
                b.Layer = Layers.Buildings;
                // Heights run from 8 to 37: x = 3, z = 4 gives 33 % 30 = 3, so 11. Placing the
                // centre at h / 2 stands the box on y = 0.
                float h = 8 + (x * 7 + z * 3) % 30;
                b.Transform.Position = new Vector3(x * 12, h / 2, z * 12);
                b.AddComponent<BoxCollider>(c => c.Size = new Vector3(8, h, 8));
            }
        }
        // Cars drive along the streets between rows z and z+1 (street centre z*12 + 6).
        for (int i = 0; i < 40; i++)
        {
            var car = s.CreateObject($"car{i}");
            car.Layer = Layers.Vehicle;
            // Fifteen rows leave 14 streets, hence i % 14. Car 17 starts at x = 204, z = 42. The
            // pair (i % 20, i % 14) first repeats after 140 cars, so no two of the 40 start in the
            // same place.
            car.Transform.Position = new Vector3(i % 20 * 12, 0.75f, i % 14 * 12 + 6);
            car.AddComponent<BoxCollider>(c => { c.Size = new Vector3(4, 1.5f, 1.8f); c.IsTrigger = carsAreTriggers; });
            car.AddComponent<RigidBody>(r => r.IsKinematic = true);
            // Buildings span x from -4 to 232, so cars turn 2 m beyond either end of the row.
            car.AddComponent<ShuttleMover>(m => { m.Speed = 8; m.MinX = -6; m.MaxX = 234; m.Direction = i % 2 == 0 ? 1 : -1; });
        }
        // Props stand in the cross streets (x*12 + 6), where cars pass by but buildings do not.
        for (int i = 0; i < 60; i++)
        {
            var prop = s.CreateObject($"prop{i}");
            // Integer division by 19 starts a new line of props, 24 m further along z. Prop 45
            // lands at x = 7 * 12 + 6 = 90, y = 1, z = 2 * 24 + 6 + 0 = 54.
            prop.Transform.Position = new Vector3(i % 19 * 12 + 6, 1 + i % 3, i / 19 * 24 + 6 + i % 5);
            switch (i % 3)
            {
                case 0: prop.AddComponent<SphereCollider>(c => c.Radius = 0.4f); break;
                case 1: prop.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f)); break;
                default: prop.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.6f; }); break;
            }
            prop.AddComponent<RigidBody>(r => r.Mass = 20);
            // Some keep moving so not every prop just falls asleep.
            if (i % 4 == 0)
                prop.AddComponent<Wanderer>(w => w.Seed = i);
        }
        if (queries)
            s.CreateObject("queries").AddComponent<QueryLoad>();
    }

    sealed class ShuttleMover : Behaviour
    {
        public float Speed;
        public float MinX;
        public float MaxX;
        public int Direction = 1;

        protected override void OnPhysicsStep()
        {
            var p = Transform.Position;
            // A position past the limit is kept and only the direction flips; the next step,
            // equally long, brings the car back inside, so it does not flip again at once.
            p.X += Direction * Speed * Time.FixedStep;
            if (p.X > MaxX || p.X < MinX)
                Direction = -Direction;
            Transform.Position = p;
        }
    }

    sealed class Wanderer : Behaviour
    {
        public int Seed;
        int step;

        protected override void OnPhysicsStep()
        {
            // Needs a RigidBody on the same object; BuildStreets adds it before this component.
            var rb = GetComponent<RigidBody>()!;
            step++;
            // The heading turns 0.02 rad a step, a full circle in about 314 steps, and Seed shifts
            // the starting angle so props do not move in unison. Y velocity is passed through, so
            // falling is not cancelled.
            float a = (Seed * 0.7f) + step * 0.02f;
            rb.Velocity = new Vector3(MathF.Cos(a) * 2, rb.Velocity.Y, MathF.Sin(a) * 2);
        }
    }

    /// <summary>100 ray casts and 20 sphere overlaps per fixed step, like a busy combat frame.</summary>
    sealed class QueryLoad : Behaviour
    {
        /// <summary>
        /// Shared by the overlap calls, so the load does not create a list per query.
        /// </summary>
        readonly List<Collider> results = new();
        int step;

        protected override void OnPhysicsStep()
        {
            step++;
            for (int i = 0; i < 100; i++)
            {
                // 100 * 0.0628 is about one full turn, so the rays fan out all round, and the fan
                // rotates a little each step.
                float a = i * 0.0628f + step * 0.01f;
                var origin = new Vector3(i % 20 * 12 + 6, 1.2f, i % 15 * 12 + 6);
                HeroCity.Engine.Physics.Raycast(origin, new Vector3(MathF.Cos(a), -0.05f, MathF.Sin(a)), out _, 60f, Layers.MaskExcept(Layers.Player));
            }
            // step / 30 is integer division, so the spheres stay put for 30 steps and then shift
            // one street in z, wrapping after 15. With i = 3 and step = 60 the centre is x = 42, z
            // = 66.
            for (int i = 0; i < 20; i++)
                HeroCity.Engine.Physics.OverlapSphere(new Vector3(i * 12 + 6, 1, (i + step / 30) % 15 * 12 + 6), 5f, results);
        }
    }
}
