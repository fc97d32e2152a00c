using System.Numerics;

namespace HeroCity.Engine;

public sealed partial class UiSystem
{
    /// <summary>An active object of that name in the loaded scenes that has a UiRect (input scripts click it).</summary>
    public SceneObject? FindClickable(string name) => FindClickable(rt.ActiveScene, name) ?? FindClickable(rt.PersistentScene, name);

    // Scene by scene rather than over LoadedScenes: a bot looks for buttons several times a second, and the
    // enumerator would be garbage each time.
    static SceneObject? FindClickable(Scene scene, string name)
    {
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Name == name && o.IsAlive && o.ActiveInHierarchy && o.GetComponent<UiRect>() != null)
                return o;
        }
        return null;
    }

    /// <summary>The centre pixel (origin bottom-left) of the object's rectangle after a fresh layout; an object without one uses its nearest ancestor's.</summary>
    public Vector2 CenterOf(SceneObject obj)
    {
        Layout();
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var rect = t.Owner.GetComponent<UiRect>();
            if (rect != null)
                return rect.ScreenRect.Center;
        }
        rt.Log.Warning($"UI: '{obj.Name}' has no UI rectangle; using the screen centre.");
        return new Vector2(rt.ScreenWidth * 0.5f, rt.ScreenHeight * 0.5f);
    }
}
