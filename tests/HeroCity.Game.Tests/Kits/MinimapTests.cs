/*
 * Checks where the minimap draws markers, how its arrows turn and what its baked picture shows.
 * Fixture builds a ground, a tower 30 m north, a hero at the origin and a marked enemy 30 m east,
 * then runs one frame so that the icon exists. A test changes the world, runs another frame and
 * reads the icon or the arrow, because positions on the map are compared only after a frame has
 * passed. East is +x and north is +z.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Minimap;

namespace HeroCity.Game.Tests.Kits;

public sealed class MinimapTests
{
    sealed class Fixture
    {
        public readonly HeadlessHost Host = new();
        public Minimap Map = null!;
        public MinimapMarker Enemy = null!;
        public SceneObject Hero = null!;

        public Fixture(bool rotate = false)
        {
            Host.Build(s =>
            {
                s.CreateObject("ground").AddComponent<GroundCollider>(g => g.Size = new Vector2(200, 200));
                var tower = s.CreateObject("tower");
                tower.Transform.Position = new Vector3(0, 10, 30);
                tower.AddComponent<BoxCollider>(b => b.Size = new Vector3(10, 20, 10));
                Hero = s.CreateObject("hero");
                // The map is given no object to follow in this fixture; the tag is what marks this
                // one as the player.
                Hero.Tag = "Player";
                var enemy = s.CreateObject("enemy");
                enemy.Transform.Position = new Vector3(30, 0, 0);
                Enemy = enemy.AddComponent<MinimapMarker>(m => m.color = Color.Red);
                var canvas = s.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                Map = canvas.CreateChild("miniMap").AddComponent<Minimap>(m =>
                {
                    // With the map drawn 320 units wide, 100 m across makes 3.2 units to the
                    // metre, the scale behind the expected positions.
                    m.viewSize = 100f;
                    m.rotateWithTarget = rotate;
                });
            });
            Host.Frame();
        }

        /// <summary>
        /// DrawnIcon can be null, so this may be read only once a frame has drawn the marker.
        /// </summary>
        public UiRect Icon => Enemy.DrawnIcon!.GetComponent<UiRect>()!;
    }

    [Fact]
    public void Marker_SitsAtItsWorldOffsetFromTheFollowedObject()
    {
        var f = new Fixture();
        // 30 m east of the hero on a 100 m view drawn 320 units wide.
        Assert.Equal(new Vector2(96, 0), f.Icon.AnchoredPosition);
        // The enemy is now 30 m due north of the hero, and 30 times 3.2 gives 96 units upward.
        f.Hero.Transform.Position = new Vector3(30, 0, -30);
        f.Host.Frame();
        Assert.Equal(new Vector2(0, 96), f.Icon.AnchoredPosition);
    }

    /// <summary>
    /// The pairs fit sixteen steps of 22.5 degrees: 90 is step 4, and -90 is the same heading as
    /// 270, step 12.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(90f, 4)]
    [InlineData(180f, 8)]
    [InlineData(-90f, 12)]
    public void FollowedObject_IsAnArrowTurnedTheWayItFaces(float yaw, int turn)
    {
        var f = new Fixture();
        f.Hero.Transform.Rotation = MathUtil.FromEulerDegrees(0, yaw, 0);
        f.Host.Frame();
        // Assert.Same compares references, so ArrowSprites.For must hand back the same sprite
        // object for the same angle.
        Assert.Same(ArrowSprites.For(turn * MathF.Tau / ArrowSprites.Turns), f.Map.TargetArrow!.Sprite);
    }

    [Fact]
    public void EdgeMarkerBeyondTheView_IsAnArrowOnTheRimPointingToIt()
    {
        var f = new Fixture();
        f.Enemy.clampToEdge = true;
        // The enemy is 400 m south and the view reaches only 50 m from its centre, so the marker
        // is far outside it.
        f.Enemy.Transform.Position = new Vector3(0, 0, -400);
        f.Host.Frame();
        var icon = f.Enemy.DrawnIcon!;
        Assert.True(icon.Owner.ActiveSelf);
        Assert.Same(ArrowSprites.For(MathF.PI), icon.Sprite);
        var p = f.Icon.AnchoredPosition;
        Assert.Equal(0f, p.X, 2);
        // Half the map is 160 units; the range lets the icon sit slightly inside the rim.
        Assert.InRange(p.Y, -160f, -140f);

        f.Enemy.Transform.Position = new Vector3(10, 0, 0);
        f.Host.Frame();
        // Back inside the view, the marker loses its arrow sprite and is a plain icon again.
        Assert.Null(icon.Sprite);
    }

    [Fact]
    public void TurningMap_KeepsTheFollowedObjectFacingUp()
    {
        var f = new Fixture(rotate: true);
        f.Hero.Transform.Rotation = MathUtil.FromEulerDegrees(0, 90, 0);
        f.Host.Frame();
        // Facing east, the enemy to the east is straight ahead: up on the map.
        var p = f.Icon.AnchoredPosition;
        Assert.Equal(0f, p.X, 2);
        Assert.Equal(96f, p.Y, 2);
    }

    [Fact]
    public void HiddenMarker_DrawsNothingUntilShown_AndADestroyedOneLosesItsIcon()
    {
        var f = new Fixture();
        // The icon's object is kept here because it must still be examined after the marker that
        // leads to it has been destroyed.
        var icon = f.Enemy.DrawnIcon!.Owner;
        Assert.True(icon.ActiveInHierarchy);
        f.Enemy.Hide();
        f.Host.Frame();
        Assert.True(f.Enemy.IsHidden);
        Assert.False(icon.ActiveInHierarchy);
        f.Enemy.Show();
        f.Host.Frame();
        Assert.True(icon.ActiveInHierarchy);

        SceneObject.Destroy(f.Enemy.Owner);
        f.Host.Frame();
        Assert.False(icon.IsAlive);
    }

    [Fact]
    public void BakedMap_ShowsTheBuildingNorthOfTheHero()
    {
        var f = new Fixture();
        var view = f.Map.ViewTexture!;
        // The tower stands 30 m north: 30 % of the view above the centre.
        var atTower = view.GetPixel(view.Width / 2, (int)(view.Height * 0.2f));
        var atHero = view.GetPixel(view.Width / 2, view.Height / 2);
        Assert.Equal(f.Map.buildingColor.R, atTower.R, 2);
        Assert.Equal(f.Map.groundColor.R, atHero.R, 2);
    }
}
