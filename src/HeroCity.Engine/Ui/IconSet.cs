using static HeroCity.Engine.SpritePainter;

namespace HeroCity.Engine;

/// <summary>
/// Named icons painted in code by recipes the game supplies, each made once and shared. An unknown name logs a
/// warning and gives an empty square frame, so a misspelt icon shows as a gap instead of failing.
/// </summary>
public sealed class IconSet
{
    const int IconSize = 96;

    readonly string setName;
    readonly Dictionary<string, Action<SpritePainter>> recipes;
    readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);
    Sprite? missing;

    /// <param name="recipes">Each recipe paints in unit coordinates, y down, centre (0.5, 0.5); names are lower case.</param>
    public IconSet(string setName, IReadOnlyDictionary<string, Action<SpritePainter>> recipes)
    {
        this.setName = setName;
        this.recipes = new Dictionary<string, Action<SpritePainter>>(recipes, StringComparer.Ordinal);
    }

    public IEnumerable<string> Names => recipes.Keys;

    public Sprite Get(string name)
    {
        string key = (name ?? string.Empty).Trim().ToLowerInvariant();
        lock (made)
        {
            if (made.TryGetValue(key, out var sprite))
                return sprite;
            if (!recipes.TryGetValue(key, out var recipe))
            {
                if (Runtime.HasCurrent)
                    Runtime.Current.Log.Warning($"UI: there is no icon named \"{name}\" in the {setName} icons; showing an empty frame. Icons: {string.Join(", ", Names)}.");
                return missing ??= Paint("(missing)", p => p.Add(Box(0.5f, 0.5f, 0.38f, 0.38f, 0.06f)).Cut(Box(0.5f, 0.5f, 0.3f, 0.3f, 0.02f)));
            }
            return made[key] = Paint(key, recipe);
        }
    }

    static Sprite Paint(string key, Action<SpritePainter> recipe)
    {
        var painter = new SpritePainter(IconSize);
        recipe(painter);
        return new Sprite(key, painter.ToTexture("Icon " + key));
    }
}
