using System.Runtime.InteropServices;
using Raylib_cs;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// Clears the frame for the 3D pass. The sky writes every pixel the world leaves, so where it is drawn only depth
/// needs clearing; and clearing depth with stencil lets llvmpipe fill the buffer instead of keeping each pixel's
/// unused stencil bits one by one. raylib's own clear takes colour and depth, so glClear is called from the GL
/// library itself; where it cannot be found raylib's clear does it all, as before.
/// </summary>
internal sealed unsafe class FrameClear
{
    const uint DepthBufferBit = 0x00000100;
    const uint StencilBufferBit = 0x00000400;

    readonly delegate* unmanaged<uint, void> glClear;

    public FrameClear()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (NativeLibrary.TryLoad(name, out var gl) && NativeLibrary.TryGetExport(gl, "glClear", out var clear))
            {
                glClear = (delegate* unmanaged<uint, void>)clear;
                return;
            }
        }
    }

    /// <summary>Clears depth and stencil only, when the colour will be covered; else the colour too.</summary>
    public void Clear(Color background, bool colourCovered)
    {
        if (!colourCovered || glClear == null)
        {
            Raylib.ClearBackground(background);
            return;
        }
        glClear(DepthBufferBit | StencilBufferBit);
    }
}
