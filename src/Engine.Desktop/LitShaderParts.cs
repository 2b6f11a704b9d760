namespace Aerowatch.Engine.Desktop;

/// <summary>
/// GLSL pieces the lit shaders share, whether they light at each vertex (flat faces) or at each
/// pixel (smooth faces): the light, the rim, the shadow map, the fog, the dithered fade, the ground's patches and the normal of an instance.
/// </summary>
internal static class LitShaderParts
{
    /// <summary>Directional and ambient light and emission on a surface's colour.</summary>
    public const string Light = """

        uniform vec4 colDiffuse;
        uniform vec4 emission;
        uniform vec3 lightDirection;
        uniform vec4 lightColor;
        uniform vec4 ambientColor;
        vec3 lightAt(vec3 normal)
        {
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            return ambientColor.rgb + lightColor.rgb * diffuse;
        }

        vec4 litSurface(vec3 normal, vec4 surface)
        {
            return vec4(surface.rgb * lightAt(normal) + emission.rgb, surface.a);
        }

        vec4 lit(vec3 normal, vec4 color)
        {
            return litSurface(normal, colDiffuse * color);
        }

        """;

    /// <summary>
    /// The outline glow of "_RimColor", strongest where the surface turns away from the viewer;
    /// nothing for a surface without one. It needs "viewPosition" declared before it.
    /// </summary>
    public const string Rim = """

        uniform vec4 rimColor;
        uniform float rimPower;
        vec3 rim(vec3 normal, vec3 position)
        {
            if (rimColor.a <= 0.0)
            {
                return vec3(0.0);
            }

            float facing = max(dot(normal, normalize(viewPosition - position)), 0.0);
            return rimColor.rgb * (rimColor.a * pow(1.0 - facing, rimPower));
        }

        """;

    /// <summary>Soft value-noise patches over the world's horizontal plane, 0 to 1, about one cell per unit of <c>p</c>.</summary>
    public const string Patches = """

        float cellHash(vec2 cell)
        {
            vec3 p = fract(vec3(cell.xyx) * 0.1031);
            p += dot(p, p.yzx + 33.33);
            return fract((p.x + p.y) * p.z);
        }

        float patches(vec2 p)
        {
            vec2 cell = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            float bottom = mix(cellHash(cell), cellHash(cell + vec2(1.0, 0.0)), f.x);
            float top = mix(cellHash(cell + vec2(0.0, 1.0)), cellHash(cell + vec2(1.0, 1.0)), f.x);
            return mix(bottom, top, f.y);
        }

        """;

    /// <summary>Linear fog by the distance from the viewer, worked out at each pixel: distance does not interpolate across a large face.</summary>
    public const string Fog = """

        uniform vec3 viewPosition;
        uniform int fogEnabled;
        uniform vec4 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        vec3 fogged(vec3 color, vec3 position)
        {
            if (fogEnabled == 1)
            {
                float amount = clamp((length(viewPosition - position) - fogStart) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
                color = mix(color, fogColor.rgb, amount);
            }

            return color;
        }

        """;

    /// <summary>
    /// The share of light a point gets through the shadow map: 1 in a shader built without
    /// shadows (see <see cref="WithShadows"/>), outside the map, or where nothing nearer the light
    /// covers the point; one sample, with a small bias against surfaces shadowing themselves.
    /// </summary>
    public const string Shadow = """

        #ifdef SHADOWED
        uniform mat4 lightViewProjection;
        uniform sampler2D shadowMap;
        uniform float shadowStrength;
        #endif
        float shadowLight(vec3 position)
        {
        #ifdef SHADOWED
            vec4 clip = lightViewProjection * vec4(position, 1.0);
            vec3 coords = clip.xyz / clip.w * 0.5 + 0.5;
            if (any(lessThan(coords, vec3(0.0))) || any(greaterThan(coords, vec3(1.0))))
            {
                return 1.0;
            }

            return coords.z - 0.003 > texture(shadowMap, coords.xy).r ? 1.0 - shadowStrength : 1.0;
        #else
            return 1.0;
        #endif
        }

        """;

    /// <summary>The 4x4 Bayer threshold of a pixel, for the fade driven by "_Opacity".</summary>
    public const string Dither = """

        uniform float opacity;
        float bayer4(vec2 pixel)
        {
            int x = int(mod(pixel.x, 4.0));
            int y = int(mod(pixel.y, 4.0));
            const float matrix[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
            return (matrix[x + y * 4] + 0.5) / 16.0;
        }

        """;

    /// <summary>An instance's normal in the world.</summary>
    public const string InstanceNormal = """

        // The cofactor matrix turns normals like the inverse transpose, up to scale, without an inverse per vertex.
        vec3 instanceNormal(mat4 transform, vec3 normal)
        {
            mat3 m = mat3(transform);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            return normalize(cofactor * normal);
        }

        """;

    private const string FadeMarker = "// fade";
    private const string FadeDiscard = "if (opacity < 1.0 && opacity <= bayer4(gl_FragCoord.xy)) discard;";

    /// <summary>
    /// A lit shader's source built to look shadows up in the shadow map, or not: the software
    /// rasteriser runs both sides of a branch, so a shader without shadows must not hold the lookup.
    /// </summary>
    public static string WithShadows(string source, bool shadowed) =>
        shadowed ? source.Replace("#version 330\n", "#version 330\n#define SHADOWED\n", StringComparison.Ordinal) : source;

    /// <summary>
    /// A lit fragment shader's source with its "// fade" line made the dithered drop, or nothing.
    /// A shader that can drop pixels loses the software rasteriser's early depth test, so opaque
    /// surfaces draw without one.
    /// </summary>
    public static string WithFade(string source, bool faded) =>
        source.Replace(FadeMarker, faded ? FadeDiscard : string.Empty, StringComparison.Ordinal);
}
