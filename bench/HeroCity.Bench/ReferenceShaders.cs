/*
 * Holds GLSL source for one vertex shader and two fragment shaders, lit and unlit. Both fragment
 * versions are assembled from the same body, with a define choosing the branch, so an edit to the
 * body changes both. The vertex outputs and fragment inputs must keep matching names and types, or
 * the program will not link.
 */
namespace HeroCity.Bench;

/// <summary>
/// The surface shader the game drew with before lighting moved to the vertices: light per pixel. The bare loop draws
/// with it, so its figure stays the reference the game is measured against.
/// </summary>
internal static class ReferenceShaders
{
    /// <summary>
    /// The normal is multiplied with w = 0, so translation in the matrix cannot shift it, while the
    /// position uses w = 1.
    /// </summary>
    public const string PixelLitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Carries no #version line because the properties below prepend it. Texels are raised to 2.2
    /// so that lighting and fog add up in linear space, and the result is raised to 1 / 2.2 at the
    /// end. Fog fades between fogRange.x and fogRange.y and is on when z exceeds 0.5: with x = 20,
    /// y = 100 and a distance of 60, keep is 40 / 80 = 0.5, an even mix. An opaque value of 1
    /// forces alpha to 1.
    /// </summary>
    const string PixelLitBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform float opaque;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            texel.rgb = pow(texel.rgb, vec3(2.2));
            vec4 albedo = texel * baseColor * fragColor;
        #ifdef UNLIT
            vec3 colour = albedo.rgb;
        #else
            vec3 n = normalize(fragNormal);
            vec3 ambient = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
            vec3 direct = lightColor * max(dot(n, -lightDirection), 0.0);
            vec3 colour = albedo.rgb * (ambient + direct);
        #endif
            colour += emission;
            if (fogRange.z > 0.5)
            {
                float d = length(fragPosition - cameraPosition);
                float keep = clamp((fogRange.y - d) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                colour = mix(fogColor, colour, keep);
            }
            finalColor = vec4(pow(max(colour, vec3(0.0)), vec3(1.0 / 2.2)), mix(albedo.a, 1.0, opaque));
        }
        """;

    public static string PixelLit => "#version 330\n" + PixelLitBody;

    /// <summary>
    /// The define has to follow #version, which GLSL requires ahead of other directives, and
    /// precede the body that tests it.
    /// </summary>
    public static string PixelUnlit => "#version 330\n#define UNLIT\n" + PixelLitBody;
}
