using System.Numerics;

namespace HeroCity.Engine;

public sealed partial class SceneObject
{
    /// <summary>Creates an empty object at the root of the active scene.</summary>
    public static SceneObject Create(string name) => Runtime.Current.CreateObject(name);

    /// <summary>Copies a template (or any object) into the active scene; the copy is named after it with "(Clone)".</summary>
    public static SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var scene = parent?.Owner.Scene ?? Runtime.Current.ActiveScene;
        return Cloner.Clone(template, scene, parent, position, rotation, template.Name + "(Clone)");
    }

    public static SceneObject Spawn(SceneObject template) => Spawn(template, template.Transform.Position, template.Transform.Rotation);

    /// <summary>Copies a hierarchy into a given scene (builders use this while the scene is still inert).</summary>
    public static SceneObject SpawnInto(Scene scene, SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null, string? name = null) =>
        Cloner.Clone(template, scene, parent, position, rotation, name ?? template.Name + "(Clone)");

    /// <summary>Destroys the object and its children at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0)
    {
        if (obj == null || !obj.IsAlive)
            return;
        (obj.Scene?.Runtime ?? Runtime.Current).Destroy(obj, delay);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed)
            return;
        (component.Owner.Scene?.Runtime ?? Runtime.Current).Destroy(component);
    }

    /// <summary>The object (with its whole hierarchy) survives scene loads.</summary>
    public static void MarkPersistent(SceneObject obj) => Runtime.Current.MarkPersistent(obj);

    /// <summary>The first live, active object of that name in the loaded scenes.</summary>
    public static SceneObject? Find(string name) => FirstActive(o => o.Name == name);

    public static SceneObject? FindWithTag(string tag) => FirstActive(o => o.Tag == tag);

    public static List<SceneObject> FindAllWithTag(string tag) => LiveActive().Where(o => o.Tag == tag).ToList();

    static SceneObject? FirstActive(Func<SceneObject, bool> match)
    {
        foreach (var o in LiveActive())
        {
            if (match(o))
                return o;
        }
        return null;
    }

    /// <summary>Live objects active in the hierarchy, active scene first, then the persistent one.</summary>
    static IEnumerable<SceneObject> LiveActive()
    {
        foreach (var s in Runtime.Current.LoadedScenes)
        {
            foreach (var o in s.Objects)
            {
                if (o.IsAlive && o.ActiveInHierarchy)
                    yield return o;
            }
        }
    }

    /// <summary>The first component of the type on an active object, in the loaded scenes.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var s in Runtime.Current.LoadedScenes)
        {
            foreach (var o in s.Objects)
            {
                if (!o.IsAlive || (!includeInactive && !o.ActiveInHierarchy))
                    continue;
                foreach (var c in o.components)
                {
                    if (c is T t && !c.IsDestroyed && (includeInactive || c is not Behaviour b || b.Enabled))
                        return t;
                }
            }
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var s in Runtime.Current.LoadedScenes)
        {
            foreach (var o in s.Objects)
            {
                if (!o.IsAlive || (!includeInactive && !o.ActiveInHierarchy))
                    continue;
                foreach (var c in o.components)
                {
                    if (c is T t && !c.IsDestroyed && (includeInactive || c is not Behaviour b || b.Enabled))
                        list.Add(t);
                }
            }
        }
        return list;
    }
}
