/*
 * Runs the path traffic: on first enable it starts one release routine per usable set, and each
 * routine switches on that set's cars in child order. The routines run side by side, so two sets
 * put out two cars per interval. Every frame OnUpdate turns the tyres of all cars in the sets,
 * released or not.
 */
using System.Collections;
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Waypoints;

namespace HeroCity.Game.City;

/// <summary>Releases the cars of each path-traffic set one every 5 s and spins their tyres.</summary>
public sealed class TrafficManager : Behaviour
{
    /// <summary>One entry per set; a set's children are its cars, a car's children its tyres.</summary>
    public Transform?[] trafficSet = Array.Empty<Transform?>();

    const float ReleaseInterval = 5f;
    const float TyreDegreesPerSecond = 90f;

    bool started;

    protected override void OnEnable()
    {
        // Enabling the component again must not start a second routine over the same cars.
        if (started)
            return;
        started = true;
        for (int s = 0; s < trafficSet.Length; s++)
        {
            var set = trafficSet[s];
            if (set == null || !set.Owner.IsAlive)
            {
                GameLog.Warning($"TrafficManager on '{Owner.Name}': traffic set {s} is empty; it releases nothing.");
                continue;
            }
            StartRoutine(Release(set));
        }
    }

    IEnumerator Release(Transform set)
    {
        for (int v = 0; v < set.ChildCount; v++)
        {
            // The wait comes before the first car too: car 0 starts at 5 s, car 2 at 15 s.
            yield return Wait.Seconds(ReleaseInterval);
            // The set may have lost children during the wait, so the index is checked again before
            // use.
            if (v >= set.ChildCount)
                yield break;
            var car = set.Children[v].Owner;
            var mover = car.GetComponent<WaypointMover>();
            if (mover != null)
                mover.Enabled = true;
            else
                GameLog.Warning($"TrafficManager: car '{car.Name}' has no WaypointMover; it is shown but does not drive.");
            car.SetActive(true);
        }
    }

    protected override void OnUpdate()
    {
        // Scaling by frame time keeps the speed independent of the frame rate: a 0.02 s frame
        // turns 1.8 degrees.
        float turn = TyreDegreesPerSecond * Time.DeltaTime;
        for (int s = 0; s < trafficSet.Length; s++)
        {
            var set = trafficSet[s];
            if (set == null)
                continue;
            var cars = set.Children;
            for (int c = 0; c < cars.Count; c++)
            {
                var tyres = cars[c].Children;
                for (int t = 0; t < tyres.Count; t++)
                {
                    var tyre = tyres[t];
                    tyre.Rotate(Vector3.UnitX, tyre.Rotation.X + turn);
                }
            }
        }
    }
}
