/*
 * Checks when animation events fire as a headless host steps playback by 1/60 s a frame. Each test
 * builds a clip, wraps it in a one-state controller and rigs it with AnimFixture, whose EventLog
 * records each "Mark" call in order. Frame counts therefore translate directly into clip time.
 */
using static HeroCity.Engine.Tests.Animation.AnimFixture;

namespace HeroCity.Engine.Tests.Animation;

public sealed class AnimationEventTests
{
    static AnimatorController OneClip(AnimationClip clip) => new AnimatorController("test").AddState("play", clip);

    [Fact]
    public void Events_FireOnceEach_WhenPlaybackPassesTheirTime()
    {
        var clip = new AnimationClip("strike", 1f, loop: false)
            .AddEvent(0f, "Mark", "start")
            .AddEvent(0.5f, "Mark", "half")
            .AddEvent(1f, "Mark", "end");
        var (host, animator, log) = Rig(OneClip(clip));
        // Building the rig plays nothing; even the event at time 0 waits for the first frame.
        Assert.Empty(log.Marks);
        host.Frame();
        Assert.Equal(new[] { "start" }, log.Marks);

        // This makes 29 frames, just short of the event at 30/60 s. The next two reach frame 31,
        // so the test does not depend on rounding at frame 30 itself.
        host.Frames(28);
        Assert.Equal(new[] { "start" }, log.Marks);
        host.Frames(2);
        Assert.Equal(new[] { "start", "half" }, log.Marks);

        // Two seconds add 120 frames to the 31 already run, hence 151 below.
        host.RunFor(2f);
        Assert.Equal(new[] { "start", "half", "end" }, log.Marks);
        // A clip that does not loop holds its last pose while its time runs on.
        Assert.Equal(151f / 60f, animator.NormalizedTime, 1e-3f);
    }

    [Fact]
    public void LoopingClip_FiresItsEventsAgainOnEveryLoop()
    {
        var clip = new AnimationClip("walk", 0.5f, loop: true)
            .AddEvent(0f, "Mark", "step")
            .AddEvent(0.25f, "Mark", "other step");
        var (host, animator, log) = Rig(OneClip(clip));

        // 1.6 s of play: loops begin at 0, 0.5, 1.0 and 1.5 s; the mid events at 0.25, 0.75 and 1.25 s.
        host.Frames(96);

        Assert.Equal(4, log.Count("step"));
        Assert.Equal(3, log.Count("other step"));
        Assert.Equal(new[] { "step", "other step", "step", "other step", "step", "other step", "step" }, log.Marks);
        // NormalizedTime counts finished loops too: 1.6 s of a 0.5 s clip is 3.2.
        Assert.Equal(1.6f / 0.5f, animator.NormalizedTime, 1e-3f);
    }

    [Fact]
    public void TimeScaleZero_FreezesPlayback_AndFiresNothing()
    {
        var clip = new AnimationClip("strike", 1f, loop: false)
            .AddRotationKey("arm", 0, AboutX(0))
            .AddRotationKey("arm", 1, AboutX(90))
            .AddEvent(0.5f, "Mark", "half");
        var (host, animator, log) = Rig(OneClip(clip));
        // Twenty frames are a third of a second, so the arm is in mid-turn and the 0.5 s event is
        // still ahead.
        host.Frames(20);
        float time = animator.NormalizedTime;
        var pose = Arm(animator).LocalRotation;

        host.Runtime.Clock.Scale = 0;
        host.RunFor(3f);

        Assert.Empty(log.Marks);
        // Compared without a tolerance, since frozen playback must not drift at all.
        Assert.Equal(time, animator.NormalizedTime);
        Assert.Equal(pose, Arm(animator).LocalRotation);

        host.Runtime.Clock.Scale = 1;
        host.RunFor(1f);
        Assert.Equal(new[] { "half" }, log.Marks);
    }

    [Fact]
    public void EventWithoutAReceiver_IsReportedOnce_AndPlaybackGoesOn()
    {
        var clip = new AnimationClip("idle", 0.25f, loop: true).AddEvent(0.1f, "NoSuchOperation");
        var (host, animator, _) = Rig(OneClip(clip));

        // The event time is passed at 0.1, 0.35, 0.6 and 0.85 s, yet the log may name the
        // operation just once.
        host.RunFor(1f);

        Assert.Equal(1, host.Runtime.Log.Capture.Count("'NoSuchOperation'"));
        Assert.True(animator.NormalizedTime > 3.9f);
    }
}
