/*
 * Pins down, frame by frame, when the two burst shooters fire, pause and change their animation.
 * Build makes a small scene with a hero, a manager and one shooter per requested type, and returns
 * it as a Range. Tests move the hero with HeroAt and step the host with Fire, which reports the
 * frames on which shots fell. Frame numbers run on from one Fire call to the next only if the
 * caller passes the right starting number.
 */
using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Engine;
using HeroCity.Game.City;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Enemies;

public sealed class BurstFireTests
{
    sealed class Range
    {
        public required HeadlessHost Host;
        public required SceneObject Hero;
        public required GamePlaymanager Manager;
        public readonly List<(BurstShooter Shooter, ShooterWeapon Gun)> Shooters = new();

        public void HeroAt(float distance) => Hero.Transform.Position = new Vector3(0, 0, distance);

        /// <summary>Runs frames and returns, per shooter, the frames (counted from the first) on which it fired.</summary>
        public List<int>[] Fire(int frames, int from = 1)
        {
            var shots = Shooters.Select(_ => new List<int>()).ToArray();
            // The starting number only labels the frames and skips none: after Fire(60), the
            // caller passes 61 to keep the count going.
            for (int f = from; f < from + frames; f++)
            {
                // Shots are found by comparing each gun's counter before and after the frame, so
                // the counts must be taken before Frame runs.
                var before = Shooters.Select(s => s.Gun.ShotsFired).ToArray();
                Host.Frame();
                for (int i = 0; i < Shooters.Count; i++)
                {
                    if (Shooters[i].Gun.ShotsFired != before[i])
                        shots[i].Add(f);
                }
            }
            return shots;
        }
    }

    static Range Build(float heroDistance, params Type[] kinds) => Build(heroDistance, false, kinds);

    /// <summary>
    /// No shooter is given a position, so the hero's Z coordinate serves as the distance to them.
    /// </summary>
    static Range Build(float heroDistance, bool withBody, params Type[] kinds)
    {
        var host = new HeadlessHost();
        SceneObject hero = null!;
        GamePlaymanager manager = null!;
        var shooters = new List<(BurstShooter, ShooterWeapon)>();
        host.Build(s =>
        {
            manager = s.CreateObject("Managers").AddComponent<GamePlaymanager>();
            hero = s.CreateObject("Hero");
            hero.Tag = "Player";
            hero.Transform.Position = new Vector3(0, 0, heroDistance);
            var aim = hero.CreateChild("Chest");
            aim.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
            for (int i = 0; i < kinds.Length; i++)
            {
                var o = s.CreateObject("Shooter" + i);
                o.AddComponent<Animator>(a => a.Controller = CharacterControllers.Enemy);
                if (withBody)
                    o.AddComponent<AIController>(a => a.targetTag = "Nobody");
                var gun = o.CreateChild("Gun");
                var weapon = gun.AddComponent<ShooterWeapon>();
                // Any type other than ShootDistanceCalc yields a shootingAiCustom, so a third kind
                // would need its own branch.
                BurstShooter shooter = kinds[i] == typeof(ShootDistanceCalc) ? o.AddComponent<ShootDistanceCalc>() : o.AddComponent<shootingAiCustom>();
                shooter.gun = gun;
                shooter.aimpos = aim;
                if (shooter is shootingAiCustom)
                    shooter.player = hero;
                shooters.Add((shooter, weapon));
            }
        });
        var range = new Range { Host = host, Hero = hero, Manager = manager };
        range.Shooters.AddRange(shooters);
        return range;
    }

    [Theory]
    [InlineData(typeof(ShootDistanceCalc))]
    [InlineData(typeof(shootingAiCustom))]
    public void HeroAt5_9_ThreeShots51FramesApart_Then500FramesOfPause_ThenTheNextBurst(Type kind)
    {
        var range = Build(5.9f, kind);
        var shots = range.Fire(820)[0];
        // The third shot at 153 starts the pause, and 153 + 500 + 51 = 704 starts the next burst.
        // The second pause begins at 806, too late to end within 820 frames, hence at most one
        // release is logged.
        Assert.Equal(new[] { 51, 102, 153, 704, 755, 806 }, shots);
        int releases = range.Host.Runtime.Log.Capture.Count("releasing lock");
        Assert.Equal(kind == typeof(ShootDistanceCalc) ? 1 : 0, releases);
    }

    [Fact]
    public void PauseEnd_IsLogged_WithTheCounterInTheDefaultFormat()
    {
        var range = Build(5.9f, typeof(ShootDistanceCalc));
        // The pause covers frames 154 to 653, so this stops on the very frame that ends it.
        range.Fire(653);
        var shooter = range.Shooters[0].Shooter;
        Assert.False(shooter.isOnWait);
        float counter = 0;
        // Repeats the additions because 500 steps of 0.01f drift slightly above 5, and the log
        // line must show that same drifted value.
        for (int i = 0; i < 500; i++)
            counter += 0.01f;
        Assert.InRange(counter, 5.00001f, 5.00003f);
        Assert.True(range.Host.Runtime.Log.Capture.Contains(LogLevel.Info, "releasing lock" + counter.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void AtExactly6_NeitherFiresNorResets_AndAReadyCounterFiresTheFrameTheHeroStepsIn()
    {
        var range = Build(6.0f, typeof(ShootDistanceCalc));
        Assert.Empty(range.Fire(100)[0]);
        // A hundred steps of 0.01 at exactly 6 bring the counter to about 1, past the point where
        // a shot is due, so one step closer fires at once.
        Assert.True(range.Shooters[0].Shooter.nextFire > 0.99f);
        range.HeroAt(5.99f);
        Assert.Equal(new[] { 101 }, range.Fire(1, from: 101)[0]);
    }

    [Fact]
    public void LeavingRangeMidBurst_KeepsTheShotCount_AndResetsTheCounter()
    {
        var range = Build(5.9f, typeof(ShootDistanceCalc));
        Assert.Equal(new[] { 51 }, range.Fire(60)[0]);
        range.HeroAt(8f);
        Assert.Empty(range.Fire(200, from: 61)[0]);
        var s = range.Shooters[0].Shooter;
        Assert.Equal((1, 0f), (s.fireCount, s.nextFire));
        range.HeroAt(5.9f);
        // The counter restarts after frame 260, so shots fall at 260 + 51 = 311 and at 362. With
        // the shot kept from before, that makes three. The run ends at 410, before a further shot
        // could be due at 413, so the wait flag is what proves the count was kept.
        Assert.Equal(new[] { 311, 362 }, range.Fire(150, from: 261)[0]);
        Assert.True(s.isOnWait);
    }

    [Fact]
    public void LevelOver_SilencesOnlyTheDistanceShooter()
    {
        var range = Build(5.9f, typeof(ShootDistanceCalc), typeof(shootingAiCustom));
        range.Manager.isShoot = false;
        var shots = range.Fire(200);
        Assert.Empty(shots[0]);
        // With the level over, the custom shooter still keeps the normal rhythm of its first
        // burst.
        Assert.Equal(new[] { 51, 102, 153 }, shots[1]);
        // The distance shooter's counter keeps growing, ready to fire if the level were in play.
        Assert.True(range.Shooters[0].Shooter.nextFire > 1.9f);
    }

    [Theory]
    [InlineData(typeof(ShootDistanceCalc), false)]
    [InlineData(typeof(shootingAiCustom), true)]
    public void OutOfRange_GoesToIdle_AndOnlyTheDistanceShooterDropsTheFiringPose(Type kind, bool stillShooting)
    {
        var range = Build(5.9f, kind);
        // The first shot falls on frame 51, so after 52 frames the firing pose is set and can be
        // seen to drop or stay.
        range.Fire(52);
        var animator = range.Shooters[0].Shooter.GetComponent<Animator>()!;
        Assert.True(animator.GetBool("isShoot"));
        range.HeroAt(9f);
        range.Fire(1, from: 53);
        Assert.True(animator.GetBool("isShootToIdle"));
        Assert.Equal(stillShooting, animator.GetBool("isShoot"));
    }

    [Fact]
    public void DeadShooter_WritesIdleEveryFrame_AndStillCountsItsFiringStep()
    {
        var range = Build(5.9f, withBody: true, typeof(ShootDistanceCalc));
        var shooter = range.Shooters[0].Shooter;
        var body = shooter.GetComponent<AIController>()!;
        // Thirty frames plus the five below stay short of the first shot at 51, so no shot resets
        // the counter and the final sum holds.
        range.Fire(30);
        body.SetHealth(0);
        var animator = shooter.GetComponent<Animator>()!;
        float before = shooter.nextFire;
        for (int f = 0; f < 5; f++)
        {
            // Both flags are set wrong before each frame; a shooter that wrote them just once on
            // death would fail on the second pass.
            animator.SetBool("isShoot", true);
            animator.SetBool("isShootToIdle", false);
            range.Host.Frame();
            Assert.False(animator.GetBool("isShoot"));
            Assert.True(animator.GetBool("isShootToIdle"));
        }
        Assert.Equal(before + 5 * 0.01f, shooter.nextFire, 4);
    }
}
