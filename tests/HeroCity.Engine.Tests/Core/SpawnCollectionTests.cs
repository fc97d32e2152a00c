/*
 * Puts a collection in the field of a template's component, spawns the template and looks at what
 * the copy's field holds. Supported kinds must come back as a new collection in which the
 * template's child has become the copy's child, while an object outside the template stays the
 * same reference. Kinds that cannot be copied must make Spawn throw, and a read-only collection is
 * shared. The kinds table pairs a maker with a reader so that one test body serves every supported
 * kind.
 */
using System.Collections.Concurrent;
using System.Collections.ObjectModel;
using System.Numerics;

namespace HeroCity.Engine.Tests.Core;

/// <summary>A spawned copy gets its own collections, with references into the template redirected to the copy.</summary>
public sealed class SpawnCollectionTests
{
    sealed class Bag : Behaviour
    {
        /// <summary>
        /// Typed as object so that one field can hold every kind; Spawn has to go by the type of
        /// the value, not of the field.
        /// </summary>
        public object? Held;
    }

    // Each kind holds the template's child then an outside object, and reads back in that order.
    static readonly Dictionary<string, (Func<SceneObject, SceneObject, object> Make, Func<object, IEnumerable<object?>> Read)> kinds = new()
    {
        ["Dictionary"] = ((a, b) => new Dictionary<string, SceneObject> { ["a"] = a, ["b"] = b }, c => ((Dictionary<string, SceneObject>)c).OrderBy(p => p.Key).Select(p => (object?)p.Value)),
        ["Dictionary keyed by object"] = ((a, b) => new Dictionary<SceneObject, int> { [a] = 1, [b] = 2 }, c => ((Dictionary<SceneObject, int>)c).OrderBy(p => p.Value).Select(p => (object?)p.Key)),
        ["SortedDictionary"] = ((a, b) => new SortedDictionary<int, SceneObject> { [1] = a, [2] = b }, c => ((SortedDictionary<int, SceneObject>)c).Values),
        ["SortedList"] = ((a, b) => new SortedList<int, SceneObject> { [1] = a, [2] = b }, c => ((SortedList<int, SceneObject>)c).Values),
        ["HashSet"] = ((a, b) => new HashSet<SceneObject> { a, b }, c => ((HashSet<SceneObject>)c).OrderBy(o => o.Name == "outside")),
        ["Queue"] = ((a, b) => new Queue<SceneObject>(new[] { a, b }), c => (Queue<SceneObject>)c),
        ["Stack"] = ((a, b) => new Stack<SceneObject>(new[] { b, a }), c => (Stack<SceneObject>)c),
        ["LinkedList"] = ((a, b) => new LinkedList<SceneObject>(new[] { a, b }), c => (LinkedList<SceneObject>)c),
        ["List of lists"] = ((a, b) => new List<List<SceneObject>> { new() { a }, new() { b } }, c => ((List<List<SceneObject>>)c).SelectMany(l => l)),
        ["Dictionary of arrays"] = ((a, b) => new Dictionary<int, SceneObject[]> { [0] = new[] { a, b } }, c => ((Dictionary<int, SceneObject[]>)c)[0]),
    };

    /// <summary>
    /// Only the names go to the test cases, and the test looks up the delegates by name. A kind
    /// added to the table becomes a case by itself.
    /// </summary>
    public static TheoryData<string> Kinds() => new(kinds.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Spawn_GivesTheCopyItsOwnCollection_WithInsideReferencesRedirected(string kind)
    {
        var host = new HeadlessHost();
        var scene = host.Build(s => s.CreateObject("outside"));
        // It lives in the scene and not under the template, so Spawn has no counterpart to
        // redirect it to.
        var outside = scene.FindByName("outside")!;
        var template = SceneObject.CreateTemplate("T");
        var child = template.CreateChild("child");
        // The reader has to undo each kind's own order. A stack is filled with the outside object
        // first, so that reading from the top gives the child first, and the hash set is sorted
        // with false before true, which puts "outside" last.
        var (make, read) = kinds[kind];
        var bag = template.AddComponent<Bag>(b => b.Held = make(child, outside));

        var copy = SceneObject.Spawn(template, Vector3.Zero, Quaternion.Identity);

        var held = copy.GetComponent<Bag>()!.Held!;
        Assert.NotSame(bag.Held, held);
        // The comparison is in order: first the copy's own child, then the very same outside
        // object. A plain shallow copy of the collection would fail on the first element.
        Assert.Equal(new object?[] { copy.FindChild("child"), outside }, read(held));
        // The template keeps its own, so a copy changing its collection leaves every other copy alone.
        Assert.Equal(new object?[] { child, outside }, read(bag.Held!));
    }

    /// <summary>
    /// Each collection is paired with its name as the message prints it, with runtime type names
    /// for the arguments, so int appears as Int32.
    /// </summary>
    public static TheoryData<object, string> Uncopyable() => new()
    {
        { new ConcurrentQueue<int>(), "ConcurrentQueue<Int32>" },
        { new ObservableCollection<string>(), "ObservableCollection<String>" },
        { new ConcurrentDictionary<string, int>(), "ConcurrentDictionary<String, Int32>" },
    };

    [Theory]
    [MemberData(nameof(Uncopyable))]
    public void Spawn_RefusesACollectionItCannotCopy_NamingTheFieldAndTheWayOut(object collection, string typeName)
    {
        new HeadlessHost().Build(_ => { });
        var template = SceneObject.CreateTemplate("T");
        // The collections are empty, so the refusal comes from the type and not from anything
        // inside.
        template.AddComponent<Bag>(b => b.Held = collection);

        var ex = Assert.Throws<InvalidOperationException>(() => SceneObject.Spawn(template, Vector3.Zero, Quaternion.Identity));

        // The whole text is compared, including the component and field name, so any change to the
        // wording or to the list of supported kinds has to be made here too.
        Assert.Equal(
            $"Spawn: Bag.Held holds a {typeName}, which a copy would share with its template. Hold it in a List, Dictionary, HashSet, Queue, Stack, LinkedList or a sorted one, or in a class that implements ICloneRemappable.",
            ex.Message);
    }

    [Fact]
    public void Spawn_SharesReadOnlyCollections()
    {
        new HeadlessHost().Build(_ => { });
        var template = SceneObject.CreateTemplate("T");
        var names = new ReadOnlyCollection<string>(new[] { "a", "b" });
        template.AddComponent<Bag>(b => b.Held = names);

        var copy = SceneObject.Spawn(template, Vector3.Zero, Quaternion.Identity);

        // The same instance is expected here, the opposite of the supported kinds above: the
        // wrapper offers no way to change it, so neither holder can alter the other's list through
        // it.
        Assert.Same(names, copy.GetComponent<Bag>()!.Held);
    }
}
