namespace HeroCity.Desktop.Rendering;

/// <summary>GLSL 330 sources. Uniform colours arrive linear (decoded on the CPU); textures are sRGB and decoded on sampling; output is gamma encoded.</summary>
internal static class ShaderSource
{
    /// <summary>
    /// Lit unless UNLIT is defined: hemisphere ambient plus one directional light, worked out per vertex. llvmpipe
    /// shades every pixel on the CPU, so what can move to the vertices does; the city's faces are flat, so their
    /// light is the same either way, and smooth spheres differ by less than a step of 8-bit colour.
    /// </summary>
    public const string SurfaceVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
        #ifdef UNLIT
            fragLight = vec3(1.0);
        #else
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 ambient = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
            fragLight = ambient + lightColor * max(dot(n, -lightDirection), 0.0);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Texture, colours and the vertex light, then emission and fog. Fog stays per pixel: interpolated across a long road it would brighten it.</summary>
    public const string SurfaceFragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform float opaque;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            texel.rgb = pow(texel.rgb, vec3(2.2));
            vec4 albedo = texel * baseColor * fragColor;
            vec3 colour = albedo.rgb * fragLight + emission;
            if (fogRange.z > 0.5)
            {
                float d = length(fragPosition - cameraPosition);
                float keep = clamp((fogRange.y - d) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                colour = mix(fogColor, colour, keep);
            }
            finalColor = vec4(pow(max(colour, vec3(0.0)), vec3(1.0 / 2.2)), mix(albedo.a, 1.0, opaque));
        }
        """;

    /// <summary>
    /// The gradient is worked out per vertex: the sky covers most of the screen, and per-pixel work there is the dearest.
    /// It is drawn after the city and pushed onto the far plane, so the depth test spares every pixel the city covers.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform vec3 bottomColor;
        out vec3 skyColor;
        void main()
        {
            float y = normalize(vertexPosition).y;
            vec3 c = y >= 0.0 ? mix(horizonColor, topColor, pow(y, 0.5)) : mix(horizonColor, bottomColor, pow(-y, 0.5));
            skyColor = pow(c, vec3(1.0 / 2.2));
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            // Just in front of the cleared depth, so it passes the less-than test only where nothing was drawn.
            gl_Position = vec4(p.xy, p.w * 0.999999, p.w);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 skyColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(skyColor, 1.0);
        }
        """;

    const string Version = "#version 330\n";

    const string UnlitDefine = "#define UNLIT\n";

    public static string Vertex(bool lit) => Version + (lit ? "" : UnlitDefine) + SurfaceVertex;

    public static string Fragment => Version + SurfaceFragment;
}
