/*
 * Spawns a copy in separate passes, because a component field may point at an object anywhere in
 * the tree. CopyTree first builds all the objects, then CopyComponents adds shallow component
 * copies, and both record source-to-copy pairs in one identity map. Once that map is complete,
 * Remap rewrites the copied fields through it, and OnCloned runs after the last rewrite. The root
 * is then parented and posed, and the lifecycle hears of the new objects only if the scene is
 * live.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace HeroCity.Engine;

/// <summary>
/// Copies an object hierarchy: names, tags, layers, active flags, local poses and every component field.
/// References that point inside the copied hierarchy are redirected to the copies; collections become new ones
/// (see Cloner.Collections.cs for which).
/// </summary>
internal static partial class Cloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static SceneObject Clone(SceneObject source, Scene? scene, Transform? parent, Vector3 position, Quaternion rotation, string name)
    {
        // Matches by identity, so a component type that overrides Equals cannot be confused with
        // another one.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(source, scene, map);
        root.Name = name;
        var pairs = new List<(Component src, Component dst)>();
        CopyComponents(source, map, pairs);
        foreach (var (src, dst) in pairs)
            Remap(dst, map);
        // A second loop, so that a callback reading another copied component finds its fields
        // already remapped.
        foreach (var (src, dst) in pairs)
            dst.OnCloned(src);

        // With neither parent nor scene the copy joins no root list and is only returned, as a
        // template.
        if (parent != null)
            root.Transform.SetParentInternal(parent);
        else
            scene?.AddRoot(root);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;

        if (scene is { IsLive: true })
        {
            // Listed before any ObjectCreated call, so a callback that changes the hierarchy
            // cannot disturb the walk over Children. Parents come before their children.
            var created = new List<SceneObject>();
            Collect(root, created);
            foreach (var o in created)
                scene.Runtime.Lifecycle.ObjectCreated(o);
        }
        return root;
    }

    static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var c in o.Transform.Children)
            Collect(c.Owner, into);
    }

    static SceneObject CopyTree(SceneObject src, Scene? scene, Dictionary<object, object> map)
    {
        var dst = new SceneObject(src.Name, scene) { Tag = src.Tag, Layer = src.Layer };
        if (!src.ActiveSelf)
            dst.SetActive(false);
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        if (scene != null)
            scene.Adopt(dst);
        foreach (var child in src.Transform.Children)
        {
            var c = CopyTree(child.Owner, scene, map);
            c.Transform.SetParentInternal(dst.Transform);
        }
        return dst;
    }

    static void CopyComponents(SceneObject src, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        // Needs CopyTree to have covered the same hierarchy; an object missing from the map throws
        // here.
        var dst = (SceneObject)map[src];
        foreach (var c in src.Components)
        {
            // A destroyed component gets no map entry, so a field that refers to it keeps the
            // source's reference.
            if (c.IsDestroyed)
                continue;
            // No constructor runs, and reference fields still share the source's objects until
            // Remap.
            var copy = (Component)memberwiseClone.Invoke(c, null)!;
            copy.IsDestroyed = false;
            copy.AttachedToScene = false;
            // The shallow copy also took the source's lifecycle state and list indices, which
            // describe the source and not the copy.
            if (copy is Behaviour b)
            {
                b.State = default;
                b.ResetListIndices();
            }
            dst.Attach(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in src.Transform.Children)
            CopyComponents(child.Owner, map, pairs);
    }

    static void Remap(Component dst, Dictionary<object, object> map)
    {
        foreach (var f in Fields(dst.GetType()))
        {
            var v = f.GetValue(dst);
            if (v == null)
                continue;
            var nv = new Remapper(map, f).Map(v);
            if (!ReferenceEquals(nv, v))
                f.SetValue(dst, nv);
        }
    }

    /// <summary>Maps one field's value, copying the collections in it; knows the field to name it when one cannot be copied.</summary>
    readonly struct Remapper(Dictionary<object, object> map, FieldInfo field)
    {
        public object? Map(object? v)
        {
            switch (v)
            {
                case null:
                    return null;
                case string:
                    return v;
                case SceneObject or Component or Transform:
                    // A target outside the copied tree is not in the map and stays as it is: an
                    // array of {own child, outside object} becomes {child's copy, same outside
                    // object}.
                    return map.TryGetValue(v, out var m) ? m : v;
                case ICloneRemappable r:
                {
                    // A lambda in a struct cannot capture this, so it captures a local copy.
                    var self = this;
                    return r.CloneRemapped(x => self.Map(x));
                }
                case Array arr:
                {
                    var copy = (Array)arr.Clone();
                    // Value-type elements are already duplicated by Clone; others are mapped one
                    // by one, nested arrays included.
                    if (!arr.GetType().GetElementType()!.IsValueType)
                    {
                        for (int i = 0; i < copy.Length; i++)
                            copy.SetValue(Map(copy.GetValue(i)), i);
                    }
                    return copy;
                }
                default:
                {
                    if (CollectionCopier(v.GetType()) is { } copier)
                    {
                        var self = this;
                        return copier(v, x => self.Map(x));
                    }
                    // Fails loudly, since returning the collection would leave source and copy
                    // editing the same one.
                    if (IsMutableCollection(v))
                        throw new InvalidOperationException(CannotCopy(field, v.GetType()));
                    return v;
                }
            }
        }
    }

    static FieldInfo[] Fields(Type t) => fieldCache.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        // Climbs level by level because GetFields on a derived type omits private base fields.
        // Stopping at Component and Behaviour keeps engine bookkeeping, such as the owner, out of
        // remapping.
        for (var x = type; x != null && x != typeof(Component) && x != typeof(Behaviour); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The shallow copy already settled these. Readonly reference fields stay in, as a
                // readonly list needs its own copy too.
                if (f.FieldType.IsPrimitive || f.FieldType.IsEnum || f.IsInitOnly && f.FieldType.IsValueType)
                    continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType))
                    continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    });
}
