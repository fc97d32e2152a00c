/*
 * Moves a platform between two heights through four phases, stepped in OnPhysicsStep. The trigger
 * callbacks only keep a count of player colliders inside; the phases read it to decide when to
 * leave the bottom or the top, while a ride once begun runs to its end.
 */
using HeroCity.Engine;

namespace HeroCity.Game.City;

/// <summary>A window-cleaner's lift on the hostage tower: step on it and it carries the hero to the roof and back.</summary>
public sealed class LiftPlatform : Behaviour
{
    public float bottom;
    public float top;
    public float speed = 4f;
    public float waitAtTop = 4f;

    enum Phase { Waiting, Rising, AtTop, Sinking }

    Phase phase;
    float timer;
    int riders;

    public bool HasRider => riders > 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag("Player"))
            riders++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.CompareTag("Player"))
            riders = Math.Max(0, riders - 1);
    }

    protected override void OnPhysicsStep()
    {
        var p = Transform.Position;
        switch (phase)
        {
            case Phase.Waiting:
                if (riders > 0)
                    phase = Phase.Rising;
                break;
            case Phase.Rising:
                // Clamping lands exactly on top: from 9.95 with top 10 and a step of 0.08, Y
                // becomes 10, not 10.03.
                p.Y = MathF.Min(top, p.Y + speed * Time.DeltaTime);
                if (p.Y >= top)
                {
                    phase = Phase.AtTop;
                    timer = waitAtTop;
                }
                break;
            case Phase.AtTop:
                timer -= Time.DeltaTime;
                // The timer keeps falling with a rider aboard, so after a long stay the lift sinks
                // as soon as the count is zero.
                if (timer <= 0 && riders == 0)
                    phase = Phase.Sinking;
                break;
            case Phase.Sinking:
                p.Y = MathF.Max(bottom, p.Y - speed * Time.DeltaTime);
                if (p.Y <= bottom)
                    phase = Phase.Waiting;
                break;
        }
        Transform.Position = p;
    }
}
