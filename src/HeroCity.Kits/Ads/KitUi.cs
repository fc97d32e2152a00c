/*
 * Thin wrappers over the engine's UiObjects that give the ad cards and banner strips a common look
 * and shorter calls. Each one creates an object or component under the given parent and returns
 * it, so callers can nest further pieces or adjust the result.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Ads;

/// <summary>The few UI pieces the kits' own screens are made of (kits have no access to the game's UI factory).</summary>
internal static class KitUi
{
    /// <summary>
    /// One sprite shared by panels, badges and every button made here, so changing its radius
    /// changes them all.
    /// </summary>
    public static readonly Sprite Rounded = Sprites.RoundedPanel(24);

    public static SceneObject Canvas(SceneObject parent, string name, int sortOrder) => UiObjects.Canvas(parent.CreateChild(name), sortOrder);

    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default) => UiObjects.Rect(parent, name, anchor, size, offset);

    public static SceneObject Stretch(SceneObject parent, string name, float inset = 0) => UiObjects.Stretch(parent, name, inset);

    /// <summary>
    /// An image takes the pointer unless told otherwise, which suits backdrops such as the
    /// full-screen card; decoration laid over them passes false. Without a sprite, only the colour
    /// is set.
    /// </summary>
    public static UiImage Image(SceneObject o, Color color, Sprite? sprite = null, bool takesPointer = true) =>
        o.AddComponent<UiImage>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
            i.RaycastTarget = takesPointer;
        });

    public static UiText Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize, Color color, bool bold = false, TextAlign align = TextAlign.Center) =>
        UiObjects.Text(parent, name, text, anchor, size, offset, fontSize, color, bold, align);

    public static UiButton Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 offset, Color color, float fontSize) =>
        UiObjects.Button(parent, name, label, anchor, size, offset, color, fontSize, Rounded);

    public static readonly Vector2 Center = UiObjects.Center;
    public static readonly Vector2 Top = UiObjects.Top;
    public static readonly Vector2 Bottom = UiObjects.Bottom;
    public static readonly Vector2 TopRight = UiObjects.TopRight;
    public static readonly Vector2 TopLeft = UiObjects.TopLeft;
    public static readonly Vector2 BottomLeft = UiObjects.BottomLeft;
    public static readonly Vector2 BottomRight = UiObjects.BottomRight;
}
