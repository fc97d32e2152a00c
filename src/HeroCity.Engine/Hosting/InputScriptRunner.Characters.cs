/*
 * Carries out the facing and health checks that Execute passes to CheckCharacter. The subject is
 * looked up first, then CheckFacing measures an angle or CheckHealth compares a number. A check
 * that holds returns quietly, and one that does not throws InputScriptException, which Run turns
 * into the script's failure. No runner state is changed here.
 */
using System.Globalization;
using System.Numerics;

namespace HeroCity.Engine;

/// <summary>Checks on characters: which way one faces, how much health one has. Targets and health come from the game's <see cref="IScriptQueries"/>.</summary>
public sealed partial class InputScriptRunner
{
    void CheckCharacter(Runtime rt, ScriptCommand c)
    {
        var subject = FindSubject(rt, c);
        if (c.Verb == ScriptVerb.ExpectFacing)
            CheckFacing(rt, c, subject);
        else
            CheckHealth(rt, c, subject);
    }

    /// <summary>An object by name, or by a target word of the game's (a health check on "locked" or "nearest-enemy"), seen from the hero.</summary>
    static SceneObject FindSubject(Runtime rt, ScriptCommand c)
    {
        // An active object's own name wins over a target word here, while ResolveTarget asks the
        // game first.
        var named = FindActive(rt, c.Name);
        if (named != null)
            return named;
        var from = SceneObject.FindWithTag("Player");
        if (from != null && rt.ScriptQueries != null && rt.ScriptQueries.TryResolveTarget(c.Name, from, out var resolved))
            return resolved ?? throw new InputScriptException(c.Line, $"there is no {c.Name} target");
        throw new InputScriptException(c.Line, $"no active object named \"{c.Name}\"");
    }

    void CheckFacing(Runtime rt, ScriptCommand c, SceneObject subject)
    {
        var target = ResolveTarget(rt, c, subject);
        var forward = MathUtil.Flat(subject.Transform.Forward);
        var toTarget = MathUtil.Flat(target.Transform.Position - subject.Transform.Position);
        // Standing on the target there is no way to face; a forward straight up or down faces nowhere.
        if (toTarget.LengthSquared() < 1e-6f || forward.LengthSquared() < 1e-6f)
            return;
        // Rounding can push the dot product just past 1, where Acos gives NaN; the comparison
        // below would then be false and the check would pass.
        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(toTarget)), -1f, 1f);
        double angle = Math.Acos(cos) * 180.0 / Math.PI;
        // Example: a forward along X and a target along Z give a dot product of 0 and an angle of
        // 90, which fails an allowance of 45.
        if (angle > c.Duration + 1e-6)
        {
            string what = target.Name == c.Value ? $"\"{target.Name}\"" : $"{c.Value} \"{target.Name}\"";
            throw new InputScriptException(c.Line, $"\"{c.Name}\" faces {Degrees(angle)}° away from {what}, expected within {Degrees(c.Duration)}°");
        }
    }

    /// <summary>
    /// A known word with no target now is a failure of its own; only an unknown word falls back to
    /// an object's name.
    /// </summary>
    static SceneObject ResolveTarget(Runtime rt, ScriptCommand c, SceneObject subject)
    {
        if (rt.ScriptQueries != null && rt.ScriptQueries.TryResolveTarget(c.Value, subject, out var resolved))
            return resolved ?? throw new InputScriptException(c.Line, $"\"{c.Name}\" has no {c.Value} target");
        return FindActive(rt, c.Value) ?? throw new InputScriptException(c.Line, rt.ScriptQueries == null
            ? $"no active object named \"{c.Value}\" (and the game names no targets for scripts)"
            : $"no active object named \"{c.Value}\"");
    }

    static void CheckHealth(Runtime rt, ScriptCommand c, SceneObject subject)
    {
        var queries = rt.ScriptQueries ?? throw new InputScriptException(c.Line, "the game reports no health to scripts");
        if (!queries.TryGetHealth(subject, out float current, out float max))
            throw new InputScriptException(c.Line, $"\"{c.Name}\" has no health");
        double want = c.AgainstMax ? max : c.Duration;
        // The default arm is "=", the one other operator the parser lets through; it allows a
        // difference below 1e-4 because health is a float.
        bool ok = c.Value switch
        {
            "<" => current < want,
            ">" => current > want,
            "<=" => current <= want,
            ">=" => current >= want,
            _ => Math.Abs(current - want) < 1e-4,
        };
        if (!ok)
        {
            string wanted = c.AgainstMax ? "max" : Number(want);
            throw new InputScriptException(c.Line, $"\"{c.Name}\" has health {Number(current)} of {Number(max)}, expected {c.Value} {wanted}");
        }
    }

    static string Degrees(double v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Rounds for the message alone: 99.999 is printed as 100 though "= 100" fails on it.
    /// </summary>
    static string Number(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
