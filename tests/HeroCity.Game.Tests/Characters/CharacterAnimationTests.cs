/*
 * Checks that the hero's animation controller calls the expected gameplay hooks at the right time
 * and moves the leg joints. Rig builds a humanoid with the animator and a Hooks component on the
 * same root object. A test sets an animator parameter, runs the host for a fixed time and then
 * compares the recorded calls, the current state or the joint angles.
 */
using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Characters;

public sealed class CharacterAnimationTests
{
    /// <summary>
    /// Records the hooks by method name, in the order they are called. The method names, odd
    /// spellings included, are what the expected strings are compared with.
    /// </summary>
    sealed class Hooks : Behaviour
    {
        public readonly List<string> Calls = new();

        public void powerExplosion() => Calls.Add(nameof(powerExplosion));
        public void resetAttack2()
        {
            Calls.Add(nameof(resetAttack2));
            // Clearing the flag ends the move, as the test expects a return to Idle; left set, the
            // move could run again and add more calls.
            GetComponent<Animator>()!.SetBool("isBoxing", false);
        }

        public void IskickExplossionTrueEvent() => Calls.Add(nameof(IskickExplossionTrueEvent));
        public void IskickExplossionTrue2() => Calls.Add(nameof(IskickExplossionTrue2));
        public void IskickExplossionTrue() => Calls.Add(nameof(IskickExplossionTrue));
        public void IskickExplossionFalseEvent() => Calls.Add(nameof(IskickExplossionFalseEvent));
        public void resetAttack3()
        {
            Calls.Add(nameof(resetAttack3));
            GetComponent<Animator>()!.SetBool("isCombo", false);
        }

        public void Attack() => Calls.Add(nameof(Attack));
    }

    static (HeadlessHost host, SceneObject hero) Rig()
    {
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            var root = s.CreateObject("Hero");
            HumanoidRig.Build(root, HeroSkins.Look());
            root.AddComponent<Animator>(a => a.Controller = CharacterControllers.Hero);
            root.AddComponent<Hooks>();
        });
        return (host, scene.FindByName("Hero")!);
    }

    /// <summary>
    /// The joined string checks order and count together. IskickExplossionTrueEvent is expected
    /// twice in one combo, so the calls must not be reduced to a set.
    /// </summary>
    [Theory]
    [InlineData("isBoxing", "powerExplosion,resetAttack2")]
    [InlineData("isCombo", "IskickExplossionTrueEvent,IskickExplossionTrue2,IskickExplossionFalseEvent,IskickExplossionTrueEvent,IskickExplossionTrue,resetAttack3")]
    public void ComboMoves_FireTheirHooksInOrder_Once(string flag, string expected)
    {
        var (host, hero) = Rig();
        hero.GetComponent<Animator>()!.SetBool(flag, true);
        host.RunFor(2.5f);
        Assert.Equal(expected, string.Join(",", hero.GetComponent<Hooks>()!.Calls));
        Assert.Equal("Idle", hero.GetComponent<Animator>()!.CurrentStateName);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Power_StrikesAfterACharge(int n)
    {
        var (host, hero) = Rig();
        var hooks = hero.GetComponent<Hooks>()!;
        hero.GetComponent<Animator>()!.SetTrigger("power" + n);
        host.RunFor(1.2f);
        // Nothing may strike during the first 1.2 seconds; the one Attack must fall in the 1.5
        // seconds after that.
        Assert.Empty(hooks.Calls);
        host.RunFor(1.5f);
        Assert.Equal(new[] { "Attack" }, hooks.Calls);
    }

    [Fact]
    public void Walking_SwingsTheLegs()
    {
        var (host, hero) = Rig();
        var leg = hero.FindChild(RigJoints.UpperLegL)!.Transform;
        hero.GetComponent<Animator>()!.SetFloat("Speed", 2f);
        var seen = new HashSet<int>();
        for (int i = 0; i < 90; i++)
        {
            host.Frame();
            // Angles are rounded to steps of 5 degrees, so 12 gives 2 and 13 gives 3, and tiny
            // changes do not count as new poses. The angle has no sign: equal swings forward and
            // back share a step.
            seen.Add((int)MathF.Round(MathUtil.Angle(leg.LocalRotation, Quaternion.Identity) / 5f));
        }
        Assert.Equal("Walk", hero.GetComponent<Animator>()!.CurrentStateName);
        // The thigh passes through several angles over a stride rather than snapping between two.
        Assert.True(seen.Count >= 4, $"only {seen.Count} distinct thigh angles");
    }
}
