/*
 * Covers the touch joystick, the hero's target lock and a few small camera, arrow and locomotion
 * behaviours. Fixture builds a hero with a lock, one enemy 6 m ahead and a joystick, and Drag
 * sends the stick pointer events directly. The lock is asked for through the static flag
 * GamePlaymanager.isLockTarget: a request is set, and a later frame toggles the lock and clears
 * it. That flag and the virtual axes are static and outlive a host, so some tests reset them at
 * the end.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.Tests.Characters;
using HeroCity.Kits.Characters;
using HeroCity.Kits.VirtualInput;

namespace HeroCity.Game.Tests.Abilities;

public sealed class StickAndLockTests
{
    sealed class Fixture
    {
        public readonly HeadlessHost Host = new();
        public TouchJoystick Stick = null!;
        public HeroLockOn Lock = null!;
        public PlayerController Hero = null!;
        public AIController Enemy = null!;

        /// <summary>
        /// The callback runs on the host before the play scene is built, so a test can leave static
        /// state behind from an earlier scene.
        /// </summary>
        public Fixture(AxisOption axes = AxisOption.Both, Action<HeadlessHost>? before = null)
        {
            before?.Invoke(Host);
            Host.Build(s =>
            {
                CharacterFixture.Camera(s, new Vector3(0, 2, -4), 0);
                var hero = CharacterFixture.Hero(s, Vector3.Zero);
                Hero = hero.GetComponent<PlayerController>()!;
                Lock = hero.AddComponent<HeroLockOn>();
                s.CreateObject("Managers").AddComponent<GamePlaymanager>(m => m.character = hero);
                Enemy = CharacterFixture.Enemy(s, "Thug", new Vector3(0, 0, 6)).GetComponent<AIController>()!;
                // A disabled enemy stays where it was put, yet the lock can still choose it as a
                // target.
                Enemy.Enabled = false;
                var canvas = s.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                var knob = canvas.CreateChild("Knob");
                knob.AddComponent<UiRect>();
                Stick = knob.AddComponent<TouchJoystick>(j => j.axesToUse = axes);
            });
            Host.Frame();
            // Fixes the stick's centre after its first frame, so the positions in the tests can be
            // read as offsets from (150, 150).
            Stick.m_StartPos = new Vector3(150, 150, 0);
        }

        public void Drag(float x, float y) => Stick.OnDrag(new PointerEvent(new Vector2(x, y), default, default, Stick.Owner));
    }

    [Fact]
    public void Drag_TruncatesTheOffset_LimitsItToTheRange_AndLettingGoZeroesTheAxes()
    {
        var f = new Fixture();
        // 400.7 - 150 is 250.7, cut to 250 and limited to the range of 100. The knob stops at 250
        // and the axis reads 100 / 100 = 1.
        f.Drag(400.7f, 150f);
        Assert.Equal(new Vector3(250, 150, 0), f.Stick.KnobPosition);
        Assert.Equal(1f, VirtualInputRegistry.GetVirtualAxis("Horizontal"));

        // The offset is cut toward zero: 30.9 becomes 30 and -29.8 becomes -29, so the knob is at
        // (180, 121) and the axes read 0.3 and -0.29. Rounding down would give 120 for Y.
        f.Drag(180.9f, 120.2f);
        Assert.Equal(new Vector3(180, 121, 0), f.Stick.KnobPosition);
        Assert.Equal(0.3f, VirtualInputRegistry.GetVirtualAxis("Horizontal"), 5);
        Assert.Equal(-0.29f, VirtualInputRegistry.GetVirtualAxis("Vertical"), 5);

        f.Stick.OnPointerUp(default);
        Assert.Equal(0f, VirtualInputRegistry.GetVirtualAxis("Horizontal"));
        Assert.Equal(0f, VirtualInputRegistry.GetVirtualAxis("Vertical"));
        Assert.Equal(f.Stick.m_StartPos, f.Stick.KnobPosition);
    }

    [Fact]
    public void APlaySceneMadeAgain_RegistersItsStick_WithoutAWarning()
    {
        var f = new Fixture();
        // Builds a second scene on the same host while the first stick's axes were registered. The
        // old stick has to give them up before the new one registers, or the warning would be
        // logged.
        f.Host.Build(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var knob = canvas.CreateChild("Knob");
            knob.AddComponent<UiRect>();
            knob.AddComponent<TouchJoystick>();
        });
        f.Host.Frames(2);
        Assert.False(f.Host.Runtime.Log.Capture.Contains("was registered again"));
        Assert.True(VirtualInputRegistry.AxisExists("Horizontal"));
    }

    [Fact]
    public void OnlyVertical_RegistersNoHorizontalAxis_AndIgnoresSidewaysMoves()
    {
        var f = new Fixture(AxisOption.OnlyVertical);
        Assert.False(VirtualInputRegistry.AxisExists("Horizontal"));
        // The drag is 80 to the side and 20 up. The sideways part is dropped, so the knob moves to
        // Y = 170 and keeps X = 150.
        f.Drag(230f, 170f);
        Assert.Equal(new Vector3(150, 170, 0), f.Stick.KnobPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LongDrag_AsksForTheLockRelease_OnThe67thEvent_OnlyWhileLocked(bool locked)
    {
        var f = new Fixture();
        if (locked)
            f.Lock.TurnOn();
        // The offset is the same in each event, so it is the number of drag events that counts and
        // not the distance. After 66 there is no request yet.
        for (int i = 1; i <= 66; i++)
            f.Drag(160, 150);
        Assert.False(GamePlaymanager.isLockTarget);
        f.Drag(160, 150);
        Assert.Equal(locked, GamePlaymanager.isLockTarget);
        // The counter reads zero after the 67th event in both cases, so a locked hero needs
        // another full run of events for the next request.
        Assert.Equal(0f, f.Stick.waitForReleaseLock);
        // Clears the static request, so the next test's hero does not start with it.
        GamePlaymanager.isLockTarget = false;
    }

    [Fact]
    public void LockRequest_LeftFromTheSceneBefore_IsDroppedWhenTheNextOneStarts()
    {
        var f = new Fixture(before: host =>
        {
            // An empty scene comes first, and the request is raised while it is the current one.
            // Starting the play scene must drop it, or the hero would lock on at once without
            // being asked.
            host.Build(_ => { }, "Earlier");
            GamePlaymanager.isLockTarget = true;
        });
        f.Host.Frame();
        Assert.False(f.Lock.IsLockingOn);
        Assert.False(GamePlaymanager.isLockTarget);
    }

    [Fact]
    public void LockRequest_DuringARoll_TakesEffectAfterIt()
    {
        var f = new Fixture();
        f.Hero.Roll();
        GamePlaymanager.isLockTarget = true;
        // Halfway through, the request must still be waiting: neither acted on nor lost.
        f.Host.RunFor(0.5f);
        Assert.False(f.Lock.IsLockingOn);
        Assert.True(GamePlaymanager.isLockTarget);
        // The roll may end in a skid to a stop; the request waits for that too.
        Assert.True(f.Host.RunUntil(() => f.Lock.IsLockingOn, 1f));
        Assert.False(f.Hero.IsInAction);
        Assert.Same(f.Enemy, f.Lock.CurrentTarget);
        // The flag is cleared once the lock is on. If it stayed set, the next frame would toggle
        // the lock off again.
        Assert.False(GamePlaymanager.isLockTarget);
    }

    [Fact]
    public void KickWhileLocked_ReleasesTheLockOnTheNextFrame()
    {
        var f = new Fixture();
        GamePlaymanager.isLockTarget = true;
        f.Host.Frame();
        Assert.True(f.Lock.IsLockingOn);
        var kick = f.Hero.Owner.AddComponent<PlayerActivities>();
        // With the lock on, the two kick events together raise a request, and the next frame turns
        // the lock off.
        kick.IskickExplossionTrueEvent();
        kick.IskickExplossionTrue2();
        f.Host.Frame();
        Assert.False(f.Lock.IsLockingOn);
    }

    [Fact]
    public void TargetDying_RaisesTheRequestThatFrame_AndTheNextFrameTogglesOnce()
    {
        var f = new Fixture();
        GamePlaymanager.isLockTarget = true;
        f.Host.Frame();
        Assert.Same(f.Enemy, f.Lock.CurrentTarget);

        // 1000 damage is enough to kill the enemy, which leaves no other target in the scene.
        f.Enemy.ApplyHit(new DamageRecord(1000));
        f.Host.Frame();
        // The kit dropped the dead target and found no other, which stopped the lock; the request turns it on again.
        Assert.False(f.Lock.IsLockingOn);
        Assert.True(GamePlaymanager.isLockTarget);
        // This frame uses up the request. It must not be raised again, or the lock would toggle on
        // each frame.
        f.Host.Frame();
        Assert.False(GamePlaymanager.isLockTarget);
        GamePlaymanager.isLockTarget = false;
    }

    [Fact]
    public void ArrowPointing_SlidesOneUnitInItsFirstSecondThenStops()
    {
        var host = new HeadlessHost();
        SceneObject arrow = null!;
        host.Build(s =>
        {
            arrow = s.CreateObject("Arrow");
            arrow.Transform.Position = new Vector3(0, 5, 0);
            arrow.AddComponent<ArrowPointing>();
        });
        host.RunFor(2f);
        // From 5 down to 4 after two seconds. At a steady speed of one unit a second it would be
        // at 3, so the result also shows that it stopped.
        Assert.Equal(4f, arrow.Transform.Position.Y, 1);
    }

    [Fact]
    public void LookCamera_PitchStopsShortOfStraightUp()
    {
        var host = new HeadlessHost();
        LookCamera look = null!;
        host.Build(s => look = s.CreateObject("Eye").AddComponent<LookCamera>());
        host.Frame();
        host.Input.SetMouseButton(MouseButton.Right, true);
        // The mouse moves 200 pixels a frame with the right button held, up to Y = 7900, far
        // enough to push the pitch against its limit. The absolute value is compared because the
        // sign depends on the direction of the drag.
        for (int i = 0; i < 40; i++)
        {
            host.Input.SetMousePosition(new Vector2(100, 100 + i * 200));
            host.Frame();
        }
        Assert.Equal(LookCamera.PitchLimit, Math.Abs(look.rotY));
    }

    [Fact]
    public void Locomotion_TakesTheHerosStickInput_WithTheForwardPartFifthed()
    {
        var f = new Fixture();
        var loco = f.Hero.Owner.AddComponent<HeroLocomotion>();
        // 100 along both axes from the centre, so there is input in both parts to compare.
        f.Drag(250, 250);
        f.Host.Frames(2);
        Assert.Equal(f.Hero.MoveInput.X, loco.Horizontal, 5);
        Assert.Equal(f.Hero.MoveInput.Y / 5f, loco.Vertical, 5);
        // Keeps the two comparisons above from passing with all values at zero.
        Assert.True(loco.Horizontal > 0.5f);
        // Letting go sets the static axes back to zero for the tests that follow.
        f.Stick.OnPointerUp(default);
    }
}
