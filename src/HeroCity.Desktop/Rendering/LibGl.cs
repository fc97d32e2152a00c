using System.Runtime.InteropServices;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// The few GL entry points raylib does not offer, taken from the GL library itself. Each is null where the library or
/// the export cannot be found; callers then keep to raylib's own calls.
/// </summary>
internal static unsafe class LibGl
{
    static readonly nint Library = Open();

    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Export("glClear");

    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Export("glFlush");

    static nint Open()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (NativeLibrary.TryLoad(name, out var gl))
                return gl;
        }
        return 0;
    }

    static nint Export(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var f) ? f : 0;
}
