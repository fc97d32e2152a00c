/*
 * Checks scale tweens and the PopIn component at exact moments of a headless clock. Pulse prepares
 * the common case, a button that shrinks from 1 to 0.66 in 0.75 s and back without end, and
 * returns the handle used to kill or inspect it. Time advances only through RunFor and Frame, so
 * each expected scale follows from the seconds run so far.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Tweens;

namespace HeroCity.Game.Tests.Kits;

public sealed class TweenTests
{
    // 80 frames a second puts 0.375 s (half of 0.75 s) on a frame boundary.
    const float Step = 1f / 80f;

    static (HeadlessHost host, SceneObject button, TweenHandle tween) Pulse(Ease ease = Ease.Linear)
    {
        var host = new HeadlessHost(step: Step);
        var scene = host.Build(s => s.CreateObject("PlayButton"));
        var button = scene.FindByName("PlayButton")!;
        Tween.Init();
        // A loop count of -1 repeats for ever, and Yoyo runs every second loop backwards, so one
        // full pulse lasts 1.5 s.
        var tween = Tween.Scale(button.Transform, 0.66f, 0.75f).SetLoops(-1, LoopType.Yoyo).SetEase(ease);
        return (host, button, tween);
    }

    /// <summary>
    /// The scale changes by 0.34 in each loop, so halfway it is 1 - 0.17 = 0.83. At 1.125 s it is
    /// halfway back, and 2.25 s is the end of the third loop, at the small size again.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.375f, 0.83f)]
    [InlineData(0.75f, 0.66f)]
    [InlineData(1.125f, 0.83f)]
    [InlineData(1.5f, 1f)]
    [InlineData(2.25f, 0.66f)]
    public void YoyoScale_ShrinksAndGrowsBackWithoutEnd(float seconds, float expected)
    {
        var (host, button, _) = Pulse();
        host.RunFor(seconds);
        Assert.Equal(expected, button.Transform.LocalScale.X, 3);
        Assert.Equal(button.Transform.LocalScale.X, button.Transform.LocalScale.Z);
    }

    [Fact]
    public void InOutSine_IsSlowAtTheEndsAndHalfwayAtHalfTime()
    {
        var (host, button, _) = Pulse(Ease.InOutSine);
        host.RunFor(0.375f);
        Assert.Equal(0.83f, button.Transform.LocalScale.X, 3);
        // At nine tenths of the loop the sine ease has covered about 0.976 of the way, a scale
        // near 0.668.
        host.RunFor(0.3f);
        // 0.675 s of 0.75 s: an eased value is closer to the end than a linear one would be (0.694).
        Assert.True(button.Transform.LocalScale.X < 0.675f);
    }

    [Fact]
    public void Tween_HoldsWhileTimeIsStopped_AndKillLeavesTheValue()
    {
        var (host, button, tween) = Pulse();
        host.Runtime.Clock.Scale = 0f;
        host.RunFor(1f);
        Assert.Equal(1f, button.Transform.LocalScale.X);
        host.Runtime.Clock.Scale = 1f;
        // If the stopped second had counted, the scale would not be at the halfway value of 0.83
        // after this run.
        host.RunFor(0.375f);
        tween.Kill();
        host.RunFor(1f);
        Assert.False(tween.IsActive);
        Assert.Equal(0.83f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void DestroyedTarget_KillsItsTweens()
    {
        var (host, button, tween) = Pulse();
        host.RunFor(0.2f);
        SceneObject.Destroy(button);
        // The handle is checked after a frame, which gives the destruction time to reach the
        // tween.
        host.Frame();
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void FiniteYoyo_EndsWhereItsLastLoopEnds()
    {
        var host = new HeadlessHost(step: Step);
        var o = host.Build(s => s.CreateObject("o")).FindByName("o")!;
        // Two loops of 0.5 s finish after 1 s. The second runs backwards, so the object ends at
        // its first scale and not at 2.
        var t = Tween.Scale(o.Transform, 2f, 0.5f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear);
        host.RunFor(3f);
        Assert.False(t.IsActive);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
    }

    [Fact]
    public void PopIn_GrowsThePanelEachTimeItIsShown_WhileItIsActiveAtOnce()
    {
        var host = new HeadlessHost(step: Step);
        var scene = host.Build(s => s.CreateObject("Card").AddComponent<PopIn>());
        var card = scene.FindByName("Card")!;
        host.Frame();
        host.RunFor(0.5f);
        Assert.Equal(1f, card.Transform.LocalScale.X, 3);

        card.SetActive(false);
        card.SetActive(true);
        Assert.True(card.ActiveSelf);
        // No frame has run since the panel was shown again, so the starting scale of 0.9 must be
        // set by the activation itself.
        Assert.Equal(0.9f, card.Transform.LocalScale.X, 3);
        host.RunFor(0.2f);
        Assert.Equal(1f, card.Transform.LocalScale.X, 3);
    }
}
