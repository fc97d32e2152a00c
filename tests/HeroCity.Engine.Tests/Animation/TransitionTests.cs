/*
 * Drives animators on the small rig from AnimFixture and checks state names, joint poses, fired
 * events and log lines after a known number of frames. Most tests share the controller built by
 * Controller, whose idle, walk and punch states set the arm's angle or the hips' height to values
 * that tell them apart. Expected poses in mid-fade are worked out from frames of 1/60 s. The
 * allocation test at the end steps the animation system directly instead of running whole frames.
 */
using System.Numerics;
using static HeroCity.Engine.Tests.Animation.AnimFixture;

namespace HeroCity.Engine.Tests.Animation;

public sealed class TransitionTests
{
    /// <summary>
    /// Seconds, or 12 frames of 1/60 s. The expected poses divide by it, so the frame counts in the
    /// tests must change with it.
    /// </summary>
    const float Fade = 0.2f;

    static AnimatorController Controller()
    {
        // The clip does not loop and its event sits halfway through, so one punch adds exactly one
        // "hit" to the log. It has no key for the hips.
        var punch = new AnimationClip("punch", 0.5f, loop: false)
            .AddRotationKey("arm", 0, AboutX(90))
            .AddEvent(0.25f, "Mark", "hit");
        // Parameters are added before the transitions that name them, since a condition on an
        // unknown parameter throws. Walking fades both ways on one bool, while punch can start
        // from any state and goes back to idle without a condition or a fade, on its exit time
        // alone.
        return new AnimatorController("hero")
            .AddState("idle", Pose("idle", 0, 1))
            .AddState("walk", Pose("walk", 0, 0.8f))
            .AddState("punch", punch)
            .AddTrigger("punch")
            .AddBool("walking")
            .AddTransition("idle", "walk", Fade, false, 1f, Condition.If("walking"))
            .AddTransition("walk", "idle", Fade, false, 1f, Condition.IfNot("walking"))
            .AddTransition("punch", "idle", 0f, true, 1f)
            .AddAnyStateTransition("punch", Fade, Condition.If("punch"));
    }

    [Fact]
    public void Trigger_CrossFadesIntoItsState_AndIsConsumedByThatTransition()
    {
        var (host, animator, log) = Rig(Controller());
        // One frame runs first so that idle is the current state before the trigger is set.
        host.Frame();
        Assert.Equal("idle", animator.CurrentStateName);

        animator.SetTrigger("punch");
        host.Frames(6);

        // 6 frames into a 0.2 s fade from 0 to 90 degrees.
        Assert.True(animator.IsInTransition);
        // The state being left stays current for as long as the fade lasts.
        Assert.Equal("idle", animator.CurrentStateName);
        // 6 frames are 0.1 s, half of the fade, so the arm stands at 45 degrees.
        Assert.Equal(90f * (6f / 60f) / Fade, ArmDegrees(animator), 0.5f);

        // These bring the total to 12 frames, the full 0.2 s, at which punch becomes the current
        // state.
        host.Frames(6);
        Assert.False(animator.IsInTransition);
        Assert.Equal("punch", animator.CurrentStateName);
        Assert.Equal(90f, ArmDegrees(animator), 0.1f);

        // The punch plays out and returns to idle by its exit time; the consumed trigger does not fire it again.
        host.RunFor(1.5f);
        Assert.Equal("idle", animator.CurrentStateName);
        // 1.5 s would hold several punches of 0.5 s, so a trigger that stayed set would show here
        // as a higher count.
        Assert.Equal(1, log.Count("hit"));
    }

    [Fact]
    public void Bool_CrossFadesThereAndBack()
    {
        var (host, animator, _) = Rig(Controller());
        host.Frame();

        animator.SetBool("walking", true);
        // 3 frames are 0.05 s, a quarter of the fade, so the hips have come down a quarter of the
        // way from 1 to 0.8, to 0.95.
        host.Frames(3);
        Assert.True(animator.IsInTransition);
        // Hips height blends linearly from idle's 1 toward walk's 0.8.
        Assert.Equal(1f - 0.2f * (3f / 60f) / Fade, Hips(animator).LocalPosition.Y, 1e-3f);

        host.RunFor(0.5f);
        Assert.Equal("walk", animator.CurrentStateName);
        Assert.Equal(0.8f, Hips(animator).LocalPosition.Y, 1e-4f);
        // Unlike a trigger, a bool is not used up by the transition it causes.
        Assert.True(animator.GetBool("walking"));

        animator.SetBool("walking", false);
        host.RunFor(0.5f);
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.Equal(1f, Hips(animator).LocalPosition.Y, 1e-4f);
    }

    [Fact]
    public void AnimatorsSharingAController_KeepTheirOwnParametersAndState()
    {
        var controller = Controller();
        var (host, first, _) = Rig(controller);
        var second = host.Scene.CreateObject("twin");
        second.CreateChild("arm");
        var twin = second.AddComponent<Animator>(a => a.Controller = controller);
        host.Frame();

        // Only the first animator's bool is set. Were parameters or the current state kept on the
        // shared controller, the twin would walk too.
        first.SetBool("walking", true);
        host.RunFor(0.5f);

        Assert.Equal("walk", first.CurrentStateName);
        Assert.Equal("idle", twin.CurrentStateName);
        Assert.False(twin.GetBool("walking"));
    }

    [Fact]
    public void Play_SwitchesAtOnce_AndBadNamesAreReportedOnce()
    {
        var (host, animator, log) = Rig(Controller());
        host.Frame();

        animator.Play("punch");
        // A single frame is enough for the full 90 degrees because Play does not fade; a 0.2 s
        // fade would have the arm at 7.5 by now.
        host.Frame();
        Assert.Equal("punch", animator.CurrentStateName);
        Assert.False(animator.IsInTransition);
        Assert.Equal(90f, ArmDegrees(animator), 0.1f);

        // An unknown state name is logged and leaves punch playing. The unknown bool is set twice
        // to show that its name is logged once, and "walking" is set as a float to get the message
        // about the wrong type.
        animator.Play("fly");
        animator.SetBool("flying", true);
        animator.SetBool("flying", true);
        animator.SetFloat("walking", 1f);
        Assert.Equal("punch", animator.CurrentStateName);
        var lines = host.Runtime.Log.Capture;
        Assert.True(lines.Contains("has no state 'fly'"));
        Assert.Equal(1, lines.Count("'flying'"));
        Assert.True(lines.Contains("parameter 'walking' of controller 'hero' is a Bool, not a Float"));
    }

    [Fact]
    public void JointsMissingFromTheRig_AreReportedOncePerController()
    {
        var controller = new AnimatorController("caped")
            .AddState("idle", new AnimationClip("idle", 1, true).AddRotationKey("cape", 0, AboutX(10)).AddRotationKey("arm", 0, AboutX(30)));
        var (host, animator, _) = Rig(controller);
        var other = host.Scene.CreateObject("other");
        other.CreateChild("arm");
        other.AddComponent<Animator>(a => a.Controller = controller);
        host.Frames(2);

        // Two animators ran two frames each with the missing joint, yet one line is logged. The
        // asserts below show that the arm's key in the same clip still applies on both rigs.
        Assert.Equal(1, host.Runtime.Log.Capture.Count("no joint 'cape'"));
        Assert.Equal(30f, ArmDegrees(animator), 0.1f);
        Assert.Equal(30f, MathUtil.Angle(Quaternion.Identity, other.FindChild("arm")!.Transform.LocalRotation), 0.1f);
    }

    [Fact]
    public void TransitionsNeedTheirParametersAndStatesFirst()
    {
        var c = new AnimatorController("strict").AddState("idle", Pose("idle", 0, 1));
        // The state exists and the parameter does not. The next case is the reverse, with a target
        // state that was never added, and the last puts an event at 2 s in a clip 1 s long.
        var ex = Assert.Throws<ArgumentException>(() => c.AddAnyStateTransition("idle", 0.1f, Condition.If("jump")));
        Assert.Contains("add parameters before the transitions", ex.Message);
        Assert.Throws<ArgumentException>(() => c.AddTransition("idle", "run"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("bad", 1, false).AddEvent(2f, "Mark"));
    }
}

[Collection(MeasurementCollection.Name)]
public sealed class AnimationAllocationTests
{
    [Fact]
    public void EvaluatingAnimatorsThroughAFadeAllocatesNothing()
    {
        var walk = new AnimationClip("walk", 0.5f, true)
            .AddRotationKey("arm", 0, AboutX(0))
            .AddRotationKey("arm", 0.25f, AboutX(40))
            .AddRotationKey("arm", 0.5f, AboutX(0))
            .AddPositionKey("hips", 0, new System.Numerics.Vector3(0, 1, 0));
        var controller = new AnimatorController("alloc")
            .AddState("idle", Pose("idle", 0, 1))
            .AddState("walk", walk)
            .AddBool("walking")
            .AddTransition("idle", "walk", 0.5f, false, 1f, Condition.If("walking"));
        var (host, animator, _) = Rig(controller);
        host.Frames(3);
        // Through this interface the test can call AfterUpdate alone, which keeps the allocations
        // of the rest of a frame out of the count.
        var system = (IFrameService)host.Runtime.Animation;
        animator.SetBool("walking", true);
        // The fade starts in this pass, before the count, so what starting it allocates is not
        // measured.
        system.AfterUpdate();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // Setting the bool again puts SetBool itself under the count as well.
            animator.SetBool("walking", true);
            system.AfterUpdate();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the counted passes ran during the fade; with a fade too short for them, the
        // count would cover plain playback instead.
        Assert.True(animator.IsInTransition);
        Assert.Equal(0, allocated);
    }
}
