using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Abilities;

public sealed class ShieldThrowTests
{
    static SceneObject Template(string name)
    {
        var t = SceneObject.CreateTemplate(name);
        t.AddComponent<throughSheild>();
        return t;
    }

    [Theory]
    [InlineData("red1", 3f, 60f, 1.6f)]
    [InlineData("white", 90f, 38.2f, 38.2f)]
    [InlineData("blue", -90f, 38.2f, -38.2f)]
    [InlineData("yellow", 180f, 0f, 38.2f)]
    [InlineData("green", -180f, 0f, -38.2f)]
    [InlineData("plain", 0f, 60f, 0f)]
    public void Piece_TakesTheHeroFacing_FliesItsArc_AndGoesAfterThreeSeconds(string name, float turned, float ahead, float side)
    {
        var host = new HeadlessHost();
        SceneObject piece = null!;
        host.Build(s => AbilityFixture.HeroWithManager(s, yaw: 90f));
        host.Frame();
        // Spawned turned away: the hero's facing (east, +X) wins.
        piece = SceneObject.Spawn(Template(name), Vector3.Zero, MathUtil.FromEulerDegrees(0, 200, 0));
        Assert.True(MathUtil.Angle(MathUtil.FromEulerDegrees(0, 90, 0), piece.Transform.Rotation) < 0.01f);

        host.RunFor(3f - 1f / 60f);
        Assert.True(piece.IsAlive);
        var p = piece.Transform.Position;
        // Hero faces +X, so "ahead" is X and the piece's right-hand side is -Z.
        Assert.InRange(p.X, ahead - 1f, ahead + 1f);
        Assert.InRange(-p.Z, side - 1f, side + 1f);
        float yaw = MathUtil.Angle(MathUtil.FromEulerDegrees(0, 90 + turned, 0), piece.Transform.Rotation);
        Assert.True(yaw < 1.5f, $"{name} should have turned {turned} degrees, off by {yaw}");

        host.RunFor(0.1f);
        Assert.False(piece.IsAlive);
    }

    [Fact]
    public void Piece_WithNoSpeed_SpinsInPlace_AndIsStillRemoved()
    {
        var host = new HeadlessHost();
        host.Build(s => AbilityFixture.HeroWithManager(s));
        host.Frame();
        var t = Template("white");
        t.GetComponent<throughSheild>()!.shieldSpeed = 0f;
        var piece = SceneObject.Spawn(t, new Vector3(1, 0, 1), Quaternion.Identity);
        host.RunFor(2f);
        Assert.Equal(new Vector3(1, 0, 1), piece.Transform.Position);
        host.RunFor(1.1f);
        Assert.False(piece.IsAlive);
    }

    [Fact]
    public void Throw_LaunchesAtMostFivePiecesHalfASecondLater_AndLocksTheButtonForOneAndAHalf()
    {
        var host = new HeadlessHost();
        PlayerActivities acts = null!;
        UiButton button = null!;
        Animator anim = null!;
        host.Build(s =>
        {
            var hero = AbilityFixture.HeroWithManager(s);
            anim = hero.GetComponent<Animator>()!;
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var b = canvas.CreateChild("throughButton");
            b.AddComponent<UiRect>();
            b.AddComponent<UiImage>();
            button = b.AddComponent<UiButton>();
            acts = hero.AddComponent<PlayerActivities>(p =>
            {
                p.shieldThrough = Enumerable.Range(0, 7).Select(i => (SceneObject?)Template("white")).ToArray();
                p.shieldInsPoint = Enumerable.Range(0, 7).Select(i => (SceneObject?)s.CreateObject($"Point{i}")).ToArray();
                p.shield = new SceneObject?[5];
                p.throughButton = b;
            });
            button.Wire(acts, nameof(PlayerActivities.frisbeeThroughPressed));
        });
        host.Frame();

        button.Click();
        Assert.True(anim.GetBool("isFrisbee"));
        Assert.False(button.Interactable);
        host.RunFor(0.45f);
        Assert.Empty(SceneObject.FindAll<throughSheild>());
        host.RunFor(0.1f);
        Assert.False(anim.GetBool("isFrisbee"));
        Assert.Equal(5, SceneObject.FindAll<throughSheild>().Count);
        Assert.All(acts.shield, Assert.NotNull);

        button.Click();
        host.RunFor(0.5f);
        Assert.Equal(5, SceneObject.FindAll<throughSheild>().Count);
        host.RunFor(0.5f);
        Assert.True(button.Interactable);
    }
}
