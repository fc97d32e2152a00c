/*
 * Answers lookups from a SceneObject's own component list and the Transform tree: down through
 * children, up through parents. The component searches rest on GetComponent or the list-filling
 * GetComponents, which test with "is T", so a base class or interface matches too, and which pass
 * over destroyed components. Searches return null or add nothing when there is no match.
 * CreateChild and CreateTemplate build the hierarchies that are searched, inside a scene or
 * outside one.
 */
namespace HeroCity.Engine;

public sealed partial class SceneObject
{
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The "!" only quiets the compiler: component is null whenever this returns false.
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing, which lets GetComponentsInChildren gather a whole subtree into one
    /// list; a caller reusing a list must clear it first.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>First component of the type on this object or any descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in Transform.Children)
        {
            // ActiveSelf is enough here, since this object was already found active up to its
            // root.
            if (!includeInactive && !child.Owner.ActiveSelf)
                continue;
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveSelf)
            return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.Owner.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>First component of the type on this object or any ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object, so its own component wins over an ancestor's; active state is not
        // checked.
        for (var o = this; o != null; o = o.Transform.Parent?.Owner)
        {
            var c = o.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    /// <summary>A descendant by name, searched depth first; a path with '/' walks child names.</summary>
    public SceneObject? FindChild(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var cur = this;
            // Each part matches direct children only and takes the first of that name, with no
            // backtracking: for "Arm/Hand" with two children named Arm, only the first is searched
            // for Hand.
            foreach (var part in nameOrPath.Split('/'))
            {
                SceneObject? next = null;
                foreach (var c in cur.Transform.Children)
                {
                    if (c.Owner.Name == part)
                    {
                        next = c.Owner;
                        break;
                    }
                }
                if (next == null)
                    return null;
                cur = next;
            }
            return cur;
        }
        foreach (var c in Transform.Children)
        {
            if (c.Owner.Name == nameOrPath)
                return c.Owner;
            // Searches this child's whole subtree before the next sibling, so a deep match under
            // the first child beats a direct second child.
            var deep = c.Owner.FindChild(nameOrPath);
            if (deep != null)
                return deep;
        }
        return null;
    }

    /// <summary>Creates a child object in the same scene (or template).</summary>
    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(name, Scene);
        // Parent first, then register: in a live scene OnObjectCreated goes straight on to the
        // lifecycle, which must find the child in its place.
        child.Transform.SetParentInternal(Transform);
        Scene?.OnObjectCreated(child);
        return child;
    }

    /// <summary>Makes a template: an object hierarchy outside every scene, to be copied with Spawn.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, null);

    public bool CompareTag(string tag) => Tag == tag;
}
