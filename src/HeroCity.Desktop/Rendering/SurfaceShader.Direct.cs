using System.Numerics;
using HeroCity.Engine;
using Raylib_cs;
using Material = HeroCity.Engine.Material;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// The opaque pass's own draw path. raylib's DrawMesh binds the shader, works out and sends every matrix, binds and
/// unbinds each material map and the vertex array, then unbinds the shader, for every call; at a few hundred chunks
/// a frame that setup costs more than their triangles. Here the shader stays bound across draws, the view's matrix
/// goes up once for all chunks (merged in world space), and a material's uniforms and texture only when it changes.
/// </summary>
internal sealed unsafe partial class SurfaceShader
{
    static readonly Vector4 White = Vector4.One;

    Matrix4x4 viewProjection;
    bool bound;
    bool worldIsIdentity;
    Material? lastMaterial;
    uint lastTexture;

    int MvpLoc => Shader.Locs[(int)ShaderLocationIndex.MatrixMvp];

    int ModelLoc => Shader.Locs[(int)ShaderLocationIndex.MatrixModel];

    int NormalLoc => Shader.Locs[(int)ShaderLocationIndex.MatrixNormal];

    int ColorAttribute => Shader.Locs[(int)ShaderLocationIndex.VertexColor];

    /// <summary>Binds the shader for a run of direct draws from this view.</summary>
    public void BeginDirect(in Matrix4x4 viewProjection)
    {
        this.viewProjection = viewProjection;
        Rlgl.EnableShader(Shader.Id);
        Rlgl.ActiveTextureSlot(0);
        // Meshes without vertex colours read the attribute's constant value: white.
        if (ColorAttribute >= 0)
        {
            var white = White;
            Rlgl.SetVertexAttributeDefault(ColorAttribute, &white, (int)ShaderAttributeDataType.Vec4, 4);
        }
        bound = true;
        worldIsIdentity = false;
        lastMaterial = null;
        lastTexture = uint.MaxValue;
    }

    /// <summary>
    /// Draws an opaque GPU mesh; <paramref name="world"/> null means it is already in world space (a chunk). With
    /// <paramref name="indexCount"/> at or above 0 only that many indices from <paramref name="firstIndex"/> are drawn.
    /// </summary>
    public void DrawDirect(in Raylib_cs.Mesh mesh, Material source, Texture2D texture, Matrix4x4? world, int firstIndex = 0, int indexCount = -1)
    {
        if (!ReferenceEquals(source, lastMaterial))
        {
            var c = Gamma.LinearWithAlpha(source.Color);
            Rlgl.SetUniform(baseColorLoc, &c, (int)ShaderUniformDataType.Vec4, 1);
            var e = Gamma.Linear(source.Emission);
            Rlgl.SetUniform(emissionLoc, &e, (int)ShaderUniformDataType.Vec3, 1);
            float one = 1f;
            Rlgl.SetUniform(opaqueLoc, &one, (int)ShaderUniformDataType.Float, 1);
            lastMaterial = source;
        }
        if (texture.Id != lastTexture)
        {
            Rlgl.EnableTexture(texture.Id);
            lastTexture = texture.Id;
        }
        if (world is not { } w)
        {
            if (!worldIsIdentity)
            {
                // raylib's matrices are the transpose of System.Numerics'.
                Rlgl.SetUniformMatrix(MvpLoc, Matrix4x4.Transpose(viewProjection));
                Rlgl.SetUniformMatrix(ModelLoc, Matrix4x4.Identity);
                Rlgl.SetUniformMatrix(NormalLoc, Matrix4x4.Identity);
                worldIsIdentity = true;
            }
        }
        else
        {
            Rlgl.SetUniformMatrix(MvpLoc, Matrix4x4.Transpose(w * viewProjection));
            Rlgl.SetUniformMatrix(ModelLoc, Matrix4x4.Transpose(w));
            // The inverse transpose, in raylib's layout: normals stay perpendicular under non-uniform scale.
            Rlgl.SetUniformMatrix(NormalLoc, Matrix4x4.Invert(w, out var inverse) ? inverse : Matrix4x4.Identity);
            worldIsIdentity = false;
        }
        Rlgl.EnableVertexArray(mesh.VaoId);
        // With no index buffer pointer, rlgl takes the offset as the first index of the bound buffer.
        Rlgl.DrawVertexArrayElements(firstIndex, indexCount >= 0 ? indexCount : mesh.TriangleCount * 3, null);
    }

    /// <summary>Something else bound a texture (an upload): bind the next draw's again.</summary>
    public void ForgetTexture() => lastTexture = uint.MaxValue;

    /// <summary>Unbinds what the direct draws left bound, so raylib's own drawing starts clean.</summary>
    public void EndDirect()
    {
        if (!bound)
            return;
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        bound = false;
    }
}
