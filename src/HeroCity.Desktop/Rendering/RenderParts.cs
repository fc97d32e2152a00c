namespace HeroCity.Desktop.Rendering;

/// <summary>Parts of the 3D pass the bench can leave out, to see where a frame's pixels go.</summary>
[Flags]
internal enum RenderParts
{
    None = 0,
    Renderers = 1,
    Chunks = 2,
    Sky = 4,
    Shadows = 8,
    Transparent = 16,
}
