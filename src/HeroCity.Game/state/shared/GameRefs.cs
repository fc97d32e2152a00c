using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using HeroCity.Engine;

namespace HeroCity.Game.State.Shared;

/// <summary>
/// Checks on designer references and static instances. A missing reference is logged once per component and
/// field, and the step that needed it is skipped, so a gap in scene data never stops a callback.
/// </summary>
internal static class GameRefs
{
    // Keyed by the component, so each set belongs to one game and is only touched by the thread running it.
    static readonly ConditionalWeakTable<Component, HashSet<string>> warned = new();

    /// <summary>Set, not destroyed and in a scene (a template does not count). Instances are kept per game, so one
    /// from another game never reaches here.</summary>
    public static bool IsLive([NotNullWhen(true)] Component? c) => c != null && c.IsAlive && c.Owner.Scene != null;

    public static bool IsLive([NotNullWhen(true)] SceneObject? o) => o != null && o.IsAlive && o.Scene != null;

    /// <summary>True when the reference is set; otherwise one warning for this component and field.</summary>
    public static bool Has<T>(Component owner, [NotNullWhen(true)] T? value, string field) where T : class
    {
        bool ok = value switch
        {
            null => false,
            SceneObject o => IsLive(o),
            Component c => IsLive(c),
            _ => true,
        };
        if (!ok)
            WarnOnce(owner, field, $"{field} is not set");
        return ok;
    }

    /// <summary>Switches a designer object on or off; a missing one is logged once and skipped.</summary>
    public static void SetActive(Component owner, SceneObject? obj, bool active, string field)
    {
        if (Has(owner, obj, field))
            obj.SetActive(active);
    }

    /// <summary>An entry of a designer array, or null (logged once) when the array is too short or the entry empty.</summary>
    public static SceneObject? At(Component owner, SceneObject?[]? array, int index, string field)
    {
        if (array == null || index < 0 || index >= array.Length)
        {
            WarnOnce(owner, $"{field}[{index}]", $"{field} has no entry {index} ({array?.Length ?? 0} entries)");
            return null;
        }
        var o = array[index];
        return Has(owner, o, $"{field}[{index}]") ? o : null;
    }

    public static void WarnOnce(Component owner, string key, string what)
    {
        var set = warned.GetOrCreateValue(owner);
        if (!set.Add(key))
            return;
        string where = owner.IsDestroyed ? owner.GetType().Name : $"{owner.Owner.Name}/{owner.GetType().Name}";
        GameLog.Warning($"{where}: {what}; that step is skipped.");
    }
}
