using HeroCity.Engine;

namespace HeroCity.Kits.VirtualInput;

/// <summary>
/// Named virtual axes and buttons that on-screen controls write and characters read. Reading an axis combines the
/// virtual value with the engine's keyboard / gamepad axis of the same name (the larger magnitude wins, so either
/// source alone reaches the full range and both together never exceed it). Each running game has its own table.
/// </summary>
public static class VirtualInputRegistry
{
    sealed class Table
    {
        public readonly Dictionary<string, VirtualAxis> Axes = new(StringComparer.Ordinal);
        public readonly Dictionary<string, bool> Buttons = new(StringComparer.Ordinal);
    }

    static Table Current => Runtime.Current.State<Table>();

    /// <summary>Registers an axis; one already registered under the name is replaced (a reloaded scene registers again).</summary>
    public static void Register(VirtualAxis axis)
    {
        var t = Current;
        if (t.Axes.TryGetValue(axis.Name, out var old) && !ReferenceEquals(old, axis))
            GameLog.Warning($"Virtual axis \"{axis.Name}\" was registered again; the new one replaces the old one.");
        t.Axes[axis.Name] = axis;
    }

    public static void Unregister(string name) => Current.Axes.Remove(name);

    /// <summary>Removes the axis if it is still the one registered under its name (a newer one stays).</summary>
    public static void Unregister(VirtualAxis axis)
    {
        var t = Current;
        if (t.Axes.TryGetValue(axis.Name, out var held) && ReferenceEquals(held, axis))
            t.Axes.Remove(axis.Name);
    }

    public static bool AxisExists(string name) => Current.Axes.ContainsKey(name);

    public static VirtualAxis? FindAxis(string name) => Current.Axes.TryGetValue(name, out var a) ? a : null;

    /// <summary>Writes an axis's value; an unknown name is registered on first use.</summary>
    public static void SetAxis(string name, float value)
    {
        var t = Current;
        if (!t.Axes.TryGetValue(name, out var axis))
        {
            axis = new VirtualAxis(name);
            t.Axes[name] = axis;
        }
        axis.Update(value);
    }

    /// <summary>The virtual value alone (0 when no such axis is registered).</summary>
    public static float GetVirtualAxis(string name) => Current.Axes.TryGetValue(name, out var a) ? a.Value : 0f;

    /// <summary>The virtual value combined with the engine axis of the same name.</summary>
    public static float GetAxis(string name)
    {
        float v = GetVirtualAxis(name);
        float e = Input.GetAxis(name);
        return MathF.Abs(v) >= MathF.Abs(e) ? v : e;
    }

    /// <summary>Holds or releases a virtual button (an on-screen button's pointer down / up).</summary>
    public static void SetButton(string name, bool held) => Current.Buttons[name] = held;

    /// <summary>The virtual button or its key / gamepad binding is held.</summary>
    public static bool GetButton(string name) =>
        (Current.Buttons.TryGetValue(name, out var held) && held) || ButtonBindings.Held(name);

    /// <summary>The key / gamepad binding went down this frame (virtual buttons report holds only).</summary>
    public static bool GetButtonDown(string name) => ButtonBindings.Pressed(name);
}
