/*
 * Holds the scene-name constants and the catalog to each other, in names and in build positions,
 * reading the constants by reflection so that a new one is covered at once.
 */
using System.Reflection;
using HeroCity.Content;

namespace HeroCity.Game.Tests.Content;

public sealed class SceneNamesTests
{
    static IEnumerable<(string Field, object Value)> Constants() =>
        typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (f.Name, f.GetRawConstantValue()!));

    [Fact]
    public void TheCatalog_HoldsExactlyTheTablesScenes_AtTheTablesPositions()
    {
        var catalog = GameCatalog.Create().Entries.ToDictionary(e => e.Name, e => e.BuildPosition, StringComparer.Ordinal);
        // FirstScene repeats the name of another constant, so leaving it in would put a duplicate
        // in the sorted comparison below.
        var names = Constants().Where(c => c.Value is string && c.Field != nameof(SceneNames.FirstScene)).ToList();
        Assert.Equal(names.Select(n => (string)n.Value).Order(StringComparer.Ordinal), catalog.Keys.Order(StringComparer.Ordinal));
        foreach (var (field, value) in names)
        {
            // Each name's position is the constant named after it; the alias shares the play scene's.
            string positionField = field == nameof(SceneNames.GamePlayAlias) ? nameof(SceneNames.GameplayPosition) : field + "Position";
            // Missions, for instance, is looked up as MissionsPosition; Single throws if that
            // constant does not exist.
            var position = Constants().Single(c => c.Field == positionField).Value;
            Assert.Equal((int)position, catalog[(string)value]);
        }
        Assert.Contains(SceneNames.FirstScene, catalog.Keys);
    }
}
