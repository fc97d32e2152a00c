using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

/// <summary>
/// The character kit's answers to input script checks: "locked" is the lock-on's current target, "nearest-enemy" the
/// nearest living character tagged "Enemy", and health is a character's. Registered on the runtime as soon as a
/// character is made.
/// </summary>
public sealed class CharacterScriptQueries : IScriptQueries
{
    public const string Locked = "locked";
    public const string NearestEnemy = "nearest-enemy";

    static readonly CharacterScriptQueries Shared = new();

    CharacterScriptQueries()
    {
    }

    /// <summary>Registers the kit's queries on <paramref name="runtime"/> unless the game registered its own.</summary>
    public static void Register(Runtime? runtime)
    {
        if (runtime != null)
            runtime.ScriptQueries ??= Shared;
    }

    public bool TryResolveTarget(string word, SceneObject from, out SceneObject? target)
    {
        target = null;
        switch (word)
        {
            case Locked:
            {
                var lockOn = from.GetComponent<LockOn>() ?? from.GetComponentInChildren<LockOn>() ?? SceneObject.FindFirst<LockOn>();
                var t = lockOn != null && lockOn.IsLockingOn ? lockOn.CameraLockTarget : null;
                target = t?.Owner;
                return true;
            }
            case NearestEnemy:
                target = Nearest(from.Transform.Position, "Enemy");
                return true;
            default:
                return false;
        }
    }

    static SceneObject? Nearest(Vector3 from, string tag)
    {
        SceneObject? best = null;
        float bestDist = float.MaxValue;
        foreach (var o in SceneObject.FindAllWithTag(tag))
        {
            var ch = o.GetComponent<CharacterBase>();
            if (ch == null || ch.IsDead)
                continue;
            float d = Vector3.DistanceSquared(from, o.Transform.Position);
            if (d < bestDist)
            {
                best = o;
                bestDist = d;
            }
        }
        return best;
    }

    public bool TryGetHealth(SceneObject subject, out float current, out float max)
    {
        var ch = subject.GetComponent<CharacterBase>() ?? subject.GetComponentInParent<CharacterBase>();
        current = ch?.CurrentHealth ?? 0f;
        max = ch?.maxHealth ?? 0f;
        return ch != null;
    }
}
