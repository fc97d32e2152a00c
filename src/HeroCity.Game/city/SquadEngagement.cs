using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.City;

/// <summary>
/// When the enemies under this object fight. While the play stands still they are held, so nobody is hurt while
/// reading: in a mission while its count-down is stopped (the objective panel, a cut scene, a pause, the end screens),
/// in a level once it has been won or lost. Once the play has run <see cref="engageAfter"/> seconds they all come for
/// the hero wherever he waits, so a fight never stalls with the squad out of sight.
/// </summary>
public sealed class SquadEngagement : Behaviour
{
    /// <summary>Seconds of play after which the whole squad goes after the hero.</summary>
    public float engageAfter = 15f;

    readonly List<AIController> members = new();
    float played;
    bool called;

    protected override void OnEnable()
    {
        members.Clear();
        Owner.GetComponentsInChildren(members, includeInactive: true);
        Apply(PlayHeld());
    }

    protected override void OnUpdate()
    {
        bool held = PlayHeld();
        if (!held)
            played += Time.DeltaTime;
        Apply(held);
    }

    void Apply(bool held)
    {
        bool call = !held && !called && played >= engageAfter;
        if (call)
            called = true;
        for (int i = 0; i < members.Count; i++)
        {
            var m = members[i];
            if (!m.IsAlive)
                continue;
            m.Held = held;
            if (call)
                m.Alert();
        }
    }

    bool PlayHeld()
    {
        // The level selection's scene has a missions manager too (the lock button talks to it); its own manager decides there.
        var level = GamePlayManager.instance;
        if (InThisScene(level))
            return level!.Outcome != LevelOutcome.None;
        var mission = GamePlaymanager._instance;
        return InThisScene(mission) && !mission!.isStopTime;
    }

    bool InThisScene(Component? c) => c != null && c.IsAlive && c.Owner.Scene == Owner.Scene;
}
