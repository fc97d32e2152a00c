/*
 * Rebuilds a known generic collection as a new instance of the same type, passing each
 * reference-type element, key and value through a map function supplied by the caller.
 * CollectionCopier turns an exact runtime type into a delegate over one of the generic Copy
 * methods, or null when none fits. IsMutableCollection and CannotCopy serve that null case: one
 * tells whether sharing the value matters, the other words the error. The two static caches keep
 * the reflection results per type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace HeroCity.Engine;

/// <summary>
/// The collections a spawned copy gets its own of, with their references remapped. Any other mutable collection
/// would be shared between a template and every copy, so spawning one fails and names the field.
/// </summary>
internal static partial class Cloner
{
    delegate object CopyCollection(object source, Func<object?, object?> map);

    /// <summary>
    /// Keyed by open generic definition. A copy method must declare its type parameters in the same
    /// number and order as its collection, since the arguments are handed over as they stand.
    /// </summary>
    static readonly Dictionary<Type, string> copierMethods = new()
    {
        [typeof(List<>)] = nameof(CopyList),
        [typeof(Dictionary<,>)] = nameof(CopyDictionary),
        [typeof(SortedDictionary<,>)] = nameof(CopySortedDictionary),
        [typeof(SortedList<,>)] = nameof(CopySortedList),
        [typeof(HashSet<>)] = nameof(CopyHashSet),
        [typeof(SortedSet<>)] = nameof(CopySortedSet),
        [typeof(Queue<>)] = nameof(CopyQueue),
        [typeof(Stack<>)] = nameof(CopyStack),
        [typeof(LinkedList<>)] = nameof(CopyLinkedList),
    };

    /// <summary>
    /// A null result is cached too, so an unknown type is also looked up by reflection just once it
    /// is stored.
    /// </summary>
    static readonly ConcurrentDictionary<Type, CopyCollection?> copiers = new();
    static readonly ConcurrentDictionary<Type, bool> collectionTypes = new();

    /// <summary>How to copy a collection of this exact type, or null when it is none the cloner knows.</summary>
    static CopyCollection? CollectionCopier(Type type) => copiers.GetOrAdd(type, static t =>
    {
        // The match is exact: List<int> finds CopyList through List<>, but a class derived from
        // List<int> gets null, as a copy would lose its derived type.
        if (!t.IsGenericType || !copierMethods.TryGetValue(t.GetGenericTypeDefinition(), out var name))
            return null;
        // The lookup is by name alone among non-public static methods, so making a copy method
        // public or overloading it breaks this call.
        var method = typeof(Cloner).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(t.GetGenericArguments());
        return method.CreateDelegate<CopyCollection>();
    });

    /// <summary>Whether the value is a collection its holder can change (read-only and immutable ones may be shared).</summary>
    static bool IsMutableCollection(object v)
    {
        // Only the answer that depends on the type is cached; whether a collection is read-only is
        // asked of each instance below.
        if (!collectionTypes.GetOrAdd(v.GetType(), static t => typeof(IEnumerable).IsAssignableFrom(t) && t != typeof(string)))
            return false;
        // Arrays end here and count as mutable: their IList.IsReadOnly is false, although their
        // length is fixed.
        if (v is IList list)
            return !list.IsReadOnly;
        if (v is IDictionary dictionary)
            return !dictionary.IsReadOnly;
        // HashSet<T> and others without the non-generic interfaces are asked through
        // ICollection<T>, by reflection because the element type is unknown here.
        foreach (var i in v.GetType().GetInterfaces())
        {
            if (i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
                return !(bool)i.GetProperty(nameof(ICollection<int>.IsReadOnly))!.GetValue(v)!;
        }
        // Queue<T> and Stack<T> reach this line: they implement ICollection but not
        // ICollection<T>. A bare enumerable gives false.
        return v is ICollection;
    }

    static string CannotCopy(FieldInfo field, Type type) =>
        $"Spawn: {field.DeclaringType!.Name}.{field.Name} holds a {Readable(type)}, which a copy would share with its template. "
        + "Hold it in a List, Dictionary, HashSet, Queue, Stack, LinkedList or a sorted one, or in a class that implements ICloneRemappable.";

    /// <summary>
    /// Cuts the arity suffix and recurses into the arguments: Dictionary`2 of string and
    /// List&lt;int&gt; reads Dictionary&lt;String, List&lt;Int32&gt;&gt;.
    /// </summary>
    static string Readable(Type t) => t.IsGenericType
        ? $"{t.Name[..t.Name.IndexOf('`')]}<{string.Join(", ", t.GetGenericArguments().Select(Readable))}>"
        : t.Name;

    // Values are copied as they are, as the fields holding them are.
    static T Item<T>(T item, Func<object?, object?> map) => typeof(T).IsValueType ? item : (T)map(item)!;

    static object CopyList<T>(object source, Func<object?, object?> map)
    {
        var s = (List<T>)source;
        var copy = new List<T>(s.Count);
        foreach (var x in s)
            copy.Add(Item<T>(x, map));
        return copy;
    }

    static object CopyDictionary<TKey, TValue>(object source, Func<object?, object?> map) where TKey : notnull
    {
        var s = (Dictionary<TKey, TValue>)source;
        // The comparer instance is carried over, so the copy's lookups treat keys as equal just as
        // the source's do.
        return AddPairs(s, new Dictionary<TKey, TValue>(s.Count, s.Comparer), map);
    }

    static object CopySortedDictionary<TKey, TValue>(object source, Func<object?, object?> map) where TKey : notnull
    {
        var s = (SortedDictionary<TKey, TValue>)source;
        return AddPairs(s, new SortedDictionary<TKey, TValue>(s.Comparer), map);
    }

    static object CopySortedList<TKey, TValue>(object source, Func<object?, object?> map) where TKey : notnull
    {
        var s = (SortedList<TKey, TValue>)source;
        return AddPairs(s, new SortedList<TKey, TValue>(s.Count, s.Comparer), map);
    }

    /// <summary>
    /// Keys are mapped as well as values, so they are hashed or sorted anew. Add throws if a key
    /// maps to null or two keys become equal.
    /// </summary>
    static IDictionary<TKey, TValue> AddPairs<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> from, IDictionary<TKey, TValue> to, Func<object?, object?> map)
    {
        foreach (var (k, v) in from)
            to.Add(Item(k, map), Item(v, map));
        return to;
    }

    static object CopyHashSet<T>(object source, Func<object?, object?> map)
    {
        var s = (HashSet<T>)source;
        // Unlike the dictionaries, a set silently drops elements that become equal once mapped, so
        // the copy can be smaller.
        var copy = new HashSet<T>(s.Count, s.Comparer);
        foreach (var x in s)
            copy.Add(Item<T>(x, map));
        return copy;
    }

    static object CopySortedSet<T>(object source, Func<object?, object?> map)
    {
        var s = (SortedSet<T>)source;
        // Sorted by the mapped elements, whose order may differ from the source's.
        return new SortedSet<T>(s.Select(x => Item<T>(x, map)), s.Comparer);
    }

    static object CopyQueue<T>(object source, Func<object?, object?> map)
    {
        var s = (Queue<T>)source;
        var copy = new Queue<T>(s.Count);
        foreach (var x in s)
            copy.Enqueue(Item<T>(x, map));
        return copy;
    }

    static object CopyStack<T>(object source, Func<object?, object?> map)
    {
        // A stack lists its top first; pushing the bottom first keeps the order.
        var s = (Stack<T>)source;
        var copy = new Stack<T>(s.Count);
        foreach (var x in s.Reverse())
            copy.Push(Item<T>(x, map));
        return copy;
    }

    static object CopyLinkedList<T>(object source, Func<object?, object?> map)
    {
        var s = (LinkedList<T>)source;
        var copy = new LinkedList<T>();
        // The copy gets new nodes; a LinkedListNode held elsewhere still belongs to the source
        // list.
        foreach (var x in s)
            copy.AddLast(Item<T>(x, map));
        return copy;
    }
}
