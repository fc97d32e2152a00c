using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// The UI objects every screen is made of: a canvas, a rectangle at a point of its parent, a stretched one. A child
/// takes its parent's layer; the game decides the canvas's.
/// </summary>
public static class UiObjects
{
    /// <summary>Makes <paramref name="o"/> a canvas filling the screen.</summary>
    public static SceneObject Canvas(SceneObject o, int sortOrder)
    {
        o.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        o.AddComponent<UiRect>(r => r.Stretch());
        return o;
    }

    /// <summary>An empty rectangle: anchored at a point of the parent and placed by its pivot at the same point.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var o = parent.CreateChild(name);
        o.Layer = parent.Layer;
        o.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = r.AnchorMax = r.Pivot = anchor;
            r.SizeDelta = size;
            r.AnchoredPosition = offset;
        });
        return o;
    }

    /// <summary>A rectangle stretched over its parent, inset by <paramref name="inset"/>.</summary>
    public static SceneObject Stretch(SceneObject parent, string name, float inset = 0)
    {
        var o = parent.CreateChild(name);
        o.Layer = parent.Layer;
        o.AddComponent<UiRect>(r => r.Stretch(inset));
        return o;
    }
}
