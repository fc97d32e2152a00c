using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace HeroCity.Desktop.Hosting;

/// <summary>
/// The ALSA library prints its own errors to the console while the audio library probes for a device ("cannot find
/// card '0'" and the like). A no-op error handler keeps the console to the game's own lines; the game reports a
/// missing device itself.
/// </summary>
internal static unsafe class AlsaSilencer
{
    // Process-wide on purpose: the handler is the native library's, installed once for the process.
    static bool installed;

    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux())
            return;
        installed = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib))
            return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set))
            return;
        // The handler is variadic in C; one that ignores the extra arguments is safe to install.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)set)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr format)
    {
    }
}
