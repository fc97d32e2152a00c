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

    /// <summary>A text in its own rectangle.</summary>
    public static UiText Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize, Color color, bool bold, TextAlign align)
    {
        var o = Rect(parent, name, anchor, size, offset);
        return o.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Align = align;
            t.Color = color;
            t.Bold = bold;
        });
    }

    /// <summary>A button: a tinted picture that takes clicks, with a bold white label over it when one is given.</summary>
    public static UiButton Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 offset, Color color, float fontSize, Sprite? sprite)
    {
        var o = Rect(parent, name, anchor, size, offset);
        o.AddComponent<UiImage>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
        });
        var b = o.AddComponent<UiButton>();
        if (label.Length > 0)
        {
            Stretch(o, name + "Label").AddComponent<UiText>(t =>
            {
                t.Text = label;
                t.FontSize = fontSize;
                t.Bold = true;
                t.Color = Color.White;
            });
        }
        return b;
    }

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
