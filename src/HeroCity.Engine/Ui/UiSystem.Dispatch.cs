using System.Numerics;

namespace HeroCity.Engine;

public sealed partial class UiSystem
{
    /// <summary>The object itself or its nearest ancestor with an enabled behaviour handling <typeparamref name="T"/>.</summary>
    internal static SceneObject? FindHandler<T>(SceneObject? o) where T : class
    {
        for (var t = o?.Transform; t != null; t = t.Parent)
        {
            if (Handles<T>(t.Owner))
                return t.Owner;
        }
        return null;
    }

    static bool Handles<T>(SceneObject o) where T : class
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is T && comps[i] is Behaviour { IsActiveAndEnabled: true })
                return true;
        }
        return false;
    }

    /// <summary>
    /// Calls every enabled handler on the object with the event's target set to it;
    /// a failing handler is logged and the others still run.
    /// </summary>
    void Deliver<T>(SceneObject o, Vector2 position, Action<T, PointerEvent> call) where T : class
    {
        var e = new PointerEvent(position, pressPosition, position - lastPosition, o);
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || c is not Behaviour { IsActiveAndEnabled: true })
                continue;
            try
            {
                call(handler, e);
            }
            catch (Exception ex)
            {
                rt.ReportException(c, typeof(T).Name, ex);
            }
        }
    }
}
