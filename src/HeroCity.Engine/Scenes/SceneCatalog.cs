namespace HeroCity.Engine;

/// <summary>Builds a scene's objects. Yield progress fractions (0 to 1) to spread a background load over frames.</summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);

public sealed record SceneEntry(string Name, int BuildPosition, SceneBuilder Builder);

/// <summary>The scenes the game can load, by name (compared exactly as written) and by build position.</summary>
public sealed class SceneCatalog
{
    readonly List<SceneEntry> entries = new();

    public IReadOnlyList<SceneEntry> Entries => entries;

    public SceneCatalog Add(string name, int buildPosition, SceneBuilder builder)
    {
        entries.Add(new SceneEntry(name, buildPosition, builder));
        return this;
    }

    public SceneCatalog Add(string name, int buildPosition, Action<Scene> builder) =>
        Add(name, buildPosition, s =>
        {
            builder(s);
            return Array.Empty<float>();
        });

    public SceneEntry? Find(string name) => entries.Find(e => e.Name == name);

    /// <summary>The scene at a build position; where two names share a position, the first added.</summary>
    public SceneEntry? Find(int buildPosition) => entries.Find(e => e.BuildPosition == buildPosition);
}
