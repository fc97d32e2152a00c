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

    /// <summary>Clears depth and stencil only, when the colour will be covered; else the colour too.</summary>
    public void Clear(Color background, bool colourCovered)
    {
        if (!colourCovered || LibGl.Clear == null)
        {
            Raylib.ClearBackground(background);
            return;
        }
        LibGl.Clear(DepthBufferBit | StencilBufferBit);
    }
}
