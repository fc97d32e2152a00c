using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Ads;

/// <summary>The few UI pieces the kits' own screens are made of (kits have no access to the game's UI factory).</summary>
internal static class KitUi
{
    public static readonly Sprite Rounded = Sprites.RoundedPanel(24);

    public static SceneObject Canvas(SceneObject parent, string name, int sortOrder) => UiObjects.Canvas(parent.CreateChild(name), sortOrder);

    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default) => UiObjects.Rect(parent, name, anchor, size, offset);

    public static SceneObject Stretch(SceneObject parent, string name, float inset = 0) => UiObjects.Stretch(parent, name, inset);

    public static UiImage Image(SceneObject o, Color color, Sprite? sprite = null, bool takesPointer = true) =>
        o.AddComponent<UiImage>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
            i.RaycastTarget = takesPointer;
        });

    public static UiText Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize, Color color, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var o = Rect(parent, name, anchor, size, offset);
        return o.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.Bold = bold;
            t.Align = align;
        });
    }

    public static UiButton Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 offset, Color color, float fontSize)
    {
        var o = Rect(parent, name, anchor, size, offset);
        Image(o, color, Rounded);
        var b = o.AddComponent<UiButton>();
        var l = Stretch(o, name + "Label");
        l.AddComponent<UiText>(t =>
        {
            t.Text = label;
            t.FontSize = fontSize;
            t.Bold = true;
            t.Color = Color.White;
        });
        return b;
    }

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
