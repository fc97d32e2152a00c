/*
 * Checks that shared materials belong to one game: a repaint reaches all who hold the material
 * there, and creating another HeadlessHost brings fresh ones with the starting look.
 */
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
        HeroSkins.Apply(4);
        firstMetal.Color = Color.Hex("#FF00FF");
        Assert.Same(firstSuit, HeroSkins.Look().Torso);
        Assert.Same(HeroSkins.Body1[4], firstSuit.MainTexture);
        Assert.Same(firstMetal, CityMaterials.Metal);

        // The references kept from the first game make it possible to tell new material objects
        // from old ones merely reset.
        _ = new HeadlessHost();
        Assert.Equal(0, HeroSkins.Current);
        Assert.NotSame(firstSuit, HeroSkins.BodyMaterials[0]);
        Assert.Same(HeroSkins.Body1[0], HeroSkins.BodyMaterials[0].MainTexture);
        Assert.NotSame(firstMetal, CityMaterials.Metal);
        Assert.Equal(WorldPalette.Metal, CityMaterials.Metal.Color);
    }
}
