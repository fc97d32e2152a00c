/*
 * Checks how PlayerController turns virtual axes and keys into movement, and how custom actions
 * and rolls take over from it. Each test sets input on the host or in VirtualInputRegistry, runs
 * frames, then reads the hero's state and position. The hero starts at the origin, so its position
 * is also the distance it has moved.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;
using HeroCity.Kits.VirtualInput;

namespace HeroCity.Game.Tests.Characters;

public sealed class PlayerControllerTests
{
    static (HeadlessHost host, PlayerController hero) Arena(float cameraYaw)
    {
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            CharacterFixture.Camera(s, new Vector3(0, 2, -5), cameraYaw);
            CharacterFixture.Hero(s, Vector3.Zero);
        });
        return (host, scene.FindByName("Hero")!.GetComponent<PlayerController>()!);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void HorizontalVirtualAxis_MovesTheHeroAlongTheCameraRight(float yaw)
    {
        var (host, hero) = Arena(yaw);
        var right = Camera.Main!.Transform.Right;
        VirtualInputRegistry.SetAxis("Horizontal", 1f);
        host.RunFor(1f);
        var moved = MathUtil.Flat(hero.Transform.Position);
        Assert.Equal(new Vector2(1, 0), hero.MoveInput);
        Assert.True(moved.Length() > 3f, $"moved {moved.Length()} m");
        // A dot product above 0.99 allows about 8 degrees off the camera's right; the 0.95 for
        // facing allows about 18.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), right) > 0.99f);
        // The hero turns to face where it goes.
        Assert.True(Vector3.Dot(hero.Transform.Forward, right) > 0.95f);
    }

    [Fact]
    public void KeyboardAndVirtualStick_CombineWithoutExceedingFullRange()
    {
        var (host, hero) = Arena(0f);
        // Stick and key each ask for 1, and the sum of 2 must come out as 1. The stick then goes
        // back to 0, so S alone gives -1.
        VirtualInputRegistry.SetAxis("Vertical", 1f);
        host.Input.SetKey(Key.W, true);
        host.Frame();
        Assert.Equal(1f, hero.MoveInput.Y);
        VirtualInputRegistry.SetAxis("Vertical", 0f);
        host.Input.SetKey(Key.W, false);
        host.Input.SetKey(Key.S, true);
        host.Frame();
        Assert.Equal(-1f, hero.MoveInput.Y);
    }

    [Fact]
    public void CustomAction_HoldsTheHero_AndRollEndsByItself()
    {
        var (host, hero) = Arena(0f);
        hero.IsCustomAction = true;
        VirtualInputRegistry.SetAxis("Vertical", 1f);
        host.RunFor(1f);
        Assert.True(MathUtil.Flat(hero.Transform.Position).Length() < 0.01f);

        hero.IsCustomAction = false;
        host.Input.SetKey(Key.C, true);
        host.Frame();
        Assert.True(hero.IsRolling);
        // C stays down all this time, so the roll must end by its duration and not by a release.
        // The Vertical axis is also still at 1 while the hero moves forward.
        host.RunFor(hero.rollDuration + 0.1f);
        Assert.False(hero.IsRolling);
        Assert.True(hero.Transform.Position.Z > 2f);
    }
}
