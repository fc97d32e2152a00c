using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>Builds UI objects in a scene under construction: canvases, panels, texts, buttons, bars.</summary>
public static class UiFactory
{
    public static SceneObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var o = scene.CreateObject(name);
        o.Layer = Layers.UI;
        return UiObjects.Canvas(o, sortOrder);
    }

    /// <summary>An empty rectangle: anchored at (ax, ay) of the parent, placed by its pivot at the same point.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default) => UiObjects.Rect(parent, name, anchor, size, offset);

    /// <summary>A rectangle stretched over its parent, inset by <paramref name="inset"/>.</summary>
    public static SceneObject Stretch(SceneObject parent, string name, float inset = 0) => UiObjects.Stretch(parent, name, inset);

    public static UiImage Image(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color color, Sprite? sprite = null)
    {
        var o = Rect(parent, name, anchor, size, offset);
        return o.AddComponent<UiImage>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
        });
    }

    /// <summary>A full-screen panel with a tinted backdrop; a screen of its own for the keys and the gamepad while it shows.</summary>
    public static SceneObject Panel(SceneObject canvas, string name, Color backdrop, bool active = true)
    {
        var o = Stretch(canvas, name);
        o.AddComponent<UiImage>(i => i.Color = backdrop);
        o.AddComponent<UiScreen>();
        if (!active)
            o.SetActive(false);
        return o;
    }

    public static UiText Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize = 40, TextAlign align = TextAlign.Center, Color? color = null, bool bold = false) =>
        UiObjects.Text(parent, name, text, anchor, size, offset, fontSize, color ?? Color.White, bold, align);

    /// <summary>A button with a rounded background and a centred label, named after what it does.</summary>
    public static UiButton Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 offset, Color color, float fontSize = 40, Sprite? sprite = null) =>
        UiObjects.Button(parent, name, label, anchor, size, offset, color, fontSize, sprite ?? UiSprites.Panel);

    public static readonly Vector2 Center = UiObjects.Center;
    public static readonly Vector2 Top = UiObjects.Top;
    public static readonly Vector2 Bottom = UiObjects.Bottom;
    public static readonly Vector2 Left = UiObjects.Left;
    public static readonly Vector2 Right = UiObjects.Right;
    public static readonly Vector2 TopLeft = UiObjects.TopLeft;
    public static readonly Vector2 TopRight = UiObjects.TopRight;
    public static readonly Vector2 BottomLeft = UiObjects.BottomLeft;
    public static readonly Vector2 BottomRight = UiObjects.BottomRight;
}
