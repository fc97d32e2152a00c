using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HeroCity.Engine;

namespace HeroCity.Desktop.Hosting;

/// <summary>
/// Sees every mouse-button press as the window system reports it, so a click shorter than a frame is not lost. raylib
/// keeps only the latest button state; its windowing layer (linked inside libraylib.so) reports each event to a
/// callback. The layer's functions are not exported, but the library ships its symbol table, so their addresses are
/// found from it relative to an exported function; the hook wraps raylib's own callback and hands every event on.
/// Where the symbols cannot be found (a stripped build) nothing is hooked and a debug line says so.
/// </summary>
internal static unsafe class MouseTapHook
{
    // Process-wide on purpose: the windowing layer has one callback, and a process opens one window.
    static EdgeLatch? latch;
    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> previous;
    static bool installed;

    /// <summary>Presses go to <paramref name="target"/>; true when the hook is in place.</summary>
    public static bool Install(EdgeLatch target, Log log)
    {
        latch = target;
        if (installed)
            return true;
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var lib)
                || !NativeLibrary.TryGetExport(lib, "InitWindow", out var initWindow))
                return Skip(log, "raylib's exports are not reachable");
            var path = MappedFile(initWindow);
            if (path == null)
                return Skip(log, "the library's file was not found in the process map");
            var symbols = ElfSymbols.Read(path, "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
            if (symbols.Count < 3)
                return Skip(log, "the windowing functions are not in the library's symbol table");
            long bias = (long)initWindow - (long)symbols["InitWindow"];
            var current = (delegate* unmanaged[Cdecl]<IntPtr>)(bias + (long)symbols["glfwGetCurrentContext"]);
            var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, IntPtr>)(bias + (long)symbols["glfwSetMouseButtonCallback"]);
            var window = current();
            if (window == IntPtr.Zero)
                return Skip(log, "no window is current");
            previous = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setCallback(window, &OnButton);
            installed = true;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            return Skip(log, ex.Message);
        }
    }

    static bool Skip(Log log, string why)
    {
        log.Debug($"Quick clicks are not latched: {why}.");
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // GLFW_PRESS is 1.
        if (action == 1)
            latch?.NotePress(button);
        if (previous != null)
            previous(window, button, action, mods);
    }

    /// <summary>The file mapped at <paramref name="address"/>, from /proc/self/maps.</summary>
    static string? MappedFile(IntPtr address)
    {
        ulong a = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-', StringComparison.Ordinal);
            int space = line.IndexOf(' ', StringComparison.Ordinal);
            if (dash <= 0 || space <= dash)
                continue;
            ulong from = Convert.ToUInt64(line[..dash], 16), to = Convert.ToUInt64(line[(dash + 1)..space], 16);
            if (a < from || a >= to)
                continue;
            int slash = line.IndexOf('/', StringComparison.Ordinal);
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }
}
