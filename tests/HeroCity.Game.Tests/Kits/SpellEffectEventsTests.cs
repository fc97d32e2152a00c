/*
 * Checks that a spell effect switched on by number stays on a moving hand and remains behind once
 * its attach point is cleared. Swing moves the hand in every update, so the effect's position
 * shows whether it was placed before or after that movement. The attach point is set first, then
 * the effect is turned on, then frames run.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.SpellEffects;

namespace HeroCity.Game.Tests.Kits;

public sealed class SpellEffectEventsTests
{
    /// <summary>Moves the hand during the update, as a pose would, so the effect must follow it later in the frame.</summary>
    sealed class Swing : Behaviour
    {
        protected override void OnUpdate() => Transform.Position += new Vector3(0.1f, 0, 0);
    }

    [Fact]
    public void Effect_FollowsItsAttachPointAfterItMoves_AndStaysWhenCleared()
    {
        var host = new HeadlessHost();
        SpellEffectEvents events = null!;
        Transform hand = null!;
        SceneObject orb = null!;
        host.Build(s =>
        {
            var hero = s.CreateObject("hero");
            hand = hero.CreateChild("rightHand").Transform;
            hand.Owner.AddComponent<Swing>();
            orb = s.CreateObject("orb");
            orb.SetActive(false);
            events = hero.AddComponent<SpellEffectEvents>(e => e.firstEffect = orb);
        });
        events.SetFirstAttachPoint(hand);
        // The method is called by name with its argument, and number 1 selects the object stored
        // in firstEffect.
        Operations.Call(events, nameof(SpellEffectEvents.EffectOn), 1);
        Assert.True(orb.ActiveSelf);
        host.Frames(5);
        // The match is exact. An effect placed before the hand's update would trail it by 0.1 on
        // x.
        Assert.Equal(hand.Position, orb.Transform.Position);

        events.ClearAttachPoints();
        var left = orb.Transform.Position;
        host.Frames(5);
        Assert.Equal(left, orb.Transform.Position);
        // The hand has gone on for five more frames, about 0.5 in all, so a difference proves that
        // the orb was really let go.
        Assert.NotEqual(hand.Position, orb.Transform.Position);

        Operations.Call(events, nameof(SpellEffectEvents.EffectOff), 1);
        Assert.False(orb.ActiveSelf);
    }

    [Fact]
    public void UnknownEffectNumber_IsLoggedAndChangesNothing()
    {
        var host = new HeadlessHost();
        SpellEffectEvents events = null!;
        host.Build(s => events = s.CreateObject("hero").AddComponent<SpellEffectEvents>());
        // No effect is assigned here, so the call has nothing to switch and must only log.
        events.EffectOn(3);
        Assert.True(host.Runtime.Log.Capture.Contains("there is no effect 3"));
    }
}
