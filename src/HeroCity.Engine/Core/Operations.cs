using System.Collections.Concurrent;
using System.Reflection;

namespace HeroCity.Engine;

/// <summary>
/// Calls a component's public operation by name, as buttons, animation events and delayed calls do; methods that are
/// not public are never reached this way. Methods are resolved once per type, name and argument count.
/// </summary>
public static class Operations
{
    static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> cache = new();
    static readonly object?[] noArgs = Array.Empty<object?>();

    public static MethodInfo? Find(Type type, string name, int argCount) =>
        cache.GetOrAdd((type, name, argCount), static k => Resolve(k.Item1, k.Item2, k.Item3));

    static MethodInfo? Resolve(Type type, string name, int argCount)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length == argCount && !m.ContainsGenericParameters)
                    return m;
            }
        }
        return null;
    }

    /// <summary>What to say when <paramref name="name"/> is not an operation of <paramref name="type"/>.</summary>
    public static string Missing(Type type, string name)
    {
        const BindingFlags hidden = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        bool nonPublic = type.GetMethods(hidden).Any(m => m.Name == name);
        return nonPublic
            ? $"{type.Name} has no public operation '{name}' (a method that is not public is never called by name; make it public)"
            : $"{type.Name} has no operation '{name}'";
    }

    /// <summary>Whether the component has an operation of that name taking no argument or one.</summary>
    public static bool Exists(Type type, string name) => Find(type, name, 0) != null || Find(type, name, 1) != null;

    /// <summary>Calls the operation; an exception inside it is logged and the caller goes on. Returns false when there is no such operation.</summary>
    public static bool Call(Component target, string name, object? argument)
    {
        var m = argument == null ? Find(target.GetType(), name, 0) ?? Find(target.GetType(), name, 1) : Find(target.GetType(), name, 1) ?? Find(target.GetType(), name, 0);
        if (m == null)
            return false;
        var ps = m.GetParameters();
        try
        {
            if (ps.Length == 0)
                m.Invoke(target, noArgs);
            else
                m.Invoke(target, new[] { Convert(argument, ps[0].ParameterType) });
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            Runtime.Current.ReportException(target, name, ex.InnerException);
        }
        catch (Exception ex)
        {
            Runtime.Current.ReportException(target, name, ex);
        }
        return true;
    }

    static object? Convert(object? value, Type to)
    {
        if (value == null)
            return to.IsValueType ? Activator.CreateInstance(to) : null;
        if (to.IsInstanceOfType(value))
            return value;
        return System.Convert.ChangeType(value, to, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Calls the operation on every component of the object that has it (animation events do this).</summary>
    public static int CallOnObject(SceneObject obj, string name, object? argument)
    {
        int called = 0;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || (c is Behaviour b && !b.Enabled))
                continue;
            if (Call(c, name, argument))
                called++;
        }
        return called;
    }
}

/// <summary>One wired call: a target component, an operation name and an optional int, text or object argument.</summary>
public sealed class OperationCall : ICloneRemappable
{
    public OperationCall(Component target, string operation, object? argument = null)
    {
        Target = target;
        Operation = operation;
        Argument = argument;
    }

    public Component Target { get; private set; }

    public string Operation { get; }

    public object? Argument { get; private set; }

    public void Invoke()
    {
        if (!Target.IsAlive)
            return;
        if (!Operations.Call(Target, Operation, Argument))
            Runtime.Current.Log.Error($"{Target.Owner.Name}: {Operations.Missing(Target.GetType(), Operation)}.");
    }

    object ICloneRemappable.CloneRemapped(Func<object?, object?> map) =>
        new OperationCall((Component)map(Target)!, Operation, map(Argument));

    public override string ToString() => $"{Target.GetType().Name}.{Operation}({Argument})";
}

/// <summary>A data object held by a component that must be copied, with its references remapped, when a template is spawned.</summary>
public interface ICloneRemappable
{
    object CloneRemapped(Func<object?, object?> map);
}
