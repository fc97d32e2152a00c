namespace HeroCity.Desktop.Rendering;

/// <summary>GLSL 330 sources. Uniform colours arrive linear (decoded on the CPU); textures are sRGB and decoded on sampling; output is gamma encoded.</summary>
internal static class ShaderSource
{
    /// <summary>
    /// Lit unless UNLIT is defined: hemisphere ambient plus one directional light, worked out per vertex. llvmpipe
    /// shades every pixel on the CPU, so what can move to the vertices does; the city's faces are flat, so their
    /// light is the same either way, and smooth spheres differ by less than a step of 8-bit colour.
    /// The vertex passes its colour twice: linear, and gamma encoded. Encoding distributes over a product, so where
    /// there is no fog yet and no emission the pixel is just the sRGB texel times the encoded colour, with no powers.
    /// </summary>
    public const string SurfaceVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 baseColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragLinear;
        out vec4 fragEncoded;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
        #ifdef UNLIT
            vec3 light = vec3(1.0);
        #else
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 ambient = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
            vec3 light = ambient + lightColor * max(dot(n, -lightDirection), 0.0);
        #endif
            fragLinear = baseColor.rgb * vertexColor.rgb * light;
            fragEncoded = vec4(pow(max(fragLinear, vec3(0.0)), vec3(1.0 / 2.2)), baseColor.a * vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Texture times the vertex colour, then emission and fog. Fog stays per pixel: interpolated across a long road it would brighten it.</summary>
    public const string SurfaceFragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragLinear;
        in vec4 fragEncoded;
        uniform sampler2D texture0;
        uniform vec3 emission;
        uniform float opaque;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec3 fogEncoded;
        uniform vec3 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 toEye = fragPosition - cameraPosition;
            float d2 = dot(toEye, toEye);
            bool fogOn = fogRange.z > 0.5;
            // Past the fog's end an opaque surface is the fog colour alone: no texel, no powers.
            if (fogOn && opaque > 0.5 && d2 >= fogRange.y * fogRange.y)
            {
                finalColor = vec4(fogEncoded, 1.0);
                return;
            }
        #ifdef PLAIN
            vec4 texel = vec4(1.0);
        #else
            vec4 texel = texture(texture0, fragTexCoord);
        #endif
            bool fogged = fogOn && d2 > fogRange.x * fogRange.x;
            vec3 rgb;
            if (!fogged && emission == vec3(0.0))
            {
                rgb = texel.rgb * fragEncoded.rgb;
            }
            else
            {
                vec3 colour = pow(texel.rgb, vec3(2.2)) * fragLinear + emission;
                if (fogged)
                {
                    float keep = clamp((fogRange.y - sqrt(d2)) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                    colour = mix(fogColor, colour, keep);
                }
                rgb = pow(max(colour, vec3(0.0)), vec3(1.0 / 2.2));
            }
            finalColor = vec4(rgb, mix(texel.a * fragEncoded.a, 1.0, opaque));
        }
        """;

    /// <summary>
    /// An opaque draw without emission wholly nearer than the fog starts: the full shader's cheap path alone. llvmpipe
    /// runs both sides of a branch whose pixels disagree, so the full shader pays for the fog's powers on every pixel.
    /// </summary>
    public const string SurfaceClearFragment = """
        in vec2 fragTexCoord;
        in vec4 fragEncoded;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
        #ifdef PLAIN
            finalColor = vec4(fragEncoded.rgb, 1.0);
        #else
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = vec4(texel.rgb * fragEncoded.rgb, 1.0);
        #endif
        }
        """;

    /// <summary>An opaque draw wholly past the fog's end: the fog colour, as the full shader gives there.</summary>
    public const string SurfaceFoggedFragment = """
        uniform vec3 fogEncoded;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fogEncoded, 1.0);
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

    // A material without a texture samples raylib's white one: 1.0 in every channel, so leaving the sample out gives
    // the same pixel. On llvmpipe the filtered sample is about a third of a frame's shading.
    const string PlainDefine = "#define PLAIN\n";

    public static string Fragment(bool textured) => Version + (textured ? "" : PlainDefine) + SurfaceFragment;

    public static string ClearFragment(bool textured) => Version + (textured ? "" : PlainDefine) + SurfaceClearFragment;

    public static string FoggedFragment => Version + SurfaceFoggedFragment;
}
