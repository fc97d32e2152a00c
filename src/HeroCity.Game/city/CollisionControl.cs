using System.Collections;
using HeroCity.Engine;
using HeroCity.Kits.Waypoints;

namespace HeroCity.Game.City;

/// <summary>Holds a path car while the hero, a robot or another car is in its trigger; lets it go 5 s after one leaves.</summary>
public sealed class CollisionControl : Behaviour
{
    const float ResumeDelay = 5f;

    WaypointMover? mover;
    bool warned;

    WaypointMover? Mover
    {
        get
        {
            mover ??= GetComponent<WaypointMover>();
            if (mover == null && !warned)
            {
                warned = true;
                GameLog.Warning($"CollisionControl on '{Owner.Name}' has no WaypointMover; the car cannot be held.");
            }
            return mover;
        }
    }

    /// <summary>
    /// Only a solid collider in the trigger holds the car. Another car's trigger reaching this car's body means this
    /// car is in that one's way, not the other way round; counting it too would let two touching cars hold each other
    /// for good.
    /// </summary>
    static bool Halts(Collider other)
    {
        if (other.IsTrigger)
            return false;
        var o = other.Owner;
        return o.CompareTag("Player") || o.CompareTag("Traffic") || o.CompareTag("PlayerRobot");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Halts(other))
            Mover?.Pause(0);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Every exit gets its own wait; a later entry does not cancel one already waiting.
        if (Halts(other))
            StartRoutine(ResumeLater());
    }

    IEnumerator ResumeLater()
    {
        yield return Wait.Seconds(ResumeDelay);
        Mover?.Resume();
    }
}
