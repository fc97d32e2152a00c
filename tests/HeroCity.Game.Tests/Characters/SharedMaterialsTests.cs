/*
 * Checks that materials are shared within one game and replaced for the next. Constructing a
 * headless host begins a new game, so each test builds one, repaints what it gets, then builds
 * another and looks for leftovers. Sharing is proved by object identity, freshness by a different
 * object with the starting look.
 */
using HeroCity.Content.Abilities;
using HeroCity.Content.Characters;
using HeroCity.Content.City;
using HeroCity.Content.Materials;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Characters;

public sealed class SharedMaterialsTests
{
    [Fact]
    public void ARepaintInOneGame_ReachesEveryUserThere_AndNothingInTheNextGame()
    {
        _ = new HeadlessHost();
        var firstSuit = HeroSkins.BodyMaterials[0];
        var firstMetal = CityMaterials.Metal;
        // Changing suit repaints the existing material instead of swapping in another, so whoever
        // already holds it sees the new texture.
        HeroSkins.Apply(4);
        firstMetal.Color = Color.Hex("#FF00FF");
        Assert.Same(firstSuit, HeroSkins.Look().Torso);
        Assert.Same(HeroSkins.Body1[4], firstSuit.MainTexture);
        Assert.Same(firstMetal, CityMaterials.Metal);

        _ = new HeadlessHost();
        // The chosen suit is reset along with the materials; otherwise the number and the texture
        // would disagree.
        Assert.Equal(0, HeroSkins.Current);
        Assert.NotSame(firstSuit, HeroSkins.BodyMaterials[0]);
        Assert.Same(HeroSkins.Body1[0], HeroSkins.BodyMaterials[0].MainTexture);
        Assert.NotSame(firstMetal, CityMaterials.Metal);
        Assert.Equal(WorldPalette.Metal, CityMaterials.Metal.Color);
    }

    // Effects and looks that every copy shares within a game.
    static readonly (string Name, Func<Material> Get)[] GameMaterials =
    {
        ("power glow", () => AbilityLooks.PowerGlow(2)),
        ("shock ring", () => AbilityLooks.ShockRing(0)),
        ("shield disc", () => AbilityLooks.ShieldDisc(3)),
        ("web line", () => AbilityLooks.WebLine),
        ("spell orb", () => AbilityLooks.SpellOrb),
        ("spell pillar", () => AbilityLooks.SpellPillar),
        ("kick blast", () => AbilityLooks.KickBlast),
        ("enemy top", () => EnemyLooks.For(EnemyKind.BadPolice).Torso),
        ("civilian top", () => FriendlyLooks.Civilian.Torso),
    };

    [Fact]
    public void EffectAndCharacterMaterials_AreSharedWithinAGame_AndEachGamesOwn()
    {
        _ = new HeadlessHost();
        var first = GameMaterials.Select(m => m.Get()).ToArray();
        // The colours are copied out before the repaint, because the materials themselves are
        // about to turn magenta and could no longer serve as the reference.
        var colours = first.Select(m => m.Color).ToArray();
        foreach (var m in first)
            m.Color = Color.Hex("#FF00FF");
        for (int i = 0; i < GameMaterials.Length; i++)
            Assert.True(ReferenceEquals(first[i], GameMaterials[i].Get()), $"{GameMaterials[i].Name}: a second user got another material");

        // From here the getters must hand out new objects, while the first game's repainted ones
        // are still held for comparison.
        _ = new HeadlessHost();
        for (int i = 0; i < GameMaterials.Length; i++)
        {
            var next = GameMaterials[i].Get();
            Assert.False(ReferenceEquals(first[i], next), $"{GameMaterials[i].Name}: the next game got the first game's material");
            Assert.Equal(colours[i], next.Color);
        }
    }
}
